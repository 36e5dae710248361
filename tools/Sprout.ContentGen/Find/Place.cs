namespace Sprout.ContentGen.Find;

/// <summary>
/// One picture's place and moment (the nursery in the morning, the lantern festival at night). Each build
/// lays out the place from a seed: the same seed always gives the same scene; another seed moves and
/// varies the objects but keeps the place.
/// </summary>
public abstract class Place
{
    /// <summary>A short name for the console and the review sheets.</summary>
    public abstract string Name { get; }

    public abstract Mood Mood { get; }

    public Scene Build(int seed)
    {
        var composer = new Composer(new Random(seed), Mood);
        Compose(composer);
        return composer.Build(Name);
    }

    protected abstract void Compose(Composer c);
}
