using Sprout.Engine.Core;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Animation;

/// <summary>
/// A shower of confetti over the node each time it comes into view, shown itself or with what it lies
/// on: paper pieces fall from above its top edge across its width, tumbling (each narrows and widens
/// as it turns) and fading before the end. The pieces are the same every time, so a celebration is
/// drawn alike on every machine.
/// </summary>
public sealed class Confetti : Component
{
    public const float Seconds = 2.4f;

    /// <summary>A piece's size in canvas units, before it turns.</summary>
    private const float PieceWidth = 16;

    private const float PieceHeight = 22;

    /// <summary>Canvas units a second squared: how quickly a piece gathers speed.</summary>
    private const float Gravity = 300;

    /// <summary>How far above the node's top the highest pieces start, in canvas units.</summary>
    private const float StartSpread = 160;

    /// <summary>The slowest piece's speed as it starts to fall, and how much faster the fastest is, in canvas units a second.</summary>
    private const float StartSpeed = 120;

    private const float SpeedSpread = 200;

    /// <summary>Canvas units either way a piece flutters as it falls.</summary>
    private const float Flutter = 24;

    /// <summary>The last share of the shower over which the pieces fade.</summary>
    private const float FadeShare = 0.3f;

    /// <summary>The paper's colours: the game's pastels.</summary>
    private static readonly Color32[] Colours =
    [
        new(0xF2, 0x8B, 0x82, 0xFF), new(0xFF, 0xC8, 0x57, 0xFF), new(0x8B, 0xCB, 0x72, 0xFF),
        new(0x7F, 0xB8, 0xE8, 0xFF), new(0xC9, 0xA3, 0xE0, 0xFF), new(0xF7, 0xA8, 0xC8, 0xFF),
    ];

    private double startedAt = double.NegativeInfinity;

    public int Pieces { get; init; } = 72;

    /// <summary>
    /// Falls on real time rather than the game's: a celebration on a screen that holds the game still
    /// (a summary over a stopped clock) falls all the same, and is over once its seconds have passed.
    /// </summary>
    public bool RealTime { get; init; }


    /// <summary>The pieces at this moment, each a rectangle on the canvas and its colour, over a node's rectangle.</summary>
    public IEnumerable<(RectF Piece, Color32 Colour)> PiecesAt(MotionClock clock, RectF area)
    {
        float progress = RealTime ? (float)Math.Clamp((clock.RealNow - startedAt) / Seconds, 0, 1) : clock.Progress(startedAt, Seconds);
        if (progress >= 1)
        {
            yield break;
        }

        float t = progress * Seconds;
        float fade = Math.Clamp((1 - progress) / FadeShare, 0, 1);
        for (int i = 0; i < Pieces; i++)
        {
            float x = area.X + (Share(i, 1) * area.Width) + (Flutter * MathF.Sin((t * (1.5f + (2 * Share(i, 2)))) + (6 * Share(i, 3))));
            float y = area.Y - PieceHeight - (Share(i, 4) * StartSpread) + (t * (StartSpeed + (SpeedSpread * Share(i, 5)))) + (0.5f * Gravity * t * t);
            float turn = MathF.Abs(MathF.Cos((t * (4 + (6 * Share(i, 6)))) + (3 * Share(i, 7))));
            float width = Math.Max(2, PieceWidth * turn);
            var colour = Colours[i % Colours.Length];
            yield return (new RectF(x - (width / 2), y, width, PieceHeight * (0.6f + (0.4f * Share(i, 8)))), colour.WithAlpha((int)(colour.A * fade)));
        }
    }

    internal override void OnShownChanged(bool shown)
    {
        if (shown)
        {
            var time = Node.Tree?.Engine.Time;
            startedAt = RealTime && time != null ? time.RealTimeSinceStartup : MotionClock.StampOf(time);
        }
    }

    /// <summary>A fixed number from 0 to 1 for piece <paramref name="i"/> and one of its traits.</summary>
    private static float Share(int i, int trait)
    {
        uint h = (uint)((i * 73856093) ^ (trait * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
