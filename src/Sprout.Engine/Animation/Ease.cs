namespace Sprout.Engine.Animation;

/// <summary>Easing curves over a motion's progress from 0 to 1; each gives exactly 0 at 0 and 1 at 1.</summary>
public static class Ease
{
    /// <summary>How far past its end <see cref="OutBack"/> swings before it settles.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Fast at first, settling gently: a panel arriving.</summary>
    public static float OutCubic(float t)
    {
        float u = 1 - t;
        return 1 - (u * u * u);
    }

    /// <summary>Slow at first, leaving quickly: a panel going.</summary>
    public static float InQuad(float t) => t * t;

    /// <summary>Past the end and back: a pressed button springing out again.</summary>
    public static float OutBack(float t)
    {
        float u = t - 1;
        return 1 + ((Overshoot + 1) * u * u * u) + (Overshoot * u * u);
    }
}
