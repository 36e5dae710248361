using System.Runtime.InteropServices;
using SkiaSharp;
using Sprout.Game.foundation;

namespace Sprout.Content.Tests;

/// <summary>
/// Every picture with differences against its table: the two copies differ inside each rectangle and
/// nowhere else, pixel for pixel, and the rectangles are tappable, inside the copy and apart.
/// </summary>
public class FindPicturesTests
{
    private const int Pictures = 46;

    public static TheoryData<int> PictureNumbers => new(Enumerable.Range(1, Pictures));

    [Theory]
    [MemberData(nameof(PictureNumbers))]
    public void Copies_differ_exactly_inside_the_rectangles_of_the_table(int n)
    {
        string picture = $"find/image_{n}";
        string tableName = $"find/find_data{n}.csv";
        var format = new Problems();
        FileFormat.Check(tableName, File.ReadAllBytes(ContentFiles.PathOf(tableName)), format);
        format.AssertNone();

        using var bitmap = SKBitmap.Decode(Path.Combine(ContentFiles.Folder, "..", "sprites", picture + ".png"));
        Assert.True(bitmap is not null, $"{picture}: the PNG does not decode");
        Assert.True(bitmap.Width == PictureCheck.CopyWidth && bitmap.Height == PictureCheck.AlteredTop + PictureCheck.CopyHeight,
            $"{picture}: {bitmap.Width}x{bitmap.Height}, expected {PictureCheck.CopyWidth}x{PictureCheck.AlteredTop + PictureCheck.CopyHeight}");

        var faults = new List<string>();
        var rects = PictureCheck.Rectangles(picture, ContentFiles.Load(tableName), faults);
        PictureCheck.Copies(picture, MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray(), rects, faults);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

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
        var rects = PictureCheck.Rectangles("fixture", table, faults, minDifferences: 1);
        PictureCheck.Copies("fixture", pixels, rects, faults);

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
    public const int AlteredTop = 460;
    private const int MinSide = 28;
    private const int MinDifferences = 20;

    /// <summary>The table's sound rectangles; every unsound one is reported instead.</summary>
    public static List<(string Who, SKRectI Rect)> Rectangles(string picture, DataTable table, List<string> faults, int minDifferences = MinDifferences)
    {
        var rects = new List<(string Who, SKRectI Rect)>();
        if (table.RowCount < minDifferences)
        {
            faults.Add($"{picture}: {table.RowCount} differences, at least {minDifferences} are needed");
        }

        for (int row = 0; row < table.RowCount; row++)
        {
            string who = $"{picture} row {row} (difference {table.Text(0, row)} {table.Text(1, row)})";
            if (table.Int(0, row) != row + 1)
            {
                faults.Add($"{picture} row {row}: numbered {table.Int(0, row)}, expected {row + 1}");
            }

            var rect = SKRectI.Create(table.Int(2, row), table.Int(3, row), table.Int(4, row), table.Int(5, row));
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
                foreach (var (other, _) in rects.Where(r => r.Rect.IntersectsWith(rect)))
                {
                    faults.Add($"{who}: {rect} overlaps {other[(picture.Length + 1)..]}");
                }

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
        var covered = new bool[CopyWidth * CopyHeight];
        foreach (var (who, rect) in rects)
        {
            bool differs = false;
            for (int y = rect.Top; y < rect.Bottom; y++)
            {
                for (int x = rect.Left; x < rect.Right; x++)
                {
                    covered[(y * CopyWidth) + x] = true;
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
                    first ??= (x, y);
                }
            }
        }

        if (stray > 0)
        {
            faults.Add($"{picture}: {stray} pixels differ outside every rectangle, the first at {first}");
        }
    }

    private static bool Differs(uint[] pixels, int x, int y) =>
        pixels[(y * CopyWidth) + x] != pixels[((y + AlteredTop) * CopyWidth) + x];
}
