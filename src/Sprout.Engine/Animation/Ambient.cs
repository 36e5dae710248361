using System.Numerics;

namespace Sprout.Engine.Animation;

/// <summary>
/// A motion that loops for as long as its node is shown: a slow wave with a period in seconds, started
/// a share of a period in (<see cref="Phase"/>), so that neighbours need not move in step. It is drawn
/// at the clock's ambient steps.
/// </summary>
public abstract class Ambient : Motion
{
    public float Period { get; init; } = 4;

    public float Phase { get; init; }

    /// <summary>The wave at the clock's ambient time, from −1 to 1.</summary>
    protected float Wave(MotionClock clock) => (float)Math.Sin(Angle(clock));

    /// <summary>The wave from 0 (at rest) up to 1 and back, starting at rest.</summary>
    protected float Swell(MotionClock clock) => (float)(0.5 - (0.5 * Math.Cos(Angle(clock))));

    private double Angle(MotionClock clock) => 2 * Math.PI * ((clock.Ambient / Period) + Phase);
}

/// <summary>Drifts to and fro by up to an offset in canvas units: a cloud in the sky.</summary>
public sealed class Drift : Ambient
{
    public Vector2 By { get; init; }

    public override Pose PoseAt(MotionClock clock) => Pose.Rest with { Offset = By * Wave(clock) };
}

/// <summary>Sways about its anchor by up to some degrees either way: a sprout in the breeze.</summary>
public sealed class Sway : Ambient
{
    public float Degrees { get; init; }

    public override Pose PoseAt(MotionClock clock) => Pose.Rest with { Degrees = Degrees * Wave(clock) };
}

/// <summary>Grows by up to a share of its size and back, about its anchor: a child breathing.</summary>
public sealed class Breathe : Ambient
{
    public Vector2 By { get; init; }

    public override Pose PoseAt(MotionClock clock) => Pose.Rest with { Scale = Vector2.One + (By * Swell(clock)) };
}

/// <summary>
/// Shrinks by up to a share of its size and back while it is on: a button that is the next thing to
/// press. The game turns it on and off; off, it stands still at its size.
/// </summary>
public sealed class Pulse : Ambient
{
    public float By { get; init; }

    public bool On { get; set; } = true;

    public override Pose PoseAt(MotionClock clock) => On ? Pose.Scaled(1 - (By * Swell(clock))) : Pose.Rest;
}
