using System.Runtime.InteropServices;

namespace Sprout.Engine.Raylib.Text;

/// <summary>
/// Lets the pages of a read-only file mapping go from the process's resident memory: they stay in the
/// system's file cache, and the next read maps them again at the cost of a minor fault. On Linux,
/// where the C library is found; elsewhere nothing happens.
/// </summary>
internal static unsafe class ResidentPages
{
    /// <summary>madvise's advice that the pages are not needed for now.</summary>
    private const int DontNeed = 4;

    private static readonly delegate* unmanaged<void*, nuint, int, int> Madvise = Find();

    public static void Release(byte* start, int length)
    {
        if (Madvise == null || length <= 0)
        {
            return;
        }

        // The advice takes whole pages from a page's start.
        nint page = Environment.SystemPageSize;
        byte* first = (byte*)((nint)start & ~(page - 1));
        Madvise(first, (nuint)(start + length - first), DontNeed);
    }

    private static delegate* unmanaged<void*, nuint, int, int> Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, "madvise", out nint madvise)
            ? (delegate* unmanaged<void*, nuint, int, int>)madvise
            : null;
}
