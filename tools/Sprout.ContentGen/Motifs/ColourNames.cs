using SkiaSharp;

namespace Sprout.ContentGen.Motifs;

/// <summary>The colours a recoloured object may take, each with the word a child would use for it.</summary>
public static class ColourNames
{
    public static readonly IReadOnlyList<(string Name, SKColor Colour)> All = new[]
    {
        ("红色", new SKColor(0xF2, 0x5C, 0x54)),
        ("橙色", new SKColor(0xFF, 0x9F, 0x43)),
        ("黄色", new SKColor(0xFF, 0xD9, 0x4A)),
        ("绿色", new SKColor(0x6C, 0xC2, 0x5A)),
        ("蓝色", new SKColor(0x4E, 0x9B, 0xE8)),
        ("紫色", new SKColor(0x9D, 0x72, 0xD8)),
        ("粉色", new SKColor(0xFF, 0x9E, 0xC0)),
        ("白色", new SKColor(0xFA, 0xFA, 0xF6)),
        ("棕色", new SKColor(0xA8, 0x70, 0x48)),
        ("灰色", new SKColor(0x9C, 0x98, 0x96)),
        ("青色", new SKColor(0x4C, 0xC4, 0xC4)),
    };

    public static double Distance(SKColor a, SKColor b)
    {
        int dr = a.Red - b.Red;
        int dg = a.Green - b.Green;
        int db = a.Blue - b.Blue;
        return Math.Sqrt((dr * dr) + (dg * dg) + (db * db));
    }

    /// <summary>How far apart two colours must be for a child to see at once that one became the other.</summary>
    public const double FarApart = 120;

    /// <summary>How much farther than the nearest named colour another may lie and still be a word a child would use for it.</summary>
    private const double NearlyAsNear = 24;

    /// <summary>
    /// Whether a child could call a colour by the named one: it is the nearest named colour, or nearly as
    /// near (an orange-yellow is called either).
    /// </summary>
    public static bool Calls(SKColor colour, SKColor named) =>
        Distance(colour, named) <= All.Min(c => Distance(c.Colour, colour)) + NearlyAsNear;

    /// <summary>The named colours clearly unlike the given one, so a recolouring is easy to see.</summary>
    public static IReadOnlyList<(string Name, SKColor Colour)> FarFrom(SKColor colour) =>
        All.Where(c => Distance(c.Colour, colour) > FarApart).ToList();
}
