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
    /// picture already uses, where one is left: two "红色气球" in one picture would only confuse. Where
    /// the colour or part drawn would leave a name that <paramref name="nameable"/> says picks out no
    /// single object, the next choice in turn is taken, if one does.
    /// </summary>
    public static Mutation Change(ChangeKind kind, Thing thing, Difficulty difficulty, Random random, IReadOnlySet<string> taken, Func<Mutation, bool> nameable)
    {
        string noun = thing.Motif.Noun;
        switch (kind)
        {
            case ChangeKind.Recolour:
                var choices = Fresh(ColourNames.FarFrom(thing.Look.Colour), c => c.Name + noun, taken);
                return Nameable(choices, random.Next(choices.Count), nameable, choice => new Mutation(kind, thing,
                    thing with { Look = thing.Look with { Colour = choice.Colour } },
                    Trait.Look(noun, choice.Name + noun, t => ColourNames.Calls(t.Look.Colour, choice.Colour))));
            case ChangeKind.Remove:
                string place = thing.Place;
                return place.Length > 0
                    ? new Mutation(kind, thing, null, Trait.Look(noun, place + noun, t => Trait.MayStandAt(t, place)) with { ByPlace = true })
                    : new Mutation(kind, thing, null, Trait.Change(noun, "消失的" + noun));
            case ChangeKind.Resize:
                bool grow = thing.Size < 60 || (thing.Size < 90 && random.Next(2) == 0);
                float size = thing.Size * (grow ? difficulty.Grow : difficulty.Shrink);
                var resized = thing with { Size = size, Centre = new SKPoint(thing.Centre.X, thing.Bottom - (size / 2f)) };
                return new Mutation(kind, thing, resized, Trait.Change(noun, (grow ? "变大的" : "变小的") + noun));
            case ChangeKind.Turn:
                float angle = (random.Next(2) == 0 ? -1 : 1) * (30 + random.Next(16));
                return new Mutation(kind, thing, thing with { Angle = thing.Angle + angle }, Trait.Look(noun, "歪歪的" + noun, Tilted));
            case ChangeKind.Mirror:
                return new Mutation(kind, thing, thing with { Mirror = !thing.Mirror }, Trait.Change(noun, "转向的" + noun));
            case ChangeKind.Reshape:
                int shape = (thing.Look.Shape + 1) % thing.Motif.Shapes.Count;
                string adjective = thing.Motif.Shapes[shape];
                string key = thing.Motif.Key;
                var reshaped = thing with { Look = thing.Look with { Shape = shape } };
                return new Mutation(kind, thing, reshaped, adjective.Length > 0
                    ? Trait.Look(noun, adjective + noun, t => t.Motif.Key == key && t.Look.Shape == shape)
                    : Trait.Change(noun, "变样的" + noun));
            case ChangeKind.Detail:
                var features = thing.Motif.Features.Where(f => f.ChangesFrom(thing.Look).Any()).ToList();
                var feature = features[random.Next(features.Count)];
                int from = thing.Look[feature];
                var values = Fresh(feature.ChangesFrom(thing.Look).ToList(), v => feature.Describe(from, v, noun), taken);
                return Nameable(values, random.Next(values.Count), nameable, value => new Mutation(kind, thing,
                    thing with { Look = thing.Look.With(feature, value) },
                    feature.NamesALook
                        ? Trait.Look(noun, feature.Describe(from, value, noun), t => ShowsAlike(t, feature, value))
                        : Trait.Change(noun, feature.Describe(from, value, noun))));
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "an added object comes from the spares");
        }
    }

    /// <summary>Whether an object has the same part, looking as the change of it names it.</summary>
    private static bool ShowsAlike(Thing thing, Feature feature, int value) =>
        thing.Motif.Features.Contains(feature) && feature.Shows(thing.Look, value);

    /// <summary>Turned far enough from upright to be called crooked ("歪歪的").</summary>
    private static bool Tilted(Thing thing) => Math.Abs(Math.IEEERemainder(thing.Angle, 360)) >= 15;

    /// <summary>The change of the choice drawn, or of the first after it in turn whose name picks out one object; the one drawn when none does.</summary>
    private static Mutation Nameable<T>(IReadOnlyList<T> choices, int drawn, Func<Mutation, bool> nameable, Func<T, Mutation> change) =>
        Enumerable.Range(0, choices.Count).Select(k => change(choices[(drawn + k) % choices.Count])).FirstOrDefault(nameable)
        ?? change(choices[drawn]);

    /// <summary>The choices whose names are not taken yet, or all of them when every name is.</summary>
    private static IReadOnlyList<T> Fresh<T>(IReadOnlyList<T> choices, Func<T, string> name, IReadOnlySet<string> taken)
    {
        var fresh = choices.Where(choice => !taken.Contains(name(choice))).ToList();
        return fresh.Count > 0 ? fresh : choices;
    }

    public static Mutation Add(Thing spare) => new(ChangeKind.Add, null, spare, Trait.Change(spare.Motif.Noun, "多出的" + spare.Motif.Noun));
}
