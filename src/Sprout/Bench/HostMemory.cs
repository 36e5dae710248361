using Sprout.Engine.Audio.Synth;
using Sprout.Engine.Raylib;
using Sprout.Engine.Raylib.Text;

namespace Sprout.Bench;

/// <summary>Where a run's memory goes, in the shares the bench reports beside the peak.</summary>
public interface IMemoryShares
{
    IReadOnlyList<(string Name, double Megabytes)> Shares();
}

/// <summary>
/// The window host's large holdings: decoded sprite textures, the glyph atlas (its pixels and their
/// copy in the GL driver), the synthesised sounds, and the managed heap that holds the rest.
/// </summary>
public sealed class HostMemory : IMemoryShares
{
    private readonly SpriteTextures sprites;
    private readonly GlyphCache glyphs;
    private readonly SynthClipSource clips;

    public HostMemory(SpriteTextures sprites, GlyphCache glyphs, SynthClipSource clips)
    {
        this.sprites = sprites;
        this.glyphs = glyphs;
        this.clips = clips;
    }

    public IReadOnlyList<(string Name, double Megabytes)> Shares()
    {
        var heap = GC.GetGCMemoryInfo();
        return
        [
            ("managed-heap", heap.HeapSizeBytes / Figures.Megabyte),
            ("managed-committed", heap.TotalCommittedBytes / Figures.Megabyte),
            ("sprite-textures", sprites.Bytes / Figures.Megabyte),
            ("glyph-atlas", glyphs.Bytes / Figures.Megabyte),
            ("sounds", clips.Bytes / Figures.Megabyte),
        ];
    }
}
