using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Input;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.find;
using static Sprout.Game.Tests.find.FindFixtures;

namespace Sprout.Game.Tests.find;

/// <summary>
/// The picture zoomed and panned: where the wheel puts each difference, that a tap there finds it and
/// one beside it misses, drags that pan both copies and are no taps, the keys and the double click, and
/// what a panel or a new game does to the zoom.
/// </summary>
[Collection(nameof(GameState))]
public sealed class FindZoomTests
{
    private static Lens Lens => Controller.Zoom.Lens;

    /// <summary>A copy of the picture on the canvas at rest: the original above, the altered below.</summary>
    private static RectF Copy(GameHarness game, bool altered)
    {
        var picture = game.Host.Find(Picture).CanvasRect();
        return new RectF(picture.X, picture.Y + (altered ? PlayedPicture.ALTERED_TOP : 0), PlayedPicture.COPY_WIDTH, PlayedPicture.COPY_HEIGHT);
    }

    private static Vector2 Clamp(Vector2 point, RectF frame, float inset) =>
        Vector2.Clamp(point, new Vector2(frame.X + inset, frame.Y + inset), new Vector2(frame.Right - inset, frame.Bottom - inset));

    private static void Wheel(GameHarness game, Vector2 point, float notches)
    {
        game.Engine.Input.Wheel(point, notches);
        game.Engine.Frame(0);
    }

    private static Node[] Live(GameHarness game, string layer, string name) =>
        game.Host.Find(layer).Children.Where(c => c.Name == name && !c.IsDestroyed).ToArray();

    /// <summary>
    /// For each open difference: back to rest with 0, the wheel about a point (dx, dy) further out from
    /// the copy's middle than the difference, then a tap beside it and one on where its centre shows.
    /// Zoomed once from rest about P, a point u of the picture shows at P + (u − P) · zoom.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, 1)]
    [InlineData(2, 60, 30, true, 2)]
    [InlineData(2, 15, 50, false, 2)]
    [InlineData(4, 30, 20, true, 3)]
    [InlineData(4, 45, 5, false, 3)]
    public void At_every_zoom_a_tap_on_where_a_difference_shows_finds_it_and_one_beside_it_misses(int notches, float dx, float dy, bool altered, float zoom)
    {
        var game = Enter(seconds: 300, differences: 8);
        var copy = Copy(game, altered);
        var open = ZarovevOzid.press_list.Take(4).ToList();
        foreach (var press in open)
        {
            game.Host.Press(Key.Digit0);
            var area = game.Host.Find(altered ? Spot(press.press_index) : Twin(press.press_index)).CanvasRect();
            var centre = area.Center;
            var outward = new Vector2(Math.Sign(centre.X - copy.Center.X) * dx, Math.Sign(centre.Y - copy.Center.Y) * dy);
            var about = Clamp(centre + outward, copy, 2);
            Wheel(game, about, notches);
            Assert.Equal(zoom, Lens.Zoom, 3);
            Vector2 Shown(Vector2 resting) => about + ((resting - about) * zoom);

            // Beside it: just past its nearest edge on a side where no difference lies, and still in view.
            var beside = new[] { new Vector2(area.Right + 6, centre.Y), new Vector2(area.X - 6, centre.Y), new Vector2(centre.X, area.Bottom + 6), new Vector2(centre.X, area.Y - 6) }
                .First(b => copy.Contains(Shown(b)) && !ZarovevOzid.press_list.Any(other => other.Covers(b)));
            TapAt(game, Shown(beside));
            var mark = Assert.Single(Live(game, Picture, "img_wrong"));
            Assert.Equal(["−15"], Live(game, "other_layer", "txt_cost").Select(c => c.Get<Text>().Value));
            Assert.True(Vector2.Distance(beside, mark.CanvasRect().Center) < 0.01f, "the red mark lies on the picture where the tap landed");
            Assert.False(press.is_press);

            // Past a double click's reach in time, and past the mark's and the price's lives.
            game.Host.Step(0.7);
            Assert.True(copy.Contains(Shown(centre)), $"difference {press.press_index} shows in its copy");
            TapAt(game, Shown(centre));
            Assert.True(press.is_press, $"difference {press.press_index} is found at {zoom} times");

            // Its reward rises on the picture from where the finger was, born at its usual size on screen.
            var risen = Live(game, Picture, "up_text").Last();
            Assert.Equal(1, risen.WorldTransform().Scale.X * zoom, 3);
            Assert.True(Math.Abs(Shown(risen.CanvasRect().Center).Y - Shown(centre).Y) < 0.01f);
            Assert.Empty(Live(game, "other_layer", "txt_cost"));
            game.Host.Step(0.7);
        }

        Assert.Equal(10 + (2 * open.Count), game.Store.GetInt("total_base_value0", -1));
        game.AssertNoFaults();
    }

