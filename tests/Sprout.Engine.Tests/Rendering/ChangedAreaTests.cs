/*
 * Checks how a DrawList bounds the difference between the frame marked as shown and the one drawn
 * after it. A test draws one state, calls MarkShown, draws the next into the same list and asks
 * ChangedAreas for rectangles; the order matters, because MarkShown sets what the later frame is
 * held against. A true result means the areas hold every change, and an empty list then means
 * nothing to draw; false means the changes could not be bounded and the whole frame is due. Screen
 * supplies the states, and its defaults are the common starting point, so a case names only what
 * it changes.
 */
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Rendering;
using Sprout.Engine.Resources;

namespace Sprout.Engine.Tests.Rendering;

public sealed class ChangedAreaTests
{
    /// <summary>
    /// Every sprite drawn here shares this one description, so two frames can differ only in where
    /// a sprite lies, never in its picture.
    /// </summary>
    private static readonly SpriteInfo Cloud = new("cloud", "cloud.png", 10, 10, null);

    /// <summary>
    /// A small screen: a cloud at the top left, a clock's text, a sprout turned about its foot, a list
    /// with a row scrolled far out of sight, and a stone far at the bottom right that never moves.
    /// </summary>
    public sealed record Screen(float CloudX = 10, string Clock = "01:30", float SproutDegrees = 0, float NestedDegrees = float.NaN, bool Extra = false, float HiddenRowY = 5000, int Dim = 0)
    {
        public void Draw(DrawList frame)
        {
            frame.Clear();
            frame.DrawSprite(Cloud, new RectF(CloudX, 10, 100, 60), Color32.White, 1, default);
            frame.DrawTextLine(Clock, 300, 20, 30, Color32.Black);
            frame.PushRotation(new Vector2(400, 500), SproutDegrees);
            frame.DrawSprite(Cloud, new RectF(380, 400, 40, 100), Color32.White, 1, default);
            // NaN leaves the inner turn out altogether, while 0 still records its push, fill and
            // pop. Going from 0 to 20 degrees therefore keeps the number of calls and changes only
            // the angle.
            if (!float.IsNaN(NestedDegrees))
            {
                frame.PushRotation(new Vector2(400, 450), NestedDegrees);
                frame.FillRect(new RectF(395, 440, 10, 10), Color32.White);
                frame.PopRotation();
            }

            frame.PopRotation();
            frame.PushClip(new RectF(0, 600, 300, 200));
            // The clip spans y 600 to 800, so a row at 5000 or 5100 is recorded but cannot be
            // seen, and its move must yield no area.
            frame.FillRect(new RectF(0, HiddenRowY, 300, 100), Color32.White);
            frame.PopClip();
            frame.DrawSprite(Cloud, new RectF(600, 1100, 80, 80), Color32.White, 1, default);
            if (Extra)
            {
                frame.FillRect(new RectF(0, 0, 5, 5), Color32.Black);
            }

            if (Dim > 0)
            {
                frame.FillRect(new RectF(0, 0, Canvas.Width, Canvas.Height), new Color32(0, 0, 0, Dim));
            }
        }
    }

    /// <summary>
    /// Points in the first array must fall in some area, points in the second in none. A cloud
    /// moved from x 10 to 40 has to be covered at both places: (12, 12) lies only in the old one
    /// and (138, 68) only in the new. Ten degrees carries the sprout's top right corner from (420,
    /// 400) to about (437, 405), so (435, 410) is reached only through the turn. At 0.2 degrees
    /// that corner, about 102 units from the pivot, moves some 0.36, below the tolerance of 0.5.
    /// </summary>
    public static TheoryData<string, Screen, Vector2[], Vector2[]> Partial() => new()
    {
        { "nothing", new Screen(), [], [new(50, 40)] },
        { "a drift under half a pixel", new Screen(CloudX: 10.3f), [], [new(50, 40)] },
        { "a cloud that drifted", new Screen(CloudX: 40), [new(12, 12), new(138, 68)], [new(300, 300), new(640, 1140)] },
        { "a clock that ticked", new Screen(Clock: "01:29"), [new(302, 22), new(445, 60)], [new(50, 40), new(640, 1140)] },
        { "a row that moved out of sight", new Screen(HiddenRowY: 5100), [], [new(100, 700), new(50, 40)] },
        { "a sprout that swayed, leaning right as it turns clockwise", new Screen(SproutDegrees: 10), [new(381, 401), new(419, 499), new(435, 410)], [new(50, 40), new(640, 1140)] },
        { "a sway whose tip, a hundred units out, moves under half a pixel", new Screen(SproutDegrees: 0.2f), [], [new(400, 450)] },
    };

    [Theory]
    [MemberData(nameof(Partial))]
    public void What_changed_is_bounded_where_it_was_and_where_it_is_and_nothing_else(string change, Screen next, Vector2[] inside, Vector2[] outside)
    {
        var areas = Compare(new Screen(), next, out bool bounded);

        Assert.True(bounded, change);
        Assert.All(inside, point => Assert.Contains(areas, area => area.Contains(point)));
        Assert.All(outside, point => Assert.DoesNotContain(areas, area => area.Contains(point)));
        // Areas may spill a little over the top or bottom edge, but by less than ten units.
        Assert.All(areas, area => Assert.True(area.Y > -10 && area.Bottom < Canvas.Height + 10, $"{change}: {area} reaches off the canvas"));
    }

