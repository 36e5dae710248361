/*
 * Turns the JSON objects of a layout node into specs. The public widget methods pass their value
 * through Widget, which calls the matching reader only when there is an object to read; the reader
 * names its properties to values.Known, reads each through the shared LayoutValues and puts a
 * default where null comes back. Missing required properties are reported through values.Error and
 * not thrown here, so reading goes on and a spec may carry an empty clip or type. Behaviour skips
 * Widget and needs a value from its caller.
 */
using System.Text.Json;
using Sprout.Engine.Core;
using Sprout.Engine.Input;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Layouts;

/// <summary>
/// Reads what a node carries (its widgets, its attachment to a sibling, its behaviours) from their
/// objects in a layout, with the defaults a layout may leave out.
/// </summary>
internal sealed class WidgetReader
{
    /// <summary>
    /// This dictionary and the others here compare keys case-sensitively: "left" is a key, "Left"
    /// is not.
    /// </summary>
    private static readonly Dictionary<string, HorizontalAlign> Aligns = new()
    {
        ["left"] = HorizontalAlign.Left, ["center"] = HorizontalAlign.Center, ["right"] = HorizontalAlign.Right,
    };

    /// <summary>The keys a button may carry as its shortcut, by their names in the layout ("H", "P", "1").</summary>
    private static readonly Dictionary<string, Key> Shortcuts = new()
    {
        ["H"] = Key.H,
        ["P"] = Key.P,
        ["Backspace"] = Key.Backspace,
        ["1"] = Key.Digit1,
        ["2"] = Key.Digit2,
        ["3"] = Key.Digit3,
        ["4"] = Key.Digit4,
        ["5"] = Key.Digit5,
        ["6"] = Key.Digit6,
        ["7"] = Key.Digit7,
        ["8"] = Key.Digit8,
        ["9"] = Key.Digit9,
    };

    private static readonly Dictionary<string, VerticalAlign> VerticalAligns = new()
    {
        ["top"] = VerticalAlign.Top, ["middle"] = VerticalAlign.Middle, ["bottom"] = VerticalAlign.Bottom,
    };

    private static readonly Dictionary<string, FillMethod> FillMethods = new()
    {
        ["horizontal"] = FillMethod.Horizontal, ["vertical"] = FillMethod.Vertical,
    };

    private readonly LayoutValues values;

    public WidgetReader(LayoutValues values)
    {
        this.values = values;
    }

    public AttachSpec? Attach(LayoutValue? value) => Widget(value, ReadAttach);

    public ImageSpec? Image(LayoutValue? value) => Widget(value, ReadImage);

    public TextSpec? Text(LayoutValue? value) => Widget(value, ReadText);

    public ButtonSpec? Button(LayoutValue? value) => Widget(value, ReadButton);

    public InputSpec? Input(LayoutValue? value) => Widget(value, ReadInput);

    public AudioSpec? Audio(LayoutValue? value) => Widget(value, ReadAudio);

    /// <summary>
    /// Null means either that values.Object gave nothing or that the reader gave up, as ReadAttach
    /// can; the result alone does not tell which.
    /// </summary>
    private T? Widget<T>(LayoutValue? value, Func<LayoutValue, T?> read)
        where T : class =>
        values.Object(value) is { } v ? read(v) : null;

    private AttachSpec? ReadAttach(LayoutValue e)
    {
        values.Known(e, "attach property", "to", "at");
        var to = values.Text(e.Get("to"));
        var at = values.Vector(e.Get("at"), LayoutLimits.Share);
        // Both are required and have no default, so one without the other drops the whole
        // attachment. The test is for null, so a point read as (0, 0) is kept.
        if (to == null || at == null)
        {
            values.Error(e, "\"attach\" needs \"to\" (an earlier sibling's name) and \"at\" (a point of its rectangle)");
            return null;
        }

        return new AttachSpec(to, at.Value);
    }

    private ImageSpec ReadImage(LayoutValue e)
    {
        values.Known(e, "image property", "sprite", "color", "fill", "fillMethod", "native", "raycast", "solid");
        // Defaults replace only null: a fill read as 0 stays 0, while an absent one becomes 1. The
        // sprite has no default and stays null.
        return new ImageSpec(values.Text(e.Get("sprite")), values.Colour(e.Get("color")) ?? Color32.White, values.Number(e.Get("fill"), LayoutLimits.Share) ?? 1,
            values.Word(e.Get("fillMethod"), FillMethods) ?? FillMethod.Horizontal, values.Flag(e.Get("native")) ?? false,
            values.Flag(e.Get("raycast")) ?? true, values.Flag(e.Get("solid")) ?? false, e.File);
    }

