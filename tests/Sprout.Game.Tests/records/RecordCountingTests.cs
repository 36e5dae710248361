using Sprout.Game.economy;
using Sprout.Game.records;
using Sprout.Game.Tests.main;
using static Sprout.Game.Tests.find.FindFixtures;

namespace Sprout.Game.Tests.records;

/// <summary>The lifetime records: what each event of a life adds to them, counted once, and kept in the store.</summary>
[Collection(nameof(GameState))]
public sealed class RecordCountingTests
{
    /// <summary>
    /// A picture game played by steps: F<i>n</i> finds difference n, M misses, R restarts from the
    /// pause panel (the same spend), T waits until the time is up, G gives up on the continue offer, D
    /// buys a continue for diamonds, W waits for the summary after the last find.
    /// </summary>
    public static TheoryData<string, int, int, (int Found, int Misses, int Won, int Lost)> PictureGames => new()
    {
        { "F0 F1 F2 F3 W", 60, 4, (4, 0, 1, 0) },
        // A restart plays the same spend: the finds paid before it are no new finds, and the spend is one game.
        { "F0 M M F1 R F0 F1 F2 F3 W", 60, 4, (4, 2, 1, 0) },
        { "F0 F1 R T G", 2, 5, (2, 0, 0, 1) },
        // A continue bought is still the same game, which the next time out ends.
        { "F0 T D T", 2, 5, (1, 0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(PictureGames))]
    public void A_picture_game_counts_each_difference_once_per_spend_and_ends_as_one_game_won_or_lost(
        string steps, int seconds, int differences, (int Found, int Misses, int Won, int Lost) expected)
    {
        var game = Enter(seconds, differences, values: ("total_diamond", 10));
        foreach (var step in steps.Split(' '))
        {
            Play(game, step);
        }

        Assert.True(game.Host.Shown(Summary));
        var store = game.Store;
        Assert.Equal(expected, (store.GetInt("record_differences_found", 0), store.GetInt("record_misses", 0),
            store.GetInt("record_games_won", 0), store.GetInt("record_games_lost", 0)));
        Assert.Equal(expected, (LifeRecords.differences_found, LifeRecords.misses, LifeRecords.games_won, LifeRecords.games_lost));
        game.AssertNoFaults();
    }

    private static void Play(GameHarness game, string step)
    {
        switch (step[0])
        {
            case 'F':
                game.Host.Click(Spot(int.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture)));
                break;
            case 'M':
                Miss(game);
                break;
            case 'R':
                game.Host.Click("top_bar/btn_pause");
                game.Host.Click("ui_pause/btn_restart");
                game.Host.Settle();
                break;
            case 'T':
                for (int wait = 0; wait < 80 && !game.Host.Shown(Offer) && !game.Host.Shown(Summary); wait++)
                {
                    game.Host.Step(0.5);
                }

                break;
            case 'G':
                game.Host.Click(Offer + "/btn_give_up");
                break;
            case 'D':
                game.Host.Click(Offer + "/btn_diamond");
                game.Host.Frame();
                break;
            case 'W':
                game.Host.Step(2.2);
                break;
        }
    }

    /// <summary>
    /// The fastest find is the least time from a picture's start to a player's find, over every game: the
    /// clock stands still while the game is held, and the find the teaching makes for the player sets no time.
    /// </summary>
    [Theory]
    [InlineData(0, 3000)] // none before
    [InlineData(800, 800)] // a quicker one before stays
    [InlineData(9000, 3000)]
    public void The_fastest_find_is_the_quickest_find_of_the_players_own(int before, int fastest)
    {
        var game = Enter(seconds: 60, differences: 5, values: [("first_in_find", 0), ("record_fastest_find_ms", before)]);
        game.Host.Step(5);
        game.Host.Click("ui_teach/btn_ok");
        Assert.Equal((1, before), (game.Store.GetInt("record_differences_found", 0), game.Store.GetInt("record_fastest_find_ms", 0)));

        game.Host.Click("top_bar/btn_pause");
        game.Host.Step(20);
        game.Host.Click("ui_pause/btn_resume");
        game.Host.Step(3);
        game.Host.Click(Spot(0));

        Assert.InRange(game.Store.GetInt("record_fastest_find_ms", 0), fastest - 40, fastest + 40);
        game.AssertNoFaults();
    }