    /// <summary>
    /// Each pair defeats bounding in its own way: the extra fill gives the frames different numbers
    /// of calls, the second changes an angle inside another turn, and the dim changes a fill as
    /// large as the canvas.
    /// </summary>
    public static TheoryData<string, Screen, Screen> Whole() => new()
    {
        { "a call added", new Screen(), new Screen(Extra: true) },
        { "a change under two turns", new Screen(NestedDegrees: 0), new Screen(NestedDegrees: 20) },
        { "a dim fading in over all of the canvas, and so over the bars", new Screen(Dim: 100), new Screen(Dim: 120) },
    };

    [Theory]
    [MemberData(nameof(Whole))]
    public void A_frame_whose_changes_cannot_be_bounded_inside_the_canvas_is_drawn_whole(string change, Screen before, Screen next)
    {
        Compare(before, next, out bool bounded);

        Assert.False(bounded, change);
    }

    [Fact]
    public void Far_apart_changes_stay_apart_and_many_are_joined_into_a_few_that_still_hold_them_all()
    {
        var frame = new DrawList();
        void Row(float shift)
        {
            frame.Clear();
            for (int i = 0; i < 8; i++)
            {
                // The squares step down a diagonal with wide gaps, so neighbours never touch and
                // any joining is done by ChangedAreas itself.
                frame.FillRect(new RectF(shift + (i * 80), i * 150, 20, 20), Color32.White);
            }
        }

        Row(0);
        frame.MarkShown();
        Row(5);
        var areas = new List<RectF>();

        Assert.True(frame.ChangedAreas(areas));
        Assert.InRange(areas.Count, 2, 4);
        for (int i = 0; i < 8; i++)
        {
            // After the shift a square spans 5 to 25 from its column's start, where it used to end
            // at 20. The point at 24 is thus covered only if the new place was counted too.
            Assert.Contains(areas, area => area.Contains(new Vector2((i * 80) + 24, (i * 150) + 10)));
        }

        Assert.DoesNotContain(areas, area => area.Contains(new Vector2(600, 100)));
    }

    public static TheoryData<string, Screen, Screen, Screen> Small() => new()
    {
        { "a drift", new Screen(CloudX: 10), new Screen(CloudX: 10.3f), new Screen(CloudX: 10.6f) },
        { "a sway", new Screen(), new Screen(SproutDegrees: 0.2f), new Screen(SproutDegrees: 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Small))]
    public void Moves_too_small_to_draw_add_up_until_they_are_drawn(string move, Screen shown, Screen unseen, Screen seen)
    {
        var frame = new DrawList { Tolerance = 0.5f };
        shown.Draw(frame);
        frame.MarkShown();
        var areas = new List<RectF>();

        unseen.Draw(frame);
        Assert.True(frame.ChangedAreas(areas) && areas.Count == 0 && frame.SameAsShown, move);
        // Nothing was drawn, so this must not make the unseen frame the new baseline. The cloud at
        // 10.6 is 0.6 from the shown 10 and must count, but only 0.3 from the unseen 10.3, which
        // would hide it. The sway works alike, moving the tip about 0.36 and then 0.71.
        frame.MarkChangesShown();

        seen.Draw(frame);
        Assert.False(frame.SameAsShown, move);
        Assert.True(frame.ChangedAreas(areas) && areas.Count > 0, move);
    }

    [Fact]
    public void A_turn_reaches_as_far_as_what_the_turns_it_holds_reach()
    {
        // Half a degree at a hundred units out moves the fill almost a unit.
        var frame = new DrawList { Tolerance = 0.5f };
        // Only the outer angle changes, and the outer turn has no drawing directly in it. Its
        // reach has to come through the inner turn, whose own angle stays 0; otherwise the move of
        // about 0.87 at the fill would pass as nothing.
        void Draw(float degrees)
        {
            frame.Clear();
            frame.PushRotation(Vector2.Zero, degrees);
            frame.PushRotation(new Vector2(100, 0), 0);
            frame.FillRect(new RectF(100, 0, 1, 1), Color32.White);
            frame.PopRotation();
            frame.PopRotation();
        }

        Draw(0);
        frame.MarkShown();
        Draw(0.5f);

        Assert.False(frame.SameAsShown);
    }

    /// <summary>
    /// Draws both states into one list with half a unit of tolerance. The areas are meaningful only
    /// when bounded comes back true.
    /// </summary>
    private static List<RectF> Compare(Screen before, Screen next, out bool bounded)
    {
        var frame = new DrawList { Tolerance = 0.5f };
        before.Draw(frame);
        frame.MarkShown();
        next.Draw(frame);
        var areas = new List<RectF>();
        bounded = frame.ChangedAreas(areas);
        return areas;
    }
}
