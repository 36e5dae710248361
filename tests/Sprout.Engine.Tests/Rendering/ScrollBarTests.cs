/*
 * Lays out a view 300 high around content of a given height, scrolls it, draws one frame into a
 * DrawLog and looks for the bar among the filled rectangles. Nothing in the layout has an image,
 * so a fill can only be the bar.
 */
using Sprout.Engine.Rendering;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Rendering;

/// <summary>A list taller than its view shows a bar at its right edge, where the view lies in it; one that fits shows none.</summary>
[Collection("recorder")]
public sealed class ScrollBarTests
{
    [Theory]
    [InlineData(300, 0, null)]
    [InlineData(1200, 0, "top")]
    [InlineData(1200, 900, "bottom")]
    public void A_list_taller_than_its_view_shows_where_the_view_lies(float contentHeight, float scrolled, string? at)
    {
        // The content's pivot is its top edge, placed 150 above the view's centre, so it hangs
        // from the view's top. At 1200 high it can scroll by 1200 - 300 = 900, the last case.
        var layout = $$"""
        { "name": "S", "children": [ { "name": "view", "size": [400, 300], "scroll": true, "children": [
          { "name": "content", "pivot": [0.5, 1], "pos": [0, 150], "size": [400, {{contentHeight}}] } ] } ] }
        """;
        using var f = new EngineFixture(("S", layout)).Load("S");
        f.Host.Find("view").Get<ScrollArea>().ScrollTo(scrolled);

        var log = new DrawLog();
        var bars = log.Frame(new UiRenderer(f.Engine, log, new FixedFontMetrics())).Fills;

        var view = f.Host.Find("view").CanvasRect();
        if (at == null)
        {
            Assert.Empty(bars);
            return;
        }

        var bar = Assert.Single(bars).Rect;
        Assert.True(bar.Right <= view.Right && bar.X > view.Right - 20, $"the bar {bar} runs along the right edge of {view}");
        // A bar in proportion to the view would be 300 × 300 / 1200 = 75 high, well within these
        // bounds.
        Assert.InRange(bar.Height, 40, view.Height / 2);
        Assert.True(at == "top" ? bar.Y - view.Y < 10 : view.Bottom - bar.Bottom < 10, $"the bar {bar} is at the {at} of {view}");
    }
}
