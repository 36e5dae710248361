using Sprout.Game.main;
using Sprout.Game.schedule;
using Sprout.Game.settings;
using Sprout.Game.title;

namespace Sprout.Game.foundation;

/// <summary>
/// Every key of the save store, declared once: its stored name, its kind, its fresh value (what a first
/// read returns, and what a save deletion or a new generation writes back) and, for an integer, the
/// values it may hold, which every read brings a stored value into. A new key is one line here.
/// <para>
/// Stored names must never be renamed or reused: a player's store holds them, and a renamed key reads as
/// its default, which loses that part of their progress.
/// </para>
/// <para>
/// A save deletion writes the fresh value of every entry of <see cref="DeletionOrder"/> and leaves all
/// other keys alone. A new generation (<c>MainCover.initGame</c>) renews the child: its name, rounds,
/// stage, attributes, stress, courses, hobbies, expectations, shop flags and kept playback go back to
/// their fresh values, "age_level" rises by one, and the growth of IQ to sports becomes the fresh growth
/// plus the ending's bonus; everything else (money, stamina and its timers, the daily counters, the tips,
/// charm's growth) carries over.
/// </para>
/// </summary>
public static class SaveKeys
{
    /// <summary>Finished generations: the title shows one more, and a new generation adds one.</summary>
    private static readonly ValueRange Generations = new(0, int.MaxValue - 1);

    /// <summary>Rounds completed: from none to the whole life, one per row of the age table, where the ending waits.</summary>
    private static readonly ValueRange Rounds = new(0, () => MainCG.age_data.RowCount);

    /// <summary>The round of no playback under way.</summary>
    private const int NoPlayback = -1;

    /// <summary>The sound switch: 1 music and effects play, 0 silent.</summary>
    public static readonly IntKey is_sound = new("is_sound", 1, ValueRange.Flag);

    public static readonly TextKey total_name = new("total_name", "李铁蛋");

    /// <summary>Finished generations; the title shows generation age_level + 1.</summary>
    public static readonly IntKey age_level = new("age_level", 0, Generations);

    /// <summary>Rounds completed by the current child.</summary>
    public static readonly IntKey total_round = new("total_round", 0, Rounds);

    /// <summary>The age stage of the child, 0 to 4.</summary>
    public static readonly IntKey total_step = new("total_step", 0, new(AgeStage.First, AgeStage.Last));

    public static readonly IntFamily total_base_value = new("total_base_value", Attributes.Count, 10, ValueRange.Any);

    /// <summary>The growth of each attribute per round.</summary>
    public static readonly IntFamily total_add_value = new("total_add_value", Attributes.Count, 5, ValueRange.Any);

    /// <summary>Stress, 0 to 500.</summary>
    public static readonly IntKey total_ya_value = new("total_ya_value", 100, new(0, MainCover.YA_MAX));

    public static readonly IntKey total_gold = new("total_gold", 0, ValueRange.NotNegative);

    public static readonly IntKey total_diamond = new("total_diamond", 0, ValueRange.NotNegative);

    /// <summary>Stamina.</summary>
    public static readonly IntKey power_num = new("power_num", MainCover.POWER_MAX, new(0, MainCover.POWER_MAX));

    /// <summary>Where the running stamina interval started, in seconds since the Unix epoch (UTC).</summary>
    public static readonly StampKey power_sys_time = new("power_sys_time");

    /// <summary>1 while stamina is refilling.</summary>
    public static readonly IntKey in_power_state = new("in_power_state", 0, ValueRange.Flag);

    public static readonly StampKey dia_sys_time = new("dia_sys_time");

    /// <summary>
    /// The latest second of the wall clock the timers have seen, so that a clock set back holds them
    /// (<c>SeenClock</c>); a store without it has seen none.
    /// </summary>
    public static readonly StampKey clock_seen_time = new("clock_seen_time");

    /// <summary>1 while the free-diamond interval runs.</summary>
    public static readonly IntKey in_dia_state = new("in_dia_state", 0, ValueRange.Flag);

    /// <summary>Free-diamond videos left today; a store that has none yet holds a whole day's worth.</summary>
    public static readonly IntKey free_diamond_num = new("free_diamond_num", () => MainCG.bmob_free_money_count, ValueRange.NotNegative);

    public static readonly IntKey free_gold_num = new("free_gold_num", () => MainCG.bmob_free_money_count, ValueRange.NotNegative);

    /// <summary>The local date of the last daily reset, as year × 10000 + month × 100 + day.</summary>
    public static readonly IntKey day_time = new("day_time", 0, ValueRange.NotNegative);

    /// <summary>1 once the picture game's teaching panel has been closed.</summary>
    public static readonly IntKey first_in_find = new("first_in_find", 0, ValueRange.Flag);

    /// <summary>The phase of the round (<see cref="RoundPhase"/>).</summary>
    public static readonly IntKey total_play_index = new("total_play_index", RoundPhase.MiniGame, new(RoundPhase.Naming, RoundPhase.Schedule));

    /// <summary>1 once hobbies have been introduced.</summary>
    public static readonly IntKey is_joy_show = new("is_joy_show", 0, ValueRange.Flag);

