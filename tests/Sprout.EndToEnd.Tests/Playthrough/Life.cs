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
    /// first notch tells how far one goes; the rest of the way is turned at once.
    /// </summary>
    private Dump ScrollIntoView(Dump d, string view, string entry)
    {
        double perNotch = 0;
        for (int turns = 0; turns < 10; turns++)
        {
            var (viewRect, y) = (d.Screen(view), CentreOf(d, entry).Y);
            if (y >= viewRect.Y + ScrollMargin && y < viewRect.Y + viewRect.Height - ScrollMargin)
            {
                return d;
            }

            double distance = y - viewRect.Centre.Y;
            int notches = perNotch == 0 ? Math.Sign(distance) : (int)Math.Clamp(Math.Round(distance / perNotch), -MaxNotches, MaxNotches);
            notches = notches == 0 ? Math.Sign(distance) : notches;
            player.Wheel(viewRect.Centre, notches);
            d = player.Until(next => CentreOf(next, entry).Y != y, $"{entry} scrolled");
            perNotch = Math.Max(1, Math.Abs(y - CentreOf(d, entry).Y) / (double)Math.Abs(notches));
        }

        throw new InvalidOperationException($"{entry} never came into {view}\n{player}");
    }

    /// <summary>How far inside its view an entry's centre must lie to be clicked, in window pixels, and the most notches turned at once.</summary>
    private const int ScrollMargin = 4;

    private const int MaxNotches = 40;

    /// <summary>An attribute by the name the game shows for it.</summary>
    private static int AttributeNamed(string name) =>
        Enumerable.Range(0, Attributes.Count).First(i => Attributes.NameOf(i) == name);
}
