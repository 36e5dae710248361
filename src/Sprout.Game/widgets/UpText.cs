using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Game.widgets;

/// <summary>
/// A text that rises for as long as it lives, on the fixed tick, so a paused game holds it where it is.
/// Its maker destroys it.
/// </summary>
public sealed class UpText : Behaviour
{
    /// <summary>Canvas units a second: a reward's text rises about its own height in its one second.</summary>
    public const float RISE_PER_SECOND = 50f;

    public void initText(string t_str) => Node.Get<Text>().Value = t_str;

    public override void FixedUpdate() =>
        Node.LocalPosition += new Vector2(0, RISE_PER_SECOND * GameTime.FixedDeltaTime);
}
