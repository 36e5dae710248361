/*
 * Drives the deletion page of the save screen: a shown code has to be typed back before the child
 * is erased. PlayedChild fills a store, starts the title on it and clicks through to the page, and
 * ShownCode then reads the code the test must type. Outcomes are read from the ui_ts notice, from
 * the log ("yes" or "no") and from the store. The last test swaps in a store whose disk can refuse
 * writes, to follow the separate engine notice and the retries. The class shares the GameState
 * collection, so xUnit does not run it in parallel with the others in it.
 */
using Sprout.Engine.Input;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;

namespace Sprout.Game.Tests.title;

[Collection(nameof(GameState))]
public sealed class DeletionTests
{
    private const string CodePrefix = "验证码: ";
    private const string Field = "ui_save/layer2/InputField";

    /// <summary>
    /// The values go into the store before the harness is built, so the title starts with a child
    /// already saved. It returns with ui_save/layer2 open and its code on show; the callers rely on
    /// that and do not navigate further.
    /// </summary>
    private static GameHarness PlayedChild(BufferedPreferences store)
    {
        store.SetInt("total_round", 7);
        store.SetString("total_name", "王小明");
        store.SetInt("total_gold", 350);
        var game = new GameHarness(store).StartTitle();
        game.Host.Click("img_cg0/btn_start");
        game.Host.Click("ui_save/layer1/btn_press0");
        return game;
    }

    /// <summary>A code of the same length that differs from the given one in its last character.</summary>
    private static string OtherCode(string code) => code[..^1] + (code[^1] == '0' ? '1' : '0');

    /// <summary>
    /// Fails at once if the prefix is missing, so a changed label is reported as such and not as a
    /// wrong code later on.
    /// </summary>
    private static string ShownCode(GameHarness game)
    {
        var text = game.Host.TextOf("ui_save/layer2/txt_code");
        Assert.StartsWith(CodePrefix, text);
        return text[CodePrefix.Length..];
    }

    /// <summary>
    /// Seven letters and ten digits in five places make 17^5 = 1,419,857 codes, so twenty draws
    /// hardly ever collide. The bound of more than 15 still leaves room for chance repeats while
    /// catching a code that stays the same.
    /// </summary>
    [Fact]
    public void The_code_is_five_letters_a_to_g_or_digits_and_is_new_each_time_the_page_opens()
    {
        var game = PlayedChild(new MemoryPreferences());
        var codes = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            var code = ShownCode(game);
            Assert.Matches("^[a-g0-9]{5}$", code);
            codes.Add(code);
            game.Host.Type("abc");
            game.Host.Click("ui_save/layer2/btn_back");
            Assert.True(game.Host.Shown("ui_save/layer1"));
            game.Host.Click("ui_save/layer1/btn_press0");
            // The "abc" typed before going back must not be waiting in the field when the page
            // opens again.
            Assert.Equal("", game.Host.TextOf("ui_save/layer2/InputField"));
        }

