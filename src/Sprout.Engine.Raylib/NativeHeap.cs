using System.Runtime.InteropServices;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Gives back to the system the memory the C library's allocator holds free. Textures, decoded
/// pictures and the software renderer's buffers are allocated there, and what they free between
/// live blocks stays with the process: after a scene switch that was some 30 MB, kept for good and
/// counted as the game's. glibc's malloc_trim returns those pages; elsewhere nothing happens. The
/// software renderer lets go of a deleted texture's pixels only once it has drawn another frame.
/// </summary>
public static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> MallocTrim = Find();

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

    private static delegate* unmanaged<nuint, int> Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out nint trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
