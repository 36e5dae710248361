using Sprout.Engine.Services;

namespace Sprout.Engine.Tests.Services;

/// <summary>The desktop opener, run against a stand-in for xdg-open that notes what it was given and exits as told.</summary>
/// <remarks>The stand-in is a shell script, so these run where xdg-open would: not on Windows.</remarks>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class UrlOpenerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sprout-opener-" + Guid.NewGuid().ToString("N"));

    public UrlOpenerTests()
    {
        Directory.CreateDirectory(folder);
    }

    private string Seen => Path.Combine(folder, "seen");

    [Theory]
    [InlineData("https://example.com/a;b&$(touch x)`id`", 0, true)] // one argument, never read by a shell
    [InlineData("http://example.com/", 0, true)]
    [InlineData("https://example.com/", 3, false)] // xdg-open found no browser
    [InlineData("file:///etc/passwd", 0, false)] // refused: the opener is never started
    [InlineData("javascript:alert(1)", 0, false)]
    [InlineData("/usr/bin/xterm", 0, false)]
    public async Task An_address_opens_only_when_it_is_http_or_https_and_the_opener_succeeds(string address, int exitCode, bool opens)
    {
        var log = new MemoryLog();
        var opener = new DesktopUrlOpener(log, Opener(exitCode));

        Assert.Equal(opens, await opener.Open(address));

        bool started = WebAddress.TryParse(address, out var uri);
        Assert.Equal(started, File.Exists(Seen));
        if (started)
        {
            Assert.Equal(["1", uri!.AbsoluteUri], File.ReadAllLines(Seen));
        }

        Assert.Equal(opens ? 0 : 1, log.Lines.Count(l => l.StartsWith("error:", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_desktop_without_an_opener_reports_failure()
    {
        var opener = new DesktopUrlOpener(new MemoryLog(), Path.Combine(folder, "no-such-opener"));

        Assert.False(await opener.Open("https://example.com/"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A script that writes its argument count and first argument, one a line, then exits with the code.</summary>
    private string Opener(int exitCode)
    {
        var script = Path.Combine(folder, "opener");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > \"{Seen}\"\nexit {exitCode}\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }
}
