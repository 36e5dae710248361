/*
 * Checks Letterbox against worked numbers: one test covers scale and offset for four window sizes,
 * the other the round trip between canvas and window points and the whole-pixel clip.
 */
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Raylib;

namespace Sprout.EndToEnd.Tests.Host;

/// <summary>How the portrait canvas sits in windows of every shape, and that touches map back onto it.</summary>
public sealed class LetterboxTests
{
    /// <summary>
    /// The rows follow from a 720x1280 canvas and the tighter axis: 900x700 gives 700/1280 =
    /// 0.546875, so the canvas is 393.75 wide and its left margin, 253.125, becomes 253.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 0, 0)]
    [InlineData(900, 700, 0.546875f, 253, 0)]
    [InlineData(400, 1000, 0.5555556f, 0, 144)]
    [InlineData(1, 1, 0.00078125f, 0, 0)]
    public void The_canvas_fits_the_window_centred_on_whole_pixels(int width, int height, float scale, float x, float y)
    {
        var view = Letterbox.For(width, height);

        Assert.Equal(scale, view.Scale, 5);
        Assert.Equal(new Vector2(x, y), view.Offset);
        // The far corner shows whether the whole-pixel offset pushes the canvas past the window;
        // 0.01 absorbs float error.
        var corner = view.ToScreen(Canvas.Size);
        Assert.True(corner.X <= width + 0.01f && corner.Y <= height + 0.01f, $"the canvas ends at {corner} inside {width}x{height}");
    }

    [Fact]
    public void A_window_point_maps_to_the_canvas_point_drawn_there_and_clips_become_whole_pixels()
    {
        var view = Letterbox.For(900, 700);
        var point = new Vector2(123.5f, 987.25f);

        Assert.Equal(point.X, view.ToCanvas(view.ToScreen(point)).X, 3);
        Assert.Equal(point.Y, view.ToCanvas(view.ToScreen(point)).Y, 3);
        // The 393.75 width must come out as 394 pixels.
        Assert.Equal((253, 0, 394, 700), view.ToScreenPixels(new RectF(0, 0, Canvas.Width, Canvas.Height)));
    }
}
