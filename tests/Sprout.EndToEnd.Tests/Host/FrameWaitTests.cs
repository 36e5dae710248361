using Sprout.Engine.Raylib;

namespace Sprout.EndToEnd.Tests.Host;

/// <summary>The wait between frames where the window's events cannot be waited on (Windows): it sleeps.</summary>
public sealed class FrameWaitTests
{
    /// <summary>A frame that took longer than its share asks to wait for a moment already past; that is no wait, not a fault.</summary>
    [Theory]
    [InlineData(-0.014)]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    public void A_wait_whose_moment_has_passed_returns_at_once(double seconds) =>
        Assert.Null(Record.Exception(() => GameWindow.Wait(seconds)));
}
