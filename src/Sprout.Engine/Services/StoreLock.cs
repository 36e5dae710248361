namespace Sprout.Engine.Services;

/// <summary>
/// The hold that keeps one game per save: a file of its own beside the store ("save.db.lock"), opened
/// for this game alone. Every system honours that: Linux and macOS through the whole-file lock .NET
/// takes on it, Windows through its sharing mode. The store itself stays open to SQLite, which Windows
/// would otherwise keep out too. The hold ends with the process, however it ends, so a game that was
/// killed leaves no stale lock behind; the empty file stays, as the next game takes it over.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    /// <summary>What .NET reports when another open file holds the lock: EWOULDBLOCK on Linux and on macOS.</summary>
    private const int HeldOnLinux = 11;
    private const int HeldOnMacOs = 35;

    /// <summary>ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION, as HRESULTs.</summary>
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream? file;
    private readonly string? createdPath;

    private StoreLock(FileStream? file, string? createdPath)
    {
        this.file = file;
        this.createdPath = createdPath;
    }

    /// <summary>
    /// Takes the save's hold, or refuses with the message a player reads when another game has it. A
    /// folder that takes no new file (read-only) gets no hold: nothing can write a save there, so two
    /// games reading it harm nothing.
    /// </summary>
    /// <exception cref="StoreLockedException">another game holds the save</exception>
    public static StoreLock Take(string storePath)
    {
        var path = storePath + ".lock";
        bool existed = File.Exists(path);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return new StoreLock(file, existed ? null : path);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new StoreLockedException($"the game is already running with the save {storePath}; only one game at a time can use a save");
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException && !File.Exists(path))
        {
            return new StoreLock(null, null);
        }
    }

    /// <summary>Lets go of the hold.</summary>
    public void Dispose() => file?.Dispose();

    /// <summary>
    /// Lets go of the hold on a path that turned out to be no save, and removes the lock file if this
    /// game made it, so that a refused path is left exactly as it was.
    /// </summary>
    public void Abandon()
    {
        Dispose();
        if (createdPath != null)
        {
            File.Delete(createdPath);
        }
    }

    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult is SharingViolation or LockViolation
        : OperatingSystem.IsMacOS() ? e.HResult == HeldOnMacOs
        : e.HResult == HeldOnLinux;
}
