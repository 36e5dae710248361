using System.Globalization;
using Sprout.Game.economy;
using Sprout.Game.history;
using Sprout.Game.main;
using Sprout.Game.records;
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
/// stage, attributes, stress, courses, hobbies, expectations, shop flags, kept playback and life chart go back to
/// their fresh values, "age_level" rises by one, and the growth of IQ to sports becomes the fresh growth
/// plus the ending's bonus; everything else (money, stamina and its timers, the daily counters, the tips,
/// charm's growth, the album of finished children) carries over.
/// </para>
/// <para>
/// An entry says where its value lives in memory (<c>Bind</c>) and what a new generation makes of it
/// (<c>RenewedFresh</c>, <c>RenewedAs</c>); the start's restore (<see cref="RestoreAll"/>) and the renewal
/// (<see cref="RenewAll"/>) walk every entry in the order declared here, so the entries a new generation
/// writes are declared in the order the rules give for it, "age_level" last.
/// </para>
/// </summary>
public static class SaveKeys
{
    /// <summary>Every entry, in the order declared; filled as each entry is made.</summary>
    private static List<SaveEntry> all = [];

    /// <summary>Finished generations: the title shows one more, and a new generation adds one.</summary>
    private static readonly ValueRange Generations = new(0, int.MaxValue - 1);

    /// <summary>Rounds completed: from none to the whole life, one per row of the age table, where the ending waits.</summary>
    private static readonly ValueRange Rounds = new(0, () => MainCG.age_data.RowCount);

    /// <summary>The round of no playback under way.</summary>
    private const int NoPlayback = -1;

    /// <summary>The sound switch: 1 music and effects play, 0 silent; the title reads it, past the slot layer.</summary>
    public static readonly IntKey is_sound = new("is_sound", 1, ValueRange.Flag);

    /// <summary>1 once hobbies have been introduced.</summary>
    public static readonly IntKey is_joy_show = new IntKey("is_joy_show", 0, ValueRange.Flag)
        .Bind(() => MainCover.is_joy_show, value => MainCover.is_joy_show = value).RenewedFresh();

    /// <summary>Hobby requests left.</summary>
    public static readonly IntKey joy_get_num = new IntKey("joy_get_num", 1, ValueRange.NotNegative)
        .Bind(() => MainCover.joy_get_num, value => MainCover.joy_get_num = value).RenewedFresh();

    /// <summary>The phase of the round (<see cref="RoundPhase"/>).</summary>
    public static readonly IntKey total_play_index = new IntKey("total_play_index", RoundPhase.MiniGame, new(RoundPhase.Naming, RoundPhase.Schedule))
        .Bind(() => MainCover.total_play_index, value => MainCover.total_play_index = value).RenewedFresh();

    /// <summary>The state of each expectation (<see cref="ExpectState"/>).</summary>
    public static readonly IntFamily expect_state = new IntFamily("expect_state", MainCG.EXPECT_NUM, ExpectState.NotOffered, new(ExpectState.NotOffered, ExpectState.Closed))
        .Bind(() => MainCover.expect_state).RenewedFresh();

    /// <summary>The state of each course (<see cref="LearnState"/>); the birth course is owned in memory whatever the store holds.</summary>
    public static readonly IntFamily learn_state = OwningTheBirthCourse(
        new IntFamily("learn_state", MainCG.LEARN_NUM, LearnState.Locked, new(LearnState.Locked, LearnState.Owned))
            .Bind(() => MainCover.learn_state).RenewedFresh());

    /// <summary>The state of each hobby (<see cref="JoyState"/>).</summary>
    public static readonly IntFamily joy_state = new IntFamily("joy_state", MainCG.JOY_NUM, JoyState.Locked, new(JoyState.Locked, JoyState.Granted))
        .Bind(() => MainCover.joy_state).RenewedFresh();

    /// <summary>Stress, 0 to 500.</summary>
    public static readonly IntKey total_ya_value = new IntKey("total_ya_value", 100, new(0, MainCover.YA_MAX))
        .Bind(() => MainCover.total_ya_value, value => MainCover.total_ya_value = value).RenewedFresh();

    /// <summary>
    /// 1 once a change of stress has shown the gauge to this child before its fifth round, so that a
    /// later start shows it again rather than hiding it until then. A deletion and a new generation clear it with the child.
    /// </summary>
    public static readonly IntKey ya_shown = new IntKey("ya_shown", 0, ValueRange.Flag)
        .Bind(() => MainCover.ya_shown, value => MainCover.ya_shown = value).RenewedFresh();

    public static readonly IntFamily total_base_value = new IntFamily("total_base_value", Attributes.Count, 10, ValueRange.Any)
        .Bind(() => MainCover.total_base_value).RenewedFresh();

