using System.Numerics;
using System.Runtime.InteropServices;
using Sprout.Engine.Core;
using Sprout.Engine.Resources;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Rendering;

/// <summary>
/// A frame's drawing, written down instead of drawn, beside the frame last shown. The loop draws a
/// frame only when it differs from the one on screen, so a screen where nothing moves costs no
/// drawing at all, while anything that does move (an animation, a countdown, the caret's blink, a
/// pressed button) changes what is written down and is drawn on the frame it changes. Replaying
/// draws exactly what was written, in order.
/// </summary>
public sealed partial class DrawList : IRenderer
{
    private List<Command> commands = new();
    private List<Command> shown = new();

    /// <summary>Where the turns still open in the frame being written down are, innermost on top.</summary>
    private readonly Stack<int> openTurns = new();

    /// <summary>The clip around each command as the frame is walked (<see cref="Shows"/>), innermost last.</summary>
    private readonly List<RectF> clips = new();
    private int turns;

    private enum Kind : byte
    {
        Sprite,
        Backdrop,
        Fill,
        Text,
        Line,
        PushClip,
        PopClip,
        PushRotation,
        PopRotation,
    }

    /// <summary>How many drawing calls the frame made.</summary>
    public int Count => commands.Count;

    /// <summary>
    /// How far, in canvas units, a rectangle may lie from where the frame on screen has it and still
    /// count as unmoved: the host sets it to less than a screen pixel. A slow motion then moves what is
    /// on screen a pixel at a time instead of drawing every frame for a shift nobody sees, and as each
    /// frame is held against the one on screen, not the one before, it never falls further behind.
    /// </summary>
    public float Tolerance { get; set; }