    private TextSpec ReadText(LayoutValue e)
    {
        values.Known(e, "text property", "value", "size", "color", "align", "valign", "wrap", "outline", "lineSpacing", "raycast", "countUp");
        // Raycast defaults to false here but to true for an image, so text has to ask for it.
        return new TextSpec(values.Text(e.Get("value")) ?? "", values.Number(e.Get("size"), LayoutLimits.TextSize) ?? 28, values.Colour(e.Get("color")) ?? Color32.Black,
            values.Word(e.Get("align"), Aligns) ?? HorizontalAlign.Center, values.Word(e.Get("valign"), VerticalAligns) ?? VerticalAlign.Middle,
            values.Flag(e.Get("wrap")) ?? true, values.Colour(e.Get("outline")) ?? Color32.Clear,
            values.Number(e.Get("lineSpacing"), LayoutLimits.LineSpacing) ?? 1.25f, values.Flag(e.Get("raycast")) ?? false,
            values.Flag(e.Get("countUp")) ?? false);
    }

    private ButtonSpec ReadButton(LayoutValue e)
    {
        values.Known(e, "button property", "handler", "index", "target", "cancel", "interactable", "squash", "key");
        // Handler, index, target and key stay null when absent, so the spec can tell a button
        // without an index from one with index 0.
        return new ButtonSpec(values.Text(e.Get("handler")), values.Whole(e.Get("index")), values.Text(e.Get("target")),
            values.Flag(e.Get("cancel")) ?? false, values.Flag(e.Get("interactable")) ?? true, values.Flag(e.Get("squash")) ?? true,
            values.Word(e.Get("key"), Shortcuts), e.File);
    }

    private InputSpec ReadInput(LayoutValue e)
    {
        values.Known(e, "input property", "placeholder", "limit", "size", "color", "confirm");
        // Unlike a button's index, an absent limit becomes 0, the same as a limit written as 0.
        return new InputSpec(values.Text(e.Get("placeholder")) ?? "", values.Whole(e.Get("limit")) ?? 0, values.Number(e.Get("size"), LayoutLimits.TextSize) ?? 32,
            values.Colour(e.Get("color")) ?? new Color32(60, 50, 40, 255), values.Text(e.Get("confirm")), e.File);
    }

    private AudioSpec ReadAudio(LayoutValue e)
    {
        values.Known(e, "audio property", "clip", "loop", "volume");
        var clip = values.Text(e.Get("clip"));
        // Unlike an incomplete attachment, a source without a clip is reported and still returned,
        // its clip an empty string.
        if (clip == null)
        {
            values.Error(e, "an audio source needs a \"clip\"");
        }

        return new AudioSpec(clip ?? "", values.Flag(e.Get("loop")) ?? false, values.Number(e.Get("volume"), LayoutLimits.Share) ?? 1);
    }

    public BehaviourSpec Behaviour(LayoutValue e)
    {
        values.Known(e, "behaviour property", "type", "fields");
        var type = values.Text(e.Get("type"));
        // Reading continues after this error, so bad fields are reported in the same pass.
        if (type == null)
        {
            values.Error(e, "a behaviour needs a \"type\"");
        }

        var fields = new Dictionary<string, List<string>>();
        if (values.Object(e.Get("fields")) is { } f)
        {
            foreach (var field in f.Element.EnumerateObject())
            {
                // The copy keeps the rest of f and changes only the element and label. Paths
                // judges what Resolve returns, not the raw property, and a null from either ends
                // in the error below.
                if (Paths(values.Resolve(f with { Element = field.Value, Label = $"field \"{field.Name}\"" })) is { } paths)
                {
                    // Assigning by index lets a field name repeated in the JSON replace the
                    // earlier entry, where Add would throw.
                    fields[field.Name] = paths;
                }
                else
                {
                    // Only this field is left out of the spec; the loop goes on to the others.
                    values.Error(f, $"field \"{field.Name}\" must be a node path or a list of them");
                }
            }
        }

        return new BehaviourSpec(type ?? "", fields, e.Where, e.File);
    }

    /// <summary>
    /// Gives one shape for both forms: "a/b" becomes a list of one path, ["a", "b"] a list of two.
    /// An empty array passes the All test and yields an empty list, while ["a", 1] yields null.
    /// Kinds are checked first because GetString throws on a number.
    /// </summary>
    private static List<string>? Paths(LayoutValue? value) => value?.Element is not { } v ? null : v.ValueKind switch
    {
        JsonValueKind.String => [v.GetString()!],
        JsonValueKind.Array when v.EnumerateArray().All(p => p.ValueKind == JsonValueKind.String) =>
            v.EnumerateArray().Select(p => p.GetString()!).ToList(),
        _ => null,
    };
}
