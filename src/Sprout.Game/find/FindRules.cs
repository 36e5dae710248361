using Sprout.Engine.Services;
using Sprout.Game.foundation;

namespace Sprout.Game.find;

/// <summary>One reward of a found difference: its kind (0 to 11) and amount.</summary>
public readonly record struct FindReward(int Kind, int Amount);

/// <summary>What a reward kind adds to.</summary>
public enum RewardPlace
{
    /// <summary>One of the six attributes.</summary>
    Attribute,

    /// <summary>The growth per round of one of the attributes IQ to sports.</summary>
    Growth,

    /// <summary>The gold.</summary>
    Gold,
}

/// <summary>Where a reward kind is paid: the place, and for an attribute or a growth, which attribute.</summary>
public readonly record struct RewardTarget(RewardPlace Place, int Attribute);

/// <summary>
/// The rules of the picture game that need no scene: the clock's face, what a time-out leads to, the
/// choice of differences, the groups they open in, and the reward a find pays.
/// </summary>
public static class FindRules
{
    /// <summary>Differences open to the player this many at a time.</summary>
    public const int GROUP = 4;

    /// <summary>What a miss costs, in seconds.</summary>
    public const int MISS_SECONDS = 15;

    /// <summary>The seconds a continue gives.</summary>
    public const int RELIVE_SECONDS = 30;

    /// <summary>Time-outs with this many differences left or fewer may end the game by a draw; with one left it always ends.</summary>
    private const int DRAWN_LEFT = 3;

    /// <summary>A draw from 0 to 99 of this or more ends a game with two or three differences left.</summary>
    private const int ENDS_FROM = 50;

    private const int PERCENT = 100;

    /// <summary>The reward kinds past the attributes are their growth, IQ to sports; then gold.</summary>
    public const int FIRST_GROWTH = Attributes.Count;

    public const int GOLD = GkColumns.RewardKinds - 1;

    /// <summary>The clock: minutes and seconds left, never below 00:00.</summary>
    public static string TimeText(int game_time) => ClockText.MinutesSeconds(Math.Max(0, game_time));

    /// <summary>
    /// Whether a time-out with <paramref name="left"/> differences still to find goes straight to the
    /// summary: with one left (or none) it does, with two or three a draw of 50 or more does, with more
    /// the player is offered a continue. The draw is made only where it decides.
    /// </summary>
    public static bool EndsAtTimeOut(int left, IRandom random) =>
        left <= 1 || (left <= DRAWN_LEFT && random.Range(0, PERCENT) >= ENDS_FROM);

    /// <summary>The seconds left after a miss: fifteen fewer, never below none.</summary>
    public static int AfterMiss(int game_time) => Math.Max(0, game_time - MISS_SECONDS);

    /// <summary>How many differences the group of that step opens: four, or the ones that are left.</summary>
    public static int GroupSize(int differences, int step) => Math.Clamp(differences - (GROUP * step), 0, GROUP);

    /// <summary>
    /// A shuffled copy of a list, the input left as it was: each element in turn is put at a random place
    /// among those already taken, its end included, so every order is as likely as every other.
    /// </summary>
    public static List<T> Shuffle<T>(IReadOnlyList<T> list, IRandom random)
    {
        var result = new List<T>(list.Count);
        foreach (var element in list)
        {
            result.Insert(random.Range(0, result.Count + 1), element);
        }

        return result;
    }

    /// <summary>
    /// The reward of one find: one of the kinds whose amount is above 0, each as likely as the others, and
    /// its amount. A round that names no such kind pays nothing (null).
    /// </summary>
    public static FindReward? DrawReward(IReadOnlyList<int> amounts, IRandom random)
    {
        var kinds = Enumerable.Range(0, amounts.Count).Where(kind => amounts[kind] > 0).ToList();
        if (kinds.Count == 0)
        {
            return null;
        }

        int chosen = kinds[random.Range(0, kinds.Count)];
        return new FindReward(chosen, amounts[chosen]);
    }

    /// <summary>The reward amounts of a round, kind by kind, from the round table.</summary>
    public static int[] RoundRewards(DataTable rounds, int round) =>
        Enumerable.Range(0, GkColumns.RewardKinds).Select(kind => rounds.Int(GkColumns.Rewards + kind, round)).ToArray();

    /// <summary>Where a reward kind is paid: the attributes come first, then their growth, then the gold.</summary>
    public static RewardTarget TargetOf(int kind) =>
        kind < FIRST_GROWTH ? new RewardTarget(RewardPlace.Attribute, kind)
        : kind < GOLD ? new RewardTarget(RewardPlace.Growth, kind - FIRST_GROWTH)
        : new RewardTarget(RewardPlace.Gold, 0);

    /// <summary>What a reward kind is called on screen: an attribute, an attribute's growth, or gold.</summary>
    public static string KindName(int kind) => TargetOf(kind) switch
    {
        { Place: RewardPlace.Attribute, Attribute: var attribute } => Attributes.NameOf(attribute),
        { Place: RewardPlace.Growth, Attribute: var attribute } => Attributes.NameOf(attribute) + "加成",
        _ => "金币",
    };
}
