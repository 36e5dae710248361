using Raylib_cs;
using Sprout.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Sprite textures by file, decoded the first time one is drawn and kept. A file that does not decode
/// is logged once and then drawn as nothing.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D?> loaded = new(StringComparer.Ordinal);
    private readonly ILog log;

    public SpriteTextures(ILog log)
    {
        this.log = log;
    }

    public Texture2D? Get(string file)
    {
        if (!loaded.TryGetValue(file, out var texture))
        {
            texture = Load(file);
            loaded[file] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in loaded.Values)
        {
            if (texture is { } t)
            {
                Rl.UnloadTexture(t);
            }
        }

        loaded.Clear();
    }

    private Texture2D? Load(string file)
    {
        var texture = Rl.LoadTexture(file);
        if (texture.Id == 0)
        {
            log.Error($"sprite file {file} could not be decoded");
            return null;
        }

        // Bilinear without mipmaps: the window shrinks art by half at most (its minimum size), where
        // bilinear still looks smooth, and software GL pays dearly for mipmaps and trilinear sampling.
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);

        // Clamped, not repeated: bilinear sampling at a sprite's edge would otherwise blend in the row
        // or column of the opposite edge, a thin line along the top of a layer drawn at a window scale
        // that is not whole (the title's land over its sky).
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
