using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.EndToEnd.Tests.Playthrough;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// A whole life in the real window: a child raised from the title to the next generation through the
/// mouse, every round's picture game and schedule, with the game killed five times on the way; the
/// ending's chart of that life and the album it then joins.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LifeTests
{
    /// <summary>The round whose picture game is killed halfway, and the round whose schedule is.</summary>
    private const int GameKilledInRound = 1;

    private const int ScheduleKilledInRound = 3;

    /// <summary>The round whose picture game is lost to the clock, and the round whose game goes on for diamonds.</summary>
    private const int LostInRound = 2;

    private const int ContinuedInRound = 4;

    /// <summary>The round from which a course bought is the moment of a kill: after the schedule's.</summary>
    private const int CourseKillFromRound = ScheduleKilledInRound + 1;

    private readonly XDisplay display;

    public LifeTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void A_child_is_raised_from_the_title_to_the_next_generation_through_the_window_and_outlives_five_kills()
    {
        // The first run shows demo adverts, watched and closed early; every later run completes them at once.
        using var life = new Life(display, "demo");
        life.Begin();
        life.Name();
        life.WatchDemoAdverts();

        while (!life.GraduationShown())
        {
            int round = life.Round;
            life.ClaimExpectations();
            if (life.ShopPurchases == 0 && life.Shop(keepOpen: true) is { } shop)
            {
                life.KillAndRestart("shop", shop.Screen, new Dictionary<string, string> { [$"shop_has_buy{shop.Item}"] = "1" }, "instant");
            }

            if (round == GameKilledInRound && !life.Kills.Contains("picture-game"))
            {
                var game = life.PlayPictureGame(PictureGamePlan.KilledHalfway);
                life.KillAndRestart("picture-game", game, new Dictionary<string, string> { ["total_play_index"] = "1" }, "instant");
                continue;
            }

            life.PlayPictureGame(round switch
            {
                LostInRound => PictureGamePlan.LostToTheClock,
                ContinuedInRound => PictureGamePlan.ContinuedWithDiamonds,
                _ => PictureGamePlan.Won,
            });
            life.ClaimExpectations();
            VisitCatalogue(life, round);
            life.StartSchedule();
            if (round == ScheduleKilledInRound)
            {
                var halfway = life.PlaySteps(Life.StepsBeforeTheKill);
                life.KillAndRestart("schedule", halfway, new Dictionary<string, string>
                {
                    ["doing_step"] = Life.Decimal(Life.StepsShown(halfway)),
                    ["doing_round"] = Life.Decimal(round),
                    ["total_play_index"] = "2",
                }, "instant");
            }

            life.PlaySteps();
            life.EndRound();
        }

        Assert.Equal(life.LifeRounds, life.Round);
        int goldLeft = life.GoldShown();
        var (_, lastPage) = life.TurnTheEndingPages();
        life.KillAndRestart("ending", lastPage, new Dictionary<string, string> { ["total_round"] = Life.Decimal(life.LifeRounds), ["age_level"] = "0" }, "instant");
        var (row, shownLast) = life.TurnTheEndingPages();
        var chart = life.LookAtTheLifeChart(shownLast);
        Assert.Equal(Enumerable.Range(1, life.LifeRounds), chart.Select(r => r.Round));
        life.StartTheNextGeneration();
        life.SeeTheNextGeneration(row);
        life.SeeTheAlbum(shownLast.Text("ui_result/img_page2/txt_info0"), shownLast.Text("ui_result/img_page1/txt_schol"));
        life.SeeTheRecords(row, goldLeft);
        var end = life.Quit();
        Assert.True(end.ExitCode == 0, end.ToString());

        // The chart the ending drew is the life the store kept, now in the album.
        var grownUp = life.StoredAlbumLife();
        Assert.Equal((Life.ChildName, row), (grownUp.Name, grownUp.EndingRow));
        Assert.Equal(chart, grownUp.Rounds);

        Assert.Equal(new[] { "course", "ending", "picture-game", "schedule", "shop" }, life.Kills.Order());
        Assert.True(life.StagePanels.Count >= 4, $"the stage panels of a life: {string.Join(", ", life.StagePanels)}");
        Assert.True(life.CoursesBought.Count > 0 && life.ExpectationsClaimed > 0 && life.HobbiesAskedFor > 0 && life.ShopPurchases > 0,
            $"a careful player buys courses ({life.CoursesBought.Count}), claims expectations ({life.ExpectationsClaimed}), asks for hobbies ({life.HobbiesAskedFor}) and uses the shop ({life.ShopPurchases})");
        Assert.True(life.StaminaBoughtWithDiamonds > 0 && life.StaminaBoughtWithVideos > 0 && life.ContinuesBought == 1 && life.DemoAdvertsWatched == 1 && life.DemoAdvertsClosedEarly == 1,
            $"stamina bought with diamonds ({life.StaminaBoughtWithDiamonds}) and videos ({life.StaminaBoughtWithVideos}), one continue ({life.ContinuesBought}), one demo advert watched ({life.DemoAdvertsWatched}) and one closed early ({life.DemoAdvertsClosedEarly})");
    }

    /// <summary>
    /// Buys the courses the gold covers and asks for a hobby, with a video every other round; the first
    /// course bought after the schedule's kill is the moment of the next.
    /// </summary>
    private static void VisitCatalogue(Life life, int round)
    {
        bool killNext = round >= CourseKillFromRound && !life.Kills.Contains("course");
        if (life.VisitCatalogue(askWithVideo: round % 2 == 0, stopAfterFirstCourse: killNext) is { } bought)
        {
            life.KillAndRestart("course", bought.Screen, new Dictionary<string, string> { [$"learn_state{bought.Row}"] = "2" }, "instant");
        }
    }
}
