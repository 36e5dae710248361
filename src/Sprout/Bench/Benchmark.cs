using System.Diagnostics;

namespace Sprout;

/// <summary>
/// Measures the game as a player meets it: the time from process start to the first drawn title frame,
/// the time of a scene switch (the title loaded again), the cost of a few hundred title frames, and
/// the peak working set. Prints them and ends the run.
/// </summary>
public sealed class Benchmark : ILoopDriver
{
    private const int SampledFrames = 300;

    private readonly string firstScene;
    private readonly TextWriter output;
    private readonly List<double> frameWork = new(SampledFrames);
    private Stage stage = Stage.Starting;
    private double switchStarted;
    private bool switchLoaded;

    public Benchmark(string firstScene, TextWriter output)
    {
        this.firstScene = firstScene;
        this.output = output;
    }

    private enum Stage
    {
        Starting,
        Switching,
        Sampling,
    }

    public void AfterFrame(ILoopHost host, double workSeconds)
    {
        var engine = host.Engine;
        bool titleReady = engine.Scenes.ActiveName == firstScene && !engine.IsBusy;
        switch (stage)
        {
            case Stage.Starting when titleReady:
                using (var process = Process.GetCurrentProcess())
                {
                    Print($"start-up to the first title frame: {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms");
                }


                engine.Scenes.Loaded += _ => switchLoaded = true;
                engine.Scenes.LoadScene(firstScene);
                switchStarted = host.Now;
                stage = Stage.Switching;
                break;
            case Stage.Switching when switchLoaded && titleReady:
                Print($"scene switch (the title loaded again, to its first drawn frame): {(host.Now - switchStarted) * 1000:F1} ms");
                stage = Stage.Sampling;
                break;
            case Stage.Sampling:
                frameWork.Add(workSeconds);
                if (frameWork.Count == SampledFrames)
                {
                    Finish(host);
                }

                break;
        }
    }

    private void Finish(ILoopHost host)
    {
        frameWork.Sort();
        double median = frameWork[frameWork.Count / 2] * 1000;
        double p99 = frameWork[(int)Math.Ceiling(frameWork.Count * 0.99) - 1] * 1000;
        Print($"title frame work over {frameWork.Count} frames (update, draw, swap; no frame-limit wait): median {median:F2} ms, p99 {p99:F2} ms");
        using var process = Process.GetCurrentProcess();
        Print($"peak working set: {process.PeakWorkingSet64 / (1024.0 * 1024):F0} MB");
        host.Quit();
    }

    private void Print(string line) => output.WriteLine(line);
}
