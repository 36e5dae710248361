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

    /// <summary>
    /// The copies of the backdrop that fill the bars of windows of each shape, as "column,row" with a
    /// mark for each mirroring: beside the canvas each copy is mirrored towards it, the next one
    /// along is the right way round again, and a window of the canvas's shape has no bars to fill.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "")]
    [InlineData(1200, 700, "-2,0 -1,0 mirrored across | 1,0 mirrored across 2,0")]
    [InlineData(900, 700, "-1,0 mirrored across | 1,0 mirrored across")]
    [InlineData(540, 1400, "0,-1 mirrored down | 0,1 mirrored down")]
    public void The_bars_are_filled_with_mirrored_copies_of_the_backdrop_that_meet_the_canvas_edge_to_edge(int width, int height, string expected)
    {
        var view = Letterbox.For(width, height);

        var tiles = view.BarTiles(width, height);

        string Describe(BarTile t)
        {
            int column = (int)(t.Place.X / Canvas.Width);
            int row = (int)(t.Place.Y / Canvas.Height);
            return $"{column},{row}" + (t.MirroredAcross ? " mirrored across" : "") + (t.MirroredDown ? " mirrored down" : "");
        }

        var before = tiles.Where(t => t.Place.X < 0 || t.Place.Y < 0).Select(Describe);
        var after = tiles.Where(t => t.Place.X > 0 || t.Place.Y > 0).Select(Describe);
        Assert.Equal(expected, tiles.Count == 0 ? "" : string.Join(" ", before) + " | " + string.Join(" ", after));
        Assert.All(tiles, t => Assert.Equal((Canvas.Width, Canvas.Height), (t.Place.Width, t.Place.Height)));
    }

    [Theory]
    [InlineData(18, 11, 440, 783)]
    [InlineData(24, 12, 360, 640)]
    public void The_smallest_window_draws_the_smallest_text_legibly_and_one_pixel_less_would_not(float text, float pixels, int width, int height)
    {
        var least = Letterbox.SmallestWindowFor(text, pixels);

        Assert.Equal((width, height), least);
        Assert.True(Letterbox.For(least.Width, least.Height).Scale * text >= pixels - 1e-4f);
        Assert.True(Letterbox.For(least.Width, least.Height - 1).Scale * text < pixels);
    }
}
