using Sprout.Engine.Audio;
using Sprout.Engine.Raylib;
using Sprout.Engine.Raylib.Text;

namespace Sprout.Bench;

/// <summary>Where a run's memory goes, in the shares the bench reports beside the peak.</summary>
public interface IMemoryShares
{
    IReadOnlyList<(string Name, double Megabytes)> Shares();
}

/// <summary>
/// The window host's large holdings: decoded sprite textures, the glyph atlas (its pages' textures), the synthesised sounds that are kept, and the managed heap that holds the rest.
/// </summary>
public sealed class HostMemory : IMemoryShares
{
    private readonly SpriteTextures sprites;
    private readonly GlyphCache glyphs;
    private readonly AudioSystem audio;

    public HostMemory(SpriteTextures sprites, GlyphCache glyphs, AudioSystem audio)
    {
        this.sprites = sprites;
        this.glyphs = glyphs;
        this.audio = audio;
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
            ("sounds", audio.ClipBytes / Figures.Megabyte),
        ];
    }
}
