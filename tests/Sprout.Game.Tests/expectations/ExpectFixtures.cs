using System.Globalization;
using System.Text;
using Sprout.Engine.Services;
using Sprout.Game.title;
using Sprout.Game.Tests.main;

namespace Sprout.Game.Tests.expectations;

/// <summary>One row of a fixture expectation table: its name, rounds, measured attribute, target and points per attribute.</summary>
internal sealed record ExpectRow(string Name, int Offer, int Deadline, int Attribute, int Target, params int[] Rewards);

/// <summary>Expectation tables small enough to show one rule, shipped with the rest of the content.</summary>
internal static class ExpectFixtures
{
    /// <summary>A row that is never due.</summary>
    private static readonly ExpectRow Never = new("从不", 999, 999, 0, 1, 0, 0, 0, 0, 0, 0);

    /// <summary>The given rows first, then rows that never come, up to the game's count of expectations.</summary>
    public static string Table(params ExpectRow[] rows)
    {
        var text = new StringBuilder("name,key,given,deadline,r0,r1,r2,r3,r4,r5,attr,target,offer,attribute,info\r\n名称,,,,,,,,,,,,,,");
        foreach (var row in rows.Concat(Enumerable.Repeat(Never, Math.Max(0, MainCG.EXPECT_NUM - rows.Length))))
        {
            var rewards = string.Join(",", row.Rewards.Select(r => r.ToString(CultureInfo.InvariantCulture)));
            text.Append(CultureInfo.InvariantCulture, $"\r\n{row.Name},k,0,{row.Deadline},{rewards},x,{row.Target},{row.Offer},{row.Attribute},{row.Name}的说明");
        }

        return text.ToString();
    }

    /// <summary>The shipped content with this expectation table and, where given, this age table.</summary>
    public static ScratchContent Content(ExpectRow[] rows, string? ageTable = null) =>
        ageTable == null
            ? new ScratchContent(copyShipped: true, ("expect_data.csv", Table(rows)))
            : new ScratchContent(copyShipped: true, ("expect_data.csv", Table(rows)), ("age_data.csv", ageTable));

    /// <summary>
    /// A named child past every tip but those about expectations, in the given round, at the age stage the
    /// shipped age table gives it, with hobbies introduced once they are due and every course and hobby
    /// already on offer; then the given integer keys.
    /// </summary>
    public static MemoryPreferences Store(int round, params (string Key, int Value)[] values)
    {
        var store = new MemoryPreferences();
        Fixtures.SettleCourseAndHobbyOffers(store);
        store.SetInt("total_round", round);
        store.SetInt("total_step", new[] { 6, 12, 30, 39 }.Count(from => round >= from));
        store.SetInt("is_joy_show", round >= 5 ? 1 : 0);
        foreach (int tip in new[] { 1, 2, 3, 4, 7 })
        {
            store.SetInt("new_game" + tip, 1);
        }

        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }

        return store;
    }

    /// <summary>The main screen on that content and store.</summary>
    public static GameHarness Start(ScratchContent content, MemoryPreferences store) => new GameHarness(store, content.Paths).StartMain();

    /// <summary>The path of the k-th entry of the main screen's list.</summary>
    public static string MainEntry(int k) => "ui_expect/view/ui_expect_content/btn_expect" + k;

    /// <summary>The path of the k-th entry of the panel of all expectations.</summary>
    public static string AllEntry(int k) => "ui_all_expect/view/ui_expect_content/btn_all_expect" + k;

    /// <summary>Every queued dialog that is on screen, by its panel (and the tip shown).</summary>
    public static string[] QueuedShown(GameHarness game) =>
        new[] { "ui_level_up", "ui_new_info0", "ui_new_learn", "ui_new_expect", "ui_news" }
            .Concat(Enumerable.Range(1, 7).Select(i => "ui_tips/img_tip" + i))
            .Where(game.Host.Shown)
            .ToArray();
}
