/*
 * Steps a headless game frame by frame and checks what the renderer draws, by reading the fills,
 * text lines and sprites that a DrawLog records. Most tests go through Stage, which loads one
 * shared scene and keeps game steps apart from drawing: Step advances time, Draw records the
 * present state, and Next does both in that order. Shapes are picked out of a frame by colour or
 * width, so the scene's colours and sizes are part of what the tests rely on. The blink, cue and
 * layout-fault tests build small scenes of their own.
 */
using System.Numerics;
using Sprout.Engine.Animation;
using Sprout.Engine.Core;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Sprout.Engine.Tests.Rendering;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Animation;

/// <summary>
/// Motion as the renderer draws it: dialogs that pop open and shut while the game sees them shown or
/// hidden at once, pressed buttons, counting numbers, loops, blinks and confetti; all of it on scaled
/// time, and all of it ending in a frame that stays the same.
/// </summary>
[Collection("recorder")]
public sealed class MotionTests
{
    /// <summary>
    /// Positions are offsets from the centre of a 720x1280 canvas with y upwards, while drawn
    /// rectangles start at the top left. The cloud at [-200, 300], sized 100x60, is thus drawn at x
    /// = 360 - 200 - 50 = 110 and y = 640 - 300 - 30 = 310, and the panel at (160, 490). Each shape
    /// has a colour of its own so that it can be found in a frame; a new shape must not reuse one.
    /// </summary>
    private const string Scene = """
    { "name": "S", "children": [
      { "name": "counter", "pos": [0, 500], "size": [200, 60], "text": { "value": "10", "countUp": true } },
      { "name": "btn", "pos": [0, -500], "size": [200, 100], "image": { "color": "#ff0000", "solid": true }, "button": {} },
      { "name": "page", "pos": [0, -300], "size": [200, 100], "image": { "color": "#00ff00", "solid": true }, "button": { "squash": false } },
      { "name": "cloud", "pos": [-200, 300], "size": [100, 60], "image": { "color": "#0000ff", "solid": true },
        "ambient": [{ "kind": "drift", "by": [40, 0], "period": 4 }] },
      { "name": "dialog", "fill": true, "active": false, "popup": { "backdrop": ["dim"] }, "confetti": { "pieces": 5 }, "children": [
        { "name": "dim", "fill": true, "image": { "color": "#00000080", "solid": true } },
        { "name": "panel", "size": [400, 300], "image": { "color": "#ffffff", "solid": true }, "button": {} } ] } ] }
    """;

    private static readonly Color32 Panel = Color32.White;
    private static readonly Color32 Dim = new(0, 0, 0, 0x80);
    private static readonly Color32 Cloud = new(0, 0, 255, 255);

    /// <summary>The dialog's white panel, however faded.</summary>
    private static bool IsPanel((RectF Rect, Color32 Colour) fill) => fill.Colour is { R: 255, G: 255, B: 255 };

    /// <summary>The green button that does not give, however its state tints it.</summary>
    private static bool IsPage((RectF Rect, Color32 Colour) fill) => fill.Colour is { R: 0, G: > 0, B: 0 };

    /// <summary>The red button, however its state tints it.</summary>
    private static bool IsButton((RectF Rect, Color32 Colour) fill) => fill.Colour is { R: > 0, G: 0, B: 0 };

    [Fact]
    public void A_dialog_grows_and_fades_in_over_its_opening_while_its_backdrop_only_fades()
    {
        using var s = new Stage();
        s.Show("dialog", true);
        var widths = new List<float>();
        var alphas = new List<int>();
        // Time starts one frame in and stops short of OpenSeconds, so each sample is taken while
        // the dialog is still opening.
        for (double t = HeadlessHost.FrameSeconds; t < Popup.OpenSeconds; t += HeadlessHost.FrameSeconds)
        {
            s.Step();
            var frame = s.Draw();
            var (panel, colour) = frame.Fills.Single(IsPanel);
            widths.Add(panel.Width);
            alphas.Add(colour.A);
            // The backdrop is found by its full width, as the green button also has no red or
            // blue. Its alpha is left out of the match because it is fading, but its rectangle
            // must be full size in each frame.
            Assert.Equal(new RectF(0, 0, 720, 1280), frame.Fills.Single(f => f.Colour.R == 0 && f.Colour.B == 0 && f.Rect.Width == 720).Rect);
        }

        s.Step();

        Assert.True(widths[0] < 400 && alphas[0] < 255, $"it starts small and faint: {widths[0]} wide, alpha {alphas[0]}");
        // A list equal to its sorted self never goes down, so the panel may pause between frames
        // but not shrink or grow fainter.
        Assert.Equal(widths.Order(), widths);
        Assert.Equal(alphas.Order(), alphas);
        Assert.Contains((new RectF(160, 490, 400, 300), Panel), s.Draw().Fills);
    }