    /// <summary>Rounds completed by the current child.</summary>
    public static readonly IntKey total_round = new IntKey("total_round", 0, Rounds)
        .Bind(() => MainCover.total_round, value => MainCover.total_round = value).RenewedFresh();

    /// <summary>The age stage of the child, 0 to 4.</summary>
    public static readonly IntKey total_step = new IntKey("total_step", 0, new(AgeStage.First, AgeStage.Last))
        .Bind(() => MainCover.total_step, value => MainCover.total_step = value).RenewedFresh();

    public static readonly TextKey total_name = new TextKey("total_name", "李铁蛋")
        .Bind(() => MainCover.total_name, value => MainCover.total_name = value).RenewedFresh();

    /// <summary>The growth of each attribute per round; the next child inherits that of IQ to sports, and charm's carries over.</summary>
    public static readonly IntFamily total_add_value = Inheriting(
        new IntFamily("total_add_value", Attributes.Count, 5, ValueRange.Any).Bind(() => MainCover.total_add_value));

    /// <summary>1 when that shop item was bought in the current round.</summary>
    public static readonly IntFamily shop_has_buy = new IntFamily("shop_has_buy", ShopItems.Count, 0, ValueRange.Flag)
        .Bind(() => MainCover.shop_has_buy).RenewedFresh();

    /// <summary>The round whose schedule is being played out, or −1 when none is kept.</summary>
    public static readonly IntKey doing_round = new IntKey("doing_round", NoPlayback, new(NoPlayback, () => MainCG.age_data.RowCount)).RenewedFresh();

    /// <summary>That round's schedule, its activity ids in decimal separated by commas.</summary>
    public static readonly TextKey doing_plan = new TextKey("doing_plan", "").RenewedFresh();

    /// <summary>How many steps of that schedule have been applied, 0 to 6.</summary>
    public static readonly IntKey doing_step = new IntKey("doing_step", 0, new(0, ScheduleRules.Length)).RenewedFresh();

    /// <summary>
    /// The playback under way: kept from the start of a schedule until its round ends, so a game left
    /// during the playback or with its summary open goes on with it rather than playing a second one.
    /// </summary>
    public static readonly IReadOnlyList<SaveEntry> Playback = [doing_round, doing_plan, doing_step];

    /// <summary>
    /// The attributes and stress each finished round left this child with (<c>LifeHistory</c>), written in
    /// the round end's transaction; a new child starts with none, and a deletion clears it.
    /// </summary>
    public static readonly TextKey life_history = new TextKey("life_history", "")
        .Bind(() => LifeHistory.life_history, value => LifeHistory.life_history = value).RenewedFresh();

    /// <summary>Finished generations; the title shows generation age_level + 1. The last write of a new generation.</summary>
    public static readonly IntKey age_level = new IntKey("age_level", 0, Generations)
        .Bind(() => MainCG.age_level, value => MainCG.age_level = value).RenewedAs((_, finished) => finished + 1);

    public static readonly IntKey total_gold = new IntKey("total_gold", 0, ValueRange.NotNegative)
        .Bind(() => MainCover.total_gold, value => MainCover.total_gold = value);

    public static readonly IntKey total_diamond = new IntKey("total_diamond", 0, ValueRange.NotNegative)
        .Bind(() => MainCover.total_diamond, value => MainCover.total_diamond = value);

    /// <summary>Stamina.</summary>
    public static readonly IntKey power_num = new IntKey("power_num", MainCover.POWER_MAX, new(0, MainCover.POWER_MAX))
        .Bind(() => MainCover.power_num, value => MainCover.power_num = value);

    /// <summary>
    /// The latest second of the wall clock the timers have seen, so that a clock set back holds them
    /// (<c>SeenClock</c>); a store without it has seen none. Read before the stamps, which it holds.
    /// </summary>
    public static readonly StampKey clock_seen_time = new("clock_seen_time");

    /// <summary>Where the running stamina interval started, in seconds since the Unix epoch (UTC).</summary>
    public static readonly StampKey power_sys_time = new StampKey("power_sys_time")
        .Bind(() => MainCover.power_sys_time, value => MainCover.power_sys_time = value);

    /// <summary>1 while stamina is refilling.</summary>
    public static readonly IntKey in_power_state = new IntKey("in_power_state", 0, ValueRange.Flag)
        .Bind(() => MainCover.in_power_state, value => MainCover.in_power_state = value);

    public static readonly StampKey dia_sys_time = new StampKey("dia_sys_time")
        .Bind(() => MainCover.dia_sys_time, value => MainCover.dia_sys_time = value);

    /// <summary>1 while the free-diamond interval runs.</summary>
    public static readonly IntKey in_dia_state = new IntKey("in_dia_state", 0, ValueRange.Flag)
        .Bind(() => MainCover.in_dia_state, value => MainCover.in_dia_state = value);