        Assert.True(codes.Count > 15, "codes should rarely repeat");
    }

    [Fact]
    public void A_wrong_or_upper_case_code_keeps_the_save_and_the_page()
    {
        var store = new MemoryPreferences();
        var game = PlayedChild(store);
        var code = ShownCode(game);

        game.Host.Click("ui_save/layer2/InputField");
        // A code of digits alone has no upper case: "40718" would stay the right code and delete
        // the save. In that case its last character is changed instead.
        game.Host.Type(code.ToUpperInvariant() == code ? OtherCode(code) : code.ToUpperInvariant());
        game.Host.Click("ui_save/layer2/btn_confirm");

        Assert.Equal("验证码错误！", game.Host.TextOf("ui_ts/txt"));
        Assert.True(game.Host.Shown("ui_save/layer2"));
        Assert.Equal(code, ShownCode(game));
        Assert.Equal(7, store.GetInt("total_round", 0));
        Assert.Contains("no", game.Log.Lines);
        game.Host.Click("ui_ts/btn_close");
        Assert.False(game.Host.Shown("ui_ts"));
    }

    /// <summary>
    /// The field holds a code and no more, however much is pasted, and Enter confirms it as its button
    /// does: not while the notice of a wrong code covers the page, which Esc closes.
    /// </summary>
    [Fact]
    public void The_field_holds_five_characters_and_enter_confirms_the_code()
    {
        var store = new MemoryPreferences();
        var game = PlayedChild(store);
        var code = ShownCode(game);
        var wrong = OtherCode(code);
        game.Host.Click(Field);

        // The wrong code comes first in the paste, so cutting to five characters leaves exactly
        // that code and none of the nines.
        game.Host.Press(Key.Paste, wrong + new string('9', 2_000_000));
        Assert.Equal(wrong, game.Host.TextOf(Field));
        game.Host.Press(Key.Enter);
        Assert.Equal("验证码错误！", game.Host.TextOf("ui_ts/txt"));
        game.Host.Press(Key.Enter);
        // Still a single "no" after the second Enter: had it reached the page under the notice,
        // the code would have been checked and logged again.
        Assert.Single(game.Log.Lines, l => l == "no");
        game.Host.Press(Key.Escape);
        Assert.Equal((false, true), (game.Host.Shown("ui_ts"), game.Host.Shown("ui_save/layer2")));

        // The field is full with the wrong code, so it must be emptied first; characters typed now
        // would be over the limit.
        for (int i = 0; i < code.Length; i++)
        {
            game.Host.Press(Key.Backspace);
        }

        game.Host.Type(code);
        game.Host.Press(Key.Enter);
        Assert.Equal("存档删除成功！", game.Host.TextOf("ui_ts/txt"));
        Assert.Equal(0, store.GetInt("total_round", -1));
        game.AssertNoFaults();
    }

    [Fact]
    public void The_right_code_deletes_the_child_and_keeps_the_settings_of_the_player()
    {
        var store = new MemoryPreferences();
        // These keys belong to the player and not to the child. Each is read back with a default
        // of -1, which none of them holds, so a removed key fails as surely as a changed one.
        var kept = new Dictionary<string, int>
        {
            ["is_sound"] = 0, ["new_game1"] = 1, ["new_game7"] = 1, ["shop_has_buy0"] = 1, ["shop_has_buy2"] = 1,
            ["free_diamond_num"] = 3, ["free_gold_num"] = 4, ["day_time"] = 377, ["chaping_count"] = 2,
        };
        foreach (var (key, value) in kept)
        {
            store.SetInt(key, value);
        }

        // Both differ from what a deletion leaves behind, 0 and 10, so the check below can tell
        // that they were reset.
        store.SetInt("learn_state5", 2);
        store.SetInt("total_base_value3", 80);
        var game = PlayedChild(store);

        game.Host.Click("ui_save/layer2/InputField");
        game.Host.Type(ShownCode(game));
        game.Host.Click("ui_save/layer2/btn_confirm");

        Assert.Equal("存档删除成功！", game.Host.TextOf("ui_ts/txt"));
        Assert.False(game.Host.Shown("ui_save"));
        Assert.Contains("yes", game.Log.Lines);
        foreach (var (key, value) in kept)
        {
            Assert.Equal(value, store.GetInt(key, -1));
        }

        // The defaults passed here differ from the expected values, which shows that deletion
        // writes the starting values into the store and does not merely drop the keys.
        Assert.Equal((0, 0, 10, 0, "李铁蛋", "0"), (store.GetInt("total_round", -1), store.GetInt("learn_state5", -1),
            store.GetInt("total_base_value3", -1), store.GetInt("total_gold", -1), store.GetString("total_name", ""), store.GetString("power_sys_time", "")));

        game.Host.Click("ui_ts/btn_close");
        game.Host.Click("img_cg0/btn_start");
        Assert.Equal("李铁蛋", game.Host.TextOf("ui_save/layer1/txt_name"));
        Assert.False(game.Host.Shown("ui_save/layer1/btn_press0"));
        game.AssertNoFaults();
    }

    /// <summary>
    /// Two messages are kept apart: ui_ts reports on the deletion, engine_message on the disk. The
    /// second appears once for a run of refusals, and a successful write in between lets it appear
    /// again.
    /// </summary>
    [Fact]
    public void A_deletion_the_disk_refuses_is_not_called_a_success_and_the_player_is_told_once_why()
    {
        var store = new RefusingStore();
        var game = PlayedChild(store);
        // Set only after the child is in place, so that the setup is not refused and the deletion
        // is the first thing to meet the full disk.
        store.Refusal = SaveProblem.DiskFull;

        game.Host.Click(Field);
        game.Host.Type(ShownCode(game));
        game.Host.Click("ui_save/layer2/btn_confirm");
        game.Host.Frame();

        Assert.Equal("删除还没能写入存档，稍后会自动重试。", game.Host.TextOf("ui_ts/txt"));
        Assert.Equal(GameSetup.Texts.SaveDiskFull + "\n" + GameSetup.Texts.TapToClose, Notice(game));
        // The store already answers with the new value although the disk has refused it: reads see
        // the change while it waits to be written.
        Assert.Equal(0, store.GetInt("total_round", -1));

        // Closed, the notice stays closed however many more writes the disk refuses.
        game.Host.Click("engine_message");
        SaveKeys.total_gold.Write(1);
        SaveKeys.total_gold.Write(2);
        // Twice the retry time leaves room for a retry to be refused as well, which must not bring
        // the notice back.
        game.Host.Step(SaveWatch.RetrySeconds * 2);
        Assert.Null(game.Engine.TryFind("engine_message"));

        // Room again: what waited is written at the next try, and a later refusal is a new thing to tell.
        store.Refusal = SaveProblem.None;
        game.Host.Step(SaveWatch.RetrySeconds);
        // Waiting falls to 0 only in a Write call that is accepted, so this shows that the retry
        // really happened without any new change to prompt it.
        Assert.Equal((SaveProblem.None, 0), (store.Problem, store.Waiting));
        store.Refusal = SaveProblem.ReadOnly;
        SaveKeys.total_gold.Write(5);
        game.Host.Frame();
        Assert.Equal(GameSetup.Texts.SaveReadOnly + "\n" + GameSetup.Texts.TapToClose, Notice(game));
        game.AssertNoFaults();
    }

    /// <summary>The notice over every scene, or a word that there is none.</summary>
    private static string Notice(GameHarness game) => game.Engine.TryFind("engine_message/txt")?.Get<Text>().Value ?? "(no notice)";

    /// <summary>A store whose disk takes or refuses writes as the test says; refused ones wait, as on a real disk.</summary>
    private sealed class RefusingStore : BufferedPreferences
    {
        public SaveProblem Refusal { get; set; }

        /// <summary>How many changes the disk has not taken yet.</summary>
        public int Waiting { get; private set; }

        protected override SaveProblem Write(IReadOnlyCollection<KeyValuePair<string, object>> changes)
        {
            // Counts the changes offered in this call and does not add to the earlier count, so a
            // repeated refusal of the same changes does not inflate it.
            Waiting = Refusal == SaveProblem.None ? 0 : changes.Count;
            return Refusal;
        }
    }
}