    [Fact]
    public void A_closing_dialog_is_hidden_to_the_game_at_once_and_drawn_only_while_it_fades()
    {
        using var s = new Stage();
        s.Show("dialog", true);
        s.Step(0.5);
        s.Show("dialog", false);

        // No frame has run since the dialog was hidden, so the game's view of it must change
        // without waiting for the fade.
        Assert.False(s.Fixture.Host.Shown("dialog/panel"));
        Assert.Equal("it is hidden", s.Fixture.Engine.Input.Aim(s.Fixture.Host.Find("dialog/panel")).Refusal);
        // One frame into the closing, the panel must still be drawn, partly transparent and
        // narrower than its full 400.
        s.Step();
        var fading = s.Draw().Fills.Single(IsPanel);
        Assert.True(fading.Colour.A is > 0 and < 255 && fading.Rect.Width < 400, $"it fades and shrinks as it goes: {fading}");
        s.Step(Popup.CloseSeconds);
        Assert.DoesNotContain(s.Draw().Fills, IsPanel);
    }

    [Fact]
    public void With_the_time_scale_at_0_a_dialog_opens_at_once_and_loops_hold_still()
    {
        using var s = new Stage();
        // The cloud is given time to drift before the clock stops, so its held position is
        // compared from partway through the loop.
        s.Step(0.55);
        s.Fixture.Engine.Time.TimeScale = 0;
        var cloud = s.Draw().Fills.Single(f => f.Colour == Cloud);
        s.Show("dialog", true);
        s.Step();

        var frame = s.Draw();
        Assert.Contains((new RectF(160, 490, 400, 300), Panel), frame.Fills);
        Assert.Contains((new RectF(0, 0, 720, 1280), Dim), frame.Fills);
        // Confetti pieces are the only fills narrower than 20, so this says that none fall while
        // scaled time stands still.
        Assert.DoesNotContain(frame.Fills, f => f.Rect.Width < 20);
        // The dialog is hidden before the cloud is checked because a loop beneath an open dialog
        // is drawn at its resting place, not where it was halted.
        s.Fixture.Host.Find("dialog").SetActive(false);
        s.Step(1);
        Assert.Equal(cloud, s.Draw().Fills.Single(f => f.Colour == Cloud));

        // Time going on again does not replay what was done while it stood still.
        s.Show("dialog", true);
        s.Fixture.Engine.Time.TimeScale = 1;
        s.Step();
        Assert.Contains((new RectF(160, 490, 400, 300), Panel), s.Draw().Fills);
    }

    [Fact]
    public void A_pressed_button_sinks_and_springs_back_to_exactly_its_size()
    {
        using var s = new Stage();
        var button = s.Fixture.Host.Find("btn");
        var rest = s.Draw().Fills.Single(IsButton).Rect;
        var input = s.Fixture.Engine.Input;
        input.PointerDown(button.CanvasRect().Center);
        // One frame more than the sinking takes, so the button is measured at its full depth.
        s.Step(Squash.SinkSeconds + HeadlessHost.FrameSeconds);
        var held = s.Draw().Fills.Single(IsButton).Rect;
        input.PointerUp(button.CanvasRect().Center);
        // Two frames after the release the button is on its way back, so its width must lie
        // strictly between the held and resting widths.
        s.Step(2 * HeadlessHost.FrameSeconds);
        var springing = s.Draw().Fills.Single(IsButton).Rect;
        s.Step(Squash.SpringSeconds);

        Assert.Equal(rest.Width * (1 - Squash.Depth), held.Width, 0.01f);
        Assert.Equal(rest.Center, held.Center);
        Assert.True(springing.Width > held.Width && springing.Width < rest.Width, $"{springing.Width} between {held.Width} and {rest.Width}");
        // The held width is allowed 0.01 of rounding, but the rest must match exactly: a leftover
        // scale, however small, would keep the button off its layout size.
        Assert.Equal(rest, s.Draw().Fills.Single(IsButton).Rect);

        // A tap target over a whole page keeps still.
        var page = s.Fixture.Host.Find("page");
        var still = s.Draw().Fills.Single(IsPage).Rect;
        input.PointerDown(page.CanvasRect().Center);
        s.Step(Squash.SinkSeconds + HeadlessHost.FrameSeconds);
        Assert.Equal(still, s.Draw().Fills.Single(IsPage).Rect);
    }

