using System.Diagnostics;
using Xunit.Abstractions;

namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>
/// The X display the window tests run on: a virtual X server of their own wherever Xvfb is installed,
/// started on a free display number and stopped afterwards, so that on a desktop they never open
/// windows on the user's screen nor drive the user's mouse; only without Xvfb the display DISPLAY
/// names. Which one it is, is said as the tests start.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? server;

    public XDisplay(IMessageSink diagnostics)
    {
        var missing = MissingTools();
        if (missing != null)
        {
            throw new InvalidOperationException($"the window tests cannot run: {missing}");
        }

        if (!OnPath("Xvfb"))
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY")!;
            Say(diagnostics, $"the window tests run on the display {Name}, as Xvfb is not installed: their windows open there and they move its mouse");
            return;
        }

        // -displayfd makes the server pick a free display itself and report it, so parallel runs never collide.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(15)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
        {
            throw new InvalidOperationException("Xvfb started but reported no display number");
        }

        Name = ":" + number.Trim();
        Say(diagnostics, $"the window tests run on a virtual display of their own, {Name} (Xvfb)");
    }

    /// <summary>The display name, such as ":99".</summary>
    public string Name { get; }

    /// <summary>Why the window tests are skipped here, or null when they run (always under CI, where they must).</summary>
    public static string? SkipReason()
    {
        var missing = MissingTools();
        return missing == null || Environment.GetEnvironmentVariable("CI") == "true"
            ? null
            : $"{missing}; install xvfb and xdotool to run the window tests";
    }

    public void Dispose()
    {
        if (server != null && !server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server?.Dispose();
    }

    private static void Say(IMessageSink diagnostics, string message) =>
        diagnostics.OnMessage(new Xunit.Sdk.DiagnosticMessage(message));

    private static string? MissingTools()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !OnPath("Xvfb"))
        {
            return "there is no DISPLAY and no Xvfb";
        }

        return OnPath("xdotool") ? null : "xdotool is not installed";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));
}

/// <summary>All window tests share one display and run one after another: each run is a real window.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XDisplay>
{
    public const string Name = "window";
}

/// <summary>A test that needs a window; skipped with the reason where there is no way to open one, except under CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = XDisplay.SkipReason();
    }
}

public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = XDisplay.SkipReason();
    }
}

/// <summary>A window test that also needs a small disk of its own (<see cref="Sprout.Tests.Shared.SmallDisk"/>).</summary>
public sealed class WindowDiskFactAttribute : FactAttribute
{
    public WindowDiskFactAttribute()
    {
        Skip = XDisplay.SkipReason() ?? Sprout.Tests.Shared.SmallDisk.SkipReason();
    }
}
