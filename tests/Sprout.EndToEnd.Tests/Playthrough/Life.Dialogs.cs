using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.main;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>The dialogs the main screen raises on its own, read and closed one at a time, as they come.</summary>
public sealed partial class Life
{
    /// <summary>
    /// The main screen's dialogs that only close, top-most first, each with the label that tells one of
    /// its showings from the next (the same panel opens again for the next course on offer) and its button.
    /// </summary>
    private static readonly (string Panel, string Label, string Button)[] Closing =
    [
        ("ui_ts_info", "ui_ts_info/txt", "ui_ts_info/btn_close"),
        ("ui_new_info0", "ui_new_info0", "ui_new_info0/btn_ok"),
        ("ui_get_learn", "ui_get_learn/txt_name", "ui_get_learn/btn_ok"),
        ("ui_new_learn", "ui_new_learn/txt_name", "ui_new_learn/btn_ok"),
        ("ui_expect_get", "ui_expect_get/txt_name", "ui_expect_get/btn_ok"),
        ("ui_new_expect", "ui_new_expect/txt_name", "ui_new_expect/btn_ok"),
        (News, NewsRow + "0/txt_name", News + "/btn_ok"),
    ];

    /// <summary>The card of what is new, when a round change brings more than one thing, and the path of its rows.</summary>
    private const string News = "ui_news";

    private const string NewsRow = News + "/view/news_content/btn_news";

    /// <summary>Whether the card of what is new has been pictured yet: once a life is enough.</summary>
    private bool newsPictured;

    /// <summary>The stage panels seen, by the picture each showed.</summary>
    public List<string> StagePanels { get; } = new();

    /// <summary>
    /// Reads and closes what the main screen raised (offers, tips that only close, stage panels, notices)
    /// until nothing of it is left, and returns the screen then. The tips that lead on to the round's next
    /// step stay for the play button (<see cref="PressPlay"/>), and the graduation panel for the ending.
    /// </summary>
    private Dump Calm()
    {
        var d = player.Until(MainScreenUp, "the main screen");
        for (int closed = 0; ; closed++)
        {
            Assert.True(closed < 100, $"the main screen never stopped raising dialogs\n{player}");
            var button = NextToClose(d);
            if (button == null)
            {
                ReadRound(d);
                return d;
            }

            var before = DialogsShown(d);
            player.Click(button);
            d = player.Until(next => DialogsShown(next) != before, $"{button} closed");
        }
    }

    /// <summary>The button that closes the top-most dialog that only closes, or null when none is up.</summary>
    private string? NextToClose(Dump d)
    {
        if (ShownTip(d) is int tip && !DialogQueue.TipsThatLeadOn.Contains(tip))
        {
            return $"ui_tips/img_tip{tip}/bubble/btn_ok";
        }

        foreach (var (panel, _, button) in Closing)
        {
            if (d.Shown(panel))
            {
                if (panel == News && !newsPictured)
                {
                    newsPictured = true;
                    AssertDrawn(player.Shot("news"), d, NewsRow + "0/img_icon");
                }

                // A card that brings a new stage leads to the stage's picture, which is then seen as it
                // would be alone.
                return panel == News && StageRowOf(d) is int row ? $"{NewsRow}{row}/btn_go" : button;
            }
        }

        if (d.Shown("ui_level_up") && !Graduating(d))
        {
            var stage = d.Sprite("ui_level_up/img") ?? "";
            StagePanels.Add(stage);
            AssertDrawn(player.Shot("stage-" + stage.Replace('/', '-')), d, "ui_level_up/img");
            return "ui_level_up/btn_ok";
        }

        return null;
    }

    /// <summary>The row of the card of what is new that tells of a new stage, or null.</summary>
    private static int? StageRowOf(Dump d)
    {
        for (int row = 0; d.TryNode(NewsRow + row) != null; row++)
        {
            if (d.Text($"{NewsRow}{row}/txt_kind") == "新阶段")
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The number of the first-time tip on screen, or null.</summary>
    private static int? ShownTip(Dump d)
    {
        if (!d.Shown("ui_tips"))
        {
            return null;
        }

        for (int tip = 1; d.TryNode($"ui_tips/img_tip{tip}") != null; tip++)
        {
            if (d.Shown($"ui_tips/img_tip{tip}"))
            {
                return tip;
            }
        }

        return null;
    }

    /// <summary>What the raised dialogs show, so that a change tells that the one clicked has gone.</summary>
    private static string DialogsShown(Dump d) =>
        string.Join("|", Closing.Where(c => d.Shown(c.Panel)).Select(c => c.Panel + ":" + (d.Node(c.Label).TryGetProperty("text", out var t) ? t.GetString() : "")))
        + $"|tip:{ShownTip(d)}|stage:{(d.Shown("ui_level_up") ? d.Sprite("ui_level_up/img") : "")}";

    /// <summary>The panel after the last round, which leads to the ending, is up.</summary>
    private static bool Graduating(Dump d) => d.Shown("ui_level_up") && d.Text("ui_info/txt_round") == "0";

    /// <summary>A tip that leads on to the round's next step is up: it covers the screen until the main button's step is taken.</summary>
    private static bool TipLeadsOn(Dump d) => ShownTip(d) is int tip && DialogQueue.TipsThatLeadOn.Contains(tip);

    /// <summary>
    /// Presses the round's main button; a tip that rings it is pressed instead, as its hand shows, and
    /// leads on to the same step (or, for a newborn, to its name first).
    /// </summary>
    private void PressPlay(Dump d)
    {
        player.Click(TipLeadsOn(d) ? $"ui_tips/img_tip{ShownTip(d)}/btn_target" : "menu/btn_play");
    }

    /// <summary>A picture the window took shows its node drawn: many colours where it lies, not an empty or one-colour box.</summary>
    private static void AssertDrawn(string shot, Dump d, string path, int colours = 50)
    {
        var seen = Picture.Load(shot).DistinctColours(d.Screen(path).Inner(0.8f));
        Assert.True(seen > colours, $"{path} is drawn in {Path.GetFileName(shot)}: {seen} colours where it lies");
    }
}