    /// <summary>
    /// Counting needs a whole number on both sides, in either direction. When the old or the new
    /// text is not a number, the new text must be drawn from the first frame.
    /// </summary>
    [Theory]
    [InlineData("10", "50", true)]
    [InlineData("50", "10", true)]
    [InlineData("10", "满了", false)]
    [InlineData("满了", "50", false)]
    public void A_changed_number_counts_to_its_new_value_on_screen_while_the_label_holds_it_at_once(string before, string after, bool counts)
    {
        using var s = new Stage();
        var label = s.Fixture.Host.Find("counter").Get<Text>();
        label.Value = before;
        // The old value is drawn once before the change, so that the screen has a number to count
        // from.
        s.Draw();
        label.Value = after;
        var shown = new List<string>();
        // The loop runs 0.05 seconds past the count's length so that the last text is taken after
        // it has ended. Each pass draws before it steps, so the first text is from the moment of
        // the change.
        for (double t = 0; t <= CountUp.Seconds + 0.05; t += HeadlessHost.FrameSeconds)
        {
            shown.Add(s.Draw().Lines.Single().Text);
            s.Step();
        }

        Assert.Equal(after, label.Value);
        Assert.Equal(after, shown[^1]);
        if (!counts)
        {
            Assert.All(shown, text => Assert.Equal(after, text));
            return;
        }

        var numbers = shown.Select(int.Parse).ToList();
        // Sorted in the direction of the change, the list must equal itself: a count from 10 to 50
        // may repeat a number but not step back.
        var towards = int.Parse(after) > int.Parse(before) ? numbers.Order() : numbers.OrderDescending();
        Assert.Equal(towards, numbers);
        Assert.True(numbers.Distinct().Count() > 10, "it passes through the numbers between: " + string.Join(",", numbers.Distinct()));
    }

    [Fact]
    public void A_loop_moves_in_steps_of_its_ambient_rate_and_stands_still_beneath_a_dialog()
    {
        using var s = new Stage();
        var steps = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            steps.Add(s.Draw().Fills.Single(f => f.Colour == Cloud).Rect.X);
            s.Step();
        }

        // The loop moves only on ambient steps, so many of the sixty frames repeat a position. One
        // extra position is allowed because the frames need not begin on a step.
        Assert.InRange(steps.Distinct().Count(), (int)MotionClock.AmbientRate, (int)MotionClock.AmbientRate + 1);
        Assert.InRange(steps.Max() - steps.Min(), 30, 80);

