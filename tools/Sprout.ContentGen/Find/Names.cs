using SkiaSharp;

namespace Sprout.ContentGen.Find;

/// <summary>
/// Names the differences of a picture so that each name picks out exactly one object, tried on every
/// object the picture placed, in both copies: the player reads "绿色花" against the original and the
/// altered copy alike, and a second green flower in either would make a tap on the wrong one a miss.
/// Where the words of a change fit more than one object, where the object stands is added when that
/// tells it apart ("架子上没亮的灯笼"), else a position word among those objects ("右边的绿色花",
/// "最左边变大的小鸟"), else both ("架子上最左边没亮的灯笼"); a name that said where a missing object
/// stood ("菜地里的瓢虫") gives way to its position among every object of its kind ("最右边的瓢虫") or
/// among those that stood there with it. A position word holds only when the object lies clearly beyond
/// every other one it is told apart from, and a name holds only when the list can show it whole.
/// </summary>
public static class Names
{
    /// <summary>The most characters of a name that the picture game's list shows on one line of its entry.</summary>
    public const int MaxLength = 9;

    /// <summary>How far an object's centre must lie beyond every other's for "左边" or "最上面" to be plain.</summary>
    public const float Margin = 24;

    /// <summary>
    /// The name of each difference, in order, or null for one that no name can tell apart from another
    /// object (or whose words no longer fit its own). <paramref name="original"/> and <paramref name="altered"/> are the objects of the two copies.
    /// </summary>
    public static IReadOnlyList<string?> Of(IReadOnlyList<Difference> differences, IReadOnlyList<Thing> original, IReadOnlyList<Thing> altered)
    {
        var objects = original.Concat(altered).GroupBy(t => t.Id).ToDictionary(g => g.Key, g => g.ToList());
        var names = differences.Select(d => NameOf(d, differences, objects)).ToList();

        // Two names alike would leave the list itself ambiguous, whatever each says.
        return names.Select(name => name is not null && names.Count(other => other == name) == 1 ? name : null).ToList();
    }

    /// <summary>The faults of a picture's names: every difference whose name does not pick out exactly one object.</summary>
    public static IReadOnlyList<string> Ambiguous(IReadOnlyList<Difference> differences, IReadOnlyList<Thing> original, IReadOnlyList<Thing> altered)
    {
        var names = Of(differences, original, altered);
        return differences.Where((d, i) => names[i] is null || names[i] != d.Name)
            .Select(d => $"\"{d.Name}\" ({d.Kind} at {d.Rect}) does not pick out one object")
            .ToList();
    }

    private static string? NameOf(Difference difference, IReadOnlyList<Difference> all, Dictionary<int, List<Thing>> objects)
    {
        var trait = difference.Trait;
        var fitting = objects.Where(o => Fits(trait, o.Key, o.Value, all)).Select(o => o.Key).ToList();

        // A later change to the same part leaves words that no longer fit: no name for it then.
        return fitting.Contains(difference.Subject)
            ? Candidates(difference, fitting, objects).FirstOrDefault(name => name is not null && name.Length <= MaxLength)
            : null;
    }

    /// <summary>The names that pick out the object, shortest words first; null for a way of naming it that does not.</summary>
    private static IEnumerable<string?> Candidates(Difference difference, List<int> fitting, Dictionary<int, List<Thing>> objects)
    {
        var trait = difference.Trait;
        var subject = objects[difference.Subject][0];
        string core = trait.ByPlace ? trait.Noun : trait.Phrase;
        var samePlace = fitting.Where(id => objects[id].Any(t => Trait.MayStandAt(t, subject.Place))).ToList();
        bool placed = subject.Place.Length > 0;
        yield return fitting.Count == 1 ? trait.Phrase : null;
        yield return !trait.ByPlace && placed && samePlace.Count == 1 ? Attach(subject.Place, trait.Phrase) : null;

        var ofTheKind = trait.ByPlace ? objects.Where(o => o.Value.Any(t => Kinds.Calls(trait.Noun, t))).Select(o => o.Key).ToList() : fitting;
        yield return Position(difference.Subject, ofTheKind, objects) is { } word ? Attach(word + "的", core) : null;

        // "右边挂着的毛巾" but "架子上最左边的灯笼": a place said with a verb follows the position word.
        yield return placed && Position(difference.Subject, samePlace, objects) is { } nearer
            ? Said(subject.Place) ? nearer + Attach(subject.Place, core) : Attach(subject.Place, Attach(nearer + "的", core))
            : null;
    }

    /// <summary>Whether a place is said by what the object does there ("挂着的", "飞着的") rather than where it is ("架子上的").</summary>
    private static bool Said(string place) => place.EndsWith("着的", StringComparison.Ordinal);

    /// <summary>
    /// Puts words that end in "的" before others, dropping that "的" where the others hold one already
    /// ("架子上没亮的灯笼"); a place said with a verb keeps it ("挂着的少了条纹的毛巾").
    /// </summary>
    private static string Attach(string before, string words) =>
        words.Contains('的') && !Said(before) ? before.TrimEnd('的') + words : before + words;

    /// <summary>A trait of looks fits an object that looks so in either copy; a trait of change, one that changed so.</summary>
    private static bool Fits(Trait trait, int id, List<Thing> drawings, IReadOnlyList<Difference> all) =>
        trait.Looks is not null
            ? drawings.Any(trait.FitsLook)
            : all.Any(d => d.Subject == id && d.Trait.Phrase == trait.Phrase);

    /// <summary>Where an object stands: as the original shows it, or the altered copy for an added one.</summary>
    private static SKPoint At(List<Thing> drawings) => drawings[0].Centre;

    /// <summary>
    /// The word that sets one object apart from the others of a group by where it lies ("左边", "最上面"):
    /// the side it lies farthest beyond all of them, when that is at least <see cref="Margin"/>; null when
    /// it lies among them on every side.
    /// </summary>
    private static string? Position(int id, IReadOnlyList<int> group, Dictionary<int, List<Thing>> objects)
    {
        var subject = At(objects[id]);
        var others = group.Where(other => other != id).Select(other => At(objects[other])).ToList();
        if (others.Count == 0)
        {
            return null;
        }

        (string Word, float Clear)[] sides =
        [
            ("左边", others.Min(o => o.X) - subject.X),
            ("右边", subject.X - others.Max(o => o.X)),
            ("上面", others.Min(o => o.Y) - subject.Y),
            ("下面", subject.Y - others.Max(o => o.Y)),
        ];
        var best = sides.MaxBy(side => side.Clear);
        if (best.Clear < Margin)
        {
            return null;
        }

        return others.Count > 1 ? "最" + best.Word : best.Word;
    }
}
