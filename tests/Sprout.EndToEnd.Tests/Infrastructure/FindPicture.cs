using System.Globalization;
using Sprout.Engine;
using Sprout.Game.find;
using Sprout.Game.foundation;

namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>A difference's rectangle on the altered copy, in picture pixels from its top-left corner.</summary>
public readonly record struct PictureRect(float X, float Y, float W, float H);

/// <summary>
/// A picture of the picture game as its shipped table describes it: each difference's rectangle by its
/// name, mapped onto the window through where the game drew the picture; the names the game lists as
/// open; and a point of the picture far from every difference, for a click that misses.
/// </summary>
public sealed class FindPicture
{
    /// <summary>The picture node of the picture game's scene.</summary>
    public const string Node = "img_map_find";

    /// <summary>Each picture is 680 wide: the original copy above, the altered copy from y 460, both 450 high.</summary>
    public const float Width = 680;

    public const float Height = 910;

    public const float AlteredTop = 460;

    public const float CopyHeight = 450;

    private FindPicture(IReadOnlyDictionary<string, PictureRect> differences)
    {
        Differences = differences;
    }

    /// <summary>Every difference of the picture's table by its name.</summary>
    public IReadOnlyDictionary<string, PictureRect> Differences { get; }

    /// <summary>The shipped table of a picture number.</summary>
    public static FindPicture Of(int picture)
    {
        var file = FindColumns.FileOf(picture);
        var table = new DataTable(file);
        table.Refill(ContentPaths.Locate().ReadTable(file) ?? throw new FileNotFoundException($"the picture table {file} is not shipped"));
        var differences = new Dictionary<string, PictureRect>();
        for (int row = 0; row < Math.Min(FindColumns.ReadRows, table.RowCount); row++)
        {
            differences[table.Text(FindColumns.Name, row)] = new PictureRect(
                table.Int(FindColumns.X, row), table.Int(FindColumns.Y, row), table.Int(FindColumns.Width, row), table.Int(FindColumns.Height, row));
        }

        return new FindPicture(differences);
    }

    /// <summary>A point of the picture, in picture pixels from its top-left corner, as a point of the window.</summary>
    public static (int X, int Y) OnWindow(PixelRect picture, float x, float y) =>
        ((int)Math.Round(picture.X + (x * picture.Width / Width)), (int)Math.Round(picture.Y + (y * picture.Height / Height)));

    /// <summary>The centre of a difference's rectangle on the altered copy or on the original above it.</summary>
    public static (int X, int Y) Centre(PixelRect picture, PictureRect r, bool altered) =>
        OnWindow(picture, r.X + (r.W / 2), (altered ? AlteredTop : 0) + r.Y + (r.H / 2));

    /// <summary>The centre of a named difference, on the altered copy or the original.</summary>
    public (int X, int Y) Centre(PixelRect picture, string name, bool altered) => Centre(picture, Differences[name], altered);

    /// <summary>A point of the altered copy far from every difference of the picture, in picture pixels.</summary>
    public (float X, float Y) Between()
    {
        const float Margin = 24;
        for (float y = 40; y < CopyHeight - 40; y += 10)
        {
            for (float x = 40; x < Width - 40; x += 10)
            {
                if (Differences.Values.All(r => x < r.X - Margin || x > r.X + r.W + Margin || y < r.Y - Margin || y > r.Y + r.H + Margin))
                {
                    return (x, AlteredTop + y);
                }
            }
        }

        throw new InvalidOperationException("the picture has no room between its differences");
    }

    /// <summary>The names the game lists as still to be found in the open group.</summary>
    public static string[] OpenNames(Dump d) =>
        Enumerable.Range(0, FindRules.GROUP).Where(s => d.Shown($"ui_info/img_item{s}") && !d.Shown($"ui_info/img_item{s}/img_find"))
            .Select(s => d.Text($"ui_info/img_item{s}/txt")).ToArray();

    /// <summary>The seconds a clock of the form "01:10" shows.</summary>
    public static int Seconds(string clock) =>
        (int.Parse(clock[..2], CultureInfo.InvariantCulture) * 60) + int.Parse(clock[3..], CultureInfo.InvariantCulture);
}

/// <summary>
/// The two copies of the picture a game shows, as the window drew them: where each pixel of the original
/// copy has its twin on the altered copy below, and which pixels differ between the two.
/// </summary>
public sealed class PlayedCopies
{
    /// <summary>How far two colours may be apart and still count as the same, for the driver's rounding.</summary>
    private const int Tolerance = 6;

    private readonly double left;
    private readonly double top;
    private readonly double scale;

    public PlayedCopies(Dump game)
    {
        var screen = game.Node(FindPicture.Node).GetProperty("screen");
        (left, top) = (screen[0].GetDouble(), screen[1].GetDouble());
        scale = screen[2].GetDouble() / FindPicture.Width;
        Shift = (int)Math.Round(FindPicture.AlteredTop * scale);
        Assert.True(Math.Abs(Shift - (FindPicture.AlteredTop * scale)) < 0.01, $"the copies lie a whole number of window pixels apart at scale {scale}");
    }

    /// <summary>Window pixels from a pixel of the original copy to its twin on the altered copy.</summary>
    public int Shift { get; }

    /// <summary>A rectangle of the window on the altered copy, moved onto the original.</summary>
    public PixelRect OnOriginal(PixelRect altered) => altered with { Y = altered.Y - Shift };

    /// <summary>A difference's rectangle of the table, on the original copy in the window.</summary>
    public PixelRect OnOriginal(PictureRect r) =>
        new((int)Math.Round(left + (r.X * scale)), (int)Math.Round(top + (r.Y * scale)), (int)Math.Round(r.W * scale), (int)Math.Round(r.H * scale));

    /// <summary>Every pixel of the original copy, away from its edges, whose twin on the altered copy has another colour.</summary>
    public List<(int X, int Y)> Differing(Picture shot)
    {
        var differing = new List<(int X, int Y)>();
        for (int y = (int)Math.Ceiling(top) + 1; y < top + (FindPicture.CopyHeight * scale) - 1; y++)
        {
            for (int x = (int)Math.Ceiling(left) + 1; x < left + (FindPicture.Width * scale) - 1; x++)
            {
                var a = shot.At(x, y);
                var b = shot.At(x, y + Shift);
                if (Math.Abs(a.Red - b.Red) > Tolerance || Math.Abs(a.Green - b.Green) > Tolerance || Math.Abs(a.Blue - b.Blue) > Tolerance)
                {
                    differing.Add((x, y));
                }
            }
        }

        return differing;
    }
}
