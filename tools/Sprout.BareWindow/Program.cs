/*
 * Measures a fixed drawing load in a plain raylib window. The top-level code parses the options,
 * opens the window, loads the textures and font through BareLoad and writes the load time after
 * the first frame. Unless told to stop there, it then times a run of frames and measures processor
 * use over a paced stretch. BareLoad owns the GPU resources, so it is opened after the window and
 * unloaded before the window closes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sprout.Bench;
using Rl = Raylib_cs.Raylib;

// The yardstick of the game's bench: the game's window opened with raylib alone, drawing a load like
// one of the game's screens (a full-screen picture, 300 textured quads, 50 lines of Chinese text)
// with nothing of the game around it. It reports the figures the bench holds the game's against.
//
//   Sprout.BareWindow --content DIR [--size WxH] [--frames N] [--idle SECONDS] [--first-frame]
//
// --first-frame ends the run once the first frame is on screen, for repeated start-up timings.
var options = BareOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Sprout.BareWindow --content DIR [--size WxH] [--frames N] [--idle SECONDS] [--first-frame]");
    return 2;
}

var output = Console.Out;
Rl.SetTraceLogLevel(TraceLogLevel.Error);
// Raylib reads these flags when the window is created, so they are set before InitWindow.
Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
Rl.InitWindow(options.Width, options.Height, "养育日记 (bare window)");
// Without an exit key, Escape does not end a measurement early; closing the window still does.
Rl.SetExitKey(KeyboardKey.Null);
// The clock starts once the window is open, so load-ms covers loading and the first frame but not
// window creation.
var opened = Stopwatch.StartNew();

// The smaller ratio keeps the whole canvas inside the window: 540x960 gives 540/720 = 0.75 and
// 960/1280 = 0.75.
var load = BareLoad.Open(options.Content, Math.Min(options.Width / BareLoad.CanvasWidth, options.Height / BareLoad.CanvasHeight));
load.DrawFrame();
Figures.Mark(output, Figures.FirstFrame);
Figures.Write(output, "load-ms", opened.Elapsed.TotalMilliseconds);
if (!options.FirstFrameOnly)
{
    var work = new List<double>(options.Frames);
    for (int i = 0; i < options.Frames && !Rl.WindowShouldClose(); i++)
    {
        work.Add(load.Frame());
    }

    // Frames are collected in the order drawn, so they are put in ascending order before the
    // percentiles are read. Times are in seconds, hence the factor 1000 below.
    work.Sort();
    Figures.Write(output, "frame-median-ms", Figures.Percentile(work, 0.5) * 1000);
    Figures.Write(output, "frame-p99-ms", Figures.Percentile(work, 0.99) * 1000);

    // Processor time is sampled on both sides of the loop and divided by the wall time: 0.15 s
    // used over 3 s gives 5 percent.
    double cpuBefore = Figures.CpuSeconds();
    var idle = Stopwatch.StartNew();
    while (idle.Elapsed.TotalSeconds < options.IdleSeconds && !Rl.WindowShouldClose())
    {
        // The same load is drawn here, and the wait inside Frame paces it; the returned time is
        // not needed.
        load.Frame();
    }

    Figures.Write(output, "idle-cpu-percent", (Figures.CpuSeconds() - cpuBefore) / idle.Elapsed.TotalSeconds * 100);
    Figures.Write(output, "peak-mb", Figures.PeakMegabytes());
}

// The textures belong to the window's graphics context, so they are released while it still
// exists.
load.Unload();
Rl.CloseWindow();
return 0;

/// <summary>The command line of the bare window.</summary>
internal sealed record BareOptions(string Content, int Width, int Height, int Frames, double IdleSeconds, bool FirstFrameOnly)
{
    /// <summary>
    /// Returns null for an unknown option, a missing or unusable value, or a content folder without
    /// sprites; the caller then prints the usage and exits with 2.
    /// </summary>
    public static BareOptions? Parse(string[] args)
    {
        var options = new BareOptions("", 540, 960, 300, 3, false);
        for (int i = 0; i < args.Length; i++)
        {
            // Reading a value also advances i past it. A guard runs only after its case label has
            // matched, so each option consumes at most one value.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--content" when Value() is { } content:
                    options = options with { Content = content };
                    break;
                // The list pattern needs exactly two parts, so "540x960" passes while "540" or
                // "1x2x3" reaches the default case.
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
                default:
                    return null;
            }
        }

        return Directory.Exists(Path.Combine(options.Content, "sprites")) ? options : null;
    }
}

/// <summary>
/// What the bare window draws each frame, inside the same letterbox camera as the game's canvas: a
/// full-screen background, 300 icons and buttons in a grid, and 50 lines of Chinese text in raylib's
/// own font atlas, baked at the size it appears on screen.
/// </summary>
internal sealed class BareLoad
{
    public const float CanvasWidth = 720;
    public const float CanvasHeight = 1280;

    /// <summary>
    /// 300 quads in 10 columns make 30 rows, each 1280/30 = 42.7 canvas units high.
    /// </summary>
    private const int Quads = 300;
    private const int Columns = 10;
    private const float QuadSize = 64;
    private const int Lines = 50;
    private const float TextSize = 24;
    private const double FrameSeconds = 1.0 / 60;

    private static readonly string[] QuadSprites =
        ["schedule_type1", "schedule_type2", "schedule_type3", "ui/btn_green", "ui/btn_orange", "ui/icon_power"];

    private static readonly string[] Sentences =
    [
        "宝宝能自己翻身，满屋子爬来爬去。",
        "听到那一声奶声奶气的妈妈，一切辛苦都值得。",
        "红橙黄绿青蓝紫，还有黑白和粉色。",
        "睡前不再只听故事，还能讲一个给爸爸妈妈听。",
        "放学时拉着小伙伴的手说明天见。",
        "一口气从一数到一百，一个数都不漏。",
        "在全园小朋友面前唱歌跳舞，落落大方不怯场。",
        "从床前明月光开始，一首一首装进心里。",
        "发令枪一响就冲出去，第一个撞线。",
        "互相打气、彼此陪伴，一起走过最紧张的日子。",
    ];

    private readonly Texture2D background;
    private readonly Texture2D[] quads;
    private readonly Font font;
    private readonly Camera2D camera;

    private BareLoad(Texture2D background, Texture2D[] quads, Font font, Camera2D camera)
    {
        this.background = background;
        this.quads = quads;
        this.font = font;
        this.camera = camera;
    }

    /// <summary>
    /// Needs an open window, as textures and the font atlas are uploaded to the GPU. The scale
    /// serves both the camera zoom and the baked glyph size.
    /// </summary>
    public static BareLoad Open(string content, float scale)
    {
        var background = Texture(Path.Combine(content, "sprites", "bg_0.png"));
        var quads = Array.ConvertAll(QuadSprites, name => Texture(Path.Combine(content, "sprites", name + ".png")));
        // Each distinct character is baked once, which keeps the atlas to what the sentences use.
        // A new sentence is covered automatically if the font has its characters.
        var codepoints = string.Concat(Sentences).EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        // At scale 0.75 the 24-unit text is baked at 18 pixels, the size it has after the camera's
        // zoom.
        var font = Rl.LoadFontEx(Path.Combine(content, "fonts", "DroidSansFallbackFull.ttf"), (int)MathF.Round(TextSize * scale), codepoints, codepoints.Length);
        // A count that differs from the request stops the run, so no figures come from an
        // incomplete atlas.
        if (font.GlyphCount != codepoints.Length)
        {
            throw new InvalidDataException($"the font atlas holds {font.GlyphCount} of {codepoints.Length} glyphs");
        }

        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new BareLoad(background, quads, font, new Camera2D { Zoom = scale });
    }

    /// <summary>Draws and shows one frame, waits for the next, and returns what the frame cost without the wait.</summary>
    public double Frame()
    {
        long start = Stopwatch.GetTimestamp();
        DrawFrame();
        double work = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // A frame that took 6 ms waits about 10.7 ms to fill 1/60 s; one that overran does not
        // wait.
        if (FrameSeconds - work > 0)
        {
            Rl.WaitTime(FrameSeconds - work);
        }

        return work;
    }

    public void DrawFrame()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Color(43, 33, 26, 255));
        Rl.BeginMode2D(camera);
        Draw(background, new Rectangle(0, 0, CanvasWidth, CanvasHeight));
        // Quad 45 falls in column 5, row 4, at x = 5 * 72 + 4 = 364 and y = 4 * 42.7 + 2 = 172.7,
        // with sprite 45 % 6 = 3. Its height of 38.4 fits the row.
        for (int i = 0; i < Quads; i++)
        {
            var x = (i % Columns * (CanvasWidth / Columns)) + 4;
            var y = (i / Columns * (CanvasHeight / (Quads / Columns))) + 2;
            Draw(quads[i % quads.Length], new Rectangle(x, y, QuadSize, QuadSize * 0.6f));
        }

        // The last line starts at 20 + 49 * 25 = 1245, so 24-unit text still ends above the
        // canvas's 1280.
        for (int line = 0; line < Lines; line++)
        {
            Rl.DrawTextEx(font, Sentences[line % Sentences.Length], new Vector2(24, 20 + (line * 25)), TextSize, 0, new Color(60, 40, 30, 255));
        }

        Rl.EndMode2D();
        Rl.EndDrawing();
    }

    public void Unload()
    {
        Rl.UnloadFont(font);
        Rl.UnloadTexture(background);
        foreach (var texture in quads)
        {
            Rl.UnloadTexture(texture);
        }
    }

    /// <summary>
    /// The source rectangle is the whole texture, stretched to the target without keeping its
    /// proportions.
    /// </summary>
    private static void Draw(Texture2D texture, Rectangle target) =>
        Rl.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), target, Vector2.Zero, 0, Color.White);

    private static Texture2D Texture(string file)
    {
        var texture = Rl.LoadTexture(file);
        // Raylib signals a failed load with id 0 instead of an exception, so it is turned into one
        // that names the file.
        if (texture.Id == 0)
        {
            throw new FileNotFoundException($"{file} could not be loaded", file);
        }

        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
