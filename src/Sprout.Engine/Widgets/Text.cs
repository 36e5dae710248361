using Sprout.Engine.Core;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Widgets;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A text label drawn inside its node's rectangle, wrapped by characters when it is too wide.</summary>
public sealed class Text : Component
{
    /// <summary>
    /// The smallest a label may be set, in canvas units with its nodes' scales applied: the window
    /// never gets so small that this would be drawn below a legible size, and the layout lint reports
    /// a smaller one.
    /// </summary>
    public const float SmallestSize = 16;

    public string Value { get; set; } = "";

    public Color32 Color { get; set; } = Color32.Black;

    public float FontSize { get; set; } = 28;

    public HorizontalAlign Align { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>A soft outline or shadow colour drawn behind the glyphs, clear for none.</summary>
    public Color32 Outline { get; set; } = Color32.Clear;

    public bool RaycastTarget { get; set; }

    /// <summary>Whether a new whole number counts up to itself on screen rather than jumping (<see cref="Animation.CountUp"/>).</summary>
    public bool CountsUp { get; set; }

    public override bool BlocksPointer => RaycastTarget;
}
