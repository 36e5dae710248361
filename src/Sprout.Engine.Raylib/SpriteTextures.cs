using Raylib_cs;
using Sprout.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Sprite textures by file, decoded the first time one is drawn and kept until the scene changes or
/// until no frame has drawn it for <see cref="UndrawnSeconds"/>. A file that does not decode is
/// logged and then drawn as nothing. Files can be decoded ahead, side by
/// side on worker threads (<see cref="Decode"/>); only the upload to the GL driver, which is quick,
/// waits for the window's thread.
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
    public void Decode(IEnumerable<string> files)
    {
        lock (gate)
        {
            foreach (var file in files)
            {
                if (!loaded.ContainsKey(file) && !decoding.ContainsKey(file))
                {
                    decoding[file] = Task.Run(() => Rl.LoadImage(file));
                }
            }
        }
    }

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

    /// <summary>The texture of a file, on the window's thread: made from its decoded pixels, decoding them first if no one has.</summary>
    public Texture2D? Get(string file)
    {
        Task<Image>? decoded;
        lock (gate)
        {
            if (loaded.TryGetValue(file, out var known))
            {
                return known;
            }

            decoding.Remove(file, out decoded);
        }

        var texture = Upload(file, decoded?.Result ?? Rl.LoadImage(file));
        lock (gate)
        {
            loaded[file] = texture;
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
