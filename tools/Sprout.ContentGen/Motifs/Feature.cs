using SkiaSharp;

namespace Sprout.ContentGen.Motifs;

/// <summary>
/// A part of a motif that can be drawn more than one way: how many buttons a coat has, whether a lamp is
/// lit, the colour of a scarf. A motif draws the usual value unless its look says otherwise, so icons and
/// pictures that never set a feature look as they always did; a picture with differences changes one
/// feature of one object for a small difference inside that object. Every feature names the change in
/// words that tell the player what to look for ("少了扣子的外套", "亮灯的窗户", "红围巾的雪人").
/// </summary>
public sealed class Feature
{
    private readonly Func<int, int, string, string> describe;
    private readonly Func<Feature, MotifLook, IEnumerable<int>> alternatives;

    private Feature(string key, int usual, Func<int, int, string, string> describe, Func<Feature, MotifLook, IEnumerable<int>> alternatives)
    {
        Key = key;
        Usual = usual;
        this.describe = describe;
        this.alternatives = alternatives;
    }

    public string Key { get; }

    /// <summary>
    /// Whether the name of a change says how the part looks afterwards ("亮灯的", "红围巾的") rather than
    /// how it changed ("少了扣子的"): another object whose part looks so too fits the same words.
    /// </summary>
    public bool NamesALook => LooksAfter is not null;

    public int Usual { get; }

    /// <summary>The values this part of an object drawn with <paramref name="look"/> may change to, each a change a player can see.</summary>
    public IEnumerable<int> ChangesFrom(MotifLook look) => alternatives(this, look);

    /// <summary>Whether an object drawn with <paramref name="look"/> shows this part as the change to <paramref name="to"/> names it.</summary>
    public bool Shows(MotifLook look, int to) => LooksAfter is not null && LooksAfter(this, look, to);

    /// <summary>The name of the difference when an object's part goes from one value to another.</summary>
    public string Describe(int from, int to, string noun) => describe(from, to, noun);

    /// <summary>A number of like parts (buttons, candles, petals); a change adds or takes away one.</summary>
    public static Feature Count(string key, string part, int usual, int min, int max) => new(
        key,
        usual,
        (from, to, noun) => (to < from ? "少了" : "多了") + part + "的" + noun,
        (self, look) => new[] { look[self] - 1, look[self] + 1 }.Where(v => v >= min && v <= max));

    /// <summary>
    /// A part that is there or not, lit or not (value 1 or 0). The phrases describe the altered object:
    /// <paramref name="whenOn"/> "亮灯的", <paramref name="whenOff"/> "没有盖子的".
    /// </summary>
    public static Feature Toggle(string key, bool usual, string whenOn, string whenOff) => new(
        key,
        usual ? 1 : 0,
        (_, to, noun) => (to == 1 ? whenOn : whenOff) + noun,
        (self, look) => new[] { 1 - look[self] })
    {
        LooksAfter = (self, look, to) => look[self] == to,
    };

    /// <summary>
    /// The colour of one part: 0 is the part's own colour (which may follow the object's colour, as a
    /// dog's darker ears do), 1 and up the named colours in order. A change always goes to a named colour
    /// clearly unlike the one the part has now.
    /// </summary>
    public static Feature Colour(string key, string part, Func<MotifLook, SKColor> own) => new(
        key,
        0,
        (_, to, noun) => ColourNames.All[to - 1].Name.TrimEnd('色') + part + "的" + noun,
        (self, look) => Enumerable.Range(1, ColourNames.All.Count)
            .Where(v => ColourNames.Distance(ColourNames.All[v - 1].Colour, self.Paint(look)) > ColourNames.FarApart))
    {
        Own = own,
        LooksAfter = (self, look, to) => ColourNames.Calls(self.Paint(look), ColourNames.All[to - 1].Colour),
    };

    /// <summary>The colour of a part that has a colour of its own, whatever the object's.</summary>
    public static Feature Colour(string key, string part, SKColor own) => Colour(key, part, _ => own);

    /// <summary>One of several ways a part can be set (the time a clock shows); any other is a change.</summary>
    public static Feature Pose(string key, int count, string changed) => new(
        key,
        0,
        (_, _, noun) => changed + noun,
        (self, look) => Enumerable.Range(0, count).Where(v => v != look[self]));

    private Func<MotifLook, SKColor>? Own { get; init; }

    /// <summary>For a change named by how the part looks afterwards: whether a look shows the part so.</summary>
    private Func<Feature, MotifLook, int, bool>? LooksAfter { get; init; }

    /// <summary>The colour a colour feature paints its part in with the given look.</summary>
    public SKColor Paint(MotifLook look) => look[this] > 0 ? ColourNames.All[look[this] - 1].Colour : Own!(look);
}