    /// <summary>Free-diamond videos left today; a store that has none yet holds a whole day's worth.</summary>
    public static readonly IntKey free_diamond_num = new IntKey("free_diamond_num", () => MainCG.bmob_free_money_count, ValueRange.NotNegative)
        .Bind(() => MainCover.free_diamond_num, value => MainCover.free_diamond_num = value);

    public static readonly IntKey free_gold_num = new IntKey("free_gold_num", () => MainCG.bmob_free_money_count, ValueRange.NotNegative)
        .Bind(() => MainCover.free_gold_num, value => MainCover.free_gold_num = value);

    /// <summary>The local date of the last daily reset, as year × 10000 + month × 100 + day.</summary>
    public static readonly IntKey day_time = new IntKey("day_time", 0, ValueRange.NotNegative)
        .Bind(() => MainCover.day_time, value => MainCover.day_time = value);

    /// <summary>1 once the picture game's teaching panel has been closed.</summary>
    public static readonly IntKey first_in_find = new IntKey("first_in_find", 0, ValueRange.Flag)
        .Bind(() => MainCover.first_in_find, value => MainCover.first_in_find = value);

    /// <summary>Finished picture games since the last interstitial advert.</summary>
    public static readonly IntKey chaping_count = new IntKey("chaping_count", 0, ValueRange.NotNegative)
        .Bind(() => MainCover.chaping_count, value => MainCover.chaping_count = value);

    /// <summary>Kept and restored, read by no rule.</summary>
    public static readonly IntKey has_rate = new IntKey("has_rate", 0, ValueRange.Flag)
        .Bind(() => MainCover.has_rate, value => MainCover.has_rate = value);

    /// <summary>Kept and restored, read by no rule.</summary>
    public static readonly IntKey doing_count = new IntKey("doing_count", 0, ValueRange.Any)
        .Bind(() => MainCover.doing_count, value => MainCover.doing_count = value);

    /// <summary>Kept and restored, read by no rule.</summary>
    public static readonly IntKey new_game0 = new IntKey("new_game0", 1, ValueRange.Any)
        .Bind(() => MainCover.new_game0, value => MainCover.new_game0 = value);

    /// <summary>1 once first-time tip n (1 to 7) has been shown; each tip's flag has a static of its own.</summary>
    public static readonly IntFamily new_game = BoundToTips(new IntFamily("new_game", 7, 0, ValueRange.Flag, first: 1));

    /// <summary>
    /// The dialogs raised and not yet closed, so that a later start shows what the player never saw
    /// (<c>DialogQueue.Stored</c>). Neither a deletion nor a new generation writes it: each waiting
    /// dialog is checked against the child when it is read back, and one that no longer fits is dropped.
    /// </summary>
    public static readonly TextKey dialog_queue = new("dialog_queue", "");

    /// <summary>
    /// Every child whose life has ended in this save (<c>Album</c>), one more written in the transaction
    /// that starts the next generation; it carries over from child to child, and a deletion clears it.
    /// </summary>
    public static readonly TextKey album_lives = new("album_lives", "");

    /// <summary>The desktop's volumes of the music and the effects, 0 to 100 (<c>SoundLevels</c>).</summary>
    public static readonly IntKey set_music_volume = new("set_music_volume", SoundLevels.Full, SoundLevels.Volume);

    public static readonly IntKey set_effects_volume = new("set_effects_volume", SoundLevels.Full, SoundLevels.Volume);

    /// <summary>1 while the game falls silent with its window at the back.</summary>
    public static readonly IntKey set_mute_behind = new("set_mute_behind", 1, ValueRange.Flag);

    /// <summary>
    /// The lifetime counts (<see cref="LifeRecords"/>): kept across generations, cleared by a deletion.
    /// </summary>
    public static readonly IntKey record_differences_found = Record("record_differences_found", () => LifeRecords.differences_found, value => LifeRecords.differences_found = value);

    public static readonly IntKey record_misses = Record("record_misses", () => LifeRecords.misses, value => LifeRecords.misses = value);

    /// <summary>The quickest find in milliseconds, 0 while there has been none.</summary>
    public static readonly IntKey record_fastest_find_ms = Record("record_fastest_find_ms", () => LifeRecords.fastest_find_ms, value => LifeRecords.fastest_find_ms = value);

    public static readonly IntKey record_games_won = Record("record_games_won", () => LifeRecords.games_won, value => LifeRecords.games_won = value);

    public static readonly IntKey record_games_lost = Record("record_games_lost", () => LifeRecords.games_lost, value => LifeRecords.games_lost = value);

    public static readonly IntKey record_rounds_played = Record("record_rounds_played", () => LifeRecords.rounds_played, value => LifeRecords.rounds_played = value);

    public static readonly IntKey record_lives_finished = Record("record_lives_finished", () => LifeRecords.lives_finished, value => LifeRecords.lives_finished = value);

