using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Layouts;

/// <summary>One node of a layout file, as read: its rectangle, looks, widgets, behaviours and children.</summary>
internal sealed class NodeSpec
{
    public required string Name { get; init; }

    public required string Where { get; init; }

    /// <summary>The file that names the node: a scene, a template, a panel's file or a shared part.</summary>
    public required string File { get; init; }

    public string Tag { get; init; } = "";

    public bool Active { get; init; } = true;

    public Vector2? Position { get; init; }

    public Vector2? Size { get; init; }

    public Vector2? Pivot { get; init; }

    public Vector2? Scale { get; init; }

    /// <summary>Takes the parent's whole rectangle.</summary>
    public bool Fill { get; init; }

    /// <summary>Measures the position from a point of an earlier sibling instead of the parent's pivot.</summary>
    public AttachSpec? Attach { get; init; }

    public ImageSpec? Image { get; init; }

    public TextSpec? Text { get; init; }

    public ButtonSpec? Button { get; init; }

    public InputSpec? Input { get; init; }

    public bool Scroll { get; init; }

    public AudioSpec? Audio { get; init; }

    /// <summary>Makers of the motions it is drawn with (<see cref="MotionReader"/>), one component each.</summary>
    public List<Func<Nodes.Component>> Motions { get; } = new();

    public List<BehaviourSpec> Behaviours { get; } = new();

    public List<NodeSpec> Children { get; } = new();
}

internal sealed record AttachSpec(string To, Vector2 At);

internal sealed record ImageSpec(string? Sprite, Color32 Color, float Fill, FillMethod FillMethod, bool Native, bool Raycast, bool Solid, string File);

internal sealed record TextSpec(string Value, float Size, Color32 Color, HorizontalAlign Align, VerticalAlign VerticalAlign,
    bool Wrap, Color32 Outline, float LineSpacing, bool Raycast, bool CountUp);

/// <param name="Shortcut">The key that presses it while it is shown and reached.</param>
internal sealed record ButtonSpec(string? Handler, int? Index, string? Target, bool Cancel, bool Interactable, bool Squash, Input.Key? Shortcut, string File);

/// <param name="Confirm">The button Enter presses while the field is focused: a path from the field's parent, or from the root with a leading "/".</param>
internal sealed record InputSpec(string Placeholder, int Limit, float Size, Color32 Color, string? Confirm, string File);

internal sealed record AudioSpec(string Clip, bool Loop, float Volume);

internal sealed record BehaviourSpec(string Type, Dictionary<string, List<string>> Fields, string Where, string File);
