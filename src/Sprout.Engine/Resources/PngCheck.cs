using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Sprout.Engine.Resources;

/// <summary>
/// Proves that a PNG file is whole without turning it into pixels: the signature, each chunk's length
/// and checksum, a header the format allows, and image data that inflates to exactly the rows the header
/// announces, each row with a filter a decoder knows. The window host decodes a sprite only when it
/// first draws it, so a torn or altered file would otherwise be found by a player, as an empty picture.
/// </summary>
public static class PngCheck
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Bit depths the format allows for each colour type: grey, RGB, palette, grey and alpha, RGBA.</summary>
    private static readonly Dictionary<int, (int Channels, int[] Depths)> ColourTypes = new()
    {
        [0] = (1, [1, 2, 4, 8, 16]),
        [2] = (3, [8, 16]),
        [3] = (1, [1, 2, 4, 8]),
        [4] = (2, [8, 16]),
        [6] = (4, [8, 16]),
    };

    /// <summary>The seven passes of an interlaced image: first column and row, then the step between them.</summary>
    private static readonly (int X, int Y, int StepX, int StepY)[] Passes =
    [
        (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2),
    ];

    private const int HeaderLength = 13;
    private const int HighestFilter = 4;

    /// <summary>What is wrong with the file, or null when it is a whole PNG image.</summary>
    public static string? Fault(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature))
        {
            return "is not a PNG file (its first bytes are not the PNG signature)";
        }

        Header? header = null;
        var data = new MemoryStream();
        bool palette = false;
        string? previous = null;
        for (int at = Signature.Length; ;)
        {
            if (file.Length - at < 12)
            {
                return $"ends at byte {file.Length} inside a chunk, before the IEND chunk that closes the image";
            }

            uint length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            var type = Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            if (length > int.MaxValue || length > file.Length - at - 12)
            {
                return $"chunk {type} at byte {at} is {length} bytes long, past the end of the file";
            }

            var body = file.Slice(at + 8, (int)length);
            if (Crc32(file.Slice(at + 4, 4 + (int)length)) != BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]))
            {
                return $"chunk {type} at byte {at} does not match its checksum";
            }

            if (header == null && type != "IHDR")
            {
                return $"starts with chunk {type}, not IHDR";
            }

            switch (type)
            {
                case "IHDR" when header != null:
                    return $"has a second IHDR chunk at byte {at}";
                case "IHDR":
                    if (ReadHeader(body, out header) is { } fault)
                    {
                        return fault;
                    }

                    break;
                case "PLTE":
                    palette = true;
                    break;
                case "IDAT" when data.Length > 0 && previous != "IDAT":
                    return $"has image data at byte {at} apart from the image data before it";
                case "IDAT":
                    data.Write(body);
                    break;
                case "IEND":
                    return header!.ColourType == 3 && !palette ? "has a palette image with no PLTE chunk"
                        : data.Length == 0 ? "has no image data (IDAT)"
                        : CheckPixels(data, header);
            }

            previous = type;
            at += 12 + (int)length;
        }
    }

    private static string? ReadHeader(ReadOnlySpan<byte> body, out Header? header)
    {
        header = null;
        if (body.Length != HeaderLength)
        {
            return $"has an IHDR chunk of {body.Length} bytes, not {HeaderLength}";
        }

        uint width = BinaryPrimitives.ReadUInt32BigEndian(body);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        int depth = body[8];
        int colourType = body[9];
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
        {
            return $"is {width}×{height} pixels, which no image can be";
        }

        if (!ColourTypes.TryGetValue(colourType, out var kind) || Array.IndexOf(kind.Depths, depth) < 0)
        {
            return $"has colour type {colourType} at {depth} bits, which the format does not allow";
        }

        if (body[10] != 0 || body[11] != 0 || body[12] > 1)
        {
            return $"has compression {body[10]}, filtering {body[11]} or interlacing {body[12]}, which the format does not know";
        }

        header = new Header((int)width, (int)height, kind.Channels * depth, colourType, body[12] == 1);
        return null;
    }

    /// <summary>Inflates the image data row by row: every row starts with a known filter, and the rows are exactly those of the image.</summary>
    private static string? CheckPixels(MemoryStream data, Header header)
    {
        data.Position = 0;
        using var pixels = new ZLibStream(data, CompressionMode.Decompress);
        var buffer = new byte[64 * 1024];
        int filled = 0;
        int next = 0;
        long row = 0;
        long rows = header.Rows.Sum(pass => (long)pass.Count);
        try
        {
            foreach (var (count, rowBytes) in header.Rows)
            {
                for (long r = 0; r < count; r++, row++)
                {
                    // One filter byte, then the row's pixels.
                    for (long left = 1 + rowBytes; left > 0;)
                    {
                        if (next == filled)
                        {
                            (filled, next) = (pixels.Read(buffer), 0);
                            if (filled == 0)
                            {
                                return $"has image data for {row} of its {rows} rows";
                            }
                        }

                        if (left == 1 + rowBytes && buffer[next] > HighestFilter)
                        {
                            return $"has filter {buffer[next]} on row {row}, which no decoder knows";
                        }

                        int taken = (int)Math.Min(left, filled - next);
                        next += taken;
                        left -= taken;
                    }
                }
            }

            return next < filled || pixels.Read(buffer) > 0 ? $"has more image data than its {rows} rows" : null;
        }
        catch (InvalidDataException e)
        {
            return $"has image data that does not inflate ({e.Message})";
        }
    }

    /// <summary>The checksum a chunk carries over its type and data.</summary>
    internal static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }

        return c;
    }).ToArray();

    /// <summary>What the header says, and the rows it asks for: one run per pass, each of rows of the same length.</summary>
    private sealed record Header(int Width, int Height, int BitsPerPixel, int ColourType, bool Interlaced)
    {
        public IEnumerable<(long Count, long RowBytes)> Rows => Interlaced
            ? Passes.Select(p => (Width: Spread(Width, p.X, p.StepX), Height: Spread(Height, p.Y, p.StepY)))
                .Where(p => p.Width > 0 && p.Height > 0)
                .Select(p => ((long)p.Height, RowBytes(p.Width)))
            : [((long)Height, RowBytes(Width))];

        private long RowBytes(long pixels) => ((pixels * BitsPerPixel) + 7) / 8;

        private static long Spread(int size, int first, int step) => size <= first ? 0 : ((size - first - 1) / step) + 1;
    }
}
