/*
 * Checks DrawList as a recording of what UiRenderer draws: it can be replayed into another target,
 * asked for the sprites it needs, and compared with the frame on screen. Most tests load a scene
 * through EngineFixture, draw it with the Draw helper, call MarkShown, alter the node tree and
 * draw again into the same list. SameAsShown then tells whether the new frame needs showing. The
 * marked frame outlives the Clear that starts each drawing, and stays the baseline until MarkShown
 * is called again.
 */
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Rendering;
using Sprout.Engine.Resources;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Rendering;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters to those in it that read
/// the static Recorder.Events list.
/// </summary>
[Collection("recorder")]
public sealed class DrawListTests
{
    /// <summary>
    /// One small tree that brings together fills, text, a scrolling clip and a swaying node, so a
    /// drawn frame contains turns as well as plain calls.
    /// </summary>
    private const string Scene = """
    { "name": "S", "children": [
        { "name": "panel", "size": [400, 300], "image": { "color": "#ffeecc", "solid": true }, "children": [
            { "name": "label", "size": [300, 60], "text": { "value": "你好 42", "size": 30 } },
            { "name": "list", "size": [300, 100], "pos": [0, -100], "scroll": true, "children": [
                { "name": "row", "size": [280, 40], "image": { "color": "#336699", "solid": true } } ] },
            { "name": "sprout", "size": [40, 80], "pos": [150, 100], "image": { "color": "#66aa33", "solid": true },
              "ambient": [{ "kind": "sway", "degrees": 5, "period": 4, "phase": 0.25 }] } ] } ] }
    """;

    /// <summary>What a player could see change on the screen, each a way the same tree draws differently.</summary>
    public static TheoryData<string> Changes() => new() { "text", "colour", "position", "hidden", "fill", "clip", "caret" };

    [Fact]
    public void A_frame_played_back_draws_exactly_what_the_renderer_drew_in_order()
    {
        using var f = new EngineFixture(("S", Scene)).Load("S");
        var direct = new DrawLog();
        // The same tree is drawn twice with no engine frame in between, so the sway stands at the
        // same angle in both logs.
        new UiRenderer(f.Engine, direct, new FixedFontMetrics()).Draw();
        var frame = new DrawList();
        new UiRenderer(f.Engine, frame, new FixedFontMetrics()).Draw();
        var replayed = new DrawLog();

        frame.Replay(replayed);

        // Without this check the comparison below could pass on a scene that never turned
        // anything.
        Assert.Contains(direct.Calls, call => call.StartsWith("turn ", StringComparison.Ordinal));
        Assert.Equal(direct.Calls, replayed.Calls);
        // Each recorded call must come out as exactly one logged call, so none is dropped, split
        // or merged.
        Assert.Equal(direct.Calls.Count, frame.Count);
    }

    [Fact]
    public void A_sprite_wholly_outside_its_clip_is_neither_drawn_nor_prepared_unless_it_is_turned()
    {
        var frame = new DrawList();
        var clip = new RectF(0, 0, 100, 100);
        frame.PushClip(clip);
        frame.DrawSprite(Sprite("inside"), new RectF(10, 10, 20, 20), Color32.White, 1, default);
        frame.DrawSprite(Sprite("edge"), new RectF(90, 90, 40, 40), Color32.White, 1, default);
        // Its top edge lies exactly on the clip's bottom edge at y 100; touching without overlap
        // counts as outside. The sprite before it overlaps by ten units and stays.
        frame.DrawSprite(Sprite("below"), new RectF(0, 100, 50, 50), Color32.White, 1, default);
        frame.PushRotation(new Vector2(50, 50), 30);
        // Even turned by 30 degrees this sprite stays below the clip. It is kept merely because it
        // is turned, as its plain rectangle no longer says where it lands.
        frame.DrawSprite(Sprite("turned"), new RectF(0, 200, 50, 50), Color32.White, 1, default);
        frame.PopRotation();
        frame.PushClip(new RectF(200, 0, 50, 50));
        // The sprite lies within the inner clip but outside the outer one. It is dropped because
        // nested clips narrow each other, rather than the inner replacing the outer.
        frame.DrawSprite(Sprite("nested"), new RectF(210, 10, 20, 20), Color32.White, 1, default);
        frame.PopClip();
        frame.PopClip();
        frame.DrawSprite(Sprite("unclipped"), new RectF(500, 500, 20, 20), Color32.White, 1, default);
        var replayed = new DrawLog();
        var prepared = new List<SpriteInfo>();

        frame.Replay(replayed);
        frame.CollectSprites(prepared);

        string[] shown = ["inside", "edge", "turned", "unclipped"];
        Assert.Equal(shown, replayed.Sprites.Select(s => s.Sprite));
        Assert.Equal(shown.Select(name => name + ".png"), prepared.Select(sprite => sprite.File));
    }

