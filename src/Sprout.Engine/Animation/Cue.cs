using System.Numerics;

namespace Sprout.Engine.Animation;

/// <summary>
/// A motion that plays once each time the game plays it, for a few seconds of the game's time, and is
/// at rest otherwise: a clock that shakes at a miss, a flash, a number flying to where it counts.
/// Played while the game stands still, it is drawn at its end at once.
/// </summary>
public abstract class Cue : Motion
{
    private double playedAt = double.NegativeInfinity;

    public float Seconds { get; init; } = 0.5f;

    public void Play() => playedAt = StampNow();

    public override Pose PoseAt(MotionClock clock)
    {
        float done = clock.Progress(playedAt, Seconds);
        return done >= 1 ? AtRest : At(done);
    }

    /// <summary>The pose a share of the way through, from 0 up to (not including) 1.</summary>
    protected abstract Pose At(float done);

    protected virtual Pose AtRest => Pose.Rest;
}

/// <summary>Shakes to and fro by up to an offset in canvas units, a few swings dying away.</summary>
public sealed class Shake : Cue
{
    public Vector2 By { get; init; }

    public float Swings { get; init; } = 3;

    protected override Pose At(float done) =>
        Pose.Rest with { Offset = By * (float)Math.Sin(2 * Math.PI * Swings * done) * (1 - done) };
}

/// <summary>Seen only while it plays: there at once, then fading away.</summary>
public sealed class Flash : Cue
{
    protected override Pose At(float done) => Pose.Rest with { Alpha = 1 - Ease.InQuad(done) };

    protected override Pose AtRest => Pose.Rest with { Alpha = 0 };
}

/// <summary>
/// Comes from an offset (in canvas units, y up) to where the node stands, settling as it arrives, and
/// fades in the last part of the way: a price flying from the finger to what it is taken from.
/// </summary>
public sealed class Glide : Cue
{
    /// <summary>The share of the way after which it fades.</summary>
    private const float FadeFrom = 0.7f;

    public Vector2 From { get; set; }

    protected override Pose At(float done) => new(
        From * (1 - Ease.OutCubic(done)), Vector2.One, 0, done < FadeFrom ? 1 : 1 - ((done - FadeFrom) / (1 - FadeFrom)));

    protected override Pose AtRest => Pose.Rest with { Alpha = 0 };
}
