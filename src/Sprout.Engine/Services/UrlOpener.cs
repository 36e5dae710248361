using System.ComponentModel;
using System.Diagnostics;

namespace Sprout.Engine.Services;

/// <summary>Opens a web or store address in the player's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Whether the address was handed to a browser; false when it was refused or could not be opened.</summary>
    Task<bool> Open(string address);
}

/// <summary>The addresses the game opens: absolute http and https ones, nothing that could start a program.</summary>
public static class WebAddress
{
    public static bool TryParse(string text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(text, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}

/// <summary>
/// Hands web addresses to the desktop's opener as a single argument, never through a shell, and refuses
/// anything that is not http or https, so a stored address cannot start a program. The opener tells
/// whether it found a browser by its exit code, which it gives within a moment when it fails; one still
/// running after <see cref="VerdictSeconds"/> has started a browser and waits for it.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private const double VerdictSeconds = 3;

    private readonly ILog log;
    private readonly string program;

    /// <param name="program">The opener to run; the desktop's own (xdg-open, open, explorer) when null.</param>
    public DesktopUrlOpener(ILog log, string? program = null)
    {
        this.log = log;
        this.program = program ?? (OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open");
    }

    public async Task<bool> Open(string address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            log.Error($"refused to open '{address}': only http and https addresses are opened");
            return false;
        }

        Process? opener;
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            opener = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Error($"could not open '{uri.AbsoluteUri}': {program} could not be started ({e.Message})");
            return false;
        }

        if (opener == null)
        {
            log.Error($"could not open '{uri.AbsoluteUri}': {program} did not start");
            return false;
        }

        using (opener)
        {
            using var verdict = new CancellationTokenSource(TimeSpan.FromSeconds(VerdictSeconds));
            try
            {
                await opener.WaitForExitAsync(verdict.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return true;
            }

            // Explorer exits with 1 even when it has opened the address, so only a start counts there.
            if (opener.ExitCode != 0 && !OperatingSystem.IsWindows())
            {
                log.Error($"could not open '{uri.AbsoluteUri}': {program} exited with {opener.ExitCode} (no browser?)");
                return false;
            }

            return true;
        }
    }
}

/// <summary>Remembers what was opened, for tests; it can play an opener that finds no browser.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    /// <summary>Whether each address opens; false plays a desktop without a browser.</summary>
    public bool Succeeds { get; set; } = true;

    public Task<bool> Open(string address)
    {
        Opened.Add(address);
        return Task.FromResult(Succeeds);
    }
}
