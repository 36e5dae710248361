using SkiaSharp;

namespace Sprout.ContentGen.Motifs;

/// <summary>
/// Every motif by key. The families live in partial files (nature, animals, home, school ...); each
/// registers its motifs in its own static list, gathered here.
/// </summary>
public static partial class MotifCatalog
{
    private static readonly Lazy<IReadOnlyDictionary<string, Motif>> All = new(Gather);

    public static Motif Get(string key) =>
        All.Value.TryGetValue(key, out var motif) ? motif : throw new KeyNotFoundException("no motif " + key);

    public static IEnumerable<Motif> Every => All.Value.Values;

    /// <summary>
    /// Made things that come in any colour (a balloon, a cup); natural things keep their own colour in an
    /// original picture, though a difference may still recolour them.
    /// </summary>
    public static bool ComesInAnyColour(Motif motif) => Paintable.Contains(motif.Key);

    private static readonly HashSet<string> Paintable = new()
    {
        "balloon", "kite", "ball", "car", "bus", "cup", "giftbox", "umbrella", "bucket", "partyhat", "lollipop", "candy",
        "lifebuoy", "boat", "backpack", "book", "notebook", "fish", "planet", "flower", "butterfly", "mitten", "sled",
        "pillow", "vase", "jar", "kettle", "teapot", "lamp", "clock", "frame", "plant", "rug", "chair", "bicycle", "drum",
        "yoyo", "pinwheel", "tent", "lantern", "suitcase", "tv", "phone", "cards", "dice", "cupcake", "donut", "icecream",
        "swing", "slide", "seesaw", "train", "toyduck", "blocks", "heart", "star", "shell", "starfish", "crab", "jellyfish",
        "coral", "rocket", "ufo", "robot", "mushroom", "bird", "flag", "crayons", "pencil", "ruler", "magnifier", "calculator",
        "coat", "sweater", "sock", "towel", "dress", "knithat", "tshirt", "wallclock", "painting", "bowl", "bottle", "flowerpot",
        "wateringcan", "flats", "deckchair",
    };

    private static Motif M(string key, string noun, SKColor colour, Action<SKCanvas, MotifLook> draw, bool mirrored = false, params string[] shapes) =>
        new(key, noun, colour, draw, mirrored, shapes);

    private static IReadOnlyDictionary<string, Motif> Gather()
    {
        var result = new Dictionary<string, Motif>();
        foreach (var family in new[] { Nature(), Animals(), Home(), Food(), School(), Toys(), Sea(), Sky(), Music(), Sport(), Learning(), Town(), Clothes(), Decor(), Buildings() })
        {
            foreach (var motif in family)
            {
                result.Add(motif.Key, motif);
            }
        }

        return result;
    }
}
