/*
 * Walks the encoding records of the table once, remembers where a usable subtable starts, and
 * passes that offset to one of two parsers, which expand its ranges into one dictionary entry per
 * codepoint. Offsets are absolute positions in the font data, and numbers are big-endian.
 * Codepoints that lead to glyph 0 are left out, so an absent key means the font lacks the
 * character, which FontFace.Has relies on.
 */
using System.Buffers.Binary;

namespace Sprout.Engine.Raylib.Text;

/// <summary>
/// Reads a font's codepoint to glyph mapping from its Unicode 'cmap' subtable: the full-range segmented
/// form (format 12) where the font has one, else the basic-plane form (format 4).
/// </summary>
internal static class CharacterMap
{
    public static Dictionary<int, int> Read(ReadOnlySpan<byte> data, int cmap, string path)
    {
        int count = U16(data, cmap + 2);
        int basicPlane = -1;
        int fullRange = -1;
        for (int i = 0; i < count; i++)
        {
            // Records of 8 bytes follow a 4-byte header, so record 2 starts at cmap + 20; its
            // subtable offset counts from the start of cmap.
            int record = cmap + 4 + (8 * i);
            int platform = U16(data, record);
            int encoding = U16(data, record + 2);
            int subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 4)..]);
            int format = U16(data, subtable);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (unicode && format == 12)
            {
                fullRange = subtable;
            }
            else if (unicode && format == 4 && basicPlane < 0)
            {
                // The first format 4 subtable is kept, whereas a later format 12 one replaces an
                // earlier.
                basicPlane = subtable;
            }
        }

        if (fullRange >= 0)
        {
            return ReadSegmentedCoverage(data, fullRange);
        }

        return basicPlane >= 0
            ? ReadSegmentMapping(data, basicPlane)
            : throw new InvalidDataException($"{path} has no Unicode character map");
    }

    private static Dictionary<int, int> ReadSegmentMapping(ReadOnlySpan<byte> data, int table)
    {
        var map = new Dictionary<int, int>();
        // The field holds twice the segment count.
        int segments = U16(data, table + 6) / 2;
        int ends = table + 14;
        // The extra 2 skips a padding word between the end and start arrays.
        int starts = ends + (2 * segments) + 2;
        int deltas = starts + (2 * segments);
        int rangeOffsets = deltas + (2 * segments);
        for (int s = 0; s < segments; s++)
        {
            int start = U16(data, starts + (2 * s));
            int end = U16(data, ends + (2 * s));
            int delta = U16(data, deltas + (2 * s));
            int rangeOffsetAt = rangeOffsets + (2 * s);
            int rangeOffset = U16(data, rangeOffsetAt);
            // 0xFFFF only marks the closing segment, so it is never mapped.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The mask makes the unsigned delta act as signed: 65 + 65507 = 65572, which
                    // wraps to glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position in the file, and each
                    // glyph entry takes two.
                    int at = rangeOffsetAt + rangeOffset + (2 * (c - start));
                    glyph = at + 1 < data.Length ? U16(data, at) : 0;
                    // Zero means missing here, so the delta must not turn it into a glyph.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    map[c] = glyph;
                }
            }
        }

        return map;
    }

    private static Dictionary<int, int> ReadSegmentedCoverage(ReadOnlySpan<byte> data, int table)
    {
        var map = new Dictionary<int, int>();
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(table + 12)..]);
        for (int g = 0; g < groups; g++)
        {
            int group = table + 16 + (12 * g);
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(data[group..]);
            int end = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(group + 4)..]);
            int first = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(group + 8)..]);
            for (int c = start; c <= end; c++)
            {
                // Glyphs run in step with codepoints: with start 0x4E00 and first 100, 0x4E02 gets
                // 102.
                if (first + (c - start) != 0)
                {
                    map[c] = first + (c - start);
                }
            }
        }

        return map;
    }

    private static int U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);
}