    /// <summary>Hobby requests left.</summary>
    public static readonly IntKey joy_get_num = new("joy_get_num", 1, ValueRange.NotNegative);

    /// <summary>The state of each expectation (<see cref="ExpectState"/>).</summary>
    public static readonly IntFamily expect_state = new("expect_state", MainCG.EXPECT_NUM, ExpectState.NotOffered, new(ExpectState.NotOffered, ExpectState.Closed));

    /// <summary>The state of each course (<see cref="LearnState"/>).</summary>
    public static readonly IntFamily learn_state = new("learn_state", MainCG.LEARN_NUM, LearnState.Locked, new(LearnState.Locked, LearnState.Owned));

    /// <summary>The state of each hobby (<see cref="JoyState"/>).</summary>
    public static readonly IntFamily joy_state = new("joy_state", MainCG.JOY_NUM, JoyState.Locked, new(JoyState.Locked, JoyState.Granted));

    /// <summary>1 when that shop item was bought in the current round.</summary>
    public static readonly IntFamily shop_has_buy = new("shop_has_buy", 3, 0, ValueRange.Flag);

    /// <summary>Finished picture games since the last interstitial advert.</summary>
    public static readonly IntKey chaping_count = new("chaping_count", 0, ValueRange.NotNegative);

    /// <summary>Kept and restored, read by no rule.</summary>
    public static readonly IntKey has_rate = new("has_rate", 0, ValueRange.Flag);

    /// <summary>Kept and restored, read by no rule.</summary>
    public static readonly IntKey doing_count = new("doing_count", 0, ValueRange.Any);

    /// <summary>Kept and restored, read by no rule.</summary>
    public static readonly IntKey new_game0 = new("new_game0", 1, ValueRange.Any);

    /// <summary>1 once first-time tip n (1 to 7) has been shown.</summary>
    public static readonly IntFamily new_game = new("new_game", 7, 0, ValueRange.Flag, first: 1);

    /// <summary>The round whose schedule is being played out, or −1 when none is kept.</summary>
    public static readonly IntKey doing_round = new("doing_round", NoPlayback, new(NoPlayback, () => MainCG.age_data.RowCount));

    /// <summary>That round's schedule, its activity ids in decimal separated by commas.</summary>
    public static readonly TextKey doing_plan = new("doing_plan", "");

    /// <summary>How many steps of that schedule have been applied, 0 to 6.</summary>
    public static readonly IntKey doing_step = new("doing_step", 0, new(0, ScheduleRules.Length));

    /// <summary>
    /// The playback under way: kept from the start of a schedule until its round ends, so a game left
    /// during the playback or with its summary open goes on with it rather than playing a second one.
    /// </summary>
    public static readonly IReadOnlyList<SaveEntry> Playback = [doing_round, doing_plan, doing_step];

    /// <summary>
    /// 1 once a change of stress has shown the gauge to this child before its fifth round, so that a
    /// later start shows it again rather than hiding it until then. A deletion and a new generation clear it with the child.
    /// </summary>
    public static readonly IntKey ya_shown = new("ya_shown", 0, ValueRange.Flag);

    /// <summary>
    /// The dialogs raised and not yet closed, so that a later start shows what the player never saw
    /// (<c>DialogQueue.Stored</c>). Neither a deletion nor a new generation writes it: each waiting
    /// dialog is checked against the child when it is read back, and one that no longer fits is dropped.
    /// </summary>
    public static readonly TextKey dialog_queue = new("dialog_queue", "");

    /// <summary>The desktop's volumes of the music and the effects, 0 to 100 (<c>SoundLevels</c>).</summary>
    public static readonly IntKey set_music_volume = new("set_music_volume", SoundLevels.Full, SoundLevels.Volume);

    public static readonly IntKey set_effects_volume = new("set_effects_volume", SoundLevels.Full, SoundLevels.Volume);

    /// <summary>1 while the game falls silent with its window at the back.</summary>
    public static readonly IntKey set_mute_behind = new("set_mute_behind", 1, ValueRange.Flag);

    /// <summary>
    /// What a save deletion writes, in this order, each key its fresh value. The sound switch, the tips,
    /// the shop flags, the daily counters, the day stamp and the advert counter are not in it: they are
    /// the player's, not the child's.
    /// </summary>
    public static readonly IReadOnlyList<SaveEntry> DeletionOrder =
    [
        is_joy_show, joy_get_num, age_level, has_rate, doing_count, dia_sys_time, in_dia_state,
        power_sys_time, in_power_state, power_num, first_in_find, total_play_index,
        .. expect_state.All, .. learn_state.All, .. joy_state.All,
        total_ya_value,
        .. Interleaved(total_base_value, total_add_value),
        total_gold, total_diamond, total_round, total_step, total_name,
        .. Playback,
        ya_shown,
        clock_seen_time,
        set_music_volume, set_effects_volume, set_mute_behind,
    ];

    /// <summary>Element 0 of each family, then element 1 of each, and so on.</summary>
    private static IEnumerable<SaveEntry> Interleaved(IntFamily first, IntFamily second) =>
        first.All.Zip(second.All, (a, b) => new SaveEntry[] { a, b }).SelectMany(pair => pair);
}
