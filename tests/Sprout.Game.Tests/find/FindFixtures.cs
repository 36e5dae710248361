using System.Numerics;
using System.Text;
using Sprout.Engine.Ads;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.find;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.Tests.economy;

namespace Sprout.Game.Tests.find;

/// <summary>
/// A picture game entered from the main screen as a player enters it, on a round table of the test's
/// own (picture 1, its seconds, its differences and what a find pays), and the paths a player touches.
/// The teaching is behind the child unless a test says otherwise.
/// </summary>
internal static class FindFixtures
{
    public const string Picture = "img_map_find";
    public const string Clock = "top_bar/clock/txt_time";
    public const string Hint = "btn_skill";
    public const string Summary = "ui_end";
    public const string Offer = "ui_lose";

    /// <summary>What a find pays unless a test says: 2 IQ.</summary>
    public static readonly int[] IqOnly = Rewards((0, 2));

    /// <summary>The hotspot of difference i over the altered copy, and its twin over the original.</summary>
    public static string Spot(int i) => $"{Picture}/img_find_press{i}";

    public static string Twin(int i) => Spot(i) + "/twin";

    /// <summary>Twelve reward amounts, all 0 but the kinds given.</summary>
    public static int[] Rewards(params (int Kind, int Amount)[] paid)
    {
        var amounts = new int[GkColumns.RewardKinds];
        foreach (var (kind, amount) in paid)
        {
            amounts[kind] = amount;
        }

        return amounts;
    }

    /// <summary>A round table of 46 rounds, each playing picture 1 with the same seconds, differences and rewards.</summary>
    public static string Rounds(int seconds, int differences, int[] rewards)
    {
        var text = new StringBuilder("round,picture,seconds,differences,r0,r1,r2,r3,r4,r5,r6,r7,r8,r9,r10,r11\r\n回合,,,,,,,,,,,,,,,");
        for (int round = 0; round < 46; round++)
        {
            text.Append($"\r\n{round},1,{seconds},{differences},{string.Join(',', rewards)}");
        }

        return text.ToString();
    }

    /// <summary>The main screen of a named child at its picture game, on the round table given; then the play button.</summary>
    public static GameHarness Enter(int seconds, int differences, int[]? rewards = null, AdsMode ads = AdsMode.Instant,
        IRandomFactory? random = null, params (string Key, int Value)[] values)
    {
        var store = EconomyFixtures.Store([("first_in_find", 1), ("new_game2", 1), .. values]);
        var game = new GameHarness(store, ads: ads, random: random).StartMain();
        MainCover.gk_data.Refill(Rounds(seconds, differences, rewards ?? IqOnly));
        game.Host.Click("menu/btn_play");
        game.Host.Settle();
        return game;
    }

    public static ZarovevOzid Controller => ZarovevOzid.share();

    /// <summary>A finger's tap on a point of the canvas, handled in a frame of no length.</summary>
    public static void TapAt(GameHarness game, Vector2 canvasPoint)
    {
        game.Engine.Input.PointerDown(canvasPoint);
        game.Engine.Input.PointerUp(canvasPoint);
        game.Engine.Frame(0);
    }

    /// <summary>A tap on the picture where no difference lies: the strip between its two copies.</summary>
    public static void Miss(GameHarness game) => game.Host.Click(Picture);

    /// <summary>Finds differences first to last (by their hotspots over the altered copy) as their groups open.</summary>
    public static void Find(GameHarness game, int first, int last)
    {
        for (int i = first; i <= last; i++)
        {
            game.Host.Click(Spot(i));
        }
    }

    /// <summary>Finds every difference of the game and waits out the ready second and the delay before the summary.</summary>
    public static void FindAllToSummary(GameHarness game, int differences)
    {
        Find(game, 0, differences - 1);
        game.Host.Step(2.2);
        Assert.True(game.Host.Shown(Summary));
    }

    public static string Clocked(GameHarness game) => game.Host.TextOf(Clock);

    /// <summary>What the latest text rising from a find says.</summary>
    public static string LastRisen(GameHarness game) =>
        game.Host.Find(Picture).Children.Last(c => c.Name == "up_text" && !c.IsDestroyed).Get<Text>().Value;
}
