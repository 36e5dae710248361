using System.Buffers.Binary;

namespace Sprout.Engine.Raylib.Text;

/// <summary>
/// One TrueType font file in memory, with the metrics text layout needs read straight from its tables:
/// which codepoints it has, their advances and the vertical extent the rasteriser scales by. Reading
/// them here keeps measuring exact and free of rasterising, and tells the glyph cache which of the
/// shipped fonts can draw a character.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, int> glyphOfCodepoint;
    private readonly ushort[] advanceWidths;

    private FontFace(string path, byte[] data)
    {
        Path = path;
        Data = data;
        var tables = ReadTableDirectory(data, path);
        var head = Table(tables, "head", path);
        var hhea = Table(tables, "hhea", path);
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head + 18));
        Ascent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
        Descent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
        int metricsCount = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hhea + 34));
        advanceWidths = ReadAdvances(data, Table(tables, "hmtx", path), metricsCount);
        glyphOfCodepoint = CharacterMap.Read(data, Table(tables, "cmap", path), path);
        if (UnitsPerEm == 0 || Ascent <= Descent || advanceWidths.Length == 0)
        {
            throw new InvalidDataException($"{path}: the font's metrics are unusable");
        }
    }

    public string Path { get; }

    /// <summary>The whole file, which the rasteriser reads from memory.</summary>
    public byte[] Data { get; }

    public int UnitsPerEm { get; }

    /// <summary>The line ascent and descent in font units, as the rasteriser scales them (descent is negative).</summary>
    public int Ascent { get; }

    public int Descent { get; }

    public static FontFace Load(string path) => new(path, File.ReadAllBytes(path));

    public bool Has(int codepoint) => glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>The advance of a codepoint the font has, in ems.</summary>
    public float AdvanceEm(int codepoint)
    {
        int glyph = glyphOfCodepoint.GetValueOrDefault(codepoint);
        return (float)advanceWidths[Math.Min(glyph, advanceWidths.Length - 1)] / UnitsPerEm;
    }

    /// <summary>
    /// The size to ask the rasteriser for so one em spans the given pixels: it scales the ascent to
    /// descent height to the size it is given, not the em.
    /// </summary>
    public int RasterSizeForEm(int emPixels) =>
        Math.Max(1, (int)MathF.Round(emPixels * (float)(Ascent - Descent) / UnitsPerEm));

    /// <summary>The rasteriser's ascent in pixels at a raster size, rounded as it rounds it.</summary>
    public int AscentPixels(int rasterSize) => (int)(Ascent * ((float)rasterSize / (Ascent - Descent)));

    private static Dictionary<string, int> ReadTableDirectory(byte[] data, string path)
    {
        if (data.Length < 12)
        {
            throw new InvalidDataException($"{path} is not a TrueType font");
        }

        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + (16 * i);
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }

        return tables;
    }

    private static int Table(Dictionary<string, int> tables, string tag, string path) =>
        tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"{path} has no '{tag}' table");

    private static ushort[] ReadAdvances(byte[] data, int hmtx, int count)
    {
        var advances = new ushort[count];
        for (int i = 0; i < count; i++)
        {
            advances[i] = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hmtx + (4 * i)));
        }

        return advances;
    }
}
