using System.Diagnostics;

namespace Sprout.Engine.Services;

/// <summary>Opens a web or store address in the player's browser.</summary>
public interface IUrlOpener
{
    void Open(string address);
}

/// <summary>
/// Hands web addresses to the desktop's opener as a single argument, never through a shell, and refuses
/// anything that is not http or https, so a stored address cannot start a program.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly ILog log;

    public DesktopUrlOpener(ILog log)
    {
        this.log = log;
    }

    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            log.Error($"refused to open '{address}': only http and https addresses are opened");
            return;
        }

        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"could not open '{uri.AbsoluteUri}': {e.Message}");
        }
    }
}

/// <summary>Remembers what was opened, for tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string address) => Opened.Add(address);
}