        s.Show("dialog", true);
        // This query is lazy: its thirty steps and draws run when the assertion reads it, and
        // reading it twice would run them again.
        var beneath = Enumerable.Range(0, 30).Select(_ =>
        {
            s.Step();
            return s.Draw().Fills.Single(f => f.Colour == Cloud).Rect;
        }).Distinct();
        // Distinct leaves one rectangle only if the cloud never moved, and it is the layout's own
        // place, so a covered loop goes back to rest instead of freezing partway through its
        // drift.
        Assert.Equal([new RectF(110, 310, 100, 60)], beneath);
    }

    [Fact]
    public void A_loop_rests_a_minute_after_the_last_input_and_goes_on_from_there_at_the_next()
    {
        using var s = new Stage();
        float CloudX(DrawLog frame) => frame.Fills.Single(f => f.Colour == Cloud).Rect.X;
        // No input is sent in this stretch, so half a second past the limit the loop must already
        // be resting.
        s.Step(AmbientTimeline.RestAfterSeconds + 0.5);
        var resting = Enumerable.Range(0, 60).Select(_ => CloudX(s.Next())).Distinct().ToList();
        Assert.Single(resting);

        // Moving the pointer is enough to count as input; no press is needed.
        s.Fixture.Engine.Input.PointerMove(new Vector2(1, 1));
        var after = Enumerable.Range(0, 60).Select(_ => CloudX(s.Next())).ToList();
        Assert.True(after.Distinct().Count() > 5, "it moves again: " + string.Join(",", after.Distinct()));

        // One ambient step of the fastest part of the wave at most: it goes on, it does not jump.
        Assert.InRange(after[0], resting[0] - 7, resting[0] + 7);
    }

    [Fact]
    public void Once_its_motions_have_run_a_screen_draws_the_same_frame_again_and_again()
    {
        // The cloud is removed because its drift has no end and would keep the frames from
        // becoming equal.
        using var s = new Stage(withoutLoops: true);
        s.Fixture.Host.Click("btn");
        s.Fixture.Host.Find("counter").Get<Text>().Value = "99";
        s.Show("dialog", true);
        s.Step(0.1);
        // A click, a count, an opening dialog and its confetti are all under way here, so two
        // frames in a row must differ. Without this check, the equality below could pass with
        // nothing having moved.
        Assert.NotEqual(s.Draw().Calls, s.Next().Calls);

        // This wait must outlast all of the motions started above, not just the confetti; a motion
        // made longer than that would break the final comparison.
        s.Step(Confetti.Seconds);
        Assert.Equal(s.Draw().Calls, s.Next().Calls);
    }

    [Fact]
    public void Confetti_falls_each_time_its_node_comes_into_view_and_is_gone_when_its_time_is_up()
    {
        using var s = new Stage(withoutLoops: true);
        // Each call draws a new frame and counts the fills narrower than 20. The scene's shapes
        // are at least 100 wide at full size, so only confetti is counted.
        int Pieces() => s.Draw().Fills.Count(f => f.Rect.Width < 20);
        Assert.Equal(0, Pieces());
        s.Show("dialog", true);
        s.Step(0.5);
        Assert.Equal(5, Pieces());
        s.Step(Confetti.Seconds);
        Assert.Equal(0, Pieces());
        // Hiding and showing with no frame between them must still count as coming into view and
        // start the pieces again.
        s.Show("dialog", false);
        s.Show("dialog", true);
        s.Step(0.5);
        Assert.Equal(5, Pieces());

        // Shown with what it lies on, it falls too.
        s.Step(Confetti.Seconds);
        // The panel itself is never switched on or off; its confetti must start because its parent
        // is shown. The dialog's own five pieces fall with it, making eight.
        s.Fixture.Host.Find("dialog/panel").AddComponent(new Confetti { Pieces = 3 });
        s.Show("dialog", false);
        s.Step(1);
        s.Show("dialog", true);
        s.Step(0.5);
        Assert.Equal(5 + 3, Pieces());
    }

    [Fact]
    public void Confetti_on_real_time_falls_while_the_game_stands_still_and_the_games_own_does_not()
    {
        using var s = new Stage(withoutLoops: true);
        // The dialog now carries two confettis: its own five pieces on scaled time and these three
        // on real time. With the time scale at 0, a count of exactly three shows that only the
        // second one runs.
        s.Fixture.Host.Find("dialog/panel").AddComponent(new Confetti { Pieces = 3, RealTime = true });
        int Pieces() => s.Draw().Fills.Count(f => f.Rect.Width < 20);
        s.Fixture.Engine.Time.TimeScale = 0;

        s.Show("dialog", true);
        s.Step(0.5);
        var falling = s.Draw().Fills.Where(f => f.Rect.Width < 20).Select(f => f.Rect.Y).ToList();
        s.Step(0.2);
        Assert.Equal(3, Pieces());
        // The count alone would also pass for pieces hanging still, so their heights are compared
        // 0.2 seconds apart.
        Assert.NotEqual(falling, s.Draw().Fills.Where(f => f.Rect.Width < 20).Select(f => f.Rect.Y).ToList());

        s.Step(Confetti.Seconds);
        Assert.Equal(0, Pieces());
    }

    /// <summary>A dialog held until it settles takes no press while it pops up, and every press once it has.</summary>
    [Fact]
    public void A_dialog_holding_its_taps_takes_none_until_it_has_been_shown_a_frame_and_its_pop_has_settled()
    {
        using var s = new Stage(withoutLoops: true);
        var input = s.Fixture.Engine.Input;
        var panel = s.Fixture.Host.Find("dialog/panel");
        s.Show("dialog", true);
        // The hold is asked for after the dialog is shown and belongs to that showing alone; it
        // does not carry over to the next one.
        s.Fixture.Host.Find("dialog").Get<Popup>().HoldTapsUntilSettled();

        Assert.True(input.IsSettling(panel));
        s.Step(Popup.OpenSeconds / 2);
        Assert.True(input.IsSettling(panel));
        // Together with the half before it, this makes one and a half times the opening, well past
        // its end.
        s.Step(Popup.OpenSeconds);
        Assert.False(input.IsSettling(panel));

        // Hidden and shown again without a hold, it takes taps at once.
        s.Show("dialog", false);
        s.Show("dialog", true);
        Assert.False(input.IsSettling(panel));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_figure_blinks_as_its_twin_with_closed_eyes_when_it_has_one(bool twin, int spritesDrawn)
    {
        const string scene = """
        { "name": "S", "children": [ { "name": "child", "size": [50, 50], "image": { "sprite": "kid" },
          "ambient": [{ "kind": "blink", "every": 1, "for": 0.1 }] } ] }
        """;
        using var f = new EngineFixture(("S", scene));
        var icon = Path.Combine(ContentPaths.Locate().Sprites, "schedule_type1.png");
        // Both files hold the same picture, as the test tells the sprites apart by the names
        // logged, not by how they look. They are put in place before the scene is loaded.
        File.Copy(icon, Path.Combine(f.Root, "sprites", "kid.png"));
        if (twin)
        {
            File.Copy(icon, Path.Combine(f.Root, "sprites", "kid" + Blink.Suffix + ".png"));
        }

        f.Load("S");
        var log = new DrawLog();
        var renderer = new UiRenderer(f.Engine, log, new FixedFontMetrics());
        var drawn = new List<string>();
        // At sixty frames a second this is two seconds, time for two blinks with one due each
        // second.
        for (int frame = 0; frame < 120; frame++)
        {
            drawn.Add(log.Frame(renderer).Sprites.Single().Sprite);
            f.Host.Frame();
        }

        Assert.Equal(spritesDrawn, drawn.Distinct().Count());
        // Two blinks of one ambient step each take at most 2 * 60 / AmbientRate frames. The lower
        // bound is 0 because a figure without a twin never changes sprite.
        Assert.InRange(drawn.Count(d => d != "kid"), 0, 2 * 60 / (int)MotionClock.AmbientRate);
    }

    [Theory]
    [InlineData(""" "ambient": [{ "kind": "wobble" }] """, "an ambient motion needs a \"kind\": one of drift, sway, breathe, pulse, blink")]
    [InlineData(""" "ambient": [{ "kind": "sway", "by": [1, 2] }] """, "unknown sway property \"by\"")]
    [InlineData(""" "ambient": [{ "kind": "drift", "period": 0 }] """, "\"period\" must be from 0.1 to 600, not 0")]
    [InlineData(""" "cue": { "kind": "wobble" } """, "a cue needs a \"kind\": one of shake, flash, glide")]
    [InlineData(""" "cue": { "kind": "flash", "by": [1, 2] } """, "unknown flash property \"by\"")]
    [InlineData(""" "cue": { "kind": "shake", "seconds": 0 } """, "\"seconds\" must be from 0.05 to 10, not 0")]
    public void Layout_faults_in_motions_are_reported_with_the_node(string motion, string fault)
    {
        // With two dollar signs, only the doubled braces are filled in and the single ones stay as
        // JSON. Each row adds one faulty property to node "n", and the lint must report that fault
        // alone, after the file and node path.
        var layout = $$"""{ "name": "S", "children": [ { "name": "n", {{motion}} } ] }""";
        using var f = new EngineFixture(("S", layout));
        Assert.Equal(["S.json: S/n: " + fault], f.Engine.Layouts.Lint("S"));
    }

    [Fact]
    public void A_popup_backdrop_must_name_one_of_its_children()
    {
        // The backdrop names "dim", but the only child is "panel".
        const string layout = """{ "name": "S", "children": [ { "name": "d", "popup": { "backdrop": ["dim"] }, "children": [ { "name": "panel" } ] } ] }""";
        using var f = new EngineFixture(("S", layout));
        Assert.Equal(["S.json: S/d: popup: its backdrop \"dim\" is none of its children"], f.Engine.Layouts.Lint("S"));
    }

    /// <summary>
    /// Cues play once when the game plays them, on scaled time, and end at rest: a shake back where it
    /// stood, a flash gone, a glide arrived. Played on a paused game, each is at its end at once.
    /// </summary>
    [Fact]
    public void A_cue_plays_once_from_its_start_and_ends_at_rest()
    {
        const string layout = """
        { "name": "S", "children": [
          { "name": "shake", "size": [100, 50], "image": { "color": "#ff0000", "solid": true }, "cue": { "kind": "shake", "seconds": 0.4, "by": [10, 0] } },
          { "name": "flash", "size": [100, 50], "image": { "color": "#00ff00", "solid": true }, "cue": { "kind": "flash", "seconds": 0.6 } },
          { "name": "glide", "size": [100, 50], "image": { "color": "#0000ff", "solid": true }, "cue": { "kind": "glide", "seconds": 0.6 } } ] }
        """;
        using var f = new EngineFixture(("S", layout)).Load("S");
        var log = new DrawLog();
        var renderer = new UiRenderer(f.Engine, log, new FixedFontMetrics());
        (RectF Rect, Color32 Colour)? Drawn(int red, int green, int blue) =>
            log.Frame(renderer).Fills.Cast<(RectF Rect, Color32 Colour)?>().SingleOrDefault(d => d!.Value.Colour is var c && c.R == red && c.G == green && c.B == blue);
        // Drawn renders a new frame on each call and finds a fill by colour whatever its alpha.
        // The cast to a nullable makes a missing shape come back as null instead of an empty
        // rectangle. Before any cue is played, only the shaking node is drawn.
        var still = Drawn(255, 0, 0)!.Value.Rect;
        Assert.Null(Drawn(0, 255, 0));
        Assert.Null(Drawn(0, 0, 255));

        // The start is an offset from the glide's own place, 200 to the right, and is set before
        // Play. All three nodes rest at the same place, so still.X also serves as the end of the
        // glide: partway, it must be 1 to 199 from there.
        f.Host.Find("glide").Get<Glide>().From = new Vector2(200, 0);
        foreach (var cue in new[] { "shake", "flash", "glide" })
        {
            f.Host.Find(cue).Get<Cue>().Play();
        }

        f.Host.Step(0.1);
        Assert.NotEqual(still, Drawn(255, 0, 0)!.Value.Rect);
        Assert.InRange(Drawn(0, 255, 0)!.Value.Colour.A, 100, 254);
        Assert.InRange(Drawn(0, 0, 255)!.Value.Rect.X - still.X, 1, 199);

        // At 0.7 seconds in total, the shake of 0.4 and the flash of 0.6 are both over.
        f.Host.Step(0.6);
        Assert.Equal(still, Drawn(255, 0, 0)!.Value.Rect);
        Assert.Null(Drawn(0, 255, 0));

        // On a stopped clock a flash that began at its start would stay lit, so Play must take it
        // straight to its end, where nothing is drawn.
        f.Engine.Time.TimeScale = 0;
        f.Host.Find("flash").Get<Cue>().Play();
        Assert.Null(Drawn(0, 255, 0));
    }

    /// <summary>The test scene loaded, with a renderer that logs each frame it draws.</summary>
    private sealed class Stage : IDisposable
    {
        private readonly DrawLog log = new();
        private readonly UiRenderer renderer;

        public Stage(bool withoutLoops = false)
        {
            Fixture = new EngineFixture(("S", Scene)).Load("S");
            renderer = new UiRenderer(Fixture.Engine, log, new FixedFontMetrics());
            // The cloud holds the scene's only endless motion, so destroying it leaves a scene
            // that can come to rest.
            if (withoutLoops)
            {
                Fixture.Host.Find("cloud").Destroy();
            }
        }

        public EngineFixture Fixture { get; }

        /// <summary>
        /// This changes only the game's state; what it does to the picture is seen at the next
        /// Draw.
        /// </summary>
        public void Show(string path, bool shown) => Fixture.Host.Find(path).SetActive(shown);

        public void Step(double seconds = HeadlessHost.FrameSeconds) => Fixture.Host.Step(seconds);

        public DrawLog Draw() => log.Frame(renderer);

        /// <summary>The next frame's drawing, to compare with this one.</summary>
        public DrawLog Next()
        {
            // The step comes first, so the result is one frame later than the last Draw.
            Step();
            return Draw();
        }

        public void Dispose() => Fixture.Dispose();
    }
}
