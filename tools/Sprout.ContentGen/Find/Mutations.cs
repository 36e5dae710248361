using SkiaSharp;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find;

/// <summary>Makes the changes one object can undergo at a difficulty, each with its Chinese name.</summary>
public static class Mutations
{
    /// <summary>Things whose colour is what they are: a grey sun would look like a mistake, not a difference.</summary>
    private static readonly HashSet<string> OwnColourOnly = new() { "sun", "moon" };

    public static IEnumerable<ChangeKind> Applicable(Thing thing, Difficulty difficulty)
    {
        var kinds = new List<ChangeKind>();
        if (!OwnColourOnly.Contains(thing.Motif.Key))
        {
            kinds.Add(ChangeKind.Recolour);
        }

        if (thing.Motif.Features.Count > 0)
        {
            kinds.Add(ChangeKind.Detail);
        }

        if (!thing.Anchored)
        {
            kinds.AddRange(new[] { ChangeKind.Remove, ChangeKind.Resize, ChangeKind.Turn });
            if (thing.Motif.LooksDifferentMirrored)
            {
                kinds.Add(ChangeKind.Mirror);
            }

            if (thing.Motif.Shapes.Count > 1)
            {
                kinds.Add(ChangeKind.Reshape);
            }
        }

        return kinds.Where(difficulty.Allows);
    }

    /// <summary>
    /// One change of the given kind to the thing. A colour is picked so that the name is not one the
    /// picture already uses, where one is left: two "红色气球" in one picture would only confuse.
    /// </summary>
    public static Mutation Change(ChangeKind kind, Thing thing, Difficulty difficulty, Random random, IReadOnlySet<string> taken)
    {
        string noun = thing.Motif.Noun;
        switch (kind)
        {
            case ChangeKind.Recolour:
                var choices = Fresh(ColourNames.FarFrom(thing.Look.Colour), c => c.Name + noun, taken);
                var (colourName, colour) = choices[random.Next(choices.Count)];
                return new Mutation(kind, thing, thing with { Look = thing.Look with { Colour = colour } }, colourName + noun);
            case ChangeKind.Remove:
                return thing.Place.Length > 0
                    ? new Mutation(kind, thing, null, thing.Place + noun) { NamedByPlace = true }
                    : new Mutation(kind, thing, null, "消失的" + noun);
            case ChangeKind.Resize:
                bool grow = thing.Size < 60 || (thing.Size < 90 && random.Next(2) == 0);
                float size = thing.Size * (grow ? difficulty.Grow : difficulty.Shrink);
                var resized = thing with { Size = size, Centre = new SKPoint(thing.Centre.X, thing.Bottom - (size / 2f)) };
                return new Mutation(kind, thing, resized, (grow ? "变大的" : "变小的") + noun);
            case ChangeKind.Turn:
                float angle = (random.Next(2) == 0 ? -1 : 1) * (30 + random.Next(16));
                return new Mutation(kind, thing, thing with { Angle = thing.Angle + angle }, "歪歪的" + noun);
            case ChangeKind.Mirror:
                return new Mutation(kind, thing, thing with { Mirror = !thing.Mirror }, "转向的" + noun);
            case ChangeKind.Reshape:
                int shape = (thing.Look.Shape + 1) % thing.Motif.Shapes.Count;
                string adjective = thing.Motif.Shapes[shape];
                return new Mutation(kind, thing, thing with { Look = thing.Look with { Shape = shape } }, (adjective.Length > 0 ? adjective : "变样的") + noun);
            case ChangeKind.Detail:
                var features = thing.Motif.Features.Where(f => f.ChangesFrom(thing.Look).Any()).ToList();
                var feature = features[random.Next(features.Count)];
                int from = thing.Look[feature];
                var values = Fresh(feature.ChangesFrom(thing.Look).ToList(), v => feature.Describe(from, v, noun), taken);
                int value = values[random.Next(values.Count)];
                return new Mutation(kind, thing, thing with { Look = thing.Look.With(feature, value) }, feature.Describe(thing.Look[feature], value, noun));
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "an added object comes from the spares");
        }
    }

    /// <summary>The choices whose names are not taken yet, or all of them when every name is.</summary>
    private static IReadOnlyList<T> Fresh<T>(IReadOnlyList<T> choices, Func<T, string> name, IReadOnlySet<string> taken)
    {
        var fresh = choices.Where(choice => !taken.Contains(name(choice))).ToList();
        return fresh.Count > 0 ? fresh : choices;
    }

    public static Mutation Add(Thing spare) => new(ChangeKind.Add, null, spare, "多出的" + spare.Motif.Noun);
}