    [Fact]
    public void A_drag_pans_both_copies_together_and_neither_finds_nor_misses()
    {
        var game = Enter(seconds: 300, differences: 4);
        var spot = game.Host.Find(Spot(0)).CanvasRect().Center;
        var twin = game.Host.Find(Twin(0)).CanvasRect().Center;
        Wheel(game, spot, 2);
        var onSpot = Lens.ToShown(spot)!.Value;
        var onTwin = Lens.ToShown(twin)!.Value;

        // A press on the difference that moves past a few pixels pans; its release is no tap.
        var clock = Clocked(game);
        var input = game.Engine.Input;
        input.PointerDown(onSpot);
        input.PointerMove(onSpot + new Vector2(-30, 0));
        input.PointerMove(onSpot + new Vector2(-60, -20));
        input.PointerUp(onSpot + new Vector2(-60, -20));
        game.Engine.Frame(0);
        Assert.False(ZarovevOzid.press_list[0].is_press);
        Assert.Empty(Live(game, Picture, "img_wrong"));
        Assert.Equal(clock, Clocked(game));

        // Both copies moved with the finger alike, so the twin is found where the finger left it.
        Assert.True(Vector2.Distance(onSpot + new Vector2(-60, -20), Lens.ToShown(spot)!.Value) < 0.01f);
        var moved = onTwin + new Vector2(-60, -20);
        Assert.True(Vector2.Distance(moved, Lens.ToShown(twin)!.Value) < 0.01f);
        TapAt(game, moved);
        Assert.True(ZarovevOzid.press_list[0].is_press);
    }

    [Fact]
    public void The_keys_and_a_double_click_zoom_and_set_back_but_not_under_a_panel_and_a_new_game_starts_at_rest()
    {
        var game = Enter(seconds: 300, differences: 4);
        var focus = Lens.Focus;
        game.Host.Press(Key.Plus);
        game.Host.Press(Key.Plus);
        Assert.Equal((2f, focus), (Lens.Zoom, Lens.Focus));
        game.Host.Press(Key.Minus);
        Assert.Equal(PictureZoom.STEP, Lens.Zoom, 3);
        game.Host.Press(Key.Digit0);
        Assert.True(Lens.AtRest);

        // Zoomed, the first click of a double click on the picture is a tap (a miss here), the second sets the view back.
        Wheel(game, Copy(game, altered: true).Center, 2);
        var blank = Lens.ToShown(Copy(game, altered: true).Center + new Vector2(0, 1))!.Value;
        blank = Enumerable.Range(0, 60).Select(step => blank + new Vector2(step * 5, 0))
            .First(point => !ZarovevOzid.press_list.Any(press => press.Covers(Lens.ToResting(point)!.Value)));
        TapAt(game, blank);
        TapAt(game, blank);
        Assert.True(Lens.AtRest);
        Assert.Single(Live(game, "other_layer", "txt_cost"));

        // Under the pause panel neither the keys nor the wheel reach the picture.
        game.Host.Click("top_bar/btn_pause");
        game.Host.Press(Key.Plus);
        Wheel(game, Copy(game, altered: true).Center, 2);
        Assert.True(Lens.AtRest);

        // A restart is a new game, at rest however the last one was zoomed.
        game.Host.Click("ui_pause/btn_resume");
        game.Host.Press(Key.Plus);
        game.Host.Click("top_bar/btn_pause");
        game.Host.Click("ui_pause/btn_restart");
        game.Host.Settle();
        Assert.Equal(ZarovevOzid.RESTART_SCENE, game.Engine.Scenes.ActiveName);
        Assert.True(Lens.AtRest);
        game.AssertNoFaults();
    }
}
