using Sprout.Engine.Animation;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Widgets;

/// <summary>A click target. A button that is not interactable still takes the touch but does nothing.</summary>
public sealed class Button : Component
{
    private readonly List<Action> listeners = new();
    private bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Esc presses the top-most shown cancel button: the close of a dialog.</summary>
    public bool IsCancel { get; set; }

    /// <summary>A key that presses it while it is shown and reached (the hint's H, an option's digit).</summary>
    public Input.Key? Shortcut { get; set; }

    /// <summary>What the layout bound it to ("MainCG.btnSave" and its index), for automation dumps.</summary>
    public string? HandlerName { get; set; }

    public int? HandlerIndex { get; set; }

    public bool IsPressed
    {
        get => pressed;
        internal set
        {
            if (value == pressed)
            {
                return;
            }

            pressed = value;
            double now = MotionClock.StampOf(Node.Tree?.Engine.Time);
            if (value)
            {
                PressedAt = now;
            }
            else
            {
                ReleasedAt = now;
            }
        }
    }

    /// <summary>When it was last pressed and last let go, in game time, for the squash it is drawn with.</summary>
    public double PressedAt { get; private set; } = double.NegativeInfinity;

    public double ReleasedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Whether it gives a little when pressed (<see cref="Squash"/>); a tap target over a whole page does not.</summary>
    public bool Squashes { get; set; } = true;

    public Color32 PressedTint { get; set; } = new(215, 215, 215, 255);

    public Color32 DisabledTint { get; set; } = new(170, 170, 170, 255);

    public override bool BlocksPointer => true;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    internal void Click()
    {
        if (!Interactable)
        {
            return;
        }

        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }

    /// <summary>The tint that shows the button's state over its image.</summary>
    public Color32 StateTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Color32.White;
}
