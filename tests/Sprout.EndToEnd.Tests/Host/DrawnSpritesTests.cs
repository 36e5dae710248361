/*
 * Feeds DrawnSprites hand-written frame times, so the limit is tested without a window or a real
 * clock.
 */
using Sprout.Engine.Raylib;

namespace Sprout.EndToEnd.Tests.Host;

/// <summary>Which textures the window may let go of: those no frame has drawn for a while.</summary>
public sealed class DrawnSpritesTests
{
    [Theory]
    [InlineData(29.0, new string[0])]
    [InlineData(30.0, new string[0])]
    [InlineData(31.0, new[] { "panel.png" })]
    [InlineData(61.0, new[] { "panel.png", "stage.png" })]
    public void A_file_counts_as_undrawn_only_once_the_limit_has_passed_since_its_last_frame(double now, string[] undrawn)
    {
        var drawn = new DrawnSprites();
        drawn.Drawn(["panel.png", "stage.png"], 0);
        // Restarts the count for stage.png alone: at 31 it has been idle for 1 and panel.png for
        // 31, and only at 61 has stage.png also passed the limit of 30.
        drawn.Drawn(["stage.png"], 30);

        Assert.Equal(undrawn, drawn.TakeUndrawnFor(30, now).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_undrawn_file_is_told_once_and_a_forgotten_one_never()
    {
        var drawn = new DrawnSprites();
        drawn.Drawn(["a.png", "b.png"], 0);
        drawn.Forget("b.png");

        Assert.Equal(["a.png"], drawn.TakeUndrawnFor(10, 20));
        Assert.Empty(drawn.TakeUndrawnFor(10, 40));
    }
}
