using System.Globalization;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.foundation;
using Sprout.Tests.Shared;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>
/// The game killed as a crash would kill it, and started again. Every value the store held before the
/// kill is there after it, unchanged; what the screen showed was in the store (each rule writes
/// through at once); and the next start shows it again.
/// </summary>
public sealed partial class Life
{
    /// <summary>The points at which the game was killed, in order.</summary>
    public List<string> Kills { get; } = new();

    /// <summary>
    /// Kills the game where it stands. <paramref name="screen"/> is what the window showed last, and
    /// <paramref name="written"/> what the rule just done must have put in the store; both are checked
    /// against the store read before the kill, and the store after the kill against that. The game
    /// then starts again, with the given adverts, and its main screen shows the values of before.
    /// </summary>
    public Dump KillAndRestart(string point, Dump screen, IReadOnlyDictionary<string, string> written, string ads)
    {
        Assert.Empty(player.ScriptFailures());
        player.Shot("killed-" + point);

        // The store is read right before the kill, so that nothing the game writes on its own (a schedule's
        // next step comes two seconds after the last) falls between the two.
        var before = RawStore.Rows(save.StorePath);
        player.Kill();
        Kills.Add(point);
        var after = RawStore.Rows(save.StorePath);
        foreach (var (key, value) in ValuesShown(screen).Concat(written))
        {
            var stored = StoredOrDefault(before, key);
            Assert.True(stored == value, $"{point}: the store holds {key} = {stored} where {value} was shown or written");
        }

        var changed = before.Keys.Union(after.Keys).Where(k => before.GetValueOrDefault(k) != after.GetValueOrDefault(k)).ToList();
        Assert.True(changed.Count == 0, $"{point}: the kill changed {string.Join(", ", changed.Select(k => $"{k} {before.GetValueOrDefault(k)} -> {after.GetValueOrDefault(k)}"))}");

        player.Dispose();
        player = Player.Start(display, save, Shots, ads);
        var main = EnterFromTitle();
        foreach (var (key, value) in ValuesShown(main))
        {
            var stored = StoredOrDefault(before, key);
            Assert.True(stored == value, $"{point}: after the restart the main screen shows {key} = {value}, the store held {stored}");
        }

        ReadRound(main);
        return main;
    }

    /// <summary>
    /// The saved values a screen shows, as the store's text of them: on the main screen money, stamina,
    /// the attributes with their growth, the rounds and the name; in the picture game the attributes and
    /// their growth, which its finds pay into.
    /// </summary>
    private Dictionary<string, string> ValuesShown(Dump d)
    {
        var values = new Dictionary<string, string>();
        bool main = d.Scene == MainScene;
        var panel = main ? "ui_values" : "ui_value";
        var (baseLabel, growthLabel) = main ? ("ui_base_value", "ui_add_value") : ("txt_base_value", "txt_add_value");
        for (int i = 0; i < Attributes.Count; i++)
        {
            values["total_base_value" + Decimal(i)] = Decimal(Player.Number(d.Text($"{panel}/attr{Decimal(i)}/{baseLabel}")));
            if (d.Shown($"{panel}/attr{Decimal(i)}/{growthLabel}"))
            {
                values["total_add_value" + Decimal(i)] = Decimal(Player.Number(d.Text($"{panel}/attr{Decimal(i)}/{growthLabel}")));
            }
        }

        if (main)
        {
            values["total_gold"] = Decimal(Gold(d));
            values["total_diamond"] = Decimal(Diamonds(d));
            values["power_num"] = Decimal(Power(d));
            values["total_round"] = Decimal(LifeRounds - Player.Number(d.Text("ui_info/txt_round")));
            values["total_name"] = Text(d.Text("ui_info/txt_name"));
        }

        return values;
    }

    /// <summary>What a key reads as: its stored value, or for a key never written, the default every read of it gives.</summary>
    private static string StoredOrDefault(IReadOnlyDictionary<string, string> rows, string key)
    {
        if (rows.TryGetValue(key, out var stored))
        {
            return stored;
        }

        var entries = new[] { SaveKeys.total_gold, SaveKeys.total_diamond, SaveKeys.power_num, SaveKeys.total_round, SaveKeys.age_level }
            .Concat(SaveKeys.total_base_value.All).Concat(SaveKeys.total_add_value.All);
        return key == SaveKeys.total_name.Name ? Text(SaveKeys.total_name.Default) : Decimal(entries.Single(e => e.Name == key).Default);
    }

    /// <summary>A value as the store's raw rows quote it: a number bare, a text in single quotes.</summary>
    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(string value) => "'" + value.Replace("'", "''", StringComparison.Ordinal) + "'";
}
