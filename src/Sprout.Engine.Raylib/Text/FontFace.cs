using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;

namespace Sprout.Engine.Raylib.Text;

/// <summary>
/// One TrueType font file, mapped into memory, with the metrics text layout needs read straight from
/// its tables: which codepoints it has, their advances and the vertical extent the rasteriser scales
/// by. Reading them here keeps measuring exact and free of rasterising, and tells the glyph cache which
/// of the shipped fonts can draw a character. The file is mapped rather than read: of the Chinese
/// font's 4 MB only the tables and the outlines of the characters drawn are ever touched, and those
/// pages the system can share and take back. Each read maps a stretch of the file around it, so a
/// few hundred characters would leave nearly all of it resident: the glyph cache lets the pages go
/// once it has rasterised what it needed (<see cref="ReleasePages"/>).
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> glyphOfCodepoint;
    private readonly ushort[] advanceWidths;
    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* start;

    private FontFace(string path, MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        Path = path;
        this.file = file;
        this.view = view;
        Length = length;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        start += view.PointerOffset;
        var data = Data;
        var tables = ReadTableDirectory(data, path);
        var head = Table(tables, "head", path);
        var hhea = Table(tables, "hhea", path);
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data[(head + 18)..]);
        Ascent = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]);
        Descent = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
        int metricsCount = BinaryPrimitives.ReadUInt16BigEndian(data[(hhea + 34)..]);
        advanceWidths = ReadAdvances(data, Table(tables, "hmtx", path), metricsCount);
        glyphOfCodepoint = CharacterMap.Read(data, Table(tables, "cmap", path), path);
        if (UnitsPerEm == 0 || Ascent <= Descent || advanceWidths.Length == 0)
        {
            throw new InvalidDataException($"{path}: the font's metrics are unusable");
        }
    }

    public string Path { get; }

    /// <summary>The whole file, which the rasteriser reads from memory; valid until the face is disposed.</summary>
    public ReadOnlySpan<byte> Data => new(start, Length);

    /// <summary>Where the file begins in memory, for the rasteriser; valid until the face is disposed.</summary>
    public byte* Start => start;

    public int Length { get; }

    public int UnitsPerEm { get; }

    /// <summary>The line ascent and descent in font units, as the rasteriser scales them (descent is negative).</summary>
    public int Ascent { get; }

    public int Descent { get; }

    public static FontFace Load(string path)
    {
        long length = new FileInfo(path).Length;
        if (length is 0 or > int.MaxValue)
        {
            throw new InvalidDataException($"{path} is not a TrueType font");
        }

        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            var view = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            try
            {
                return new FontFace(path, file, view, (int)length);
            }
            catch
            {
                view.Dispose();
                throw;
            }
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }

    /// <summary>Lets the file's pages go from resident memory until the rasteriser reads them again.</summary>
    public void ReleasePages() => ResidentPages.Release(start, Length);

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

    private static Dictionary<string, int> ReadTableDirectory(ReadOnlySpan<byte> data, string path)
    {
        if (data.Length < 12)
        {
            throw new InvalidDataException($"{path} is not a TrueType font");
        }

        int count = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + (16 * i);
            var tag = System.Text.Encoding.ASCII.GetString(data.Slice(record, 4));
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 8)..]);
        }

        return tables;
    }

    private static int Table(Dictionary<string, int> tables, string tag, string path) =>
        tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"{path} has no '{tag}' table");

    private static ushort[] ReadAdvances(ReadOnlySpan<byte> data, int hmtx, int count)
    {
        var advances = new ushort[count];
        for (int i = 0; i < count; i++)
        {
            advances[i] = BinaryPrimitives.ReadUInt16BigEndian(data[(hmtx + (4 * i))..]);
        }

        return advances;
    }
}
