using Sprout.Engine.Widgets;

namespace Sprout.Engine.Animation;

/// <summary>
/// A pressed button gives a little: it sinks quickly while held, and once let go springs back past its
/// size and settles. A tap too short to be seen held (a touchpad's, automation's) still shows the spring.
/// </summary>
public static class Squash
{
    /// <summary>How much smaller a held button is.</summary>
    public const float Depth = 0.07f;

    public const float SinkSeconds = 0.06f;

    public const float SpringSeconds = 0.2f;

    public static Pose Of(Button button, MotionClock clock)
    {
        if (!button.Squashes || !button.Interactable)
        {
            return Pose.Rest;
        }

        if (button.IsPressed)
        {
            return Pose.Scaled(1 - (Depth * Ease.OutCubic(clock.Progress(button.PressedAt, SinkSeconds))));
        }

        float spring = clock.Progress(button.ReleasedAt, SpringSeconds);
        return spring >= 1 ? Pose.Rest : Pose.Scaled(1 - (Depth * (1 - Ease.OutBack(spring))));
    }
}
