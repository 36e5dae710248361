using System.Diagnostics;

namespace Sprout.Tests.Shared;

/// <summary>
/// A small filesystem of its own (a tmpfs mounted in a temporary folder, unmounted when disposed), so a
/// test can fill it to the last byte or make it read-only under a store, as a player's disk can be.
/// Mounting needs root; elsewhere the tests that use it are skipped, except under CI, where they must run.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string FillerName = "filler";

    public SmallDisk(int kilobytes = 512)
    {
        Folder = Path.Combine(Path.GetTempPath(), "sprout-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Folder);
    }

    public string Folder { get; }

    public string File(string name) => Path.Combine(Folder, name);

    /// <summary>Why the tests that need a small disk cannot run here, or null when they can (always under CI).</summary>
    public static string? SkipReason() =>
        Environment.IsPrivilegedProcess || Environment.GetEnvironmentVariable("CI") == "true"
            ? null
            : "mounting a small tmpfs needs root";

    /// <summary>Takes every free byte, as a full disk has none.</summary>
    public void Fill()
    {
        using var filler = new FileStream(File(FillerName), FileMode.Append, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // No space left: the disk is full.
        }
    }

    /// <summary>Gives the space back.</summary>
    public void Free() => System.IO.File.Delete(File(FillerName));

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Folder);

    public void MakeWritable() => Run("mount", "-o", "remount,rw", Folder);

    public void Dispose()
    {
        // Detached even while a failed test still holds a file open on it, so its own failure is what shows.
        Run("umount", "--lazy", Folder);
        Directory.Delete(Folder);
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {errors.Trim()}");
        }
    }
}

/// <summary>A fact that needs <see cref="SmallDisk"/>.</summary>
public sealed class DiskFactAttribute : FactAttribute
{
    public DiskFactAttribute()
    {
        Skip = SmallDisk.SkipReason();
    }
}

/// <summary>A theory that needs <see cref="SmallDisk"/>.</summary>
public sealed class DiskTheoryAttribute : TheoryAttribute
{
    public DiskTheoryAttribute()
    {
        Skip = SmallDisk.SkipReason();
    }
}
