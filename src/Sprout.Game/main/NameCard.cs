using System.Numerics;
using Sprout.Engine.Nodes;

namespace Sprout.Game.main;

/// <summary>
/// The child's name card (name, age, rounds left). A newborn that still has the name every child is
/// born with is invited to be named: the card breathes gently, shrinking by a twentieth and back once a
/// second, until the child is named or its first round is played. A tap on it is the main screen's
/// <see cref="MainCover.btnNameCard"/>.
/// </summary>
public sealed class NameCard : Behaviour
{
    /// <summary>Half a breath, in fixed ticks: half a second smaller, half a second back.</summary>
    private const int HalfBreathTicks = 25;

    /// <summary>How much smaller the card is at the bottom of a breath.</summary>
    private const float Depth = 0.05f;

    private int tick;

    public override void FixedUpdate()
    {
        if (!MainCover.InvitesName)
        {
            tick = 0;
            Node.LocalScale = Vector2.One;
            return;
        }

        tick = (tick + 1) % (2 * HalfBreathTicks);
        int down = tick <= HalfBreathTicks ? tick : (2 * HalfBreathTicks) - tick;
        float scale = 1 - (Depth * down / HalfBreathTicks);
        Node.LocalScale = new Vector2(scale, scale);
    }
}
