using System.Numerics;
using System.Runtime.InteropServices;
using Sprout.Engine.Core;

namespace Sprout.Engine.Rendering;

public sealed partial class DrawList
{
    /// <summary>
    /// Canvas units added around every changed call: a picture's filtered edge and a glyph's
    /// antialiasing reach a little past their rectangles.
    /// </summary>
    private const float ChangePadding = 3;

    /// <summary>How far below its top a line of text may reach, as a share of its size (descenders and line gap).</summary>
    private const float TextDepth = 1.6f;

    /// <summary>
    /// The most separate areas a frame's changes are gathered into; past that the two that waste the
    /// least when joined become one. Each area drawn again costs another pass over the frame's calls.
    /// </summary>
    private const int MostAreas = 4;

    /// <summary>The turns around the call being compared, kept from one frame to the next so that comparing makes no garbage.</summary>
    private readonly Stack<(Command Now, Command Before, bool Changed)> turnsCompared = new();

    /// <summary>The clips around the call being compared, in this frame and in the one on screen, innermost last.</summary>
    private readonly List<RectF> clipsNow = new();
    private readonly List<RectF> clipsBefore = new();

    /// <summary>
    /// The parts of the canvas in which this frame's pixels can differ from the frame on screen:
    /// around every call that differs, where it was and where it is now, gathered into a few
    /// rectangles. Drifting clouds or a ticking clock then redraw their own corners of the screen
    /// instead of all of it. False when the frames cannot be compared call by call (calls added,
    /// removed or of another kind) or a change lies under nested turns, so the whole canvas must be
    /// drawn; no areas when nothing differs.
    /// </summary>
    public bool ChangedAreas(List<RectF> areas)
    {
        areas.Clear();
        var now = CollectionsMarshal.AsSpan(commands);
        var before = CollectionsMarshal.AsSpan(shown);
        if (now.Length != before.Length)
        {
            return false;
        }

        var turns = turnsCompared;
        turns.Clear();
        clipsNow.Clear();
        clipsBefore.Clear();
        clipsNow.Add(new RectF(0, 0, Canvas.Width, Canvas.Height));
        clipsBefore.Add(clipsNow[0]);
        for (int i = 0; i < now.Length; i++)
        {
            ref readonly var c = ref now[i];
            ref readonly var b = ref before[i];
            if (c.Kind != b.Kind)
            {
                return false;
            }

            bool changed = !c.Matches(b, Tolerance) || (turns.Count > 0 && turns.Peek().Changed);

            // The room beside the canvas lies in the bars, outside any area of the canvas.
            if (changed && c.Kind == Kind.Backdrop)
            {
                return false;
            }
            switch (c.Kind)
            {
                case Kind.PushRotation:
                    turns.Push((c, b, changed));
                    break;
                case Kind.PopRotation:
                    turns.TryPop(out _);
                    break;
                case Kind.PopClip:
                    if (clipsNow.Count > 1)
                    {
                        clipsNow.RemoveAt(clipsNow.Count - 1);
                        clipsBefore.RemoveAt(clipsBefore.Count - 1);
                    }

                    break;
                default:
                    if (changed)
                    {
                        if (turns.Count > 1)
                        {
                            return false;
                        }

                        // What lies outside its clip (a row of a list scrolled out of sight) shows nowhere.
                        Add(areas, Bounds(c, turns.Count == 0 ? null : turns.Peek().Now).Intersect(clipsNow[^1]));
                        Add(areas, Bounds(b, turns.Count == 0 ? null : turns.Peek().Before).Intersect(clipsBefore[^1]));
                    }

                    if (c.Kind == Kind.PushClip)
                    {
                        clipsNow.Add(clipsNow[^1].Intersect(c.Rect));
                        clipsBefore.Add(clipsBefore[^1].Intersect(b.Rect));
                    }

                    break;
            }
        }

        // A change over all of the canvas (a dialog's dim fading in) reaches into the bars too.
        var canvas = new RectF(0, 0, Canvas.Width, Canvas.Height);
        foreach (var area in areas)
        {
            if (area.X <= canvas.X && area.Y <= canvas.Y && area.Right >= canvas.Right && area.Bottom >= canvas.Bottom)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Says that the changes of this frame are now on screen, drawn again over <see cref="ChangedAreas"/>
    /// alone: a call that moved less than <see cref="Tolerance"/> was left where the screen shows it, so
    /// it is remembered there, and it is drawn again once its moves add up to more.
    /// </summary>
    public void MarkChangesShown()
    {
        var now = CollectionsMarshal.AsSpan(commands);
        var before = CollectionsMarshal.AsSpan(shown);
        for (int i = 0; i < now.Length && i < before.Length; i++)
        {
            if (now[i].Matches(before[i], Tolerance))
            {
                now[i] = before[i];
            }
        }

        MarkShown();
    }

    /// <summary>Adds a changed rectangle, joined with any it overlaps, and joins the closest two when there are too many.</summary>
    private static void Add(List<RectF> areas, RectF rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var grown = new RectF(rect.X - ChangePadding, rect.Y - ChangePadding, rect.Width + (2 * ChangePadding), rect.Height + (2 * ChangePadding));
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            if (areas[i].Overlaps(grown))
            {
                grown = Join(grown, areas[i]);
                areas.RemoveAt(i);
                i = areas.Count;
            }
        }

        areas.Add(grown);
        if (areas.Count <= MostAreas)
        {
            return;
        }

        (int a, int b, float waste) best = (0, 1, float.MaxValue);
        for (int i = 0; i < areas.Count; i++)
        {
            for (int j = i + 1; j < areas.Count; j++)
            {
                var joined = Join(areas[i], areas[j]);
                float waste = Size(joined) - Size(areas[i]) - Size(areas[j]);
                if (waste < best.waste)
                {
                    best = (i, j, waste);
                }
            }
        }

        var both = Join(areas[best.a], areas[best.b]);
        areas.RemoveAt(best.b);
        areas.RemoveAt(best.a);
        Add(areas, new RectF(both.X + ChangePadding, both.Y + ChangePadding, both.Width - (2 * ChangePadding), both.Height - (2 * ChangePadding)));
    }

    private static RectF Join(RectF a, RectF b)
    {
        float x = Math.Min(a.X, b.X);
        float y = Math.Min(a.Y, b.Y);
        return new RectF(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    private static float Size(RectF r) => r.Width * r.Height;

    /// <summary>Where a call can put pixels: its rectangle, turned about the turn's centre when it is under one.</summary>
    private static RectF Bounds(in Command c, Command? turn)
    {
        var rect = c.Kind == Kind.Text ? TextBounds(c) : c.Rect;
        if (turn is not { } t)
        {
            return rect;
        }

        var centre = new Vector2(t.Rect.X, t.Rect.Y);
        var rotation = Matrix3x2.CreateRotation(t.Amount * MathF.PI / 180, centre);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(rect.X, rect.Y), new(rect.Right, rect.Y), new(rect.X, rect.Bottom), new(rect.Right, rect.Bottom)])
        {
            var turned = Vector2.Transform(corner, rotation);
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }

        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A line of text's reach, taking every character as wide as a Chinese one, which none is wider than.</summary>
    private static RectF TextBounds(in Command c)
    {
        float size = c.Amount;
        int characters = c.Subject is string line ? line.Length : 0;
        return new RectF(c.Rect.X, c.Rect.Y, characters * size, size * TextDepth);
    }
}
