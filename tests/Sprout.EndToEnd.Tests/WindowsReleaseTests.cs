using System.Buffers.Binary;
using System.Globalization;
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.EndToEnd.Tests.Playthrough;
using Sprout.Tests.Shared;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The Windows release, published for win-x64 on this machine and played under Wine in a virtual
/// display: what its folder holds, a newborn named in Chinese and a difference found by a one-frame
/// click, the main screen as the Linux build draws it, and one game at a time on a save.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowsReleaseTests : IClassFixture<WineRelease>
{
    private const string StartButton = "img_cg0/btn_start";
    private const string Name = "小明";
    private const string BaseValue = "total_base_value";
    private const string AddValue = "total_add_value";
    private const string Gold = "total_gold";

    /// <summary>
    /// Software GL draws the same on both systems; what moves (the child breathing, the clouds) stands a
    /// little differently in two runs. Beyond this share of the screen the two builds draw differently.
    /// </summary>
    private const double DifferingShareAllowed = 0.02;

    private static readonly string[] NewbornNamed = Scripts.NewbornNamed(Name);

    private readonly XDisplay display;
    private readonly WineRelease wine;

    public WindowsReleaseTests(XDisplay display, WineRelease wine)
    {
        this.display = display;
        this.wine = wine;
    }

    [WineFact]
    public void The_folder_holds_a_windowed_program_with_the_games_icon_its_libraries_and_content_and_nothing_of_linux()
    {
        foreach (var file in new[] { "Sprout.exe", "coreclr.dll", "raylib.dll", "e_sqlite3.dll", "content/layouts/MainCG.json", "content/fonts/DroidSansFallbackFull.ttf" })
        {
            Assert.True(File.Exists(Path.Combine(wine.Folder, file)), $"the release has {file}");
        }

        Assert.DoesNotContain(Directory.GetFiles(wine.Folder), IsLinuxOnly);

        // The program is built for Windows's graphical subsystem (no console opens beside it) and carries the title's icon.
        var exe = File.ReadAllBytes(wine.Executable);
        int header = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        const int GraphicalSubsystem = 2;
        Assert.Equal(GraphicalSubsystem, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(header + 24 + 68)));
        var icon = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(Sprout.Engine.ContentPaths.Locate().Root)!, "content", "sprites", "title", "icon.png"));
        Assert.True(exe.AsSpan().IndexOf(icon) > 0, "the program's icon is the title's icon");

        var lint = GameRun.Start(wine.Executable, null, null, wine.Environment, ["--lint"], runner: WineRelease.Wine).WaitForExit();
        Assert.True(lint.ExitCode == 0 && lint.OutputLines[^1] == "content: no faults", lint.ToString());
    }

    [WineFact]
    public void A_newborn_named_in_chinese_reaches_a_main_screen_drawn_as_on_linux_and_a_find_by_a_one_frame_click_is_kept()
    {
        // The same script on the Linux build and on Windows, each from a new save, to the named newborn's
        // main screen (with the testers' shortcuts both, as the log of the mouse buttons needs --debug).
        using var linux = new SaveFolder();
        var linuxShot = linux.File("main.png");
        var linuxRun = GameRun.Script(display.Name, linux, [.. NewbornNamed, "shot " + linuxShot], "--size", "540x960", "--debug");
        Assert.True(linuxRun.ExitCode == 0, linuxRun.ToString());

        using var save = new SaveFolder();
        var shot = save.File("main.png");
        Dictionary<string, int> before;
        using (var run = wine.Start(display.Name, save, "--size", "540x960", "--debug", "--script", "-"))
        {
            run.Send([.. NewbornNamed, "shot " + shot, "click menu/btn_play"]);
            run.DumpUntil(save.Folder, d => d.Scene == "ZarovevOzid" && d.Shown("ui_teach"), "the first picture game's teaching", TimeSpan.FromSeconds(30));

            // The teaching finds a difference for the player as it closes; the one after it is the player's.
            run.Send("click ui_teach/btn_ok");
            var game = run.DumpUntil(save.Folder, d => !d.Shown("ui_teach") && FindPicture.OpenNames(d).Length > 0, "the picture game after its teaching");
            before = Rewards(RawStore.Rows(save.StorePath));
            var target = FindPicture.OpenNames(game)[0];
            var table = FindPicture.Of(new ShippedTables().Picture(0));

            // A click whose press and release come back to back, inside one frame.
            X11Window.Of(display.Name, run.Pid).Tap(table.Centre(game.Screen(FindPicture.Node), target, altered: true));
            run.DumpUntil(save.Folder, d => !FindPicture.OpenNames(d).Contains(target), $"{target} found by one tap");
            run.Send("quit");
            var played = run.Finish();
            Assert.True(played.ExitCode == 0, played.ToString());
            Assert.Contains("mouse buttons: window messages", played.ErrorLines);
        }

        AssertDrawnAlike(Picture.Load(linuxShot), Picture.Load(shot));
        var kept = RawStore.Rows(save.StorePath);

        // Typed through standard input, the name is stored as it was written; the find paid its reward into the save.
        Assert.Equal($"'{Name}'", kept["total_name"]);
        var after = Rewards(kept);
        Assert.True(after.Any(pair => pair.Value > before[pair.Key]), $"the find paid its reward into the save: {string.Join(", ", after.Where(p => p.Value != before[p.Key]))}");

        // Started again (a child before its first round is greeted by the intro once more), the main
        // screen shows the child by its name and with what the find paid, and the save still holds it all.
        using (var again = wine.Start(display.Name, save, "--size", "540x960", "--script", "-"))
        {
            again.Send([.. NewbornNamed[..5]]);
            again.DumpUntil(save.Folder, d => d.Scene == "MainCover" && d.Text("ui_info/txt_name") == Name && ShowsRewards(d, after), "the child's name and rewards on the main screen", TimeSpan.FromSeconds(30));
            again.Send("quit");
            var restarted = again.Finish();
            Assert.True(restarted.ExitCode == 0, restarted.ToString());
        }

        Assert.Equal(after, Rewards(RawStore.Rows(save.StorePath)));
    }

    /// <summary>Whether the main screen shows the attributes, their growth and the gold as the save holds them.</summary>
    private static bool ShowsRewards(Dump d, Dictionary<string, int> rewards) =>
        Enumerable.Range(0, 6).All(i => d.Text($"ui_values/attr{i}/ui_base_value") == rewards[BaseValue + i].ToString(CultureInfo.InvariantCulture)
                                        && d.Text($"ui_values/attr{i}/ui_add_value") == $"+{rewards[AddValue + i]}/回合")
        && d.Text("top_bar/gold/txt_gold") == rewards[Gold].ToString(CultureInfo.InvariantCulture);

    [WineFact]
    public void Under_wine_a_second_game_on_the_save_is_refused_and_a_killed_one_leaves_it_open_to_the_next() =>
        AssertOneGamePerSave((save, args) => wine.Start(display.Name, save, args), WineRelease.WindowsPath);

    [WindowFact]
    public void On_linux_a_second_game_on_the_save_is_refused_and_a_killed_one_leaves_it_open_to_the_next() =>
        AssertOneGamePerSave((save, args) => GameRun.Start(display.Name, save, args), path => path);

    [WineFact]
    public void Under_wine_the_save_lives_in_local_app_data_and_the_console_reads_and_writes_chinese()
    {
        // No --store: the save the game opens by itself.
        using var run = GameRun.Start(wine.Executable, display.Name, null, wine.Environment, ["--size", "540x960", "--script", "-"], runner: WineRelease.Wine);
        var window = X11Window.Of(display.Name, run.Pid);
        run.Send("click " + StartButton, "expect ui_save/layer1/txt_name text 王小明");
        var result = run.Finish();

        Assert.Equal(3, result.ExitCode);
        Assert.Equal("line 2: expect ui_save/layer1/txt_name text '王小明': it is '李铁蛋'", Assert.Single(result.OutputLines));
        Assert.True(File.Exists(Path.Combine(wine.LocalAppData, "Sprout", "save.db")), $"the save is in {wine.LocalAppData}");
    }

    [WineFact]
    public void Under_wine_five_instant_clicks_on_start_each_open_the_save_panel()
    {
        using var save = new SaveFolder();
        using var run = wine.Start(display.Name, save, "--size", "540x960", "--debug", "--script", "-");

        // The script's own key closes the panel: it is the taps that are tried here.
        Scripts.FiveTapsOpenTheSavePanel(run, X11Window.Of(display.Name, run.Pid), save, () => run.Send("key escape"));
        run.Send("quit");
        var result = run.Finish();
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("mouse buttons: window messages", result.ErrorLines);
    }

    /// <summary>
    /// A second game on a save that one holds exits 1 saying so; the first, killed as a crash would end
    /// it, leaves no hold behind, so the next start opens the save and plays.
    /// </summary>
    private static void AssertOneGamePerSave(Func<SaveFolder, string[], GameRun> start, Func<string, string> shownPath)
    {
        using var save = new SaveFolder();
        using var first = start(save, ["--size", "540x960", "--script", "-"]);
        var dump = save.File("first.json");
        first.Send("dump " + dump);
        first.WaitForFile(dump);

        using (var second = start(save, ["--size", "540x960"]))
        {
            var refused = second.WaitForExit();
            Assert.Equal(1, refused.ExitCode);
            Assert.Equal($"error: the game is already running with the save {shownPath(save.StorePath)}; only one game at a time can use a save", Assert.Single(refused.ErrorLines));
        }

        first.Kill();
        using var next = start(save, ["--size", "540x960", "--script", "-"]);
        next.Send("click " + StartButton, "expect ui_save shown", "quit");
        var result = next.Finish();
        Assert.True(result.ExitCode == 0, result.ToString());
    }

    /// <summary>
    /// Everything a find can pay into, from the store's rows: the six attributes, their growth and the
    /// gold, each at a newborn's value until it is first written.
    /// </summary>
    private static Dictionary<string, int> Rewards(Dictionary<string, string> rows) =>
        Enumerable.Range(0, 6).SelectMany(i => new[] { (Key: BaseValue + i, Newborn: 10), (Key: AddValue + i, Newborn: 5) }).Append((Key: Gold, Newborn: 0))
            .ToDictionary(pair => pair.Key, pair => rows.TryGetValue(pair.Key, out var value) ? int.Parse(value, CultureInfo.InvariantCulture) : pair.Newborn);

    private static void AssertDrawnAlike(Picture linux, Picture windows)
    {
        Assert.Equal((linux.Width, linux.Height), (windows.Width, windows.Height));
        var differing = linux.In(linux.Whole).Zip(windows.In(windows.Whole)).Count(pair => Distance(pair.First, pair.Second) > 8);
        double share = (double)differing / (linux.Width * linux.Height);
        Assert.True(share <= DifferingShareAllowed, $"the main screen under Wine differs from the Linux build's in {share:P2} of its pixels");
    }

    /// <summary>The desktop entry, its script and icon, and Linux's native libraries.</summary>
    private static bool IsLinuxOnly(string file) =>
        Path.GetExtension(file) is ".desktop" or ".sh" or ".so" || Path.GetFileName(file) == "sprout.png";

    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
