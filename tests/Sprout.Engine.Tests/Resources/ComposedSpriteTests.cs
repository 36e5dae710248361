/*
 * Checks how SpriteCatalog builds a sprite from a source picture and a list of patches, and what
 * it does when the source is unusable. xUnit makes a new instance for each test case, so each gets
 * its own folder, log and catalog, with a whole icon and a torn one written before the catalog
 * opens. The patch cuts are tested on their own first, then seen again in the patches of a
 * composed sprite.
 */
using Sprout.Engine.Resources;
using Sprout.Engine.Services;

namespace Sprout.Engine.Tests.Resources;

/// <summary>Sprites made from a picture with rectangles of its own pixels copied over it.</summary>
public sealed class ComposedSpriteTests : IDisposable
{
    /// <summary>A shipped 56×56 icon.</summary>
    private static readonly byte[] Icon = File.ReadAllBytes(Path.Combine(ContentPaths.Locate().Sprites, "schedule_type1.png"));

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sprout-sprites-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();
    private readonly SpriteCatalog sprites;

    public ComposedSpriteTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "icon.png"), Icon);
        // Half of the icon's bytes: the file is found, but its picture does not decode.
        File.WriteAllBytes(Path.Combine(folder, "torn.png"), Icon[..(Icon.Length / 2)]);
        sprites = new SpriteCatalog(folder, log);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A patch against a 56×56 picture, and what of it lies inside, where it is taken and where it goes.
    public static TheoryData<SpritePatch, SpritePatch?> Cuts => new()
    {
        { new SpritePatch(0, 0, 10, 10, 20, 20), new SpritePatch(0, 0, 10, 10, 20, 20) },
        { new SpritePatch(50, 0, 10, 10, 0, 0), new SpritePatch(50, 0, 6, 10, 0, 0) },
        { new SpritePatch(0, 0, 10, 10, 50, 52), new SpritePatch(0, 0, 6, 4, 50, 52) },
        { new SpritePatch(-4, 0, 10, 10, 0, 0), new SpritePatch(0, 0, 6, 10, 4, 0) },
        { new SpritePatch(0, 0, 10, 10, 0, -3), new SpritePatch(0, 3, 10, 7, 0, 0) },
        { new SpritePatch(60, 0, 10, 10, 0, 0), null },
        { new SpritePatch(0, 0, 0, 10, 0, 0), null },
    };

    /// <summary>
    /// What is cut at one end is cut at the other too. Taking 10 pixels from x = 50 leaves 56 - 50
    /// = 6; starting at -4 loses 4 pixels, so the copy starts at 0, lands at 4 instead of 0 and is
    /// 6 wide. A patch with nothing left gives null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_patch_is_cut_to_the_picture_on_both_ends(SpritePatch patch, SpritePatch? inside)
    {
        Assert.Equal(inside, patch.Within(56, 56));
    }

    [Fact]
    public void A_composed_sprite_has_its_sources_file_and_size_its_patches_and_a_key_of_its_own_each_time()
    {
        Assert.True(sprites.Compose("icon#a", "icon", [new SpritePatch(0, 0, 10, 10, 40, 40), new SpritePatch(50, 50, 20, 20, 0, 0)]));
        var first = sprites.Get("icon#a")!;
        Assert.Equal((sprites.Get("icon")!.File, 56, 56), (first.File, first.Width, first.Height));
        Assert.Equal([new SpritePatch(0, 0, 10, 10, 40, 40), new SpritePatch(50, 50, 6, 6, 0, 0)], first.Patches);
        Assert.True(sprites.Exists("icon#a"));

        // Composing under a name already taken replaces the sprite. The file stays the same, so
        // only the new key tells the two versions apart.
        Assert.True(sprites.Compose("icon#a", "icon", []));
        var again = sprites.Get("icon#a")!;
        Assert.Empty(again.Patches!);
        Assert.NotEqual(first.Key, again.Key);
        Assert.All(new[] { first.Key, again.Key }, key => Assert.NotEqual(first.File, key));
        Assert.Equal(first.File, sprites.Get("icon")!.Key);
    }

    [Theory]
    [InlineData("torn", false, "does not decode")]
    [InlineData("torn", true, "does not decode")]
    [InlineData("gone", true, "is missing")]
    public void Nothing_is_composed_from_a_picture_that_is_missing_or_does_not_decode(string source, bool checkedAhead, string said)
    {
        if (checkedAhead)
        {
            sprites.CheckAhead(source);
        }

        Assert.False(sprites.Compose("made", source, [new SpritePatch(0, 0, 1, 1, 1, 1)]));
        Assert.False(sprites.Decodes(source));
        Assert.False(sprites.Exists("made"));
        // Composing, the decode check and the optional check ahead all meet the same bad picture,
        // yet the reason is logged once.
        Assert.Single(log.Lines, line => line.Contains(said, StringComparison.Ordinal));
    }
}
