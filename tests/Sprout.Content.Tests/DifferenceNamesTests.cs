/*
 * Lays out small rows of things, alters them through Mutations.Change and compares the names that
 * come back with literal Chinese strings. Most tests take the same path: a Mutation is made from
 * one thing, ApplyTo gives the altered list, Found wraps the mutation as a Difference, and
 * Names.Of returns one name per difference, null where none fits. The last test gives the same
 * inputs to Names.Ambiguous, which returns fault texts instead.
 */
using SkiaSharp;
using Sprout.ContentGen.Find;
using Sprout.ContentGen.Motifs;

namespace Sprout.Content.Tests;

/// <summary>
/// A name must pick out exactly one object of its picture, in either copy: three flowers in a row,
/// one of them changed, and what the others look like decides the name, or that there is none.
/// </summary>
public class DifferenceNamesTests
{
    private static readonly SKColor Green = ColourNames.All.Single(c => c.Name == "绿色").Colour;
    private static readonly SKColor Blue = ColourNames.All.Single(c => c.Name == "蓝色").Colour;
    private static readonly SKColor Red = ColourNames.All.Single(c => c.Name == "红色").Colour;

    /// <summary>Flowers standing on the ground at x 100, 300 and 500, in the given colours.</summary>
    private static List<Thing> Flowers(params SKColor[] colours) =>
        colours.Select((colour, i) => new Thing(i, MotifCatalog.Get("flower"), new SKPoint(100 + (200 * i), 300), 50,
            new MotifLook(colour, 0), 0, false, 1, "地上的")).ToList();

    /// <summary>The middle flower turned green: the only colour left untaken.</summary>
    private static Mutation ToGreen(Thing flower) => Mutations.Change(ChangeKind.Recolour, flower, Difficulty.Bold, new Random(1),
        ColourNames.All.Where(c => c.Name != "绿色").Select(c => c.Name + "花").ToHashSet(), _ => true);

    /// <summary>
    /// The changed flower stands at x 300. With a green one only at x 100 it is the right of two,
    /// hence 右边的; with green at 100 and 500 it is neither left nor right, so the name is null.
    /// </summary>
    public static TheoryData<string, SKColor, SKColor, string?> Recoloured => new()
    {
        { "no other green flower", Red, Red, "绿色花" },
        { "a green flower to its left", Green, Red, "右边的绿色花" },
        { "green flowers on both sides", Green, Green, null },
    };

    [Theory]
    [MemberData(nameof(Recoloured))]
    public void A_colour_that_another_flower_shows_gets_where_it_stands_or_no_name(string what, SKColor left, SKColor right, string? name)
    {
        var original = Flowers(left, Blue, right);
        var change = ToGreen(original[1]);

        var names = Names.Of([Found(change)], original, change.ApplyTo(original));

        Assert.True(name == names[0], $"{what}: {names[0] ?? "no name"}");
    }

    [Fact]
    public void A_flower_taken_from_where_others_stand_is_named_by_its_side_among_them()
    {
        var original = Flowers(Red, Blue, Red);
        var taken = Mutations.Change(ChangeKind.Remove, original[0], Difficulty.Bold, new Random(1), new HashSet<string>(), _ => true);

        // The mutation's own name gives only place and noun, which fits all three flowers, so
        // Names.Of has to add the side.
        Assert.Equal("地上的花", taken.Name);
        Assert.Equal(["最左边的花"], Names.Of([Found(taken)], original, taken.ApplyTo(original)));
    }

    [Fact]
    public void A_sunflower_standing_unnamed_is_a_flower_where_a_place_word_points()
    {
        var flower = Flowers(Red)[0];
        // Id 1 keeps the sunflower distinct from the flower, whose id is 0, since a Difference
        // refers to its subject by id.
        var sunflower = new Thing(1, MotifCatalog.Get("sunflower"), new SKPoint(300, 300), 50, MotifCatalog.Get("sunflower").DefaultLook, 0, false, 1, "");
        var taken = Mutations.Change(ChangeKind.Remove, flower, Difficulty.Bold, new Random(1), new HashSet<string>(), _ => true);

        Assert.Equal(["左边的花"], Names.Of([Found(taken)], [flower, sunflower], taken.ApplyTo([flower, sunflower])));
    }

    [Fact]
    public void Two_flowers_grown_alike_are_told_apart_by_their_sides_and_a_third_between_them_is_not()
    {
        var original = Flowers(Red, Blue, Red);
        var grown = original.Select(f => Mutations.Change(ChangeKind.Resize, f, Difficulty.Bold, new Random(1), new HashSet<string>(), _ => true)).ToList();
        // Folding the changes one after another gives a single altered list with all three flowers
        // grown; the cast sets the accumulator to the interface type.
        var altered = grown.Aggregate((IReadOnlyList<Thing>)original, (things, change) => change.ApplyTo(things));

        Assert.Equal(["左边变大的花", "右边变大的花"], Names.Of([Found(grown[0]), Found(grown[2])], original, altered));
        // Passing the middle flower too must leave at least one name null; the assertion does not
        // pin which.
        Assert.Contains(null, Names.Of(grown.Select(Found).ToList(), original, altered));
    }

    [Fact]
    public void A_table_name_that_fits_two_objects_is_reported()
    {
        var original = Flowers(Green, Blue, Red);
        var change = ToGreen(original[1]);

        var faults = Names.Ambiguous([Found(change)], original, change.ApplyTo(original));

        // Assert.Single also requires exactly one fault; only its start is compared, because a
        // position follows.
        Assert.StartsWith("\"绿色花\" (Recolour at", Assert.Single(faults), StringComparison.Ordinal);
    }

    /// <summary>
    /// Every difference gets the same rectangle and pixel count, so expected names cannot hinge on
    /// either.
    /// </summary>
    private static Difference Found(Mutation change) => new(change.Trait, change.Subject.Id, SKRectI.Create(0, 0, 40, 40), change.Kind, 1000);
}
