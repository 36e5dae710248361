using SkiaSharp;
using Sprout.ContentGen.Find;
using Sprout.ContentGen.Find.Places;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The mini-game's pictures, one place for each round of a life: each file holds the original copy above
/// and the altered copy below, with a table of the differences' rectangles on the altered copy. How hard
/// the differences are follows the number the round asks the player to find.
/// </summary>
public sealed class FindPictures : ISpriteSet
{
    public const int Count = 46;
    public const int GapHeight = 10;
    public const int AlteredTop = Scene.Height + GapHeight;
    public const int MaxLayouts = 24;
    private static readonly SKColor GapColour = new(0xF3, 0xE6, 0xD3);

    /// <summary>The places in the order of the pictures, following the child from the cradle to graduation.</summary>
    public static readonly IReadOnlyList<Place> Places = PlaceList.InLifeOrder;

    public string Name => "find";

    /// <summary>The seed of picture n's layout at the given attempt.</summary>
    public static int Seed(int n, int attempt) => (n * 7919) + (attempt * 104729) + 17;

    /// <summary>The difficulty of picture n: that of the hardest round that shows it.</summary>
    public static Difficulty DifficultyOf(int n, string streamingAssets)
    {
        var rounds = DataRows.Read(Path.Combine(streamingAssets, "gk_data.csv"))
                     ?? throw new FileNotFoundException("the round table is needed for the pictures' difficulty", "gk_data.csv");
        var counts = rounds.Where(row => int.TryParse(row[1], out int picture) && picture == n).Select(row => int.Parse(row[3])).ToList();
        return Difficulty.For(counts.Count > 0 ? counts.Max() : rounds.Max(row => int.Parse(row[3])));
    }

    public void Generate(ArtContext context)
    {
        // Pictures are independent and each is deterministic on its own, so they are drawn in parallel
        // and written in order.
        var pictures = new Picture[Count];
        Parallel.For(1, Count + 1, n => pictures[n - 1] = Draw(n, DifficultyOf(n, context.StreamingAssets)));
        var review = new FindReview(Path.Combine(context.RepoRoot, "out"), context.Lettering);
        foreach (var picture in pictures)
        {
            using (picture.Image)
            {
                context.Sink.Save($"find/image_{picture.Number}", picture.Image);
                review.Add(picture.Number, picture.Description, picture.Image, picture.Differences);
            }

            FindTable.Write(Path.Combine(context.StreamingAssets, "find", $"find_data{picture.Number}.csv"), picture.Differences);
            Console.WriteLine($"  find/image_{picture.Number,-3} {picture.Description,-26} " +
                string.Join(" ", picture.Differences.GroupBy(d => d.Kind).Select(g => $"{g.Key} {g.Count()}")));
        }

        review.Finish();
    }

    /// <summary>
    /// Draws picture n from its place. A layout where too few differences fit is laid out again from the
    /// next seed, so every picture ends up with enough.
    /// </summary>
    public static Picture Draw(int n, Difficulty difficulty)
    {
        int best = 0;
        for (int attempt = 0; attempt < MaxLayouts; attempt++)
        {
            var picture = Attempt(n, difficulty, attempt);
            if (picture.Differences.Count >= DifferenceMaker.Wanted)
            {
                return picture;
            }

            picture.Image.Dispose();
            best = Math.Max(best, picture.Differences.Count);
        }

        throw new InvalidOperationException($"find/image_{n} ({Places[n - 1].Name}, {difficulty.Name}): at most {best} of {DifferenceMaker.Wanted} differences fit; give the place more objects");
    }

    /// <summary>Picture n from one layout attempt, with however many differences fit in it.</summary>
    public static Picture Attempt(int n, Difficulty difficulty, int attempt)
    {
        var place = Places[n - 1];
        int seed = Seed(n, attempt);
        var maker = new DifferenceMaker(place.Build(seed), difficulty, new Random(seed + 1));
        var (original, altered, differences) = maker.Make();
        using (original)
        using (altered)
        {
            return new Picture(n, $"{place.Name}, {difficulty.Name}", Compose(original, altered), differences);
        }
    }

    private static SKBitmap Compose(SKBitmap original, SKBitmap altered) =>
        SpriteSink.Render(Scene.Width, AlteredTop + Scene.Height, canvas =>
        {
            using var gap = new SKPaint { Color = GapColour };
            canvas.DrawRect(0, Scene.Height, Scene.Width, GapHeight, gap);
            canvas.DrawBitmap(original, 0, 0);
            canvas.DrawBitmap(altered, 0, AlteredTop);
        });

    /// <summary>Picture n: both copies in one image, and its differences in table order.</summary>
    public sealed record Picture(int Number, string Description, SKBitmap Image, IReadOnlyList<Difference> Differences);
}
