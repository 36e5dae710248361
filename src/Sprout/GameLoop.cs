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

    /// <summary>Whether every frame is drawn, changed or not (the benchmark measures what drawing costs).</summary>
    bool DrawEveryFrame { get; set; }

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
/// <remarks>
/// Input is read and the engine runs at the full rate, but a frame that would look the same as the
/// one on screen is not drawn: the UI renderer writes the frame down (<see cref="DrawList"/>), and
/// only a frame that differs, a new window size or a picture asked for goes to the window. A screen
/// where nothing moves then costs the tree walk and no drawing, instead of the software renderer's
/// threads drawing the same pixels sixty times a second.
/// </remarks>
public sealed class GameLoop : ILoopHost
{
    /// <summary>The longest step of game time one frame takes, so a stalled window does not lurch.</summary>
    private const double MaxFrameSeconds = 0.25;

    /// <summary>
    /// How long an unchanged frame stays on screen before it is drawn again anyway: a desktop without
    /// a compositor forgets what a window showed when another covered it, and says nothing raylib hears.
    /// </summary>
    private const double StillRedrawSeconds = 0.5;

    /// <summary>How far on screen, in pixels, something may have moved from where the frame on screen shows it and still be left there.</summary>
    private const float UnseenShiftPixels = 0.5f;

    /// <summary>
    /// Drawn frames of a new scene, once it has loaded, before the memory its predecessor held goes
    /// back to the system: the renderer frees what it drew with only after later frames.
    /// </summary>
    private const int FramesBeforeTrim = 2;

    private readonly GameWindow window;
    private readonly RaylibRenderer renderer;
    private readonly GlyphCache glyphs;
    private readonly FramePresenter presenter;
    private readonly UiRenderer ui;
    private readonly Action drawCanvas;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly DrawList frame = new();
    private Letterbox shownView;
    private object? drawnScene;

    /// <summary>Drawn frames until the memory the last scene freed is given back; none pending when negative.</summary>
    private int trimIn = -1;
    private double shownAt = double.NegativeInfinity;
    private string? pictureFile;

    // Set from a signal handler's thread too.
    private volatile bool quit;

    public GameLoop(GameEngine engine, GameWindow window, RaylibRenderer renderer, GlyphCache glyphs, FramePresenter presenter)
    {
        Engine = engine;
        this.window = window;
        this.renderer = renderer;
        this.glyphs = glyphs;
        this.presenter = presenter;
        ui = new UiRenderer(engine, frame, glyphs);
        drawCanvas = () =>
        {
            renderer.BeginCanvas();
            frame.Replay(renderer);
            renderer.EndCanvas();
        };
        Input = new HostInput(engine.Input, window.Buttons, window.ToggleFullScreen);
        engine.Window = window;
    }

    public GameEngine Engine { get; }

    public HostInput Input { get; }

    public Letterbox View => window.View;

    public double Now => clock.Elapsed.TotalSeconds;

    public bool PicturePending => pictureFile != null;

    public bool DrawEveryFrame { get; set; }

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

            Present(start);
            driver?.AfterFrame(this, Now - start);
            WaitForNextFrame(start);
        }
    }

    /// <summary>Draws the frame if it differs from the one on screen; otherwise only reads the window's input.</summary>
    private void Present(double now)
    {
        frame.Clear();
        ui.Draw();
        var view = window.View;
        frame.Tolerance = UnseenShiftPixels / view.Scale;
        bool due = pictureFile != null || DrawEveryFrame || view != shownView || now - shownAt >= StillRedrawSeconds || !frame.SameAsShown;
        if (!due)
        {
            window.PollEvents();
            return;
        }

        bool newScene = Engine.Scenes.Active != drawnScene;
        renderer.Prepare(frame, newScene, now);
        drawnScene = Engine.Scenes.Active;
        if (newScene)
        {
            NativeHeap.Trim();
            trimIn = FramesBeforeTrim;
        }
        else if (trimIn >= 0 && !Engine.IsBusy && trimIn-- == 0)
        {
            // The old scene's nodes, layouts and tables are garbage by now; one full collection that
            // gives its free memory back (some 4 ms here, on a frame that draws nothing new) keeps the
            // collector from holding a scene's worth of it until the next collection falls due.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }

        presenter.Present(view, window.ScreenWidth, window.ScreenHeight, drawCanvas, pictureFile);
        pictureFile = null;
        frame.MarkShown();
        shownView = view;
        shownAt = now;
    }

    private void WaitForNextFrame(double frameStart)
    {
        int rate = Engine.Time.TargetFrameRate;
        if (rate <= 0)
        {
            return;
        }

        double due = frameStart + (1.0 / rate);
        bool loading = Engine.IsBusy;
        if (due > Now)
        {
            Engine.WaitForLoads(due - Now);
        }

        // What was loading is in: the frame that shows it need not wait for its turn.
        if (loading && !Engine.IsBusy)
        {
            return;
        }

        if (due > Now)
        {
            GameWindow.Wait(due - Now);
        }
    }
}
