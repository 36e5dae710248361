using System.Diagnostics;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.find;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Soak;

/// <summary>What the soak saw of memory at one moment.</summary>
/// <param name="Shares">What the host's large holdings took then (<see cref="Bench.IMemoryShares"/>), in megabytes.</param>
public readonly record struct MemorySample(double Minutes, double ResidentMb, double ManagedMb, IReadOnlyList<(string Name, double Megabytes)> Shares);

/// <summary>
/// An unattended run of the live window for a set time. At a player's pace it clicks a button picked at
/// random among those a player could press (shown, enabled, not covered), types a name into a text
/// field it has just focused, and with no button to press taps a random point, as a player taps a
/// picture. In the picture game it mostly finds a difference: a click on the centre of an open one's
/// touch area, which lies where the picture's table puts it; on the main screen it now and then takes
/// the round's next step, as a player does between looks at the panels. Loads in flight are waited for, as a
/// player waits. It keeps every frame's work, the memory once a minute, the rounds and generations
/// that went by and the faults the error barrier caught.
/// </summary>
public sealed class SoakRun : ILoopDriver
{
    /// <summary>The pause between two clicks, at random within this range, in seconds.</summary>
    private const double ShortestPause = 0.15;

    private const double LongestPause = 0.6;

    private const double SampleEverySeconds = 60;

    /// <summary>The share of clicks in the picture game that go to a difference; the rest go anywhere a player might.</summary>
    private const double FindShare = 0.7;

    /// <summary>
    /// The share of clicks on the main screen that go to its play button, the round's next step, while
    /// it can be pressed; without it a life would wander among the main screen's panels for hours.
    /// </summary>
    private const double NextStepShare = 0.25;

    /// <summary>The main screen's button for the round's next step: the picture game, then the schedule.</summary>
    private const string NextStepButton = "btn_play";

    /// <summary>
    /// The testers' shortcut to a late round, pressed once a life: pressed again near the end it would
    /// send the life back to that round, and no life would ever end.
    /// </summary>
    private const string LateRoundButton = "btn_debug2";

    /// <summary>How often a line of progress is printed.</summary>
    private const double ProgressEverySeconds = 300;

    /// <summary>Names typed into a focused field: a few characters, as a player would.</summary>
    private static readonly string[] Names = ["小明", "安安", "乐乐", "朵朵", "Tom"];

    private readonly TimeSpan duration;
    private readonly TextWriter output;
    private readonly Random random;
    private readonly List<MemorySample> memory = new();
    private readonly Dictionary<string, double> sceneMinutes = new(StringComparer.Ordinal);
    private double lastFrame = double.NaN;
    private double started = double.NaN;
    private double nextClick;
    private double nextSample;
    private double nextProgress;
    private Vector2? release;
    private InputField? typeInto;
    private int lastRound = -1;
    private int lastGeneration = -1;
    private bool jumpedThisLife;

    public SoakRun(TimeSpan duration, int seed, TextWriter output)
    {
        this.duration = duration;
        this.output = output;
        random = new Random(seed);
    }

    public FrameHistogram Frames { get; } = new();

    public IReadOnlyList<MemorySample> Memory => memory;

    /// <summary>The host's large holdings, sampled with the memory once the window is open.</summary>
    public Bench.IMemoryShares? Holdings { get; set; }

    public long Clicks { get; private set; }

    public long Taps { get; private set; }

    /// <summary>Clicks on a difference of the picture game.</summary>
    public long Finds { get; private set; }

    /// <summary>Minutes spent in each scene.</summary>
    public IReadOnlyDictionary<string, double> SceneMinutes => sceneMinutes;

    /// <summary>Rounds that ended one at a time, as a round is played (or stepped on by the testers' one-round shortcut).</summary>
    public int RoundsPlayed { get; private set; }

    /// <summary>Jumps of the testers' shortcut to a late round: not rounds played.</summary>
    public int RoundJumps { get; private set; }

    public int Generations { get; private set; }

    /// <summary>The faults the error barrier caught, as the engine kept them.</summary>
    public IReadOnlyList<string> Faults { get; private set; } = [];

    public double PeakMb { get; private set; }

