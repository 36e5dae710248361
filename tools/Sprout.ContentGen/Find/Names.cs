using SkiaSharp;

namespace Sprout.ContentGen.Find;

/// <summary>
/// Keeps the names in one picture apart: a repeated name gets the part of the picture it is in, in place of
/// where the object was ("左上的小鸟") or before how it changed ("左上变大的小鸟").
/// </summary>
public static class Names
{
    public static IReadOnlyList<Difference> Disambiguate(IReadOnlyList<Difference> differences)
    {
        var repeated = differences.GroupBy(d => d.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet();
        return differences
            .Select(d => repeated.Contains(d.Name) ? d with { Name = Located(d) } : d)
            .ToList();
    }

    private static string Located(Difference d) =>
        d.NamedByPlace ? Region(d.Rect) + "的" + d.Noun : Region(d.Rect) + d.Name;

    /// <summary>"左上", "中间", "右下" ... for the ninth of the picture holding the rectangle's centre.</summary>
    public static string Region(SKRectI rect)
    {
        int column = Math.Clamp(rect.MidX * 3 / Scene.Width, 0, 2);
        int row = Math.Clamp(rect.MidY * 3 / Scene.Height, 0, 2);
        string[,] words =
        {
            { "左上", "上方", "右上" },
            { "左边", "中间", "右边" },
            { "左下", "下方", "右下" },
        };
        return words[row, column];
    }
}
