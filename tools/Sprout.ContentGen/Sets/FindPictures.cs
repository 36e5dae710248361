using SkiaSharp;
using Sprout.ContentGen.Find;
using Sprout.ContentGen.Find.Themes;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The mini-game's pictures: each file holds the original copy above and the altered copy below, with a
/// table of the differences' rectangles on the altered copy.
/// </summary>
public sealed class FindPictures : ISpriteSet
{
    public const int Count = 46;
    public const int GapHeight = 10;
    public const int AlteredTop = Scene.Height + GapHeight;
    private const int MaxLayouts = 12;
    private static readonly SKColor GapColour = new(0xF3, 0xE6, 0xD3);

    private static readonly Theme[] Themes =
    {
        new Park(), new Kitchen(), new Classroom(), new Beach(), new Street(), new Bedroom(), new Farm(),
        new Aquarium(), new Party(), new Winter(), new Playground(), new Space(), new Garden(), new Campsite(),
    };

    public string Name => "find";

    public void Generate(ArtContext context)
    {
        // Pictures are independent and each is deterministic on its own, so they are drawn in parallel
        // and written in order.
        var pictures = new Picture[Count];
        Parallel.For(1, Count + 1, n => pictures[n - 1] = Draw(n));
        foreach (var picture in pictures)
        {
            using (picture.Image)
            {
                context.Sink.Save($"find/image_{picture.Number}", picture.Image);
            }

            FindTable.Write(Path.Combine(context.StreamingAssets, "find", $"find_data{picture.Number}.csv"), picture.Differences);
            Console.WriteLine($"  find/image_{picture.Number,-3} {picture.Description,-22} {picture.Differences.Count} differences: " +
                string.Join(" ", picture.Differences.GroupBy(d => d.Kind).Select(g => $"{g.Key} {g.Count()}")));
        }
    }

    /// <summary>
    /// Draws picture n from its theme. A layout where too few differences fit is laid out again from the
    /// next seed, so every picture ends up with enough.
    /// </summary>
    private static Picture Draw(int n)
    {
        var theme = Themes[(n - 1) % Themes.Length];
        var mood = theme.Moods[((n - 1) / Themes.Length) % theme.Moods.Count];
        string description = $"{theme.Name}, {mood.Name}";
        for (int attempt = 0; attempt < MaxLayouts; attempt++)
        {
            int seed = (n * 7919) + (attempt * 104729) + 17;
            var maker = new DifferenceMaker(theme.Build(seed, mood), new Random(seed + 1));
            var (original, altered, differences) = maker.Make();
            using (original)
            using (altered)
            {
                if (differences.Count >= DifferenceMaker.Enough)
                {
                    return new Picture(n, description, Compose(original, altered), differences);
                }
            }
        }

        throw new InvalidOperationException($"find/image_{n} ({description}): no layout fits {DifferenceMaker.Enough} differences; give the theme more objects");
    }

    private static SKBitmap Compose(SKBitmap original, SKBitmap altered) =>
        SpriteSink.Render(Scene.Width, AlteredTop + Scene.Height, canvas =>
        {
            using var gap = new SKPaint { Color = GapColour };
            canvas.DrawRect(0, Scene.Height, Scene.Width, GapHeight, gap);
            canvas.DrawBitmap(original, 0, 0);
            canvas.DrawBitmap(altered, 0, AlteredTop);
        });

    private sealed record Picture(int Number, string Description, SKBitmap Image, IReadOnlyList<Difference> Differences);
}
