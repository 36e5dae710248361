using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Animation;

/// <summary>
/// A dialog that opens and closes with a short pop: shown, it fades in and grows to its size; hidden, it
/// fades out and shrinks a little. It is hidden the moment the game hides it (input, tests and dumps see
/// it closed at once) and only drawn on while it fades. Its backdrop (the dim layer over the screen, and
/// the node's own image) fades without growing, so no edge of it shows while it opens.
/// </summary>
public sealed class Popup : Motion
{
    public const float OpenSeconds = 0.15f;

    public const float CloseSeconds = 0.15f;

    /// <summary>The size a dialog grows from as it opens.</summary>
    private const float OpenFrom = 0.9f;

    /// <summary>The size a dialog shrinks to as it closes.</summary>
    private const float CloseTo = 0.95f;

    private double openedAt = double.NegativeInfinity;
    private double closedAt = double.NegativeInfinity;

    /// <summary>The frame the dialog was shown in while it holds taps (<see cref="HoldTapsUntilSettled"/>), or null.</summary>
    private long? holdingSince;

    /// <summary>The names of the children that fade without growing.</summary>
    public IReadOnlyList<string> Backdrop { get; init; } = [];

    public bool IsBackdrop(Node child) => Backdrop.Contains(child.Name);

    /// <summary>
    /// The dialog, just shown where the player did not ask for it, takes no tap until it has been on
    /// screen for a frame and its pop has settled: the second click of a double click that closed the
    /// dialog before it would otherwise close this one unseen, its button lying in the same place.
    /// </summary>
    public void HoldTapsUntilSettled()
    {
        if (Node.ActiveSelf && Node.Tree?.Engine.Time is { } time)
        {
            holdingSince = time.FrameCount;
        }
    }

    /// <summary>Whether the dialog still holds taps back (<see cref="HoldTapsUntilSettled"/>).</summary>
    public bool HoldsTaps(GameTime time)
    {
        if (holdingSince is { } shownIn && time.FrameCount > shownIn && MotionClock.Of(time, 0).Progress(openedAt, OpenSeconds) >= 1)
        {
            holdingSince = null;
        }

        return holdingSince != null;
    }

    /// <summary>Whether the node, hidden already, is still drawn fading out.</summary>
    public bool IsClosing(MotionClock clock) => !Node.ActiveSelf && clock.Progress(closedAt, CloseSeconds) < 1;

    public override Pose PoseAt(MotionClock clock)
    {
        if (Node.ActiveSelf)
        {
            float open = clock.Progress(openedAt, OpenSeconds);
            return open >= 1 ? Pose.Rest : Faded(Ease.OutCubic(open), OpenFrom);
        }

        float close = clock.Progress(closedAt, CloseSeconds);
        return Faded(1 - Ease.InQuad(close), CloseTo);
    }

    internal override void OnActiveChanged(bool active)
    {
        if (active)
        {
            openedAt = StampNow();
        }
        else
        {
            closedAt = StampNow();
            holdingSince = null;
        }
    }

    /// <summary>The pose at a share of the way between gone (0) and fully shown (1).</summary>
    private static Pose Faded(float shown, float smallest)
    {
        float scale = smallest + ((1 - smallest) * shown);
        return new Pose(Vector2.Zero, new Vector2(scale, scale), 0, shown);
    }
}
