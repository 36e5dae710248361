using SkiaSharp;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find;

/// <summary>Makes the changes one object can undergo, each with its Chinese name.</summary>
public static class Mutations
{
    /// <summary>How often each kind should appear among a picture's differences, relative to the others.</summary>
    public static readonly IReadOnlyDictionary<ChangeKind, double> Weights = new Dictionary<ChangeKind, double>
    {
        [ChangeKind.Recolour] = 3.0,
        [ChangeKind.Remove] = 2.2,
        [ChangeKind.Add] = 1.4,
        [ChangeKind.Resize] = 1.6,
        [ChangeKind.Mirror] = 1.0,
        [ChangeKind.Turn] = 1.0,
        [ChangeKind.Reshape] = 1.0,
    };

    public static IEnumerable<ChangeKind> Applicable(Thing thing)
    {
        yield return ChangeKind.Recolour;
        yield return ChangeKind.Remove;
        yield return ChangeKind.Resize;
        yield return ChangeKind.Turn;
        if (thing.Motif.LooksDifferentMirrored)
        {
            yield return ChangeKind.Mirror;
        }

        if (thing.Motif.Shapes.Count > 1)
        {
            yield return ChangeKind.Reshape;
        }
    }

    public static Mutation Change(ChangeKind kind, Thing thing, Random random)
    {
        string noun = thing.Motif.Noun;
        switch (kind)
        {
            case ChangeKind.Recolour:
                var choices = ColourNames.FarFrom(thing.Look.Colour);
                var (colourName, colour) = choices[random.Next(choices.Count)];
                return new Mutation(kind, thing, thing with { Look = thing.Look with { Colour = colour } }, colourName + noun);
            case ChangeKind.Remove:
                return thing.Place.Length > 0
                    ? new Mutation(kind, thing, null, thing.Place + noun) { NamedByPlace = true }
                    : new Mutation(kind, thing, null, "消失的" + noun);
            case ChangeKind.Resize:
                bool grow = thing.Size < 70 || (thing.Size < 90 && random.Next(2) == 0);
                float size = thing.Size * (grow ? 1.4f : 0.64f);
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
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "an added object comes from the spares");
        }
    }

    public static Mutation Add(Thing spare) => new(ChangeKind.Add, null, spare, "多出的" + spare.Motif.Noun);
}
