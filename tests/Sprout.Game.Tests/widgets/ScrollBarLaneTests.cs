using Sprout.Engine.Rendering;
using Sprout.Engine.Widgets;
using Sprout.Game.Tests.main;

namespace Sprout.Game.Tests.widgets;

/// <summary>
/// The lists that outgrow their view keep their entries clear of the scroll bar's lane, so the bar never
/// lies over a price, a claim button or a deadline.
/// </summary>
[Collection(nameof(GameState))]
public sealed class ScrollBarLaneTests
{
    [Theory]
    [InlineData("ui_expect/view", null, null)]
    [InlineData("ui_learn/view", "menu/btn_learn", null)]
    [InlineData("ui_learn/view", "menu/btn_learn", "ui_learn/btn_top1")]
    public void Entries_of_a_list_that_scrolls_stay_clear_of_its_scroll_bar(string view, string? open, string? tab)
    {
        // Round 8, every tip seen: every course and hobby on offer, and three expectations the child is still working towards.
        var store = Fixtures.Store(("total_round", 8), ("total_step", 1), ("is_joy_show", 1),
            ("expect_state3", 1), ("expect_state4", 1), ("expect_state5", 1));
        for (int tip = 1; tip <= 7; tip++)
        {
            store.SetInt("new_game" + tip, 1);
        }

        var game = new GameHarness(store).StartMain();
        var host = game.Host;
        foreach (var button in new[] { open, tab }.OfType<string>())
        {
            host.Click(button);
        }

        var list = host.Find(view);
        Assert.True(list.Get<ScrollArea>().MaxOffset > 0, $"{view} outgrows its view, so it shows a scroll bar");
        float lane = list.CanvasRect().Right - UiRenderer.ScrollBarLane;
        var entries = list.Children.Single().Children.Where(entry => entry.ActiveInHierarchy).ToList();
        Assert.NotEmpty(entries);
        Assert.All(entries, entry => Assert.True(entry.CanvasRect().Right <= lane, $"{entry.Name} ends at {entry.CanvasRect().Right}, in the bar's lane from {lane}"));
        game.AssertNoFaults();
    }
}
