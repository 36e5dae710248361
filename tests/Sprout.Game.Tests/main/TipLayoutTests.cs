/*
 * Starts the main scene and measures its first-time tips as laid-out rectangles on the canvas. The
 * text is broken into lines by TextLayout with the box's own width and font size, so longer
 * wording or a smaller box makes the test fail, naming the tip and its measures.
 */
using Sprout.Engine.Core;
using Sprout.Engine.Rendering;
using Sprout.Engine.Widgets;

namespace Sprout.Game.Tests.main;

/// <summary>The first-time tips as they are set: their words inside their bubbles, clear of the button beneath them.</summary>
[Collection(nameof(GameState))]
public sealed class TipLayoutTests
{
    /// <summary>Room kept between a tip's button and its bubble's edge, and between the button and the words above it.</summary>
    private const float Margin = 12;

    [Fact]
    public void Every_tip_sets_its_words_inside_its_box_and_its_button_inside_its_bubble_beneath_them()
    {
        var game = new GameHarness().StartMain();
        var metrics = new FixedFontMetrics();
        var tips = game.Host.Find("ui_tips").Children;
        // Without this, a container with no tips would pass, since the loop would check nothing.
        Assert.NotEmpty(tips);
        foreach (var tip in tips)
        {
            var bubble = tip.Find("bubble");
            var words = bubble.Find("txt");
            var text = words.Get<Text>();
            var box = words.CanvasRect();
            var lines = TextLayout.Break(text.Value, text.FontSize, box.Width, text.Wrap, metrics);
            // Line spacing multiplies the height of all lines, the last one included.
            float height = lines.Count * metrics.LineHeight(text.FontSize) * text.LineSpacing;
            Assert.True(height <= box.Height, $"{tip.Name}: {lines.Count} lines take {height} in a box {box.Height} high");
            Assert.True(Inside(box, bubble.CanvasRect(), 0), $"{tip.Name}: the words {box} spill out of the bubble {bubble.CanvasRect()}");
            // A tip without btn_ok has only its words checked.
            if (bubble.TryFind("btn_ok") is not { } button)
            {
                continue;
            }

            var rect = button.CanvasRect();
            Assert.True(Inside(rect, bubble.CanvasRect(), Margin), $"{tip.Name}: the button {rect} is not inside the bubble {bubble.CanvasRect()}");
            // Y grows downwards, so the button must start at least Margin below the box's bottom.
            Assert.True(box.Bottom + Margin <= rect.Y, $"{tip.Name}: the words end at {box.Bottom}, the button starts at {rect.Y}");
        }
    }

    /// <summary>
    /// The bounds are inclusive: with a margin of 0 the inner rectangle may touch the outer one's
    /// edges.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer, float margin) =>
        inner.X >= outer.X + margin && inner.Right <= outer.Right - margin && inner.Y >= outer.Y + margin && inner.Bottom <= outer.Bottom - margin;
}
