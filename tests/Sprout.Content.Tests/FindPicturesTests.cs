using System.Runtime.InteropServices;
using SkiaSharp;
using Sprout.ContentGen.Find;
using Sprout.ContentGen.Motifs;
using Sprout.ContentGen.Sets;
using Sprout.Game.foundation;

namespace Sprout.Content.Tests;

/// <summary>
/// Every picture with differences against its table: the two copies differ inside each rectangle and
/// nowhere else, pixel for pixel, the rectangles are tappable, inside the copy and apart, and each
/// difference is plain enough to see for the rounds that show the picture. The generator's scenes are
/// checked too: one place per round, never two suns or moons in a sky, no change hidden behind a nearer
/// object, and the same picture every time.
/// </summary>
public class FindPicturesTests
{
    /// <summary>
    /// One picture for each round of a life, numbered from 1.
    /// </summary>
    private const int Pictures = 46;

    public static TheoryData<int> PictureNumbers => new(Enumerable.Range(1, Pictures));

    [Theory]
    [MemberData(nameof(PictureNumbers))]
    public void Every_difference_is_plain_to_see_for_its_rounds(int n)
    {
        string picture = $"find/image_{n}";
        // The pictures lie in a sprites folder beside the content folder, under the same name as
        // in the tables.
        using var bitmap = SKBitmap.Decode(Path.Combine(ContentFiles.Folder, "..", "sprites", picture + ".png"));
        var faults = new List<string>();
        // Writes to the same list as the next step, so an unsound rectangle fails this test too.
        var rects = PictureCheck.Rectangles(picture, ContentFiles.Load($"find/find_data{n}.csv"), faults);
        // Four bytes are read as one uint per pixel, so a pixel is found at y * CopyWidth + x. The
        // threshold depends on the picture, through its difficulty.
        PictureCheck.Plain(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray(), rects, FindPictures.DifficultyOf(n, ContentFiles.Folder).MinPixels, faults);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// A square of side 8 changes 64 pixels, fewer than 100, and is reported. Side 12 gives 144,
    /// enough for 100 but not for 200.
    /// </summary>
    [Theory]
    [InlineData(30, 100, false)]
    [InlineData(8, 100, true)]
    [InlineData(12, 100, false)]
    [InlineData(12, 200, true)]
    public void A_difference_too_faint_to_see_is_reported(int side, int minPixels, bool reported)
    {
        // A white pair of copies whose only difference is a red square of the given side in a 32x32 rectangle.
        var pixels = new uint[PictureCheck.CopyWidth * (PictureCheck.AlteredTop + PictureCheck.CopyHeight)];
        Array.Fill(pixels, 0xFFFFFFFFu);
        for (int y = 100; y < 100 + side; y++)
        {
            // Paints the altered copy alone, hence the shift by AlteredTop. Red against white
            // moves two of the three colour channels by 255, well visible as a change.
            Array.Fill(pixels, 0xFF0000FFu, ((y + PictureCheck.AlteredTop) * PictureCheck.CopyWidth) + 100, side);
        }

        var faults = new List<string>();
        PictureCheck.Plain(pixels, [("fixture row 0 (difference 1 a)", SKRectI.Create(100, 100, 32, 32))], minPixels, faults);

        // One rectangle can give at most one fault, so a count of 1 means reported and anything
        // else means none.
        Assert.Equal(reported, faults.Count == 1);
        Assert.All(faults, f => Assert.StartsWith($"fixture row 0 (difference 1 a): only {side * side} pixels change plainly", f, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_round_of_a_life_has_a_place_of_its_own()
    {
        var names = FindPictures.Places.Select(p => p.Name).ToList();
        Assert.Equal(Pictures, names.Count);
        Assert.Empty(names.GroupBy(name => name).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Fact]
    public void No_sky_ever_holds_more_than_one_sun_or_moon()
    {
        // Every layout a picture may be drawn from, with the spares an "added" difference may bring in.
        var faults = new List<string>();
        // Tries every layout number below MaxLayouts for every picture, not just the layout that
        // was shipped.
        for (int n = 1; n <= Pictures; n++)
        {
            for (int attempt = 0; attempt < FindPictures.MaxLayouts; attempt++)
            {
                // Pictures count from 1 and places from 0, so picture n is drawn from place n - 1.
                var scene = FindPictures.Places[n - 1].Build(FindPictures.Seed(n, attempt));
                var lights = scene.Things.Concat(scene.Spares).Where(t => t.Motif.Key is "sun" or "moon").ToList();
                if (lights.Count > 1)
                {
                    faults.Add($"find/image_{n} ({scene.Name}), layout {attempt}: {lights.Count} suns and moons");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// At 300 the apple is fully behind the present and at 205 behind its edge, so neither may be
    /// chosen; at 110 it stands clear and must be.
    /// </summary>
    [Theory]
    [InlineData(300f, false)]
    [InlineData(205f, false)]
    [InlineData(110f, true)]
    public void A_change_hidden_behind_a_nearer_object_is_never_asked_for(float appleX, bool changed)
    {
        // A big present in front, and an apple behind it, behind its edge or beside it.
        var box = new Thing(0, MotifCatalog.Get("giftbox"), new SKPoint(300, 200), 220, MotifCatalog.Get("giftbox").DefaultLook, 0, false, 2, "") { Anchored = true };
        var apple = new Thing(1, MotifCatalog.Get("apple"), new SKPoint(appleX, 230), 50, MotifCatalog.Get("apple").DefaultLook, 0, false, 1, "");
        var scene = new Scene("fixture", canvas => canvas.Clear(SKColors.White), [], [box, apple], []);

        // The fixed seed keeps the choice of differences the same from run to run.
        var (original, altered, differences) = new DifferenceMaker(scene, Difficulty.Bold, new Random(1)).Make();
        // The images are not looked at; they are released and the list of differences is judged.
        original.Dispose();
        altered.Dispose();

        // The apple is recognised by its noun, so the other object in the scene must have a
        // different one.
        Assert.Equal(changed, differences.Any(d => d.Noun == apple.Motif.Noun));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(46)]
    public void A_picture_comes_out_the_same_every_time_and_as_shipped(int n)
    {
        var difficulty = FindPictures.DifficultyOf(n, ContentFiles.Folder);
        var first = FindPictures.Draw(n, difficulty);
        var second = FindPictures.Draw(n, difficulty);
        using (first.Image)
        using (second.Image)
        {
            Assert.True(first.Image.GetPixelSpan().SequenceEqual(second.Image.GetPixelSpan()), $"find/image_{n}: two drawings differ");
            Assert.Equal(FindTable.Text(first.Differences), FindTable.Text(second.Differences));

            // The shipped table is the one the generator writes, names checked and all.
            Assert.Equal(File.ReadAllText(ContentFiles.PathOf($"find/find_data{n}.csv")), FindTable.Text(first.Differences));
        }
    }

    [Theory]
    [MemberData(nameof(PictureNumbers))]
    public void Copies_differ_exactly_inside_the_rectangles_of_the_table(int n)
    {
        string picture = $"find/image_{n}";
        string tableName = $"find/find_data{n}.csv";
        var format = new Problems();
        FileFormat.Check(tableName, File.ReadAllBytes(ContentFiles.PathOf(tableName)), format);
        // Layout faults end the test here, before the table is parsed.
        format.AssertNone();

        using var bitmap = SKBitmap.Decode(Path.Combine(ContentFiles.Folder, "..", "sprites", picture + ".png"));
        // Decode returns null for a file it cannot read, so this comes before the size is asked
        // for.
        Assert.True(bitmap is not null, $"{picture}: the PNG does not decode");
        // The size must be exactly 680x910, two copies of 450 rows with a gap of 10, because the
        // index arithmetic assumes this width and offset.
        Assert.True(bitmap.Width == PictureCheck.CopyWidth && bitmap.Height == PictureCheck.AlteredTop + PictureCheck.CopyHeight,
            $"{picture}: {bitmap.Width}x{bitmap.Height}, expected {PictureCheck.CopyWidth}x{PictureCheck.AlteredTop + PictureCheck.CopyHeight}");

        var faults = new List<string>();
        var rects = PictureCheck.Rectangles(picture, ContentFiles.Load(tableName), faults);
        PictureCheck.Copies(picture, MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray(), rects, faults);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Each row set is paired with the start of every fault it must cause. A rectangle that is too
    /// small or out of bounds is dropped, so the 900 pixels of the square then count as stray. A
    /// misnumbered or overlapping one is kept and causes its own fault alone.
    /// </summary>
    public static TheoryData<string, string[]> Tables => new()
    {
        { "1,a,100,100,30,30", [] },
        { "1,a,140,100,30,30", ["fixture row 0 (difference 1 a): the copies are identical inside", "fixture: 900 pixels differ outside every rectangle, the first at (100, 100)"] },
        { "2,a,100,100,30,30", ["fixture row 0: numbered 2, expected 1"] },
        { "1,a,100,100,30,20", ["fixture row 0 (difference 1 a): 30x20 is smaller than 28x28", "fixture: 900 pixels differ outside"] },
        { "1,a,660,100,30,30", ["fixture row 0 (difference 1 a): {Left=660,Top=100,Width=30,Height=30} reaches outside the 680x450 copy", "fixture: 900 pixels differ outside"] },
        { "1,a,100,100,30,30\r\n2,b,120,120,30,30", ["fixture row 1 (difference 2 b): {Left=120,Top=120,Width=30,Height=30} overlaps row 0 (difference 1 a)"] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_table_that_misses_its_picture_is_reported_by_row(string rows, string[] expected)
    {
        // The fixture: a plain pair of copies whose only difference is a 30x30 square at (100, 100).
        var pixels = new uint[PictureCheck.CopyWidth * (PictureCheck.AlteredTop + PictureCheck.CopyHeight)];
        Array.Fill(pixels, 0xFFFFFFFFu);
        for (int y = 100; y < 130; y++)
        {
            Array.Fill(pixels, 0xFF0000FFu, ((y + PictureCheck.AlteredTop) * PictureCheck.CopyWidth) + 100, 30);
        }

        var table = new DataTable("fixture.csv");
        table.Refill("id,name,x,y,width,height\r\n编号,名称,横坐标,纵坐标,宽,高\r\n" + rows);
        var faults = new List<string>();
        // The minimum is lowered to 1, or each short fixture would also be reported for having too
        // few differences.
        var rects = PictureCheck.Rectangles("fixture", table, faults, minDifferences: 1);
        PictureCheck.Copies("fixture", pixels, rects, faults);

        // The count is compared as well as the texts, so an unexpected extra fault fails the case.
        Assert.Equal(expected.Length, faults.Count);
        foreach (var fragment in expected)
        {
            Assert.Contains(faults, f => f.StartsWith(fragment, StringComparison.Ordinal));
        }
    }
}

/// <summary>The checks of one picture and its table, each fault named by picture and row.</summary>
internal static class PictureCheck
{
    public const int CopyWidth = 680;
    public const int CopyHeight = 450;
    /// <summary>
    /// The altered copy starts 10 rows below the end of the original, and no check looks at the
    /// rows between.
    /// </summary>
    public const int AlteredTop = 460;
    /// <summary>
    /// Shortest side, in picture pixels, that either dimension of a rectangle may have.
    /// </summary>
    private const int MinSide = 28;
    private const int MinDifferences = 20;

    /// <summary>The table's sound rectangles; every unsound one is reported instead.</summary>
    public static List<(string Who, SKRectI Rect)> Rectangles(string picture, DataTable table, List<string> faults, int minDifferences = MinDifferences)
    {
        var rects = new List<(string Who, SKRectI Rect)>();
        // Reported without returning, so the rows that do exist are still checked.
        if (table.RowCount < minDifferences)
        {
            faults.Add($"{picture}: {table.RowCount} differences, at least {minDifferences} are needed");
        }

        for (int row = 0; row < table.RowCount; row++)
        {
            // Begins with the picture's name and one space; the overlap message below relies on
            // that to cut the name off.
            string who = $"{picture} row {row} (difference {table.Text(0, row)} {table.Text(1, row)})";
            // A wrong number does not make the rectangle unsound, so the row is still measured and
            // kept.
            if (table.Int(0, row) != row + 1)
            {
                faults.Add($"{picture} row {row}: numbered {table.Int(0, row)}, expected {row + 1}");
            }

            // Built from left, top, width and height. Right and Bottom are the first column and
            // row outside, which is why they may equal the copy's size.
            var rect = SKRectI.Create(table.Int(2, row), table.Int(3, row), table.Int(4, row), table.Int(5, row));
            // The first failing test decides the fault. Rows failing this or the next are left
            // out, which keeps later pixel indexes inside the copy.
            if (rect.Width < MinSide || rect.Height < MinSide)
            {
                faults.Add($"{who}: {rect.Width}x{rect.Height} is smaller than {MinSide}x{MinSide}");
            }
            else if (rect.Left < 0 || rect.Top < 0 || rect.Right > CopyWidth || rect.Bottom > CopyHeight)
            {
                faults.Add($"{who}: {rect} reaches outside the {CopyWidth}x{CopyHeight} copy");
            }
            else
            {
                // Looks at earlier rows alone, so each overlapping pair is reported once.
                // Rectangles that merely share an edge do not intersect.
                foreach (var (other, _) in rects.Where(r => r.Rect.IntersectsWith(rect)))
                {
                    // Cuts the picture's name and the space from the other label, so "fixture row
                    // 0 (difference 1 a)" becomes "row 0 (difference 1 a)".
                    faults.Add($"{who}: {rect} overlaps {other[(picture.Length + 1)..]}");
                }

                // Added after the loop, because the loop is still enumerating this list.
                rects.Add((who, rect));
            }
        }

        return rects;
    }

    /// <summary>
    /// The original copy (top) and the altered copy (below the gap) must differ somewhere inside every
    /// rectangle and be equal, exactly, everywhere outside all of them.
    /// </summary>
    public static void Copies(string picture, uint[] pixels, List<(string Who, SKRectI Rect)> rects, List<string> faults)
    {
        // One flag per pixel of a single copy; overlapping rectangles simply set a flag twice.
        var covered = new bool[CopyWidth * CopyHeight];
        foreach (var (who, rect) in rects)
        {
            bool differs = false;
            for (int y = rect.Top; y < rect.Bottom; y++)
            {
                for (int x = rect.Left; x < rect.Right; x++)
                {
                    covered[(y * CopyWidth) + x] = true;
                    // The loop does not stop at the first difference, because the rest of the
                    // rectangle must still be marked as covered.
                    differs |= Differs(pixels, x, y);
                }
            }

            if (!differs)
            {
                faults.Add($"{who}: the copies are identical inside {rect}");
            }
        }

        int stray = 0;
        (int X, int Y)? first = null;
        for (int y = 0; y < CopyHeight; y++)
        {
            for (int x = 0; x < CopyWidth; x++)
            {
                if (!covered[(y * CopyWidth) + x] && Differs(pixels, x, y))
                {
                    stray++;
                    // Keeps the first stray pixel in reading order, top row first, as a place to
                    // start looking.
                    first ??= (x, y);
                }
            }
        }

        // One fault sums up all stray pixels, since a shifted rectangle can leave hundreds.
        if (stray > 0)
        {
            faults.Add($"{picture}: {stray} pixels differ outside every rectangle, the first at {first}");
        }
    }

    /// <summary>
    /// Each difference must change plainly (a colour channel moves by a clear step) at least as many
    /// pixels as the picture's rounds ask for: at the size the game shows the picture, fewer would be a
    /// guess, not a find.
    /// </summary>
    public static void Plain(uint[] pixels, List<(string Who, SKRectI Rect)> rects, int minPixels, List<string> faults)
    {
        foreach (var (who, rect) in rects)
        {
            int plain = 0;
            for (int y = rect.Top; y < rect.Bottom; y++)
            {
                for (int x = rect.Left; x < rect.Right; x++)
                {
                    uint a = pixels[(y * CopyWidth) + x];
                    uint b = pixels[((y + AlteredTop) * CopyWidth) + x];
                    // One channel moving by StrongStep is enough; small moves in several channels
                    // are not added up. The top byte, at shift 24, is ignored.
                    if (Step(a, b, 0) >= PixelDiff.StrongStep || Step(a, b, 8) >= PixelDiff.StrongStep || Step(a, b, 16) >= PixelDiff.StrongStep)
                    {
                        plain++;
                    }
                }
            }

            // Exactly minPixels is enough.
            if (plain < minPixels)
            {
                faults.Add($"{who}: only {plain} pixels change plainly, fewer than the {minPixels} its rounds need");
            }
        }
    }

    /// <summary>
    /// Both bytes become int before the subtraction, as in uint a darker second pixel's reverse, 0
    /// - 255, would wrap to a huge number. White against 0xFF0000FF gives 255 at shift 8 and 0 at
    /// shift 0.
    /// </summary>
    private static int Step(uint a, uint b, int shift) => Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF));

    /// <summary>
    /// Compares all four bytes, so the faintest change counts here, unlike in Plain. The caller
    /// must keep x and y inside the copy.
    /// </summary>
    private static bool Differs(uint[] pixels, int x, int y) =>
        pixels[(y * CopyWidth) + x] != pixels[((y + AlteredTop) * CopyWidth) + x];
}
