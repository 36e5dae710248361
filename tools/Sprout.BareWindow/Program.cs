using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Sprout.BareWindow;
using Sprout.Bench;
using Rl = Raylib_cs.Raylib;

// The yardstick of the game's bench: the game's window opened with raylib alone, making for each
// screen exactly the drawing calls the game made for it (the frame the game wrote down as a recipe:
// the same pictures at the same sizes, the same texts in the game's face), with nothing of the game
// around it. Frames are paced as the game paces them, sleeping until the next one is due; a still
// screen is drawn once and then only polls input, the least a live window can cost.
//
//   Sprout.BareWindow --content DIR [--size WxH] [--frames N] [--idle SECONDS] [--first-frame] --screen ID=RECIPE...
//
// --first-frame ends the run once the first screen's frame is on screen, for repeated start-up timings.
var options = BareOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Sprout.BareWindow --content DIR [--size WxH] [--frames N] [--idle SECONDS] [--first-frame] --screen ID=RECIPE...");
    return 2;
}

var output = Console.Out;
Rl.SetTraceLogLevel(TraceLogLevel.Error);
Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
Rl.InitWindow(options.Width, options.Height, "养育日记 (bare window)");
Rl.SetExitKey(KeyboardKey.Null);
float scale = Math.Min(options.Width / RecipeFrame.CanvasWidth, options.Height / RecipeFrame.CanvasHeight);
var font = Path.Combine(options.Content, "fonts", "SproutKai-Bold.ttf");

for (int s = 0; s < options.Screens.Count && !Rl.WindowShouldClose(); s++)
{
    var (id, recipe) = options.Screens[s];
    var loading = Stopwatch.StartNew();
    var frame = RecipeFrame.Load(recipe, font, scale);
    frame.Frame();
    if (s == 0)
    {
        Figures.Mark(output, Figures.FirstFrame);
        Figures.Write(output, "load-ms", loading.Elapsed.TotalMilliseconds);
        if (options.FirstFrameOnly)
        {
            frame.Unload();
            break;
        }
    }

    var work = new List<double>(options.Frames);
    for (int i = 0; i < options.Frames && !Rl.WindowShouldClose(); i++)
    {
        work.Add(frame.Frame());
    }

    work.Sort();
    Figures.Write(output, "frame-median-ms:" + id, Figures.Percentile(work, 0.5) * 1000);
    Figures.Write(output, "frame-p99-ms:" + id, Figures.Percentile(work, 0.99) * 1000);

    // The limit of a still screen: what is on screen stays, and the window only hears its input.
    frame.Frame();
    double cpuBefore = Figures.CpuSeconds();
    var idle = Stopwatch.StartNew();
    while (idle.Elapsed.TotalSeconds < options.IdleSeconds && !Rl.WindowShouldClose())
    {
        long start = Stopwatch.GetTimestamp();
        Rl.PollInputEvents();
        RecipeFrame.WaitForNext(Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    Figures.Write(output, "idle-cpu-percent:" + id, (Figures.CpuSeconds() - cpuBefore) / idle.Elapsed.TotalSeconds * 100);
    frame.Unload();
}

if (!options.FirstFrameOnly)
{
    Figures.Write(output, "peak-mb", Figures.PeakMegabytes());
}

Rl.CloseWindow();
return 0;

/// <summary>The command line of the bare window.</summary>
internal sealed record BareOptions(string Content, int Width, int Height, int Frames, double IdleSeconds, bool FirstFrameOnly, List<(string Id, string Recipe)> Screens)
{
    public static BareOptions? Parse(string[] args)
    {
        var options = new BareOptions("", 540, 960, 180, 3, false, []);
        for (int i = 0; i < args.Length; i++)
        {
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--content" when Value() is { } content:
                    options = options with { Content = content };
                    break;
                case "--size" when Value()?.Split('x') is [var w, var h] && int.TryParse(w, CultureInfo.InvariantCulture, out int width) && int.TryParse(h, CultureInfo.InvariantCulture, out int height):
                    options = options with { Width = width, Height = height };
                    break;
                case "--frames" when int.TryParse(Value(), CultureInfo.InvariantCulture, out int frames) && frames > 0:
                    options = options with { Frames = frames };
                    break;
                case "--idle" when double.TryParse(Value(), CultureInfo.InvariantCulture, out double seconds) && seconds > 0:
                    options = options with { IdleSeconds = seconds };
                    break;
                case "--first-frame":
                    options = options with { FirstFrameOnly = true };
                    break;
                case "--screen" when Value()?.Split('=', 2) is [var id, var recipe] && File.Exists(recipe):
                    options.Screens.Add((id, recipe));
                    break;
                default:
                    return null;
            }
        }

        return options.Screens.Count > 0 && Directory.Exists(Path.Combine(options.Content, "fonts")) ? options : null;
    }
}
