using System.Globalization;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Engine.Animation;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>
/// One run of the game in its window, played as a player plays it: script clicks on named nodes and
/// xdotool taps at window points, both through the host's input, and looks at the screen through dumps
/// of the node tree. A script click is handled before the next command runs, so a dump asked for after
/// it shows its effect; what takes time of its own (a scene load, a clock, an advert) is waited for.
/// </summary>
public sealed class Player : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly GameRun run;
    private readonly string display;
    private readonly SaveFolder save;
    private readonly Shots shots;
    private X11Window? window;

    private Player(GameRun run, string display, SaveFolder save, Shots shots, string ads)
    {
        this.run = run;
        this.display = display;
        this.save = save;
        this.shots = shots;
        Ads = ads;
    }

    /// <summary>The advert mode this run was started with.</summary>
    public string Ads { get; }

    public static Player Start(XDisplay display, SaveFolder save, Shots shots, string ads) =>
        new(GameRun.Start(display.Name, save, "--size", "540x960", "--ads", ads, "--script", "-"), display.Name, save, shots, ads);

    private X11Window Window => window ??= X11Window.Of(display, run.Pid);

    /// <summary>What is on screen now.</summary>
    public Dump Look() => Until(_ => true, "a look");

    /// <summary>Looks until the screen shows what is expected.</summary>
    public Dump Until(Func<Dump, bool> expected, string what) => run.DumpUntil(save.Folder, expected, what, Patience);

    /// <summary>Clicks shown nodes by their paths, one after another.</summary>
    public void Click(params string[] paths) => run.Send([.. paths.Select(path => "click " + path)]);

    /// <summary>Clicks a node and looks at what it led to.</summary>
    public Dump ClickThen(string path, Func<Dump, bool> expected, string what)
    {
        Click(path);
        return Until(expected, what);
    }

    public void Type(string text) => run.Send("type " + text);

    /// <summary>Taps the left button at a point of the window with the real mouse.</summary>
    public void Tap((int X, int Y) point) => Window.Tap(point);

    /// <summary>Turns the real mouse wheel over a point of the window; positive notches scroll down.</summary>
    public void Wheel((int X, int Y) point, int notches) => Window.Wheel(point, notches);

    /// <summary>
    /// Takes a picture of the window into the output folder and returns its file, once what just opened
    /// or closed has finished its pop: the game is asked to let that much of its own time pass first.
    /// </summary>
    public string Shot(string name)
    {
        var file = shots.Next(name);
        run.Send("wait " + Math.Max(Popup.OpenSeconds, Popup.CloseSeconds).ToString(CultureInfo.InvariantCulture), "shot " + file);
        run.WaitForFile(file);
        return file;
    }

    /// <summary>Lines the script runner printed for failed commands: none may appear in a life played well.</summary>
    public string[] ScriptFailures() =>
        run.Progress.OutputLines.Where(line => line.StartsWith("line ", StringComparison.Ordinal)).ToArray();

    /// <summary>Ends the game as a crash would.</summary>
    public void Kill() => run.Kill();

    /// <summary>Lets the game end by itself after its last command, and returns how it ended.</summary>
    public RunResult Quit()
    {
        run.Send("quit");
        return run.Finish();
    }

    public override string ToString() => run.ToString();

    public void Dispose() => run.Dispose();

    /// <summary>A whole number a label shows, with any sign or unit after it cut off ("+5/回合" is 5, "95/100" is 95).</summary>
    public static int Number(string text)
    {
        var digits = new string(text.TrimStart('+').TakeWhile(c => char.IsAsciiDigit(c) || c == '-').ToArray());
        return int.Parse(digits, CultureInfo.InvariantCulture);
    }
}