    /// <summary>Whether drawing this frame would put the same pixels on screen as the frame last shown, to within <see cref="Tolerance"/>.</summary>
    public bool SameAsShown
    {
        get
        {
            var now = CollectionsMarshal.AsSpan(commands);
            var before = CollectionsMarshal.AsSpan(shown);
            if (now.Length != before.Length)
            {
                return false;
            }

            for (int i = 0; i < now.Length; i++)
            {
                if (!now[i].Matches(before[i], Tolerance))
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Adds every sprite this frame draws to a list, so a host can prepare them before it draws.</summary>
    public void CollectSprites(List<SpriteInfo> into)
    {
        BeginWalk();
        foreach (var c in CollectionsMarshal.AsSpan(commands))
        {
            if (Shows(c) && c.Kind is Kind.Sprite or Kind.Backdrop)
            {
                into.Add((SpriteInfo)c.Subject!);
            }
        }
    }

    /// <summary>Starts writing down a new frame.</summary>
    public void Clear()
    {
        commands.Clear();
        openTurns.Clear();
    }

    /// <summary>Says that this frame is now the one on screen.</summary>
    public void MarkShown() => (shown, commands) = (commands, shown);

    public void DrawSprite(SpriteInfo sprite, RectF dest, Color32 tint, float fillAmount, FillMethod fillMethod) =>
        Add(new Command(Kind.Sprite, sprite, dest, tint, fillAmount, fillMethod));

    public void DrawBackdrop(SpriteInfo sprite) =>
        commands.Add(new Command(Kind.Backdrop, sprite, default, default, 0, default));

    public void FillRect(RectF dest, Color32 color) =>
        Add(new Command(Kind.Fill, null, dest, color, 0, default));

    public void DrawTextLine(string line, float x, float y, float fontSize, Color32 color) =>
        Add(new Command(Kind.Text, line, new RectF(x, y, 0, 0), color, fontSize, default));

    /// <param name="line">Kept whole, its bounds as the command's rectangle, so a changed line redraws only around itself.</param>
    public void DrawPolyline(Polyline line, Color32 color) =>
        commands.Add(new Command(Kind.Line, line, line.Bounds, color, line.Thickness, default));

    public void PushClip(RectF rect) => commands.Add(new Command(Kind.PushClip, null, rect, default, 0, default));

    public void PopClip() => commands.Add(new Command(Kind.PopClip, null, default, default, 0, default));

    /// <param name="canvasPoint">Kept in the command's rectangle, with the degrees as its amount; its width becomes the turn's reach.</param>
    public void PushRotation(Vector2 canvasPoint, float degrees)
    {
        openTurns.Push(commands.Count);
        commands.Add(new Command(Kind.PushRotation, null, new RectF(canvasPoint.X, canvasPoint.Y, 0, 0), default, degrees, default));
    }

    public void PopRotation()
    {
        commands.Add(new Command(Kind.PopRotation, null, default, default, 0, default));
        if (openTurns.TryPop(out int closed) && openTurns.Count > 0)
        {
            // What an inner turn holds reaches, from the outer turn's centre, at most as far as the
            // inner centre lies plus the inner turn's own reach.
            var inner = commands[closed].Rect;
            Reach(Vector2.Distance(Centre(inner), Centre(commands[openTurns.Peek()].Rect)) + inner.Width);
        }
    }

    /// <summary>Writes down a call that draws, widening the reach of the turn it lies under.</summary>
    private void Add(in Command call)
    {
        commands.Add(call);
        if (openTurns.Count == 0)
        {
            return;
        }

        var centre = Centre(commands[openTurns.Peek()].Rect);
        var rect = call.Kind == Kind.Text ? TextBounds(call) : call.Rect;
        float farthestX = Math.Max(MathF.Abs(rect.X - centre.X), MathF.Abs(rect.Right - centre.X));
        float farthestY = Math.Max(MathF.Abs(rect.Y - centre.Y), MathF.Abs(rect.Bottom - centre.Y));
        Reach(MathF.Sqrt((farthestX * farthestX) + (farthestY * farthestY)));
    }

    /// <summary>Widens the innermost open turn's reach: how far from its centre anything it turns lies.</summary>
    private void Reach(float distance)
    {
        var turn = CollectionsMarshal.AsSpan(commands)[openTurns.Peek()];
        if (distance > turn.Rect.Width)
        {
            CollectionsMarshal.AsSpan(commands)[openTurns.Peek()] = turn with { Rect = turn.Rect with { Width = distance } };
        }
    }

    private static Vector2 Centre(RectF turn) => new(turn.X, turn.Y);

    /// <summary>Draws what was written down, in the order it was written.</summary>
    public void Replay(IRenderer target)
    {
        BeginWalk();
        foreach (var c in CollectionsMarshal.AsSpan(commands))
        {
            if (!Shows(c))
            {
                continue;
            }

            switch (c.Kind)
            {
                case Kind.Sprite:
                    target.DrawSprite((SpriteInfo)c.Subject!, c.Rect, c.Color, c.Amount, c.Fill);
                    break;
                case Kind.Backdrop:
                    target.DrawBackdrop((SpriteInfo)c.Subject!);
                    break;
                case Kind.Fill:
                    target.FillRect(c.Rect, c.Color);
                    break;
                case Kind.Text:
                    target.DrawTextLine((string)c.Subject!, c.Rect.X, c.Rect.Y, c.Amount, c.Color);
                    break;
                case Kind.Line:
                    target.DrawPolyline((Polyline)c.Subject!, c.Color);
                    break;
                case Kind.PushClip:
                    target.PushClip(c.Rect);
                    break;
                case Kind.PopClip:
                    target.PopClip();
                    break;
                case Kind.PushRotation:
                    target.PushRotation(new Vector2(c.Rect.X, c.Rect.Y), c.Amount);
                    break;
                case Kind.PopRotation:
                    target.PopRotation();
                    break;
            }
        }
    }

    private void BeginWalk()
    {
        clips.Clear();
        turns = 0;
    }

    /// <summary>
    /// Follows the frame's clips and turns, and says whether a command puts anything on screen. A
    /// sprite that lies wholly outside the clip around it (a row of a list scrolled out of sight)
    /// draws not one pixel, so it is neither drawn nor prepared, and its picture need not be held.
    /// Under a turn a sprite's rectangle is not where it shows, so there every sprite counts.
    /// </summary>
    private bool Shows(in Command c)
    {
        switch (c.Kind)
        {
            case Kind.PushClip:
                clips.Add(clips.Count > 0 ? clips[^1].Intersect(c.Rect) : c.Rect);
                break;
            case Kind.PopClip when clips.Count > 0:
                clips.RemoveAt(clips.Count - 1);
                break;
            case Kind.PushRotation:
                turns++;
                break;
            case Kind.PopRotation:
                turns--;
                break;
            case Kind.Sprite when turns <= 0 && clips.Count > 0:
                return c.Rect.Overlaps(clips[^1]);
        }

        return true;
    }

    /// <summary>
    /// One drawing call. Its subject is the sprite, the line of text or the polyline; all compare by value, and
    /// the same sprite or the same cached line compares as the same object first, which is quick.
    /// </summary>
    /// <param name="Amount">The fill amount of a sprite, the font size of a line of text, the thickness of a line, the degrees of a turn.</param>
    private readonly record struct Command(Kind Kind, object? Subject, RectF Rect, Color32 Color, float Amount, FillMethod Fill)
    {
        public bool Matches(in Command other, float tolerance) =>
            Kind == other.Kind && Color == other.Color && Fill == other.Fill
            && Near(Rect.X, other.Rect.X, tolerance) && Near(Rect.Y, other.Rect.Y, tolerance)
            && (Kind == Kind.PushRotation ? TurnsAlike(other, tolerance)
                : Amount == other.Amount && Near(Rect.Width, other.Rect.Width, tolerance) && Near(Rect.Height, other.Rect.Height, tolerance))
            && Equals(Subject, other.Subject);

        /// <summary>
        /// Whether two turns put what they hold on the same pixels: a turn moves a point by its
        /// distance from the centre times the angle, so a sway turns on screen only once its tip has
        /// moved as far as a drift must. The calls under it are held against each other on their own.
        /// </summary>
        private bool TurnsAlike(in Command other, float tolerance) =>
            Amount == other.Amount || (MathF.Abs(Amount - other.Amount) * MathF.PI / 180 * MathF.Max(Rect.Width, other.Rect.Width)) < tolerance;

        private static bool Near(float a, float b, float tolerance) => a == b || MathF.Abs(a - b) < tolerance;
    }
}
