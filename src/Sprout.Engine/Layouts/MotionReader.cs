using System.Numerics;
using System.Text.Json;
using Sprout.Engine.Animation;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Layouts;

/// <summary>
/// Reads the motions a node is drawn with: "popup" (a dialog's open and close), "ambient" (a list of
/// looping motions: drift, sway, breathe, pulse, blink) and "confetti" (a shower each time it is shown).
/// Each becomes a maker of the component, so every node built from the layout gets its own.
/// </summary>
internal sealed class MotionReader
{
    /// <summary>A loop's period, in seconds: from a flicker to ten minutes.</summary>
    private static readonly ValueRange Period = new(0.1f, 600);

    /// <summary>A turn either way, in degrees.</summary>
    private static readonly ValueRange Turn = new(-180, 180);

    /// <summary>How much a breath or a pulse changes a node's size, as a share of it.</summary>
    private static readonly ValueRange Growth = new(-1, 1);

    /// <summary>The most pieces a shower may have: more would cost drawing time and no more joy.</summary>
    private const int MostPieces = 500;

    /// <summary>How long eyes stay closed, in seconds.</summary>
    private static readonly ValueRange Moment = new(0, 10);

    private static readonly Dictionary<string, string[]> AmbientKeys = new()
    {
        ["drift"] = ["by"],
        ["sway"] = ["degrees"],
        ["breathe"] = ["by"],
        ["pulse"] = ["by", "on"],
        ["blink"] = ["every", "for"],
    };

    /// <summary>How long a cue plays, in seconds.</summary>
    private static readonly ValueRange CueLength = new(0.05f, 10);

    /// <summary>How many times a shake swings to and fro.</summary>
    private static readonly ValueRange Swings = new(0.5f, 20);

    private static readonly Dictionary<string, string[]> CueKeys = new()
    {
        ["shake"] = ["by", "swings"],
        ["flash"] = [],
        ["glide"] = [],
    };

    private readonly LayoutValues values;

    public MotionReader(LayoutValues values)
    {
        this.values = values;
    }

    /// <summary>"popup": true, or { "backdrop": [names of the children that fade without growing] }.</summary>
    public Func<Component>? Popup(LayoutValue? value) => Switch(value, () => new Popup(), popup =>
    {
        values.Known(popup, "popup property", "backdrop");
        var backdrop = values.Items(popup.Get("backdrop"), "backdrop").Select(item => values.Text(item)).OfType<string>().ToList();
        return () => new Popup { Backdrop = backdrop };
    });

    /// <summary>"confetti": true, or { "pieces": how many, "realTime": true to fall while the game stands still }.</summary>
    public Func<Component>? Confetti(LayoutValue? value) => Switch(value, () => new Confetti(), confetti =>
    {
        values.Known(confetti, "confetti property", "pieces", "realTime");
        int pieces = values.Whole(confetti.Get("pieces")) ?? new Confetti().Pieces;
        if (pieces is < 1 or > MostPieces)
        {
            values.Error(confetti, $"\"pieces\" must be from 1 to {MostPieces}, not {pieces}");
            return null;
        }

        bool realTime = values.Flag(confetti.Get("realTime")) ?? false;
        return () => new Confetti { Pieces = pieces, RealTime = realTime };
    });

    /// <summary>"cue": { "kind": shake, flash or glide, "seconds": how long it plays, and a shake's "by" and "swings" }.</summary>
    public Func<Component>? Cue(LayoutValue? value)
    {
        if (values.Resolve(value) is not { } v || values.Object(v) is not { } cue)
        {
            return null;
        }

        var kind = values.Text(cue.Get("kind"));
        if (kind == null || !CueKeys.TryGetValue(kind, out var own))
        {
            values.Error(cue, $"a cue needs a \"kind\": one of {string.Join(", ", CueKeys.Keys)}");
            return null;
        }

        values.Known(cue, kind + " property", ["kind", "seconds", .. own]);
        float seconds = values.Number(cue.Get("seconds"), CueLength) ?? 0.5f;
        switch (kind)
        {
            case "shake":
                var by = values.Vector(cue.Get("by"), LayoutLimits.Position) ?? Vector2.Zero;
                float swings = values.Number(cue.Get("swings"), Swings) ?? 3;
                return () => new Shake { Seconds = seconds, By = by, Swings = swings };
            case "flash":
                return () => new Flash { Seconds = seconds };
            default:
                return () => new Glide { Seconds = seconds };
        }
    }

    public IEnumerable<Func<Component>> Ambient(LayoutValue? list)
    {
        var makers = new List<Func<Component>>();
        foreach (var item in values.Items(list, "ambient motion"))
        {
            if (values.Object(item) is { } motion && One(motion) is { } maker)
            {
                makers.Add(maker);
            }
        }

        return makers;
    }

    /// <summary>A motion given as true (its defaults), false (none) or an object of its settings.</summary>
    private Func<Component>? Switch(LayoutValue? value, Func<Component> plain, Func<LayoutValue, Func<Component>?> configured)
    {
        if (values.Resolve(value) is not { } v)
        {
            return null;
        }

        if (v.Kind is JsonValueKind.True or JsonValueKind.False)
        {
            return v.Element.GetBoolean() ? plain : null;
        }

        return values.Object(v) is { } settings ? configured(settings) : null;
    }

    private Func<Component>? One(LayoutValue motion)
    {
        var kind = values.Text(motion.Get("kind"));
        if (kind == null || !AmbientKeys.TryGetValue(kind, out var own))
        {
            values.Error(motion, $"an ambient motion needs a \"kind\": one of {string.Join(", ", AmbientKeys.Keys)}");
            return null;
        }

        values.Known(motion, kind + " property", ["kind", "period", "phase", "anchor", .. own]);
        float period = values.Number(motion.Get("period"), Period) ?? 4;
        float phase = values.Number(motion.Get("phase"), LayoutLimits.Share) ?? 0;
        var anchor = values.Vector(motion.Get("anchor"), LayoutLimits.Share) ?? new Vector2(0.5f, 0.5f);
        switch (kind)
        {
            case "drift":
                var drift = values.Vector(motion.Get("by"), LayoutLimits.Position) ?? Vector2.Zero;
                return () => new Drift { By = drift, Period = period, Phase = phase, Anchor = anchor };
            case "sway":
                float degrees = values.Number(motion.Get("degrees"), Turn) ?? 0;
                return () => new Sway { Degrees = degrees, Period = period, Phase = phase, Anchor = anchor };
            case "breathe":
                var breath = values.Vector(motion.Get("by"), Growth) ?? Vector2.Zero;
                return () => new Breathe { By = breath, Period = period, Phase = phase, Anchor = anchor };
            case "pulse":
                float pulse = values.Number(motion.Get("by"), Growth) ?? 0;
                bool on = values.Flag(motion.Get("on")) ?? true;
                return () => new Pulse { By = pulse, On = on, Period = period, Phase = phase, Anchor = anchor };
            default:
                float every = values.Number(motion.Get("every"), Period) ?? period;
                float closed = values.Number(motion.Get("for"), Moment) ?? (float)(1 / MotionClock.AmbientRate);
                return () => new Blink { Every = every, For = closed, Phase = phase };
        }
    }
}
