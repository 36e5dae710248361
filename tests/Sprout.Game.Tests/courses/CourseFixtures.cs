using System.Globalization;
using System.Text;
using Sprout.Engine.Ads;
using Sprout.Engine.Services;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.Game.Tests.courses;

/// <summary>A course of a fixture table: its name, the round it is offered from, its price, its changes at each step and its bonus on purchase.</summary>
public sealed record CourseRow(string Name, int Offer = 0, int Price = 30, int[]? Steps = null, int Stress = 0, int[]? Bonus = null);

/// <summary>A hobby of a fixture table: its name, the round it is offered from, the charm it needs, its changes at each step and its two chances.</summary>
public sealed record HobbyRow(string Name, int Offer = 0, int Charm = 0, int[]? Steps = null, int Stress = 0, int Chance = 50, int VideoChance = 80);

/// <summary>
/// Course and hobby tables small enough to show one rule, shipped with the rest of the content, and a
/// child whose expectations and tips are behind it, so that only courses and hobbies meet it.
/// </summary>
internal static class CourseFixtures
{
    /// <summary>Never offered: the rows past a fixture's own, up to the game's count.</summary>
    private const int Never = 999;

    public const string Catalogue = "ui_learn";
    public const string Content = Catalogue + "/view/ui_learn_content";

    /// <summary>The path of the k-th entry of the catalogue's course tab, or of its hobby tab.</summary>
    public static string CourseEntry(int k) => $"{Content}/btn_learn{k}";

    public static string HobbyEntry(int k) => $"{Content}/btn_joy{k}";

    /// <summary>The course every child owns as row 0, the given courses as rows 1 on, then rows that never come.</summary>
    public static string LearnTable(params CourseRow[] rows)
    {
        var text = new StringBuilder(
            "category,name,unlock_round,iq,eq,memory,imagination,sports,charm,key,stage,stress,price,icon,picture,gain_iq,gain_eq,gain_memory,gain_imagination,gain_sports,gain_charm,unlock_age,gain_total,description\r\n" +
            "类别,名称,开放回合,智商,情商,记忆,想象,运动,魅力,键,阶段,压力,价格,图标,插图,购智商,购情商,购记忆,购想象,购运动,购魅力,年龄,合计,介绍");
        var all = rows.Prepend(new CourseRow("陪伴", Price: 0, Steps: [1, 1, 1, 1, 1, 1]))
            .Concat(Enumerable.Range(0, MainCG.LEARN_NUM).Select(r => new CourseRow("课程" + r, Never)))
            .Take(MainCG.LEARN_NUM);
        int id = 0;
        foreach (var row in all)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"\r\n类{id},{row.Name},{row.Offer},{Six(row.Steps)},c{id},0,{row.Stress},{row.Price},i,p,{Six(row.Bonus)},0,0,{row.Name}的介绍");
            id++;
        }

        return text.ToString();
    }

    /// <summary>The given hobbies as rows 0 on, then rows that never come.</summary>
    public static string JoyTable(params HobbyRow[] rows)
    {
        var text = new StringBuilder(
            "name,unlock_round,need_charm,iq,eq,memory,imagination,sports,charm,key,kind,stress,icon,picture,unlock_age,description,chance,video_chance\r\n" +
            "名称,开放回合,魅力,智商,情商,记忆,想象,运动,魅力,键,类型,压力,图标,插图,年龄,介绍,成功率,视频成功率");
        var all = rows.Concat(Enumerable.Range(0, MainCG.JOY_NUM).Select(r => new HobbyRow("爱好" + r, Never))).Take(MainCG.JOY_NUM);
        int id = 0;
        foreach (var row in all)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"\r\n{row.Name},{row.Offer},{row.Charm},{Six(row.Steps)},h{id},玩,{row.Stress},joy_icon{id + 1},joy_pic{id + 1},0,{row.Name}的介绍,{row.Chance},{row.VideoChance}");
            id++;
        }

        return text.ToString();
    }

    /// <summary>The shipped content with these course and hobby tables, and an expectation table where given.</summary>
    public static ScratchContent Tables(CourseRow[] courses, HobbyRow[] hobbies, string? expectTable = null)
    {
        var files = new List<(string, string?)> { (LearnColumns.File, LearnTable(courses)), (JoyColumns.File, JoyTable(hobbies)) };
        if (expectTable != null)
        {
            files.Add((ExpectColumns.File, expectTable));
        }

        return new ScratchContent(copyShipped: true, [.. files]);
    }

    /// <summary>
    /// A named child in the given round, at the stage the shipped age table gives it, with hobbies
    /// introduced once they are due, every tip seen and every expectation behind it; then the given keys.
    /// </summary>
    public static T Store<T>(T store, int round, params (string Key, int Value)[] values)
        where T : IPreferences
    {
        store.SetInt("total_round", round);
        store.SetInt("total_step", new[] { 6, 12, 30, 39 }.Count(from => round >= from));
        store.SetInt("is_joy_show", round >= 5 ? 1 : 0);
        for (int tip = 1; tip <= 7; tip++)
        {
            store.SetInt("new_game" + tip, 1);
        }

        for (int i = 0; i < MainCG.EXPECT_NUM; i++)
        {
            store.SetInt("expect_state" + i, ExpectState.Closed);
        }

        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }

        return store;
    }

    public static MemoryPreferences Store(int round, params (string Key, int Value)[] values) => Store(new MemoryPreferences(), round, values);

    /// <summary>The main screen on that content and store.</summary>
    public static GameHarness Start(ScratchContent content, IPreferences store, AdsMode ads = AdsMode.Instant, IRandomFactory? random = null) =>
        new GameHarness(store, content.Paths, ads: ads, random: random).StartMain();

    private static string Six(int[]? values) => string.Join(',', (values ?? new int[Attributes.Count]).Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>A store in memory that notes the keys of each write that reaches its disk: each is one transaction.</summary>
    public sealed class TransactionStore : BufferedPreferences
    {
        public List<string[]> Transactions { get; } = new();

        protected override SaveProblem Write(IReadOnlyCollection<KeyValuePair<string, object>> changes)
        {
            Transactions.Add(changes.Select(c => c.Key).Order(StringComparer.Ordinal).ToArray());
            return SaveProblem.None;
        }
    }
}
