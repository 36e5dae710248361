using System.Diagnostics;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Widgets;
using Sprout.Game.find;
using Sprout.Game.main;
using Sprout.Game.title;

namespace Sprout.Soak;

/// <summary>What the soak saw of memory at one moment.</summary>
/// <param name="Shares">What the host's large holdings took then (<see cref="Bench.IMemoryShares"/>), in megabytes.</param>
public readonly record struct MemorySample(double Minutes, double ResidentMb, double ManagedMb, IReadOnlyList<(string Name, double Megabytes)> Shares);

/// <summary>
/// An unattended run of the live window for a set time. At a player's pace it presses what
/// <see cref="SoakPlayer"/> chooses, types a name into a text field it has just focused, and waits for
/// loads in flight, as a player waits. It keeps every frame's work, the memory once a minute, the
/// rounds, picture games and generations that went by and the faults the error barrier caught.
/// </summary>
public sealed class SoakRun : ILoopDriver
{
    private const double SampleEverySeconds = 60;

    /// <summary>How often a line of progress is printed.</summary>
    private const double ProgressEverySeconds = 300;

    /// <summary>Names typed into a focused field: a few characters, as a player would.</summary>
    private static readonly string[] Names = ["小明", "安安", "乐乐", "朵朵", "Tom"];

    private readonly TimeSpan duration;
    private readonly TextWriter output;
    private readonly Random random;
    private readonly SoakPlayer player;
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
    private int roundsThisLife;
    private ZarovevOzid? summarised;

    public SoakRun(TimeSpan duration, int seed, TextWriter output)
    {
        this.duration = duration;
        this.output = output;
        random = new Random(seed);
        player = new SoakPlayer(random);
    }

    public SoakPlayer Player => player;

    public FrameHistogram Frames { get; } = new();

    public IReadOnlyList<MemorySample> Memory => memory;

    /// <summary>The host's large holdings, sampled with the memory once the window is open.</summary>
    public Bench.IMemoryShares? Holdings { get; set; }

    public long Clicks { get; private set; }

    public long Taps { get; private set; }

    /// <summary>Minutes spent in each scene.</summary>
    public IReadOnlyDictionary<string, double> SceneMinutes => sceneMinutes;

    /// <summary>Rounds that ended one at a time, each through its picture game and its schedule.</summary>
    public int RoundsPlayed { get; private set; }

    /// <summary>Picture games that reached their summary with every difference found.</summary>
    public int GamesWon { get; private set; }

    /// <summary>Picture games that reached their summary with differences left: the clock ran out or the player gave up.</summary>
    public int GamesLost { get; private set; }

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
            nextClick = host.Now + player.Pause(host.Engine);
        }
    }

    /// <summary>Counts rounds and generations as the game's state moves on, and keeps memory and progress in view.</summary>
    private void Watch(GameEngine engine, double elapsed)
    {
        if (lastRound >= 0 && MainCover.total_round == lastRound + 1)
        {
            RoundsPlayed++;
            roundsThisLife++;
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
            roundsThisLife = 0;
        }

        CountGame();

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
                $"soak: {elapsed / 60:F0} min, {Clicks} clicks, {RoundsPlayed} rounds played, {GamesWon} picture games won and {GamesLost} lost, {RoundJumps} jumps, {Generations} new generations, scene {engine.Scenes.ActiveName}, resident {last.ResidentMb:F0} MB, managed {last.ManagedMb:F1} MB, faults {engine.Faults.Count}"));
            output.Flush();
            nextProgress += ProgressEverySeconds;
        }
    }

    private void Sample(double elapsed)
    {
        using var process = Process.GetCurrentProcess();
        memory.Add(new MemorySample(elapsed / 60, process.WorkingSet64 / Bench.Figures.Megabyte, GC.GetTotalMemory(false) / Bench.Figures.Megabyte, Holdings?.Shares() ?? []));
    }

    /// <summary>Counts a picture game once, as its summary shows: won when no difference is left.</summary>
    private void CountGame()
    {
        var game = ZarovevOzid.instance;
        if (game == null || ReferenceEquals(game, summarised) || game.Node.TryFind("ui_end") is not { ActiveInHierarchy: true })
        {
            // A game left behind is let go with its scene.
            summarised = game == null ? null : summarised;
            return;
        }

        summarised = game;
        if (ZarovevOzid.press_list.All(spot => spot.is_press))
        {
            GamesWon++;
        }
        else
        {
            GamesLost++;
        }
    }

    /// <summary>Presses what the player chooses, or taps a bare point; the press is released on the next frame.</summary>
    private void Click(ILoopHost host)
    {
        bool mayJump = !jumpedThisLife && roundsThisLife >= SoakPlayer.RealRoundsBeforeJump;
        if (player.Choose(host.Engine, mayJump) is not { } move)
        {
            return;
        }

        typeInto = move.Node?.TryGet<InputField>();
        if (move.Node != null)
        {
            Clicks++;
        }
        else
        {
            Taps++;
        }

        var screen = host.View.ToScreen(move.Point);
        host.Input.PointerMove(screen);
        host.Input.PointerDown(screen);
        release = screen;
    }
}