    public static readonly IntKey record_gold_earned = Record("record_gold_earned", () => LifeRecords.gold_earned, value => LifeRecords.gold_earned = value);

    public static readonly IntKey record_gold_spent = Record("record_gold_spent", () => LifeRecords.gold_spent, value => LifeRecords.gold_spent = value);

    /// <summary>The generation of the first child to reach each ending (<see cref="EndingBook"/>), 0 for none yet.</summary>
    public static readonly IntFamily record_ending_generation = new IntFamily("record_ending_generation", EndingRules.Rows, EndingBook.NotReached, ValueRange.NotNegative)
        .Bind(() => EndingBook.first_generation);

    /// <summary>1 where that first child reached the ending's better outcome.</summary>
    public static readonly IntFamily record_ending_better = new IntFamily("record_ending_better", EndingRules.Rows, 0, ValueRange.Flag)
        .Bind(() => EndingBook.first_better);

    /// <summary>The name of that first child, one key per ending ("record_ending_name3").</summary>
    public static readonly IReadOnlyList<TextKey> record_ending_name = Enumerable.Range(0, EndingRules.Rows)
        .Select(row => new TextKey("record_ending_name" + row.ToString(CultureInfo.InvariantCulture), "")
            .Bind(() => EndingBook.first_name[row], value => EndingBook.first_name[row] = value))
        .ToArray();

    /// <summary>Every key of the lifetime records and the ending gallery.</summary>
    public static readonly IReadOnlyList<SaveEntry> Records =
    [
        record_differences_found, record_misses, record_fastest_find_ms, record_games_won, record_games_lost,
        record_rounds_played, record_lives_finished, record_gold_earned, record_gold_spent,
        .. record_ending_generation.All, .. record_ending_better.All, .. record_ending_name,
    ];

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
        .. Records,
        life_history, album_lives,
    ];

    static SaveKeys() => GameStatics.Remember(typeof(SaveKeys));

    /// <summary>Every entry of the catalogue, in the order declared.</summary>
    public static IReadOnlyList<SaveEntry> All => all;

    /// <summary>Called by each entry as it is made: the catalogue is every entry there is.</summary>
    internal static void Join(SaveEntry entry) => all.Add(entry);

    /// <summary>Every bound static back from the store, so memory and store agree after each start.</summary>
    public static void RestoreAll()
    {
        foreach (var entry in all)
        {
            entry.Restore();
        }
    }

    /// <summary>A new child: every entry with a renewal rewritten, in memory and store, in the order declared.</summary>
    public static void RenewAll(Heir heir)
    {
        foreach (var entry in all)
        {
            entry.Renew(heir);
        }
    }

    /// <summary>What every bound static holds now, and how to put all of it back.</summary>
    public static Action SnapshotAll()
    {
        var undo = all.Select(entry => entry.Snapshot()).ToList();
        return () => undo.ForEach(put => put());
    }

    /// <summary>Element 0 of each family, then element 1 of each, and so on.</summary>
    private static IEnumerable<SaveEntry> Interleaved(IntFamily first, IntFamily second) =>
        first.All.Zip(second.All, (a, b) => new SaveEntry[] { a, b }).SelectMany(pair => pair);

    /// <summary>A lifetime count: from 0 up, bound to its static, and left alone by a new generation.</summary>
    private static IntKey Record(string name, Func<int> get, Action<int> set) =>
        new IntKey(name, 0, ValueRange.NotNegative).Bind(get, set);

    private static IntFamily OwningTheBirthCourse(IntFamily courses)
    {
        courses[LearnState.BirthCourse].HeldInMemoryAs(LearnState.Owned);
        return courses;
    }

    /// <summary>IQ to sports take the heir's growth; charm's is left as it is.</summary>
    private static IntFamily Inheriting(IntFamily growth)
    {
        for (int i = 0; i < growth.Count; i++)
        {
            int attribute = i;
            if (attribute < ScoreColumns.GrowthBonuses)
            {
                growth[attribute].RenewedAs((heir, _) => heir.InheritedGrowth[attribute]);
            }
        }

        return growth;
    }

    private static IntFamily BoundToTips(IntFamily tips)
    {
        tips[1].Bind(() => MainCover.new_game1, value => MainCover.new_game1 = value);
        tips[2].Bind(() => MainCover.new_game2, value => MainCover.new_game2 = value);
        tips[3].Bind(() => MainCover.new_game3, value => MainCover.new_game3 = value);
        tips[4].Bind(() => MainCover.new_game4, value => MainCover.new_game4 = value);
        tips[5].Bind(() => MainCover.new_game5, value => MainCover.new_game5 = value);
        tips[6].Bind(() => MainCover.new_game6, value => MainCover.new_game6 = value);
        tips[7].Bind(() => MainCover.new_game7, value => MainCover.new_game7 = value);
        return tips;
    }
}
