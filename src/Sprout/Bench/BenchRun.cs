using Sprout.Automation;

namespace Sprout.Bench;

/// <summary>
/// The game's half of the bench, driving the live window: marks the first title frame, then reaches
/// each screen of <see cref="BenchScreens"/> through the same clicks a player makes, lets it settle,
/// times a few hundred frames drawn whether they changed or not, writes the screen's frame down as a
/// <see cref="FrameRecipe"/> for the bare window to draw the same, and, once the screen has been left
/// untouched for <see cref="UntouchedSeconds"/>, takes the processor time of a few seconds more.
/// Every scene switch on the way is timed from the frame that asked for it to the new scene drawn
/// with its tables loaded. The figures go to the output in <see cref="Figures"/>' lines, for the
/// bench that started the run.
/// </summary>
public sealed class BenchRun : ILoopDriver
{
    /// <summary>Frames timed on each screen.</summary>
    public const int SampledFrames = 180;

    /// <summary>How long each screen is left alone to measure the processor time of a still screen.</summary>
    public const double IdleSeconds = 3;

    /// <summary>How long a screen has been untouched when its processor time begins to be taken.</summary>
    public const double UntouchedSeconds = 5;

    /// <summary>Time for a screen's dialogs to open and its first animations to end before it is measured.</summary>
    private const double SettleSeconds = 1;

    /// <summary>How long a screen may take to be reached before the run is given up.</summary>
    private const double ReachLimitSeconds = 30;

    private readonly BenchPart part;
    private readonly TextWriter output;
    private readonly IMemoryShares memory;
    private readonly string? recipes;
    private readonly List<double> frameWork = new(SampledFrames);
    private int screen;
    private Stage stage = Stage.Starting;
    private ScriptRunner? script;
    private double stageStarted;
    private double reachedAt;
    private double cpuAtStart;
    private long allocatedAtStart;
    private int idleFrames;
    private string? switchedTo;
    private double switchStarted = double.NaN;
    private bool subscribed;

    /// <param name="recipes">The folder each screen's frame is written down in, or null for none.</param>
    public BenchRun(BenchPart part, TextWriter output, IMemoryShares memory, string? recipes)
    {
        this.part = part;
        this.output = output;
        this.memory = memory;
        this.recipes = recipes;
    }

    private enum Stage
    {
        Starting,
        Reaching,
        Settling,
        Sampling,
        Resting,
        Idle,
    }

    /// <summary>Lines of the screens' scripts that failed; the run then says which and ends.</summary>
    public int Failures { get; private set; }

    private BenchScreen Screen => BenchScreens.All[screen];

    public void AfterFrame(ILoopHost host, double workSeconds)
    {
        var engine = host.Engine;
        if (!subscribed)
        {
            engine.Scenes.Loaded += name => switchedTo = name;
            subscribed = true;
        }

        TimeSceneSwitch(host, workSeconds);
        bool ready = engine.Scenes.ActiveName == Screen.Scene && !engine.IsBusy && switchedTo == null;
        switch (stage)
        {
            case Stage.Starting when ready:
                Figures.Mark(output, Figures.FirstFrame);
                if (part == BenchPart.FirstFrame)
                {
                    host.Quit();
                    return;
                }

                Reached(host);
                break;
            case Stage.Reaching:
                script!.AfterFrame(host, workSeconds);
                if (script.Failures > 0 || host.Now - stageStarted > ReachLimitSeconds)
                {
                    Failures += Math.Max(1, script.Failures);
                    output.WriteLine($"bench: the {Screen.Label} could not be reached");
                    host.Quit();
                }
                else if (script.Done && ready)
                {
                    Reached(host);
                }

                break;
            case Stage.Settling when host.Now - stageStarted >= SettleSeconds:
                frameWork.Clear();
                host.DrawEveryFrame = true;
                Begin(host, Stage.Sampling);
                break;
            case Stage.Sampling:
                frameWork.Add(workSeconds);
                if (frameWork.Count == SampledFrames)
                {
                    host.DrawEveryFrame = false;
                    ReportFrames();
                    Record(host);
                    Begin(host, Stage.Resting);
                }

                break;
            case Stage.Resting when host.Now - reachedAt >= UntouchedSeconds:
                cpuAtStart = Figures.CpuSeconds();
                allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
                idleFrames = 0;
                Begin(host, Stage.Idle);
                break;
            case Stage.Idle when host.Now - stageStarted >= IdleSeconds:
                Figures.Write(output, "idle-cpu-percent:" + Screen.Id, (Figures.CpuSeconds() - cpuAtStart) / (host.Now - stageStarted) * 100);
                Figures.Write(output, "idle-garbage-bytes:" + Screen.Id, (GC.GetTotalAllocatedBytes(precise: true) - allocatedAtStart) / (double)Math.Max(1, idleFrames));
                NextScreen(host);
                break;
            case Stage.Idle:
                idleFrames++;
                break;
        }
    }

    private void Reached(ILoopHost host)
    {
        reachedAt = host.Now;
        Begin(host, Stage.Settling);
    }

    private void Record(ILoopHost host)
    {
        if (recipes == null)
        {
            return;
        }

        var recorder = new FrameRecorder();
        host.ReplayFrame(recorder);
        File.WriteAllLines(FrameRecipe.File(recipes, Screen.Id), recorder.Lines);
    }

    private void Begin(ILoopHost host, Stage next)
    {
        stage = next;
        stageStarted = host.Now;
    }

    private void NextScreen(ILoopHost host)
    {
        if (++screen == BenchScreens.All.Count)
        {
            foreach (var (name, megabytes) in memory.Shares())
            {
                Figures.Write(output, "memory-mb:" + name, megabytes);
            }

            Figures.Write(output, "peak-mb", Figures.PeakMegabytes());
            host.Quit();
            return;
        }

        script = new ScriptRunner(ScriptSource.Of(Screen.Script), output, quitAtEnd: false);
        Begin(host, Stage.Reaching);
    }

    private void ReportFrames()
    {
        frameWork.Sort();
        Figures.Write(output, "frame-median-ms:" + Screen.Id, Figures.Percentile(frameWork, 0.5) * 1000);
        Figures.Write(output, "frame-p99-ms:" + Screen.Id, Figures.Percentile(frameWork, 0.99) * 1000);
    }

    /// <summary>
    /// A scene is switched at the end of the frame that asked for it, so its time runs from that
    /// frame's start until the new scene has loaded its tables and been drawn.
    /// </summary>
    private void TimeSceneSwitch(ILoopHost host, double workSeconds)
    {
        if (switchedTo == null)
        {
            return;
        }

        if (double.IsNaN(switchStarted))
        {
            switchStarted = host.Now - workSeconds;
        }

        if (host.Engine.Scenes.ActiveName == switchedTo && !host.Engine.IsBusy)
        {
            if (stage != Stage.Starting)
            {
                Figures.Write(output, "switch-ms:" + switchedTo, (host.Now - switchStarted) * 1000);
            }

            switchedTo = null;
            switchStarted = double.NaN;
        }
    }
}