    /// <summary>
    /// A scene's backdrop comes first in its frame, its picture is prepared with the rest, and
    /// another one (the room of a new stage) makes the frame differ; a backdrop whose picture is
    /// missing draws nothing.
    /// </summary>
    [Fact]
    public void A_scenes_backdrop_is_drawn_first_prepared_and_redrawn_when_it_changes()
    {
        using var f = new EngineFixture(("S", Scene)).Load("S");
        var picture = Path.Combine(ContentPaths.Locate().Sprites, "schedule_type1.png");
        // Both rooms are copies of one picture, so the later difference can come only from the
        // backdrop's name. The third name used below gets no file.
        File.Copy(picture, Path.Combine(f.Root, "sprites", "room_a.png"));
        File.Copy(picture, Path.Combine(f.Root, "sprites", "room_b.png"));
        var tree = f.Engine.Scenes.Active!;
        tree.Backdrop = "room_a";
        var frame = Draw(f, new DrawList());
        var replayed = new DrawLog();
        var prepared = new List<SpriteInfo>();

        frame.Replay(replayed);
        frame.CollectSprites(prepared);
        frame.MarkShown();

        Assert.Equal("backdrop room_a", replayed.Calls[0]);
        Assert.Contains(prepared, sprite => sprite.File.EndsWith("room_a.png", StringComparison.Ordinal));
        tree.Backdrop = "room_b";
        // The frame marked as shown still holds room_a, and Draw hands back the same list, so this
        // compares room_b against it.
        Assert.False(Draw(f, frame).SameAsShown, "a new backdrop would not be drawn");
        tree.Backdrop = "room_missing";
        var without = new DrawLog();
        Draw(f, frame).Replay(without);
        Assert.DoesNotContain(without.Calls, call => call.StartsWith("backdrop", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_tree_drawn_again_is_the_frame_on_screen()
    {
        using var f = new EngineFixture(("S", Scene)).Load("S");
        var frame = Draw(f, new DrawList());
        // With no MarkShown yet there is nothing to match, so even a first frame must report
        // itself as different.
        Assert.False(frame.SameAsShown, "nothing is on screen yet");
        frame.MarkShown();

        Draw(f, frame);

        Assert.True(frame.SameAsShown);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_a_player_would_see_makes_a_frame_differ_from_the_one_on_screen(string change)
    {
        // The row gets an input so that the caret case can focus it by a click. The baseline is
        // drawn before any focus and therefore without a caret.
        using var f = new EngineFixture(("S", Scene.Replace("\"row\", \"size\"", "\"row\", \"input\": {}, \"size\"", StringComparison.Ordinal))).Load("S");
        var frame = Draw(f, new DrawList());
        frame.MarkShown();
        var row = f.Host.Find("panel/list/row");
        switch (change)
        {
            case "text":
                f.Host.Find("panel/label").Get<Text>().Value = "你好 43";
                break;
            case "colour":
                // The panel starts as #ffeecc, which is 255, 238, 204. One step in blue alone must
                // be enough to count.
                f.Host.Find("panel").Get<Image>().Color = new Color32(255, 238, 205, 255);
                break;
            case "position":
                row.LocalPosition += new Vector2(0, 1);
                break;
            case "hidden":
                row.SetActive(false);
                break;
            case "fill":
                f.Host.Find("panel").Get<Image>().FillAmount = 0.5f;
                break;
            case "clip":
                f.Host.Find("panel/list").Size += new Vector2(0, 2);
                break;
            case "caret":
                f.Host.Click("panel/list/row");
                break;
        }

        Draw(f, frame);

        Assert.False(frame.SameAsShown, $"a frame with a changed {change} would not be drawn");
    }

    /// <summary>
    /// Moves of a row by a share of the tolerance, frame after frame, with the frame on screen kept:
    /// each is held against the frame on screen, so small moves add up until one is drawn.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.4f }, true)]
    [InlineData(new[] { 0.4f, 0.4f }, false)]
    [InlineData(new[] { 1.5f }, false)]
    [InlineData(new[] { 0.4f, -0.4f }, true)]
    public void A_move_within_the_tolerance_is_the_frame_on_screen_until_moves_add_up_past_it(float[] moves, bool same)
    {
        using var f = new EngineFixture(("S", Scene)).Load("S");
        var frame = Draw(f, new DrawList { Tolerance = 0.5f });
        frame.MarkShown();
        var row = f.Host.Find("panel/list/row");

        foreach (float move in moves)
        {
            // MarkShown is not called in this loop, so the distance from the starting place
            // decides. Two moves of 0.4 end 0.8 away, past the tolerance of 0.5, though neither
            // step is; 0.4 and then -0.4 end where they began and count as the same.
            row.LocalPosition += new Vector2(move, 0);
            Draw(f, frame);
        }

        Assert.Equal(same, frame.SameAsShown);
    }

    [Fact]
    public void A_focused_field_left_alone_still_differs_from_the_frame_on_screen_as_its_caret_blinks()
    {
        using var f = new EngineFixture(("S", """{ "name": "S", "children": [ { "name": "field", "size": [400, 80], "input": {} } ] }""")).Load("S");
        f.Host.Click("field");
        // Drawn after the click, so the baseline already shows the focused field and gaining focus
        // is not counted as a change.
        var frame = Draw(f, new DrawList());
        frame.MarkShown();
        int changes = 0;
        for (int i = 0; i < 60; i++)
        {
            f.Host.Frame();
            Draw(f, frame);
            if (!frame.SameAsShown)
            {
                changes++;
                // Marking each changed frame makes the count one of switches. Otherwise every
                // frame with the caret off would differ from the first and be counted.
                frame.MarkShown();
            }
        }

        // A second of frames: the caret goes off and on again, and nothing else moves.
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// Clears the list before drawing, since calls would otherwise pile up on the previous frame. A
    /// new renderer each time means that only the list carries anything over between draws. It
    /// returns the list it was given, so a check can be chained on.
    /// </summary>
    private static DrawList Draw(EngineFixture f, DrawList frame)
    {
        frame.Clear();
        new UiRenderer(f.Engine, frame, new FixedFontMetrics()).Draw();
        return frame;
    }

    /// <summary>
    /// The file name is derived from the sprite's name, which lets a test match replayed names and
    /// prepared files against one list.
    /// </summary>
    private static SpriteInfo Sprite(string name) => new(name, name + ".png", 10, 10, null);
}
