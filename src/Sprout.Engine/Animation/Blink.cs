using Sprout.Engine.Nodes;

namespace Sprout.Engine.Animation;

/// <summary>
/// Blinks now and then: for a moment the node's image draws its sprite's twin with closed eyes, the
/// sprite of the same name with "_blink" after it ("role_2" blinks as "role_2_blink"), so a figure whose
/// sprite the game changes blinks as whichever figure it shows. A sprite without such a twin never blinks.
/// </summary>
public sealed class Blink : Component
{
    public const string Suffix = "_blink";

    private readonly Dictionary<string, string?> twins = new();

    /// <summary>Seconds from one blink to the next.</summary>
    public float Every { get; init; } = 4;

    /// <summary>Seconds the eyes stay closed; at least one ambient step.</summary>
    public float For { get; init; } = 0.1f;

    /// <summary>A share of <see cref="Every"/> that the first blink comes after.</summary>
    public float Phase { get; init; }

    /// <summary>The sprite to draw now in place of <paramref name="sprite"/>.</summary>
    public string SpriteAt(MotionClock clock, string sprite, Func<string, bool> exists)
    {
        long every = Math.Max(1, Steps(Every));
        long closed = Math.Max(1, Steps(For));
        long step = clock.AmbientStep + Steps(Phase * Every);
        if (((step % every) + every) % every >= closed)
        {
            return sprite;
        }

        if (!twins.TryGetValue(sprite, out var twin))
        {
            twin = exists(sprite + Suffix) ? sprite + Suffix : null;
            twins[sprite] = twin;
        }

        return twin ?? sprite;
    }

    private static long Steps(float seconds) => (long)Math.Round(seconds * MotionClock.AmbientRate);
}
