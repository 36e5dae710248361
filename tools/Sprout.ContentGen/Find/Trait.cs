namespace Sprout.ContentGen.Find;

/// <summary>
/// What a difference's name says of its object, so the name can be tried on every object of the picture.
/// A trait of looks ("红色气球", "窗台上的猫", "亮灯的窗户") fits every object of the noun that looks so in
/// either copy, since the player reads the name against both; a trait of change ("变大的小鸟",
/// "多出的小猫") fits only an object that changed so.
/// </summary>
public sealed record Trait(string Noun, string Phrase, Func<Thing, bool>? Looks)
{
    /// <summary>Whether the phrase says where the object stood ("菜地里的"): a position word may take its place.</summary>
    public bool ByPlace { get; init; }

    public static Trait Change(string noun, string phrase) => new(noun, phrase, null);

    public static Trait Look(string noun, string phrase, Func<Thing, bool> looks) => new(noun, phrase, looks);

    /// <summary>
    /// Whether a place word may mean where an object stands: its own place, or any where it has none, since
    /// an object placed without words may stand where the word points ("农场里的" behind the fence and
    /// the yard before it are one farm to the player).
    /// </summary>
    public static bool MayStandAt(Thing thing, string place) => thing.Place == place || thing.Place.Length == 0;

    /// <summary>Whether one drawing of an object, in either copy, fits the words of a trait of looks.</summary>
    public bool FitsLook(Thing thing) => Looks is not null && Kinds.Calls(Noun, thing) && Looks(thing);
}
