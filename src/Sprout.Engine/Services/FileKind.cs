using System.Runtime.InteropServices;

namespace Sprout.Engine.Services;

/// <summary>
/// Whether a path names a plain file rather than a device, pipe or socket, told without opening it:
/// opening a pipe waits for a writer, for ever if none comes.
/// </summary>
public static partial class FileKind
{
    // statx(2): the current directory as the base of a relative path, the file type as the field asked
    // for, and where the mode sits in its result, whose layout is the same on every architecture.
    private const int CurrentDirectory = -100;
    private const uint StatxType = 1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    public static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the name alone tells a file from a folder; the open that follows reports the rest.
            return true;
        }

        var status = new byte[StatxSize];
        if (Statx(CurrentDirectory, path, 0, StatxType, status) != 0)
        {
            // Gone or unreadable since the look: the open that follows says which.
            return true;
        }

        return (BitConverter.ToUInt16(status, StatxModeOffset) & FileTypeMask) == RegularFile;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, [Out] byte[] status);
}
