using System.Diagnostics;
using Sprout.Engine;
using Sprout.Engine.Raylib;
using Sprout.Engine.Raylib.Text;
using Sprout.Engine.Rendering;

namespace Sprout;

/// <summary>What a driver of the loop (automation, the benchmark) may see and do between frames.</summary>
public interface ILoopHost
{
    GameEngine Engine { get; }

    HostInput Input { get; }

    Letterbox View { get; }

    /// <summary>Real seconds since the loop started.</summary>
    double Now { get; }

    /// <summary>Whether a picture asked for has yet to be taken.</summary>
    bool PicturePending { get; }

    /// <summary>Asks for the next frame to be written to a PNG file as well as shown.</summary>
    void TakePicture(string file);

    void Quit();
}

/// <summary>Something that acts after every frame: the automation script or the benchmark.</summary>
public interface ILoopDriver
{
    /// <param name="workSeconds">What the frame cost: input, update, drawing and the swap, without the wait for the next frame.</param>
    void AfterFrame(ILoopHost host, double workSeconds);
}

/// <summary>
/// The main loop: window input into the engine, one engine frame, the frame drawn through the UI
/// renderer, then the driver's step, then a wait for the engine's target frame rate.
/// </summary>
public sealed class GameLoop : ILoopHost
{
    /// <summary>The longest step of game time one frame takes, so a stalled window does not lurch.</summary>
    private const double MaxFrameSeconds = 0.25;

    private readonly GameWindow window;
    private readonly RaylibRenderer renderer;
    private readonly GlyphCache glyphs;
    private readonly FramePresenter presenter;
    private readonly UiRenderer ui;
    private readonly Action drawCanvas;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private string? pictureFile;
    private bool quit;

    public GameLoop(GameEngine engine, GameWindow window, RaylibRenderer renderer, GlyphCache glyphs, FramePresenter presenter)
    {
        Engine = engine;
        this.window = window;
        this.renderer = renderer;
        this.glyphs = glyphs;
        this.presenter = presenter;
        ui = new UiRenderer(engine, renderer, glyphs);
        drawCanvas = () =>
        {
            renderer.BeginCanvas();
            ui.Draw();
            renderer.EndCanvas();
        };
        Input = new HostInput(engine.Input, window.Buttons, window.ToggleFullScreen);
    }

    public GameEngine Engine { get; }

    public HostInput Input { get; }

    public Letterbox View => window.View;

    public double Now => clock.Elapsed.TotalSeconds;

    public bool PicturePending => pictureFile != null;

    public void TakePicture(string file) => pictureFile = file;

    public void Quit() => quit = true;

    /// <summary>Runs frames until the window is closed or a driver quits.</summary>
    public void Run(ILoopDriver? driver)
    {
        double previous = Now - (1.0 / 60);
        while (!quit && !window.CloseRequested)
        {
            double start = Now;
            window.BeginFrame();
            renderer.View = window.View;
            glyphs.SetScale(window.View.Scale);
            Input.View = window.View;
            Input.Poll();
            Engine.Frame(Math.Min(start - previous, MaxFrameSeconds));
            previous = start;

            presenter.Present(window.View, window.ScreenWidth, window.ScreenHeight, drawCanvas, pictureFile);
            pictureFile = null;

            driver?.AfterFrame(this, Now - start);
            WaitForNextFrame(start);
        }
    }

    private void WaitForNextFrame(double frameStart)
    {
        int rate = Engine.Time.TargetFrameRate;
        if (rate <= 0)
        {
            return;
        }

        double left = frameStart + (1.0 / rate) - Now;
        if (left > 0)
        {
            GameWindow.Wait(left);
        }
    }
}
