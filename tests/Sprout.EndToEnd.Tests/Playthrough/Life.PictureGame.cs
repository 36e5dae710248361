using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.find;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>How a round's picture game is to go.</summary>
public enum PictureGamePlan
{
    /// <summary>Every difference found.</summary>
    Won,

    /// <summary>All but one found, then the clock run out by misses: with one left there is no offer to go on.</summary>
    LostToTheClock,

    /// <summary>The clock run out by misses with many left, 30 more seconds bought with diamonds, then every difference found.</summary>
    ContinuedWithDiamonds,

    /// <summary>Two differences found, then the game is killed in the middle of it.</summary>
    KilledHalfway,
}

/// <summary>The round's picture game, played by clicking the centres of the differences its shipped table names.</summary>
public sealed partial class Life
{
    private const string Clock = "top_bar/clock/txt_time";

    /// <summary>The differences found before the game is killed halfway.</summary>
    private const int FoundBeforeTheKill = 2;

    /// <summary>
    /// Plays the round's picture game from the main screen's button, buying stamina first when the
    /// button offers that instead, and comes back to the main screen by the summary. A game killed
    /// halfway returns the screen of the game as it was killed.
    /// </summary>
    public Dump PlayPictureGame(PictureGamePlan plan)
    {
        if (plan == PictureGamePlan.ContinuedWithDiamonds)
        {
            EnsureDiamonds(ZarovevOzid.RELIVE_PRICE);
        }

        var d = EnterPictureGame();
        var picture = FindPicture.Of(tables.Picture(Round));
        int differences = tables.Differences(Round);
        int found = 0;
        if (d.Shown("ui_teach"))
        {
            // The first game's teaching finds one difference for the player as it closes.
            player.Shot("teaching");
            var open = FindPicture.OpenNames(d).Length;
            d = player.ClickThen("ui_teach/btn_ok", next => !next.Shown("ui_teach"), "the teaching closed");
            found = open - FindPicture.OpenNames(d).Length;
            DifferencesFound += found;
        }

        switch (plan)
        {
            case PictureGamePlan.Won:
                d = Find(d, picture, differences - found);
                break;
            case PictureGamePlan.KilledHalfway:
                return Find(d, picture, FoundBeforeTheKill);
            case PictureGamePlan.LostToTheClock:
                d = Find(d, picture, differences - found - 1);
                d = MissUntil(d, picture, next => next.Shown("ui_end"));
                Assert.False(d.Shown("ui_lose"), "with one difference left the time-out goes straight to the summary");
                Assert.Equal($"找到了 {differences - 1}/{differences} 处不同", d.Text("ui_end/txt_title"));
                break;
            case PictureGamePlan.ContinuedWithDiamonds:
                d = ContinueWithDiamonds(MissUntil(d, picture, next => next.Shown("ui_lose")));
                d = Find(d, picture, differences - found);
                break;
        }

        return LeaveBySummary(plan);
    }

    /// <summary>The main button, and the picture game it loads, with its first group of differences open.</summary>
    private Dump EnterPictureGame()
    {
        for (int tries = 0; tries < 2; tries++)
        {
            var main = Calm();
            PressPlay(main);
            var d = player.Until(next => (next.Scene == GameScene && !next.Shown("ui_load") && FindPicture.OpenNames(next).Length > 0)
                                          || (next.Scene == MainScene && next.Shown("ui_buy_power")), "the picture game or the offer of stamina");
            if (d.Scene == GameScene)
            {
                return d;
            }

            BuyStamina(d);
        }

        throw new InvalidOperationException($"the picture game never started\n{player}");
    }

    /// <summary>
    /// Finds so many differences by the centres of their rectangles, a group at a time, on the altered
    /// copy and the original in turn. The taps of a group go out together: each carries its own point.
    /// </summary>
    private Dump Find(Dump d, FindPicture picture, int count)
    {
        var where = d.Screen(FindPicture.Node);
        for (int found = 0; found < count;)
        {
            var tapped = FindPicture.OpenNames(d).Take(count - found).ToArray();
            Assert.NotEmpty(tapped);
            foreach (var name in tapped)
            {
                player.Tap(picture.Centre(where, name, altered: found++ % 2 == 0));
            }

            d = player.Until(next => next.Shown("ui_end") || !FindPicture.OpenNames(next).Intersect(tapped).Any(), $"{string.Join(", ", tapped)} found");
        }

        DifferencesFound += count;
        return d;
    }

    /// <summary>Taps where no difference is until the screen shows what the lost time leads to: each miss costs seconds.</summary>
    private Dump MissUntil(Dump d, FindPicture picture, Func<Dump, bool> outcome)
    {
        var (x, y) = picture.Between();
        var point = FindPicture.OnWindow(d.Screen(FindPicture.Node), x, y);
        while (!outcome(d))
        {
            int before = FindPicture.Seconds(d.Text(Clock));
            if (before > 0)
            {
                player.Tap(point);
                Misses++;
            }

            d = player.Until(next => outcome(next) || FindPicture.Seconds(next.Text(Clock)) < before, "a miss counted");
        }

        return d;
    }

    /// <summary>The continue offer, paid with diamonds: 30 more seconds on the clock, the diamonds gone.</summary>
    private Dump ContinueWithDiamonds(Dump offer)
    {
        player.Shot("continue-offer");
        Assert.Contains(ZarovevOzid.RELIVE_PRICE.ToString(System.Globalization.CultureInfo.InvariantCulture), offer.Text("ui_lose/btn_diamond/txt"), StringComparison.Ordinal);
        var d = player.ClickThen("ui_lose/btn_diamond", next => !next.Shown("ui_lose"), "the game going on");
        Assert.Equal(FindRules.RELIVE_SECONDS, FindPicture.Seconds(d.Text(Clock)), 1.0);
        ContinuesBought++;
        return d;
    }

    /// <summary>The summary of the game, and its button back to the main screen, where the round's schedule is next.</summary>
    private Dump LeaveBySummary(PictureGamePlan plan)
    {
        var summary = player.Until(d => d.Shown("ui_end"), "the summary");
        if (plan != PictureGamePlan.Won || summariesSeen.Add(tables.Stage(Round)))
        {
            AssertDrawn(player.Shot($"summary-round-{Round.ToString(System.Globalization.CultureInfo.InvariantCulture)}"), summary, "ui_end");
        }

        GamesFinished++;
        if (plan == PictureGamePlan.LostToTheClock)
        {
            GamesLost++;
        }
        else
        {
            GamesWon++;
        }

        player.Click("ui_end/btn_ok");
        var back = player.Until(MainScreenUp, "the main screen after the picture game");
        return back;
    }

    /// <summary>The age stages whose first summary has had its picture taken.</summary>
    private readonly HashSet<int> summariesSeen = new();

    /// <summary>Picture games played to their summary.</summary>
    public int GamesFinished { get; private set; }

    /// <summary>Continues bought with diamonds.</summary>
    public int ContinuesBought { get; private set; }
}
