namespace Sprout.Engine.Raylib;

/// <summary>
/// When each sprite file was last drawn, to tell which textures no frame has wanted for a while: a
/// stage's pictures once the child has grown past it, a panel's art once the panel has closed. A
/// screen where nothing moves is still drawn twice a second, so what it shows never counts as undrawn.
/// </summary>
public sealed class DrawnSprites
{
    private readonly Dictionary<string, double> drawnAt = new(StringComparer.Ordinal);
    private readonly List<string> undrawn = new();

    /// <summary>Notes that a frame drew these files at a moment, in seconds.</summary>
    public void Drawn(IEnumerable<string> files, double now)
    {
        foreach (var file in files)
        {
            drawnAt[file] = now;
        }
    }

    /// <summary>
    /// The files last drawn longer ago than the seconds given, which are forgotten here; valid until
    /// the next call.
    /// </summary>
    public IReadOnlyList<string> TakeUndrawnFor(double seconds, double now)
    {
        undrawn.Clear();
        foreach (var (file, at) in drawnAt)
        {
            if (now - at > seconds)
            {
                undrawn.Add(file);
            }
        }

        foreach (var file in undrawn)
        {
            drawnAt.Remove(file);
        }

        return undrawn;
    }

    public void Forget(string file) => drawnAt.Remove(file);
}
