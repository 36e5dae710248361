using Raylib_cs;
using Sprout.Engine.Resources;
using Sprout.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Sprite textures by file (by <see cref="SpriteInfo.Key"/>), decoded the first time one is drawn and
/// kept until the scene changes or until no frame has drawn it for <see cref="UndrawnSeconds"/>. A file
/// that does not decode is logged and then drawn as nothing. A composed sprite is decoded from its
/// file's pixels with its patches laid over them. Sprites can be decoded ahead, side by side on worker
/// threads (<see cref="Decode(IEnumerable{SpriteInfo})"/>); only the upload to the GL driver, which is
/// quick, waits for the window's thread.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>
    /// How long a texture may go undrawn before it is let go. A scene holds its pictures for as long
    /// as it lasts, and the main screen lasts a life: without a bound it would end up holding every
    /// stage's pictures and every panel's art it ever showed. A picture that comes back is decoded
    /// again, as on its first showing, which a panel opened twice in half a minute does not wait for.
    /// </summary>
    public const double UndrawnSeconds = 30;

    /// <summary>How often, in seconds, the undrawn textures are looked for.</summary>
    private const double SweepSeconds = 1;

    private readonly DrawnSprites drawn = new();
    private double nextSweep;
    private readonly Dictionary<string, Texture2D?> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Image>> decoding = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly ILog log;

    public SpriteTextures(ILog log)
    {
        this.log = log;
    }

    /// <summary>What the decoded textures hold, four bytes a pixel, in the GL driver's memory.</summary>
    public long Bytes
    {
        get
        {
            lock (gate)
            {
                return loaded.Values.Sum(t => t is { } texture ? (long)texture.Width * texture.Height * 4 : 0);
            }
        }
    }

    /// <summary>Starts decoding files that are neither loaded nor being decoded; safe on any thread.</summary>
    public void Decode(IEnumerable<string> files) => Start(files.Select(file => (file, (SpriteInfo?)null)));

    /// <summary>Starts decoding the sprites of a frame that are neither loaded nor being decoded, a composed one with its patches.</summary>
    public void Decode(IEnumerable<SpriteInfo> drawn) => Start(drawn.Select(sprite => (sprite.Key, (SpriteInfo?)sprite)));

    /// <summary>
    /// Lets go of every texture but those named, on the window's thread: a new scene keeps what its
    /// first frame draws, and what only the old scene drew (a title's full-screen pictures) no longer
    /// holds memory while the new one loads its own.
    /// </summary>
    public void KeepOnly(IReadOnlyCollection<string> files)
    {
        var kept = files as ISet<string> ?? new HashSet<string>(files, StringComparer.Ordinal);
        lock (gate)
        {
            foreach (var file in loaded.Keys.Where(file => !kept.Contains(file)).ToList())
            {
                Release(file);
            }
        }
    }

    /// <summary>
    /// Notes that a frame draws these files now, on the window's thread, and lets go of the textures
    /// no frame has drawn for <see cref="UndrawnSeconds"/>; never one of these.
    /// </summary>
    public void Drawn(IReadOnlyCollection<string> files, double now)
    {
        drawn.Drawn(files, now);
        if (now < nextSweep)
        {
            return;
        }

        nextSweep = now + SweepSeconds;
        lock (gate)
        {
            foreach (var file in drawn.TakeUndrawnFor(UndrawnSeconds, now))
            {
                Release(file);
            }
        }
    }

    /// <summary>The texture of a sprite, on the window's thread: made from its decoded pixels, decoding them first if no one has.</summary>
    public Texture2D? Get(SpriteInfo sprite)
    {
        var key = sprite.Key;
        Task<Image>? decoded;
        lock (gate)
        {
            if (loaded.TryGetValue(key, out var known))
            {
                return known;
            }

            decoding.Remove(key, out decoded);
        }

        var texture = Upload(sprite.File, decoded?.Result ?? Made(sprite));
        lock (gate)
        {
            loaded[key] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var texture in loaded.Values)
            {
                if (texture is { } t)
                {
                    Rl.UnloadTexture(t);
                }
            }

            foreach (var image in decoding.Values)
            {
                Rl.UnloadImage(image.Result);
            }

            loaded.Clear();
            decoding.Clear();
        }
    }

    /// <summary>Unloads one texture; the caller holds the gate.</summary>
    private void Release(string file)
    {
        if (loaded.Remove(file, out var texture) && texture is { } t)
        {
            Rl.UnloadTexture(t);
        }

        drawn.Forget(file);
    }

    private void Start(IEnumerable<(string Key, SpriteInfo? Sprite)> wanted)
    {
        lock (gate)
        {
            foreach (var (key, sprite) in wanted)
            {
                if (!loaded.ContainsKey(key) && !decoding.ContainsKey(key))
                {
                    decoding[key] = Task.Run(() => sprite == null ? Rl.LoadImage(key) : Made(sprite));
                }
            }
        }
    }

    /// <summary>The pixels of a sprite: its file's, with a composed sprite's patches laid over them.</summary>
    private static Image Made(SpriteInfo sprite)
    {
        var image = Rl.LoadImage(sprite.File);
        if (sprite.Patches is { } patches)
        {
            Patch(ref image, patches);
        }

        return image;
    }

    /// <summary>Copies each patch over the picture from its pixels as they were decoded, in four bytes a pixel.</summary>
    private static unsafe void Patch(ref Image image, IReadOnlyList<SpritePatch> patches)
    {
        if (image.Data == null)
        {
            return;
        }

        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var source = Rl.ImageCopy(image);
        int stride = image.Width * 4;
        foreach (var patch in patches)
        {
            // The catalog cut each patch to the picture its file's header announces; a file decoded to another size is left as it is.
            if (patch.Within(image.Width, image.Height) != patch)
            {
                continue;
            }

            for (int row = 0; row < patch.Height; row++)
            {
                byte* from = (byte*)source.Data + ((patch.Y + row) * stride) + (patch.X * 4);
                byte* to = (byte*)image.Data + ((patch.ToY + row) * stride) + (patch.ToX * 4);
                Buffer.MemoryCopy(from, to, patch.Width * 4, patch.Width * 4);
            }
        }

        Rl.UnloadImage(source);
    }

    private Texture2D? Upload(string file, Image image)
    {
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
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
