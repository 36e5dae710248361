using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Automation;

/// <summary>
/// Runs an automation script against the live game, one command at a time between frames. Input
/// commands go through the host's input as a player's would and give the game a frame to handle them;
/// before each command the runner lets loads in flight finish. Every failed check or unknown path
/// prints one line; the run fails if any did.
/// </summary>
public sealed class ScriptRunner : ILoopDriver
{
    /// <summary>How long a command waits for loads in flight before it runs anyway.</summary>
    private const double BusyLimitSeconds = 10;

    private readonly ScriptSource source;
    private readonly TextWriter report;
    private readonly bool quitAtEnd;
    private double waitUntil;
    private double busySince = double.NaN;
    private Vector2? release;

    /// <summary>A click waiting for its dialog to settle (<see cref="Sprout.Engine.Input.InputSystem.IsSettling"/>), tried again each frame.</summary>
    private ScriptCommand.Click? settling;

    /// <param name="quitAtEnd">Whether the game ends with the script; otherwise the script is <see cref="Done"/> and the game goes on.</param>
    public ScriptRunner(ScriptSource source, TextWriter report, bool quitAtEnd = true)
    {
        this.source = source;
        this.report = report;
        this.quitAtEnd = quitAtEnd;
    }

    public int Failures { get; private set; }

    /// <summary>Whether every command has run and the frames it needed have passed.</summary>
    public bool Done { get; private set; }

    public void AfterFrame(ILoopHost host, double workSeconds)
    {
        bool loading = WaitingForLoads(host);
        if (release is { } point)
        {
            host.Input.PointerUp(point);
            release = null;
            return;
        }

        if (host.Now < waitUntil || host.PicturePending || loading)
        {
            return;
        }

        if (settling is { } held)
        {
            settling = null;
            if (Press(held, host))
            {
                return;
            }
        }

        while (source.TryTake(out int line, out var text))
        {
            ScriptCommand? command;
            try
            {
                command = ScriptCommand.Parse(line, text);
            }
            catch (FormatException e)
            {
                Fail(line, e.Message);
                continue;
            }

            if (command != null && !Run(command, host))
            {
                // The command needs frames to pass before the next one.
                return;
            }
        }

        if (source.Finished)
        {
            Done = true;
            if (quitAtEnd)
            {
                host.Quit();
            }
        }
    }

    /// <summary>Runs a command; false when the game must run a frame before the next command.</summary>
    private bool Run(ScriptCommand command, ILoopHost host)
    {
        switch (command)
        {
            case ScriptCommand.Click click:
                return !Press(click, host);
            case ScriptCommand.TypeText type:
                host.Input.Characters(type.Text);
                return false;
            case ScriptCommand.PressKey key:
                host.Input.Press(key.Key);
                return false;
            case ScriptCommand.Wait wait:
                waitUntil = host.Now + wait.Seconds;
                return false;
            case ScriptCommand.Shot shot:
                if (!CanWrite(shot.Line, "shot", shot.File, () => Directory.CreateDirectory(FolderOf(shot.File))))
                {
                    return true;
                }

                host.TakePicture(shot.File);
                return false;
            case ScriptCommand.Dump dump:
                CanWrite(dump.Line, "dump", dump.File, () => NodeDump.Write(dump.File, host.Engine, host.View));
                return true;
            case ScriptCommand.Expect expect:
                Check(expect, host.Engine);
                return true;
            case ScriptCommand.Quit:
                host.Quit();
                return false;
            default:
                throw new InvalidOperationException($"no runner for {command}");
        }
    }

    /// <summary>
    /// Writes, or readies the writing of, a file a command names; one that cannot be written (a folder
    /// in its place, a folder that cannot be made) fails the command's line, and the script goes on.
    /// </summary>
    private bool CanWrite(int line, string verb, string file, Action write)
    {
        try
        {
            if (Directory.Exists(file))
            {
                throw new IOException("a folder is in its place");
            }

            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(line, $"{verb} {file} cannot be written: {e.Message}");
            return false;
        }
    }

    private static string FolderOf(string file) => Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".";

    /// <summary>
    /// Presses the centre of a shown node that nothing covers; it is released on the next frame. True
    /// when frames must pass before the next command: the press is down, or waits for its dialog.
    /// </summary>
    private bool Press(ScriptCommand.Click click, ILoopHost host)
    {
        var node = Find(click.Line, click.Path, host.Engine);
        if (node == null)
        {
            return false;
        }

        // A dialog that has just opened by itself takes its click once it has settled, as a player's would.
        if (host.Engine.Input.IsSettling(node))
        {
            settling = click;
            return true;
        }

        var tap = host.Engine.Input.Aim(node);
        if (!tap.Reaches)
        {
            Fail(click.Line, $"click {click.Path}: {tap.Refusal}");
            return false;
        }

        var screen = host.View.ToScreen(tap.Point);
        host.Input.PointerMove(screen);
        host.Input.PointerDown(screen);
        release = screen;
        return true;
    }

    private void Check(ScriptCommand.Expect expect, GameEngine engine)
    {
        var node = Find(expect.Line, expect.Path, engine);
        if (node == null)
        {
            return;
        }

        switch (expect.Kind)
        {
            case ExpectKind.Shown when !node.ActiveInHierarchy:
                Fail(expect.Line, $"expect {expect.Path} shown: it is hidden");
                break;
            case ExpectKind.Hidden when node.ActiveInHierarchy:
                Fail(expect.Line, $"expect {expect.Path} hidden: it is shown");
                break;
            case ExpectKind.Text:
                var actual = node.TryGet<Text>()?.Value ?? node.TryGet<InputField>()?.Text;
                if (actual == null)
                {
                    Fail(expect.Line, $"expect {expect.Path} text: it has no text");
                }
                else if (actual != expect.Value)
                {
                    Fail(expect.Line, $"expect {expect.Path} text '{Escape(expect.Value!)}': it is '{Escape(actual)}'");
                }

                break;
        }
    }

    /// <summary>A node by its path from the scene's root, or from the overlay's above it.</summary>
    private Node? Find(int line, string path, GameEngine engine)
    {
        var node = engine.TryFind(path);
        if (node == null)
        {
            Fail(line, $"no node '{path}' in scene '{engine.Scenes.ActiveName}'");
        }

        return node;
    }

    /// <summary>Whether loads are in flight; checked after every frame, so a long one is noticed.</summary>
    private bool WaitingForLoads(ILoopHost host)
    {
        if (!host.Engine.IsBusy)
        {
            busySince = double.NaN;
            return false;
        }

        if (double.IsNaN(busySince))
        {
            busySince = host.Now;
        }

        return host.Now - busySince < BusyLimitSeconds;
    }

    private void Fail(int line, string message)
    {
        Failures++;
        report.WriteLine($"line {line}: {message}");
        report.Flush();
    }

    private static string Escape(string text) => text.Replace("\n", "\\n", StringComparison.Ordinal);
}
