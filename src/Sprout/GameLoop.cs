using System.Diagnostics;
using Sprout.Engine;
using Sprout.Engine.Core;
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

    /// <summary>Makes the drawing calls of the frame last written down again, into another renderer.</summary>
    void ReplayFrame(IRenderer into);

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
/// threads drawing the same pixels sixty times a second. Once frames have come out unchanged a
/// couple of times in a row the loop stops running at the full rate: it waits for the window's next
/// input, or a tenth of a second (a quarter once nothing has changed for a second), whichever comes
/// first, so a tap is answered at once and something slow (a clock, drifting clouds) still moves on time.
/// </remarks>
public sealed class GameLoop : ILoopHost
{
    /// <summary>The longest step of game time one frame takes, so a stalled window does not lurch.</summary>
    private const double MaxFrameSeconds = 0.25;

    /// <summary>
    /// How long an unchanged frame stays on screen before it is drawn again anyway, where the window
    /// system cannot say that the window was uncovered: a desktop without a compositor forgets what a
    /// window showed when another covered it.
    /// </summary>
    private const double StillRedrawSeconds = 0.5;

    /// <summary>Unchanged frames in a row after which the loop waits for input instead of running at the full rate.</summary>
    private const int FramesBeforeStill = 2;

    /// <summary>
    /// The longest a still screen waits for input before it runs a frame to see whether anything has
    /// changed: slow enough to cost next to nothing, quick enough that a clock's tick is not seen late.
    /// </summary>
    private const double StillFrameSeconds = 0.1;

    /// <summary>
    /// How long a screen that has not changed for <see cref="QuietAfterSeconds"/> waits: nothing on it
    /// moves by itself, so what comes next is most likely the player's touch, which ends any wait.
    /// </summary>
    private const double QuietFrameSeconds = 0.25;

    private const double QuietAfterSeconds = 1;

    /// <summary>How long after a loop's step is due the screen is looked at, so the clock is sure to have passed it.</summary>
    private const double StepMarginSeconds = 0.002;

    /// <summary>How far on screen, in pixels, something may have moved from where the frame on screen shows it and still be left there.</summary>
    private const float UnseenShiftPixels = 0.5f;

    /// <summary>
    /// Drawn frames of a new scene, once it has loaded, before the memory its predecessor held goes
    /// back to the system: the renderer frees what it drew with only after later frames.
    /// </summary>
    private const int FramesBeforeTrim = 2;

    /// <summary>How long the window stays hidden at most while its first scene loads.</summary>
    private const double ShowAnywaySeconds = 3;

    private readonly GameWindow window;
    private readonly RaylibRenderer renderer;
    private readonly GlyphCache glyphs;
    private readonly FramePresenter presenter;
    private readonly UiRenderer ui;
    private readonly Action<RectF> drawCanvas;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly DrawList frame = new();
    private Letterbox shownView;

    /// <summary>The parts of the canvas the frame being presented draws again.</summary>
    private readonly List<RectF> changedAreas = new();
    private object? drawnScene;

    /// <summary>Drawn frames until the memory the last scene freed is given back; none pending when negative.</summary>
    private int trimIn = -1;
    private double shownAt = double.NegativeInfinity;
    private int unchangedFrames;

    /// <summary>Whether the frame being run follows a still screen's wait, and the time of the last input before that wait.</summary>
    private bool wokeForStep;
    private double inputBeforeWait;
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
        drawCanvas = area =>
        {
            renderer.BeginCanvas(area);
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

    public void ReplayFrame(IRenderer into) => frame.Replay(into);

    public void Quit() => quit = true;

    /// <summary>Runs frames until the window is closed or a driver quits.</summary>
    public void Run(ILoopDriver? driver)
    {
        double previous = Now - (1.0 / 60);
        bool shown = false;
        while (!quit && !window.CloseRequested)
        {
            double start = Now;
            window.BeginFrame();
            FollowWindow();
            Input.Poll();
            Engine.Frame(Math.Min(start - previous, MaxFrameSeconds));
            previous = start;

            // The window appears with the first scene's first frame on it, never with an empty canvas
            // while the scene loads; a scene that cannot load is shown as it stands after a while.
            if (!shown)
            {
                if ((Engine.Scenes.Active == null || Engine.IsBusy) && Now < ShowAnywaySeconds)
                {
                    window.PollEvents();
                    WaitForNextFrame(start);
                    continue;
                }

                window.Show();
                FollowWindow();
                shown = true;
            }

            Present(start);
            driver?.AfterFrame(this, Now - start);
            WaitForNextFrame(start);
        }
    }

    /// <summary>Hands the window's size and scale to what draws and what reads the pointer.</summary>
    private void FollowWindow()
    {
        renderer.View = window.View;
        glyphs.SetScale(window.View.Scale);
        Input.View = window.View;
    }

    /// <summary>Draws the frame if it differs from the one on screen; otherwise only reads the window's input.</summary>
    private void Present(double now)
    {
        bool wokeForStep = this.wokeForStep;
        this.wokeForStep = false;
        frame.Clear();
        ui.Draw();
        var view = window.View;
        frame.Tolerance = UnseenShiftPixels / view.Scale;
        bool refresh = window.Events.TakeRefresh() || (!window.Events.HearsRefresh && now - shownAt >= StillRedrawSeconds);
        bool whole = DrawEveryFrame || view != shownView;
        bool changed = whole || !frame.SameAsShown;
        if (!changed && !refresh && pictureFile == null)
        {
            window.PollEvents();
            unchangedFrames++;
            return;
        }

        // A change seen on waking with no input between is a loop's step: one more frame at the full
        // rate shows whether anything else has begun to move, and if not the screen is still again.
        unchangedFrames = wokeForStep && Engine.Input.LastInputTime == inputBeforeWait ? FramesBeforeStill - 1 : 0;

        bool newScene = Engine.Scenes.Active != drawnScene;

        // What is kept on screen is shown again as it is when the window system lost it or a picture
        // is asked for; otherwise what changed is drawn again, and all of it where that cannot be told.
        bool partly = !whole && !newScene && frame.ChangedAreas(changedAreas);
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

        presenter.Present(view, window.ScreenWidth, window.ScreenHeight, drawCanvas, pictureFile, partly ? changedAreas : null);
        pictureFile = null;
        if (partly)
        {
            frame.MarkChangesShown();
        }
        else
        {
            frame.MarkShown();
        }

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

        if (unchangedFrames >= FramesBeforeStill && !Engine.IsBusy && !DrawEveryFrame)
        {
            // A screen that changed lately is most likely looping: it is looked at again just as its
            // loops step, not a fraction of a step late, and not in between, when nothing can differ.
            double wait = frameStart - shownAt >= QuietAfterSeconds ? QuietFrameSeconds
                : Math.Min(StillFrameSeconds, ui.SecondsToNextAmbientStep + StepMarginSeconds);
            inputBeforeWait = Engine.Input.LastInputTime;
            window.Events.WaitForInput(frameStart + wait - Now);
            wokeForStep = true;
        }
    }
}