    public void AfterFrame(ILoopHost host, double workSeconds)
    {
        if (double.IsNaN(started))
        {
            started = host.Now;
        }

        Frames.Add(workSeconds * 1000);
        if (host.Engine.Scenes.ActiveName is { } scene && !double.IsNaN(lastFrame))
        {
            sceneMinutes[scene] = sceneMinutes.GetValueOrDefault(scene) + ((host.Now - lastFrame) / 60);
        }

        lastFrame = host.Now;
        double elapsed = host.Now - started;
        Watch(host.Engine, elapsed);
        if (elapsed >= duration.TotalSeconds)
        {
            Sample(elapsed);
            Faults = [.. host.Engine.Faults];
            PeakMb = Bench.Figures.PeakMegabytes();
            host.Quit();
            return;
        }

        if (release is { } point)
        {
            host.Input.PointerUp(point);
            release = null;
            return;
        }

        if (typeInto is { IsFocused: true })
        {
            host.Input.Characters(Names[random.Next(Names.Length)]);
            typeInto = null;
            return;
        }

        if (host.Now >= nextClick && !host.Engine.IsBusy)
        {
            Click(host);
            nextClick = host.Now + ShortestPause + (random.NextDouble() * (LongestPause - ShortestPause));
        }
    }

    /// <summary>Counts rounds and generations as the game's state moves on, and keeps memory and progress in view.</summary>
    private void Watch(GameEngine engine, double elapsed)
    {
        if (lastRound >= 0 && MainCover.total_round == lastRound + 1)
        {
            RoundsPlayed++;
        }
        else if (lastRound >= 0 && MainCover.total_round > lastRound)
        {
            RoundJumps++;
            jumpedThisLife = true;
        }

        if (lastGeneration >= 0 && MainCG.age_level > lastGeneration)
        {
            Generations += MainCG.age_level - lastGeneration;
            jumpedThisLife = false;
        }

        lastRound = MainCover.total_round;
        lastGeneration = MainCG.age_level;
        if (elapsed >= nextSample)
        {
            Sample(elapsed);
            nextSample += SampleEverySeconds;
        }

        if (elapsed >= nextProgress && elapsed > 0)
        {
            var last = memory[^1];
            output.WriteLine(FormattableString.Invariant(
                $"soak: {elapsed / 60:F0} min, {Clicks} clicks, {RoundsPlayed} rounds played, {RoundJumps} jumps, {Generations} new generations, scene {engine.Scenes.ActiveName}, resident {last.ResidentMb:F0} MB, managed {last.ManagedMb:F1} MB, faults {engine.Faults.Count}"));
            output.Flush();
            nextProgress += ProgressEverySeconds;
        }
    }

    private void Sample(double elapsed)
    {
        using var process = Process.GetCurrentProcess();
        memory.Add(new MemorySample(elapsed / 60, process.WorkingSet64 / (1024.0 * 1024), GC.GetTotalMemory(false) / (1024.0 * 1024), Holdings?.Shares() ?? []));
    }

    /// <summary>
    /// Finds a difference, presses a button a player could press, or taps anywhere when there is
    /// none; the press is released on the next frame.
    /// </summary>
    private void Click(ILoopHost host)
    {
        var engine = host.Engine;
        var pressable = new List<(Node Node, Vector2 Point)>();
        // The pause panel's restart opens the same picture game under its second name.
        if (engine.Scenes.ActiveName is ZarovevOzid.SCENE_NAME or ZarovevOzid.RESTART_SCENE && random.NextDouble() < FindShare)
        {
            Add(pressable, engine, ZarovevOzid.press_list.Where(spot => !spot.is_press).Select(spot => spot.Node));
            Finds += pressable.Count > 0 ? 1 : 0;
        }

        if (engine.Scenes.ActiveName == MainCover.SCENE_NAME && engine.Scenes.Active is { } main && random.NextDouble() < NextStepShare)
        {
            Add(pressable, engine, main.Root.SelfAndDescendants().Where(n => n.Name == NextStepButton));
        }

        if (pressable.Count == 0)
        {
            foreach (var root in engine.InputRoots())
            {
                Add(pressable, engine, root.SelfAndDescendants().Where(n =>
                    (n.TryGet<Button>() is { Interactable: true } && !(jumpedThisLife && n.Name == LateRoundButton)) || n.TryGet<InputField>() != null));
            }
        }

        Vector2 point;
        if (pressable.Count > 0)
        {
            var (node, centre) = pressable[random.Next(pressable.Count)];
            point = centre;
            typeInto = node.TryGet<InputField>();
            Clicks++;
        }
        else
        {
            point = new Vector2((float)random.NextDouble() * Engine.Core.Canvas.Width, (float)random.NextDouble() * Engine.Core.Canvas.Height);
            Taps++;
        }

        var screen = host.View.ToScreen(point);
        host.Input.PointerMove(screen);
        host.Input.PointerDown(screen);
        release = screen;
    }

    /// <summary>Adds the nodes a touch at their centre would reach, with that centre.</summary>
    private static void Add(List<(Node Node, Vector2 Point)> into, GameEngine engine, IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            if (engine.Input.Aim(node) is { Reaches: true } tap)
            {
                into.Add((node, tap.Point));
            }
        }
    }
}
