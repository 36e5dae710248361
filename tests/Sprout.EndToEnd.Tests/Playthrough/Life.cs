using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.foundation;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>
/// A child raised in the window from the title to the next generation, one round at a time, as a
/// careful player would: everything it decides (which course to buy, what to schedule, which
/// expectation to work for) it reads from the screen and the shipped tables, never from numbers
/// written here. Its parts, by subject, are the partial files beside this one.
/// </summary>
public sealed partial class Life : IDisposable
{
    private const string MainScene = "MainCover";
    private const string GameScene = "ZarovevOzid";
    private const string TitleScene = "MainCG";

    private readonly XDisplay display;
    private readonly SaveFolder save = new();
    private readonly ShippedTables tables = new();
    private Player player;

    public Life(XDisplay display, string ads)
    {
        this.display = display;
        Shots = new Shots("life");
        player = Player.Start(display, save, Shots, ads);
    }

    /// <summary>Where the pictures of the life go.</summary>
    public Shots Shots { get; }

    /// <summary>The rounds the child has completed, as the main screen last showed them.</summary>
    public int Round { get; private set; }

    /// <summary>The rounds of a life, by the shipped age table.</summary>
    public int LifeRounds => tables.LifeRounds;

    /// <summary>The growth values the first title showed, which every fresh child starts from.</summary>
    public int[] BirthGrowth { get; private set; } = [];

    public void Dispose()
    {
        player.Dispose();
        save.Dispose();
    }

    /// <summary>The main screen has loaded and started, whatever dialog it opens with.</summary>
    private static bool MainScreenUp(Dump d) => d.Scene == MainScene && !d.Shown("ui_load");

    /// <summary>Reads the round from the rounds left on the name card.</summary>
    private void ReadRound(Dump d) => Round = LifeRounds - Player.Number(d.Text("ui_info/txt_round"));

    private static int Gold(Dump d) => Player.Number(d.Text("top_bar/gold/txt_gold"));

    private static int Diamonds(Dump d) => Player.Number(d.Text("top_bar/diamond/txt_diamond"));

    private static int Power(Dump d) => Player.Number(d.Text("top_bar/power/txt_power"));

    private static int Attribute(Dump d, int index) => Player.Number(d.Text($"ui_values/attr{index}/ui_base_value"));

    /// <summary>The point of the window at a node's centre.</summary>
    private static (int X, int Y) CentreOf(Dump d, string path) => d.Screen(path).Centre;

    /// <summary>
    /// Turns the wheel over a scrolling view until a node of its list has its centre inside the view,
    /// where a click can reach it: the engine clips a list to its view, and so does a player's eye. The
    /// first turn is one notch, which tells how far one goes; each later turn asks for the rest of the
    /// way at once. Notches turned together can reach the game as fewer (the window reads one wheel
    /// movement a frame), never as more, so the entry is neared from one side and never overshot.
    /// </summary>
    private Dump ScrollIntoView(Dump d, string view, string entry)
    {
        double perNotch = 0;
        for (int turns = 0; turns < MaxTurns; turns++)
        {
            var (viewRect, y) = (d.Screen(view), CentreOf(d, entry).Y);
            if (y >= viewRect.Y + ScrollMargin && y < viewRect.Y + viewRect.Height - ScrollMargin)
            {
                return d;
            }

            double distance = y - viewRect.Centre.Y;
            int notches = Math.Sign(distance) * (perNotch == 0 ? 1 : Math.Max(1, (int)Math.Round(Math.Abs(distance) / perNotch)));
            player.Wheel(viewRect.Centre, notches);
            d = Settled(player.Until(next => CentreOf(next, entry).Y != y, $"{entry} scrolled"), entry);
            if (perNotch == 0)
            {
                perNotch = Math.Max(1, Math.Abs(y - CentreOf(d, entry).Y));
            }
        }

        throw new InvalidOperationException($"{entry} never came into {view}\n{player}");
    }

    /// <summary>Looks again until a scrolled entry stands still: the last notches of a turn may arrive a frame after the first.</summary>
    private Dump Settled(Dump d, string entry)
    {
        for (var next = player.Look(); CentreOf(next, entry).Y != CentreOf(d, entry).Y; next = player.Look())
        {
            d = next;
        }

        return d;
    }

    /// <summary>
    /// How far inside its view an entry's centre must lie to be clicked, in window pixels, and the most
    /// turns of the wheel it may take: every turn moves at least one notch nearer, and the longest list
    /// is well under that many notches long.
    /// </summary>
    private const int ScrollMargin = 4;

    private const int MaxTurns = 100;

    /// <summary>An attribute by the name the game shows for it.</summary>
    private static int AttributeNamed(string name) =>
        Enumerable.Range(0, Attributes.Count).First(i => Attributes.NameOf(i) == name);
}
