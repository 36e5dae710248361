using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;

namespace Sprout.Game.Tests.foundation;

/// <summary>Writes the disk refuses during play: the player is told once, and nothing claims a success it did not have.</summary>
[Collection(nameof(GameState))]
public sealed class SaveFailureTests
{
    private const string Banner = "engine_message/txt";

    [Fact]
    public void A_deletion_the_disk_refuses_is_not_called_a_success_and_the_player_is_told_once_why()
    {
        var store = new RefusingStore();
        store.SetInt("total_round", 7);
        var game = new GameHarness(store).StartTitle();
        game.Host.Click("img_cg0/btn_start");
        game.Host.Click("ui_save/layer1/btn_press0");
        store.Refusal = SaveProblem.DiskFull;

        game.Host.Click("ui_save/layer2/InputField");
        game.Host.Type(game.Host.TextOf("ui_save/layer2/txt_code")["验证码: ".Length..]);
        game.Host.Click("ui_save/layer2/btn_confirm");
        game.Host.Frame();

        Assert.Equal("删除还没能写入存档，稍后会自动重试。", game.Host.TextOf("ui_ts/txt"));
        Assert.Equal(GameSetup.Texts.SaveDiskFull + "\n" + GameSetup.Texts.TapToClose, BannerText(game));
        Assert.Equal(0, store.GetInt("total_round", -1));

        // Closed, the notice stays closed however many more writes the disk refuses.
        game.Host.Click("engine_message");
        SaveKeys.total_gold.Write(1);
        SaveKeys.total_gold.Write(2);
        game.Host.Step(SaveWatch.RetrySeconds * 2);
        Assert.Null(game.Engine.TryFind("engine_message"));

        // Room again: what waited is written at the next try, and a later refusal is a new thing to tell.
        store.Refusal = SaveProblem.None;
        game.Host.Step(SaveWatch.RetrySeconds);
        Assert.Equal((SaveProblem.None, 0), (store.Problem, store.Waiting));
        store.Refusal = SaveProblem.ReadOnly;
        SaveKeys.total_gold.Write(5);
        game.Host.Frame();
        Assert.Equal(GameSetup.Texts.SaveReadOnly + "\n" + GameSetup.Texts.TapToClose, BannerText(game));
        game.AssertNoFaults();
    }

    private static string BannerText(GameHarness game) => game.Engine.TryFind(Banner)?.Get<Text>().Value ?? "(no notice)";

    /// <summary>A store whose disk takes or refuses writes as the test says; refused ones wait, as on a real disk.</summary>
    private sealed class RefusingStore : BufferedPreferences
    {
        public SaveProblem Refusal { get; set; }

        /// <summary>How many changes the disk has not taken yet.</summary>
        public int Waiting { get; private set; }

        protected override SaveProblem Write(IReadOnlyCollection<KeyValuePair<string, object>> changes)
        {
            Waiting = Refusal == SaveProblem.None ? 0 : changes.Count;
            return Refusal;
        }
    }
}
