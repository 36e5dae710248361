using SkiaSharp;

namespace Sprout.ContentGen.Find;

/// <summary>
/// A kind of picture (park, kitchen, beach ...). Each build lays out a new arrangement from its seed: the
/// same seed always gives the same scene, different seeds give different layouts, colours and objects.
/// </summary>
public abstract class Theme
{
    public abstract string Name { get; }

    /// <summary>The times of day this theme is drawn at, in turn from one picture of it to the next.</summary>
    public virtual IReadOnlyList<Mood> Moods => Mood.All;

    public Scene Build(int seed, Mood mood)
    {
        var layout = new Layout(new Random(seed));
        var backdrop = Compose(layout, mood, seed);
        return new Scene(backdrop, layout.Things, layout.Spares);
    }

    /// <summary>Places the objects on the layout and returns the drawing of the fixed backdrop.</summary>
    protected abstract Action<SKCanvas> Compose(Layout layout, Mood mood, int seed);

    /// <summary>A sun by day, a moon by night, somewhere in the sky band.</summary>
    protected static void SunOrMoon(Layout layout, Mood mood, float top, float bottom)
    {
        float x = layout.Random.Next(2) == 0 ? layout.Between(50, 200) : layout.Between(480, 630);
        layout.Fixed(mood.IsNight ? "moon" : "sun", x, layout.Between(top, bottom), layout.Between(60, 78), "天上的", layer: 0);
    }
}
