/*
 * Checks which part of a rectangle Image.FillShare leaves visible for a fill amount, including
 * amounts below 0 and above 1.
 */
using Sprout.Engine.Core;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Rendering;

public sealed class FillShareTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 10, 20, 25, 50)] // from the left
    [InlineData(FillMethod.Vertical, 0.5f, 10, 45, 100, 25)] // from the bottom
    [InlineData(FillMethod.Horizontal, 1.5f, 10, 20, 100, 50)] // never past the whole
    [InlineData(FillMethod.Vertical, -1f, 10, 70, 100, 0)] // never below nothing
    public void A_fill_amount_shows_its_share_of_the_rectangle(FillMethod method, float amount, float x, float y, float width, float height)
    {
        // The bottom edge is at 20 + 50 = 70, so half a vertical fill is 25 high and starts at 70
        // - 25 = 45.
        var rect = new RectF(10, 20, 100, 50);
        Assert.Equal(new RectF(x, y, width, height), Image.FillShare(rect, amount, method));
    }
}
