using Sprout.Engine.Input;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Game.Tests.main;

/// <summary>Esc closes the top-most dialog of the main screen, whichever it is, and only that one.</summary>
[Collection(nameof(GameState))]
public sealed class EscapeTests
{
    [Fact]
    public void Escape_closes_every_dialog_that_has_a_close_button()
    {
        var game = new GameHarness(Fixtures.Store()).StartMain();
        var dialogs = game.Host.Scene.Children
            .Where(panel => !panel.ActiveSelf && panel.SelfAndDescendants().Any(n => n.TryGet<Button>() is { IsCancel: true }))
            .ToList();
        Assert.Contains(dialogs, d => d.Name == "ui_set");

        var open = new List<string>();
        foreach (var dialog in dialogs)
        {
            dialog.SetActive(true);
            ShowCancelButtons(dialog);
            game.Host.Press(Key.Escape);
            if (dialog.ActiveSelf)
            {
                open.Add(dialog.Name);
                dialog.SetActive(false);
            }
        }

        Assert.Empty(open);
        game.AssertNoFaults();
    }

    [Fact]
    public void Escape_closes_a_notice_over_a_panel_first_and_a_tip_that_leads_to_the_next_one_by_one()
    {
        var game = new GameHarness(Fixtures.Store()).StartMain();
        game.Host.Click("top_bar/btn_set");
        game.Main.makeTS("敬请期待");

        game.Host.Press(Key.Escape);
        Assert.Equal((false, true), (game.Host.Shown("ui_ts_info"), game.Host.Shown("ui_set")));
        game.Host.Press(Key.Escape);
        Assert.False(game.Host.Shown("ui_set"));

        // Tip 5 leads to tip 6 when it is closed.
        game.Main.dealTips(5);
        game.Host.Press(Key.Escape);
        Assert.True(game.Host.Shown("ui_tips/img_tip6"));

        // A second Esc at once does not close tip 6 unseen; once it has settled, Esc closes it.
        game.Host.Press(Key.Escape);
        Assert.True(game.Host.Shown("ui_tips/img_tip6"));
        game.Host.Step(0.5);
        game.Host.Press(Key.Escape);
        Assert.False(game.Host.Shown("ui_tips"));
    }

    /// <summary>A dialog's close button may sit in a part the dialog shows only in some states (a tip's picture).</summary>
    private static void ShowCancelButtons(Node dialog)
    {
        foreach (var node in dialog.SelfAndDescendants().Where(n => n.TryGet<Button>() is { IsCancel: true }))
        {
            for (var part = node; part != dialog; part = part.Parent!)
            {
                part.SetActive(true);
            }
        }
    }
}
