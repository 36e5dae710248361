using System.Text;
using Sprout.Engine.Services;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Game.Tests.main;

/// <summary>Small tables and stores that make one rule of the main screen visible.</summary>
internal static class Fixtures
{
    /// <summary>
    /// A store for a child already named and past its first tip, whose courses and hobbies are all on
    /// offer and whose parents' expectations are all behind it, so that no dialog of the unlock chain
    /// stands between a test and the panel it is about; then the given integer keys.
    /// </summary>
    public static MemoryPreferences Store(params (string Key, int Value)[] values)
    {
        var store = new MemoryPreferences();
        store.SetInt("new_game1", 1);
        SettleCourseAndHobbyOffers(store);
        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            store.SetInt("expect_state" + i, 2);
        }

        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }

        return store;
    }

    /// <summary>
    /// Every course but the one each child owns, and every hobby, already on offer and announced, so that
    /// none is offered again whatever the round; nothing is bought or granted.
    /// </summary>
    public static void SettleCourseAndHobbyOffers(MemoryPreferences store)
    {
        for (int i = 1; i < MainCG.LEARN_NUM; i++)
        {
            store.SetInt("learn_state" + i, 1);
        }

        for (int i = 0; i < MainCG.JOY_NUM; i++)
        {
            store.SetInt("joy_state" + i, 1);
        }
    }

    /// <summary>An age table of one row per given stage; the age in years is the row number.</summary>
    public static string AgeTable(params int[] stages)
    {
        var text = new StringBuilder("round,age,stage\r\n回合,年龄,阶段");
        for (int r = 0; r < stages.Length; r++)
        {
            text.Append($"\r\n{r},{r},{stages[r]}");
        }

        return text.ToString();
    }

    /// <summary>
    /// The title for its age table, replaced by the given stages, then the main screen on top of it.
    /// </summary>
    public static GameHarness StartWithStages(MemoryPreferences store, params int[] stages)
    {
        var game = new GameHarness(store).StartTitle();
        MainCG.age_data.Refill(AgeTable(stages));
        game.Host.LoadScene(MainCover.SCENE_NAME);
        return game;
    }

    /// <summary>
    /// Closes what the unlock chain raised when the screen started, through the buttons a player would
    /// press: the card of what is new, or each newly offered course, hobby and expectation, then the two tips about expectations
    /// that follow the first.
    /// </summary>
    public static void SettleChain(GameHarness game)
    {
        while (true)
        {
            if (game.Host.Shown("ui_news"))
            {
                game.Host.Click("ui_news/btn_ok");
            }
            else if (game.Host.Shown("ui_new_learn"))
            {
                game.Host.Click("ui_new_learn/btn_ok");
            }
            else if (game.Host.Shown("ui_new_expect"))
            {
                game.Host.Click("ui_new_expect/btn_ok");
            }
            else if (game.Host.Shown("ui_tips/img_tip5") || game.Host.Shown("ui_tips/img_tip6"))
            {
                game.Host.Click(game.Host.Shown("ui_tips/img_tip5") ? "ui_tips/img_tip5/bubble/btn_ok" : "ui_tips/img_tip6/bubble/btn_ok");
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>Plays out a round's end: the summary of the given changes, then its close button.</summary>
    public static void EndRound(GameHarness game, params int[] changes)
    {
        changes.CopyTo(MainCover.do_get_value, 0);
        game.Main.makeEndGet();
        game.Host.Click("ui_end_get/btn_ok");
    }

    /// <summary>
    /// 21 endings whose rows are easy to tell apart: row r takes IQ 10r+10 to 10r+19 and EQ 10r+300 to
    /// 10r+309, scores from 100r to 100r+9, the school "学校r" (row 1 has two), outcomes "结局r" and
    /// "更好r", second texts "后记r" and "更好后记r" ("x" for the better one of row 3), minimums of 20
    /// for the better outcome and a growth bonus of r.
    /// </summary>
    public static string ScoreTable()
    {
        var text = new StringBuilder("key,iq_low,iq_high,eq_low,eq_high,m,i,s,c,lo,hi,schools,o,ob,n,nb,b0,b1,b2,b3,b4\r\n结局,,,,,,,,,,,,,,,,,,,,");
        for (int r = 0; r <= 20; r++)
        {
            var schools = r == 1 ? "甲校|乙校" : "学校" + r;
            var betterNext = r == 3 ? "x" : "更好后记" + r;
            text.Append($"\r\nrow{r},{(10 * r) + 10},{(10 * r) + 19},{(10 * r) + 300},{(10 * r) + 309},20,20,20,20,{100 * r},{(100 * r) + 10},{schools},结局{r},更好{r},后记{r},{betterNext},{r},{r},{r},{r},{r}");
        }

        return text.ToString();
    }

    /// <summary>A child whose last round has ended, on the graduation panel, with the fixture endings in place.</summary>
    public static GameHarness AtGraduation(BufferedPreferences store)
    {
        store.SetInt("total_round", 46);
        store.SetInt("total_step", 4);
        store.SetInt("is_joy_show", 1);
        var game = new GameHarness(store).StartMain();
        MainCover.score_data.Refill(ScoreTable());
        return game;
    }

    /// <summary>A store in memory that counts the changes that reach its disk.</summary>
    public sealed class CountingStore : BufferedPreferences
    {
        public int Written { get; private set; }

        protected override SaveProblem Write(IReadOnlyCollection<KeyValuePair<string, object>> changes)
        {
            Written += changes.Count;
            return SaveProblem.None;
        }
    }
}
