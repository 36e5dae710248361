/*
 * Checks that PngCheck.Fault returns null for a whole image and otherwise a message naming the
 * damage. The damaged cases start from one real icon, harmed in memory by a function from the
 * table. Flip leaves the checksum stale, so the checksum test must catch it, while Rewrite renews
 * it, so the fault has to be found in the content itself.
 */
using System.Buffers.Binary;
using System.Text;
using Sprout.Engine.Resources;

namespace Sprout.Engine.Tests.Resources;

/// <summary>
/// In the table, the last 12 bytes are the empty IEND chunk. Within the IHDR data, width is at 0,
/// height at 4 and bit depth at 8. The IDAT fill starts at 2 to spare the zlib header; 0xFF then
/// opens the deflate data with a reserved block type, which cannot inflate.
/// </summary>
public sealed class PngCheckTests
{
    /// <summary>A shipped 56×56 icon: one IDAT chunk of compressed RGBA rows.</summary>
    private static readonly byte[] Icon = File.ReadAllBytes(Path.Combine(ContentPaths.Locate().Sprites, "schedule_type1.png"));

    // Each way a file can be torn or altered, and what the check says of it.
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged => new()
    {
        { "cut short", png => png[..(png.Length / 2)], "chunk IDAT at byte 49 is 4558 bytes long, past the end of the file" },
        { "no IEND", png => png[..^12], "before the IEND chunk that closes the image" },
        { "a byte of the pixels flipped", png => Flip(png, Find(png, "IDAT") + 100), "chunk IDAT at byte 49 does not match its checksum" },
        { "random bytes", _ => Encoding.ASCII.GetBytes("not an image at all"), "is not a PNG file" },
        { "a header one row taller", png => Rewrite(png, "IHDR", body => BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(4), 57)),
            "has image data for 56 of its 57 rows" },
        { "a header one row shorter", png => Rewrite(png, "IHDR", body => BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(4), 55)),
            "has more image data than its 55 rows" },
        { "a header with no width", png => Rewrite(png, "IHDR", body => BinaryPrimitives.WriteUInt32BigEndian(body, 0)),
            "is 0×56 pixels, which no image can be" },
        { "RGBA at 4 bits", png => Rewrite(png, "IHDR", body => body[8] = 4), "has colour type 6 at 4 bits, which the format does not allow" },
        { "pixels that do not inflate", png => Rewrite(png, "IDAT", body => body.AsSpan(2, 40).Fill(0xFF)), "has image data that does not inflate" },
    };

    [Fact]
    public void A_whole_image_passes()
    {
        Assert.Null(PngCheck.Fault(Icon));
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_image_is_named_for_what_is_wrong(string damage, Func<byte[], byte[]> harm, string fault)
    {
        // The harming functions may write into the array they get, so each case works on its own
        // copy of the shared icon.
        var said = PngCheck.Fault(harm(Icon.ToArray()));

        Assert.True(said != null && said.Contains(fault, StringComparison.Ordinal), $"{damage}: {said ?? "passed"}");
    }

    private static byte[] Flip(byte[] png, int at)
    {
        // Changes one bit of the byte, in place.
        png[at] ^= 0x40;
        return png;
    }

    /// <summary>Where a chunk of the given type starts (its length field).</summary>
    private static int Find(byte[] png, string type)
    {
        // Chunks begin after the 8-byte signature, and each takes 12 bytes for length, type and
        // checksum besides its data: IHDR with 13 bytes at 8 puts the next chunk at 33. The type
        // must be present, as running past the end throws.
        for (int at = 8; ; at += 12 + (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at)))
        {
            if (Encoding.ASCII.GetString(png, at + 4, 4) == type)
            {
                return at;
            }
        }
    }

    /// <summary>Changes a chunk's data and gives it the checksum that fits, as a careless tool would write it.</summary>
    private static byte[] Rewrite(byte[] png, string type, Action<byte[]> change)
    {
        int at = Find(png, type);
        int length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
        var body = png.AsSpan(at + 8, length).ToArray();
        change(body);
        // The data keeps its length, so it goes back in place and no later chunk moves.
        body.CopyTo(png, at + 8);
        // The checksum covers the type and the data but not the length field, hence the start at 4
        // and the 4 extra bytes.
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(at + 8 + length), PngCheck.Crc32(png.AsSpan(at + 4, 4 + length)));
        return png;
    }
}
