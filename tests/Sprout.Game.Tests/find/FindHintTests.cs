using Sprout.Engine.Ads;
using Sprout.Engine.Widgets;
using Sprout.Game.ads;
using Sprout.Game.find;
using static Sprout.Game.Tests.find.FindFixtures;

namespace Sprout.Game.Tests.find;

/// <summary>The hint: two marks for a video on what is still to be found, offered only when it can pay, holding the game only while a video plays.</summary>
[Collection(nameof(GameState))]
public sealed class FindHintTests
{
    /// <summary>The hotspots whose hint mark shows, on both copies alike.</summary>
    private static int[] Marked()
    {
        // A mark inside a group that has not opened is left out, because its hotspot is not active
        // in the hierarchy even when the mark itself is set.
        var marked = ZarovevOzid.press_list.Where(press => press.Node.ActiveInHierarchy && press.Node.Find("img_tishi").ActiveSelf).ToList();
        Assert.All(marked, press => Assert.True(press.Node.Find("twin/img_tishi").ActiveSelf));
        return marked.Select(press => press.press_index).ToArray();
    }

    private static bool Offered(GameHarness game) => game.Host.Find(Hint).Get<Button>().Interactable;

    private static void AskForHint(GameHarness game)
    {
        game.Host.Click(Hint);
        game.Host.Frame();
    }

    /// <summary>
    /// A hint's marks stay until the differences they mark are found: a find elsewhere leaves them, and
    /// no new hint is offered while one of them still shows, so a video never marks the same two again.
    /// </summary>
    [Fact]
    public void A_hint_marks_the_first_two_differences_still_to_find_and_comes_again_only_once_they_are_found()
    {
        var game = Enter(seconds: 60, differences: 6);
        game.Host.Click(Spot(0));

        AskForHint(game);
        Assert.Equal([1, 2], Marked());
        Assert.False(Offered(game));

        AskForHint(game);
        Assert.Equal([1, 2], Marked());

        game.Host.Click(Spot(3));
        Assert.Equal([1, 2], Marked());
        Assert.False(Offered(game));
        game.Host.Click(Twin(2));
        Assert.Equal([1], Marked());
        Assert.False(Offered(game));

        game.Host.Click(Spot(1));
        Assert.True(Offered(game));
        AskForHint(game);
        Assert.Equal([4, 5], Marked());
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        game.AssertNoFaults();
    }

    [Fact]
    public void With_one_difference_of_the_group_left_the_second_mark_on_the_next_group_is_not_seen_when_it_opens()
    {
        var game = Enter(seconds: 60, differences: 6);
        // Finds 0, 1 and 2, so 3 is the last of the open group and the hint's second mark falls on
        // 4, whose group is still closed.
        Find(game, 0, 2);

        AskForHint(game);
        Assert.Equal([3], Marked());
        game.Host.Click(Spot(3));

        Assert.True(game.Host.Shown(Spot(4)));
        Assert.Empty(Marked());
    }

    [Fact]
    public void With_one_difference_left_in_the_game_a_hint_places_one_mark()
    {
        var game = Enter(seconds: 60, differences: 2);
        game.Host.Click(Spot(0));

        AskForHint(game);

        Assert.Equal([1], Marked());
    }

    [Fact]
    public void With_adverts_off_the_player_is_told_to_wait_and_the_clock_runs_on()
    {
        var game = Enter(seconds: 60, differences: 4, ads: AdsMode.Off);
        game.Host.Step(1);

        AskForHint(game);

        Assert.Equal(SceneAds.NotReadyNotice, game.Host.TextOf("ui_ts_info/txt"));
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Empty(Marked());
        game.Host.Step(1.05);
        Assert.Equal("00:59", Clocked(game));
    }

    [Fact]
    public void A_demo_video_holds_the_game_while_it_plays_and_pays_the_hint_only_when_watched_to_the_end()
    {
        var game = Enter(seconds: 60, differences: 4, ads: AdsMode.Demo);
        game.Host.Step(1);

        AskForHint(game);
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        // Closed after one second, the video gives the time scale back but places no mark.
        game.Host.Step(1);
        game.Host.Click("ads_overlay/btn_close");
        game.Host.Frame();
        Assert.Equal((1f, 0), (game.Engine.Time.TimeScale, Marked().Length));

        game.Host.Step(1);
        AskForHint(game);
        // Half a second beyond the video's length counts as watched to the end; its countdown runs
        // on although the time scale is 0.
        game.Host.Step(LocalAdsService.RewardedSeconds + 0.5);
        game.Host.Click("ads_overlay/btn_close");
        game.Host.Frame();
        Assert.Equal((1f, 2), (game.Engine.Time.TimeScale, Marked().Length));
        game.AssertNoFaults();
    }
}
