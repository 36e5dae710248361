using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;

namespace Sprout.Game.widgets;

/// <summary>
/// A node that breathes: its scale sinks from 1.0 to a lower bound and climbs back, at a steady rate on
/// the fixed tick, so it stands still whenever the game's time does. It turns at each bound within the
/// tick that reaches it.
/// </summary>
public abstract class Pulse : Behaviour
{
    /// <summary>The current scale factor.</summary>
    public float t_scale;

    /// <summary>0 while growing, 1 while shrinking.</summary>
    public int scale_index;

    private const float UPPER = 1.0f;

    /// <summary>Scale units per second.</summary>
    protected abstract float Rate { get; }

    protected abstract float Lower { get; }

    public override void Start()
    {
        t_scale = UPPER;
        scale_index = 0;
    }

    public override void FixedUpdate()
    {
        float step = Rate * GameTime.FixedDeltaTime;
        if (scale_index == 0)
        {
            t_scale += step;
            if (t_scale >= UPPER)
            {
                scale_index = 1;
            }
        }

        if (scale_index == 1)
        {
            t_scale -= step;
            if (t_scale <= Lower)
            {
                scale_index = 0;
            }
        }

        Node.LocalScale = new Vector2(t_scale, t_scale);
    }
}

/// <summary>A button that breathes gently, between 0.95 and 1.0, to invite a press.</summary>
public sealed class BtnScale : Pulse
{
    protected override float Rate => 0.1f;

    protected override float Lower => 0.95f;

    /// <summary>It starts at its full size, before its first tick.</summary>
    public override void Start()
    {
        base.Start();
        Node.LocalScale = Vector2.One;
    }
}

/// <summary>A hint mark that pulses more strongly, between 0.9 and 1.0, so the eye finds it.</summary>
public sealed class BtnTiShi : Pulse
{
    protected override float Rate => 0.2f;

    protected override float Lower => 0.9f;
}
