using System.Runtime.InteropServices;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Keeps the C library's allocator from holding memory the game no longer uses. Textures, decoded
/// pictures and the software renderer's buffers are allocated there, and what they free between live
/// blocks stays with the process: after a scene switch that was some 30 MB, kept for good and counted
/// as the game's. On glibc the allocator is set up for that at start-up (<see cref="Configure"/>) and
/// its free pages are returned after a scene switch (<see cref="Trim"/>); elsewhere nothing happens.
/// The software renderer lets go of a deleted texture's pixels only once it has drawn another frame.
/// </summary>
public static unsafe class NativeHeap
{
    /// <summary>glibc's mallopt parameter for the most arenas (heaps that threads allocate from) there may be.</summary>
    private const int ArenaMaxParameter = -8;

    /// <summary>glibc's mallopt parameter for the size from which a block gets pages of its own.</summary>
    private const int MmapThresholdParameter = -3;

    /// <summary>
    /// One heap for every thread. glibc gives each thread that allocates at the same time as another
    /// a heap of its own, and each keeps its free pages: the pictures decoded on worker threads, the
    /// compiler's work and the renderer's threads left some 20 MB about in a dozen of them. The game
    /// allocates little outside of loads, so threads seldom wait for each other there.
    /// </summary>
    private const int Arenas = 1;

    /// <summary>
    /// Blocks this large or larger (a decoded picture, a texture's pixels, a glyph page) get pages of
    /// their own, given back the moment they are freed. Left to itself, glibc raises this bound to the
    /// size of each such block freed, up to 32 MB, so that the next picture of the kind lands in the
    /// heap; a scene's pictures then leave holes there that smaller blocks pin. Twenty minutes of play
    /// ended at 275 MB resident that way and at 207 MB with the bound kept where it is.
    /// </summary>
    private const int OwnPagesFrom = 128 * 1024;

    private static readonly nint Libc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint libc) ? libc : 0;
    private static readonly delegate* unmanaged<nuint, int> MallocTrim = (delegate* unmanaged<nuint, int>)Export("malloc_trim");
    private static readonly delegate* unmanaged<int, int, int> Mallopt = (delegate* unmanaged<int, int, int>)Export("mallopt");

    /// <summary>
    /// Sets the allocator up, as the first thing the program does: the bound on heaps holds only for
    /// threads that have not yet allocated, and every window, decoder and renderer thread starts later.
    /// </summary>
    public static void Configure()
    {
        if (Mallopt != null)
        {
            Mallopt(ArenaMaxParameter, Arenas);
            Mallopt(MmapThresholdParameter, OwnPagesFrom);
        }
    }

    /// <summary>
    /// Returns the free pages, on a worker thread: the walk through the allocator's free lists takes a
    /// few milliseconds, which a scene's first frame should not wait for.
    /// </summary>
    public static void Trim()
    {
        if (MallocTrim != null)
        {
            Task.Run(() => MallocTrim(0));
        }
    }

    private static nint Export(string name) =>
        Libc != 0 && NativeLibrary.TryGetExport(Libc, name, out nint function) ? function : 0;
}
