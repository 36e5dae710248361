using System.Globalization;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.foundation;
using Sprout.Game.title;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>The title with its save panel, the intro of a newborn, and its name.</summary>
public sealed partial class Life
{
    /// <summary>The growth values the save panel shows: one for each attribute but charm.</summary>
    private const int ShownGrowths = Attributes.Count - 1;

    /// <summary>The name the life gives its child.</summary>
    public const string ChildName = "小明";

    /// <summary>
    /// The first start on an empty save: the title shows generation 1 and the growth every child is born
    /// with; the intro types its saying and fades in the birth picture; the main screen follows.
    /// </summary>
    public void Begin()
    {
        var panel = OpenSavePanel();
        Assert.Equal("（第1代）", panel.Text("ui_save/layer1/txt_age"));
        BirthGrowth = GrowthShown(panel);
        player.Shot("title");

        player.Click("ui_save/layer1/btn_press1");
        var typed = player.Until(d => d.Shown("img_cg1") && d.Text("img_cg1/txt_cg1") == MainCG.str_cg1, "the intro's saying typed out");
        AssertDrawn(player.Shot("intro"), typed, "img_cg1/txt_cg1", 10);
        player.Click("btn_press");
        player.Until(d => d.Shown("img_cg2"), "the birth picture");
        player.Until(MainScreenUp, "the main screen after the intro");
        player.Shot("main-newborn");
    }

    /// <summary>The title's start button and the save panel it opens.</summary>
    private Dump OpenSavePanel()
    {
        var title = player.Until(d => d.Scene == TitleScene && d.Shown("img_cg0/btn_start"), "the title");
        Assert.Equal(TitleScene, title.Scene);
        return player.ClickThen("img_cg0/btn_start", d => d.Shown("ui_save/layer1"), "the save panel");
    }

    /// <summary>From the title to the main screen of a child that has played: no intro.</summary>
    private Dump EnterFromTitle()
    {
        OpenSavePanel();
        player.Click("ui_save/layer1/btn_press1");
        return player.Until(MainScreenUp, "the main screen");
    }

    private static int[] GrowthShown(Dump panel) =>
        Enumerable.Range(0, ShownGrowths).Select(i => Player.Number(panel.Text($"ui_save/layer1/txt_value{i}/txt"))).ToArray();

    /// <summary>
    /// A newborn is named where the game offers it: the first tip rings the main button and leads to the
    /// naming dialog, the name is typed, and the name card shows it.
    /// </summary>
    public void Name()
    {
        var d = Calm();
        Assert.Equal(1, ShownTip(d));
        PressPlay(d);
        var dialog = player.Until(next => next.Shown("ui_name"), "the naming dialog");
        Assert.Equal("", dialog.Text("ui_name/InputField"));
        player.Click("ui_name/InputField");
        player.Type(ChildName);
        player.Until(next => next.Text("ui_name/InputField") == ChildName, "the name typed");
        player.Shot("naming");
        var named = player.ClickThen("ui_name/btn_ok", next => !next.Shown("ui_name"), "the name confirmed");
        Assert.Equal(ChildName, named.Text("ui_info/txt_name"));
    }

    /// <summary>Ends the last run of the life by its script, which must have had no command fail.</summary>
    public RunResult Quit()
    {
        Assert.Empty(player.ScriptFailures());
        return player.Quit();
    }

    /// <summary>
    /// Back on the title after the ending: generation 2, a newborn with the name every child is born
    /// with, and growth values inherited from the ending, each the birth growth plus that ending's bonus.
    /// </summary>
    public void SeeTheNextGeneration(int endingRow)
    {
        var panel = OpenSavePanel();
        var shot = player.Shot("title-generation-2");
        Assert.Equal("（第2代）", panel.Text("ui_save/layer1/txt_age"));
        Assert.False(panel.Shown("ui_save/layer1/btn_press0"), "a newborn has no saved child to go on with");
        var inherited = Enumerable.Range(0, ShownGrowths)
            .Select(i => BirthGrowth[i] + tables.Endings.Int(ScoreColumns.GrowthBonus + i, endingRow)).ToArray();
        Assert.Equal(inherited, GrowthShown(panel));
        foreach (int i in Enumerable.Range(0, ShownGrowths))
        {
            var label = $"ui_save/layer1/txt_value{i}/txt";
            Assert.True(Picture.Load(shot).DistinctColours(panel.Screen(label)) > 3, $"{label} ({inherited[i].ToString(CultureInfo.InvariantCulture)}) is drawn");
        }
    }
}