    /// <summary>Gold that really came in is earned and gold that really went out is spent; diamonds and refused payments count nothing.</summary>
    [Theory]
    [InlineData(100, "add", Currency.Gold, 50, 50, 0)]
    [InlineData(int.MaxValue - 10, "add", Currency.Gold, 100, 10, 0)] // held at its most: only what was added
    [InlineData(100, "pay", Currency.Gold, 30, 0, 30)]
    [InlineData(100, "pay", Currency.Gold, 300, 0, 0)] // refused
    [InlineData(100, "add", Currency.Gold, -150, 0, 100)] // held at 0: only what was there
    [InlineData(100, "add", Currency.Diamond, 50, 0, 0)]
    public void Gold_earned_and_spent_count_what_the_balance_really_did(int gold, string how, int currency, int amount, int earned, int spent)
    {
        var game = new GameHarness(Fixtures.Store(("total_gold", gold), ("total_diamond", gold))).StartMain();
        if (how == "add")
        {
            Wallet.Add(currency, amount);
        }
        else
        {
            Wallet.TryPay(currency, amount);
        }

        Assert.Equal((earned, spent), (game.Store.GetInt("record_gold_earned", 0), game.Store.GetInt("record_gold_spent", 0)));
        Assert.Equal((earned, spent), (LifeRecords.gold_earned, LifeRecords.gold_spent));
    }

    [Fact]
    public void Each_rounds_end_counts_a_round()
    {
        var store = Fixtures.Store(("total_round", 3), ("record_rounds_played", 40));
        var game = new GameHarness(store).StartMain();
        Fixtures.EndRound(game, 5, 0, 0, 0, 0, 0);
        Fixtures.EndRound(game, 0, 0, 0, 0, 0, 0);

        Assert.Equal((42, 42), (store.GetInt("record_rounds_played", 0), LifeRecords.rounds_played));
        game.AssertNoFaults();
    }

    /// <summary>Each life's end counts a life, and its ending keeps the first child to reach it; the records outlive the generations.</summary>
    [Fact]
    public void A_life_counts_once_and_an_ending_keeps_its_first_child_through_later_lives()
    {
        var store = Fixtures.Store(("record_rounds_played", 42), ("record_misses", 7));

        // Two lives end in fixture ending 1 (IQ and EQ 25), the first with the better outcome; the third in ending 2.
        (string Name, int Iq, int Talents)[] lives = [("王小明", 25, 20), ("李小花", 25, 20), ("张小军", 35, 0)];
        for (int life = 0; life < lives.Length; life++)
        {
            var (name, iq, talents) = lives[life];
            store.SetString("total_name", name);
            foreach (var (key, value) in new[] { ("total_base_value0", iq), ("total_base_value1", iq), ("total_base_value2", talents), ("total_base_value3", talents), ("total_base_value4", talents), ("total_base_value5", talents) })
            {
                store.SetInt(key, value);
            }

            var ending = Fixtures.AtGraduation(store);
            ending.Host.Click("ui_level_up/btn_ok");
            for (int tap = 0; tap < 4; tap++)
            {
                ending.Host.Click("ui_result");
            }

            Assert.Equal(("MainCG", life + 1), (ending.Engine.Scenes.ActiveName, store.GetInt("age_level", 0)));
        }

        Assert.Equal((3, 42, 7), (store.GetInt("record_lives_finished", 0), store.GetInt("record_rounds_played", 0), store.GetInt("record_misses", 0)));
        Assert.Equal(("王小明", 1, 1), (store.GetString("record_ending_name1", ""), store.GetInt("record_ending_generation1", 0), store.GetInt("record_ending_better1", 0)));
        Assert.Equal(("张小军", 3, 0), (store.GetString("record_ending_name2", ""), store.GetInt("record_ending_generation2", 0), store.GetInt("record_ending_better2", 0)));
        Assert.Equal(0, store.GetInt("record_ending_generation0", 0));
    }
}
