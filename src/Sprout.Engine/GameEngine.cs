using System.Numerics;
using System.Runtime.ExceptionServices;
using Sprout.Engine.Ads;
using Sprout.Engine.Audio;
using Sprout.Engine.Core;
using Sprout.Engine.Input;
using Sprout.Engine.Layouts;
using Sprout.Engine.Nodes;
using Sprout.Engine.Resources;
using Sprout.Engine.Scenes;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;

namespace Sprout.Engine;

/// <summary>What the engine is built from; hosts and tests choose the implementations.</summary>
public sealed record EngineServices(
    ContentPaths Content,
    IPreferences Preferences,
    BehaviourCatalog Behaviours,
    EngineTexts Texts,
    ILog Log,
    IRandomFactory Random,
    IClock Clock,
    IUrlOpener Urls,
    IAudioDevice AudioDevice,
    IClipSource Clips,
    AdsMode AdsMode,
    bool Debug);

/// <summary>
/// The engine: scenes, nodes, time, input and the services the game relies on. One frame pumps finished
/// file requests, dispatches input, starts new behaviours, runs the due fixed ticks and the frame tick,
/// looks after a store that cannot save, then switches scene if one was asked for. Everything runs on
/// the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed class GameEngine
{
    private readonly MainThreadDispatcher dispatcher = new();
    private readonly List<(double At, Action Action)> scheduled = new();
    private readonly List<string> faults = new();
    private readonly SaveWatch saveWatch = new();
    private Node? messageBanner;

    public GameEngine(EngineServices services)
    {
        Services = services;
        Log = services.Log;
        Preferences = services.Preferences;
        Random = services.Random;
        Clock = services.Clock;
        Urls = services.Urls;
        Sprites = new SpriteCatalog(services.Content.Sprites, Log);
        Layouts = new LayoutLibrary(services.Content.Layouts, services.Behaviours, Sprites);
        Audio = new AudioSystem(services.AudioDevice, services.Clips, Log);
        Files = new FileRequests(services.Content.DataPath);
        Ads = new LocalAdsService(this, services.AdsMode);
        Input = new InputSystem(this);
        Scenes = new SceneManager(this);

        // The sounds of the scene just left go with it, unless they play on into the new one.
        Scenes.Loaded += _ => Audio.ReleaseUnplayed();
        Templates = new Templates(this);
        Overlay = new NodeTree(this, new Node("overlay") { Size = Canvas.Size });
    }

    public EngineServices Services { get; }

    public GameTime Time { get; } = new();

    public InputSystem Input { get; }

    /// <summary>The window, where the host has one to change: none when the game runs headless.</summary>
    public Hosting.IWindowControl? Window { get; set; }

    public SceneManager Scenes { get; }

    public SpriteCatalog Sprites { get; }

    public LayoutLibrary Layouts { get; }

    public Templates Templates { get; }

    public AudioSystem Audio { get; }

    public FileRequests Files { get; }

    public IAdsService Ads { get; }

    public IPreferences Preferences { get; }

    public IRandomFactory Random { get; }

    public IClock Clock { get; }

    public IUrlOpener Urls { get; }

    public ILog Log { get; }

    public bool Debug => Services.Debug;

    /// <summary>The words the engine shows the player (banners, the demo advert), in the game's language.</summary>
    public EngineTexts Texts => Services.Texts;

    /// <summary>A tree drawn above every scene (adverts, messages); it survives scene changes.</summary>
    public NodeTree Overlay { get; }

    /// <summary>Errors that escaped a behaviour; each was logged and shown, and the game went on.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>Whether work is in flight that a later frame will finish (file requests, queued continuations).</summary>
    public bool IsBusy => Files.InFlight > 0 || dispatcher.HasWork || Scenes.HasPending;

    public MainThreadDispatcher Dispatcher => dispatcher;

    public void Frame(double realSeconds)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(dispatcher);
        try
        {
            int fixedTicks = Time.BeginFrame(realSeconds);
            PumpContinuations();
            RunScheduled();
            Input.Dispatch();
            var scene = Scenes.Active;
            scene?.StartPending();
            Overlay.StartPending();
            for (int i = 0; i < fixedTicks; i++)
            {
                Scenes.Active?.FixedUpdate();
            }

            Scenes.Active?.Update();
            Overlay.Update();
            Templates.Update();
            Audio.Update();
            saveWatch.Update(this);
            Scenes.SwitchIfPending();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Sleeps for up to the given seconds of real time while loads are in flight, and runs their
    /// continuations as they arrive instead of at the next frame. The host calls it while it waits for
    /// the next frame, so a chain of loads (a table, then the next) goes on at the speed of the disk,
    /// not one link a frame. What runs here is what the next frame's pump would have run first.
    /// </summary>
    public void WaitForLoads(double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (IsBusy && clock.Elapsed.TotalSeconds < seconds)
        {
            if (!dispatcher.WaitForWork(TimeSpan.FromSeconds(seconds) - clock.Elapsed))
            {
                return;
            }

            var previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(dispatcher);
            try
            {
                PumpContinuations();
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(previous);
            }
        }
    }

    /// <summary>Runs an action after some seconds of real time, on the main thread.</summary>
    public void Schedule(double delaySeconds, Action action) =>
        scheduled.Add((Time.RealTimeSinceStartup + delaySeconds, action));

    /// <summary>The scene, then the overlay: the trees drawn and touched, bottom to top.</summary>
    public IEnumerable<Node> InputRoots()
    {
        if (Scenes.Active != null)
        {
            yield return Scenes.Active.Root;
        }

        yield return Overlay.Root;
    }

    /// <summary>A node by its path from the scene's root, or else from the overlay's above it.</summary>
    public Node? TryFind(string path) => Scenes.Active?.Root.TryFind(path) ?? Overlay.Root.TryFind(path);

    /// <summary>Shows a message over the game until it is tapped; for faults the player should know of.</summary>
    public void ShowMessage(string text)
    {
        messageBanner?.Destroy();
        var banner = new Node("engine_message") { Size = new Vector2(680, 220), LocalPosition = new Vector2(0, 420) };
        banner.AddComponent(new Image { Color = new Color32(70, 40, 40, 235), DrawWithoutSprite = true });
        var button = banner.AddComponent(new Button { IsCancel = true, HandlerName = "engine.dismiss" });
        button.AddListener(() => banner.Destroy());
        var label = new Node("txt") { Size = new Vector2(640, 200) };
        label.AddComponent(new Text { Value = text + "\n" + Texts.TapToClose, FontSize = 28, Color = Color32.White });
        banner.AddChild(label);
        Overlay.Root.AddChild(banner);
        messageBanner = banner;
    }

    /// <summary>
    /// Runs game code so that an error in it is logged and shown instead of ending the game; the error
    /// is kept in <see cref="Faults"/> so tests see it.
    /// </summary>
    public void Guard(object? where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var place = where switch
            {
                Component c => $"{c.GetType().Name} on '{c.Node.Path}'",
                Node n => $"'{n.Path}'",
                _ => "the main loop",
            };
            var playerText = e is IPlayerMessage m ? m.PlayerText : Texts.Fault;
            faults.Add($"{place}: {e}");
            Log.Error($"{place}: {e.GetType().Name}: {e.Message}");
            ShowMessage(playerText);
        }
    }

    /// <summary>
    /// The same barrier for a call on a target, without allocating a closure: the engine uses it for
    /// every tick of every behaviour.
    /// </summary>
    public void Guard<T>(T target, Action<T> call)
        where T : class
    {
        try
        {
            call(target);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Guard(target, () => ExceptionDispatchInfo.Throw(e));
        }
    }

    /// <summary>
    /// Starts asynchronous game work (a load task) on the main thread; an error in it reaches the same
    /// barrier as any other game code instead of vanishing with the task.
    /// </summary>
    public async void StartTask(object where, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Guard(where, () => ExceptionDispatchInfo.Throw(e));
        }
    }

    private void PumpContinuations() => dispatcher.Pump(action => Guard(null, action));

    private void RunScheduled()
    {
        for (int i = 0; i < scheduled.Count;)
        {
            if (scheduled[i].At <= Time.RealTimeSinceStartup + 1e-9)
            {
                var action = scheduled[i].Action;
                scheduled.RemoveAt(i);
                Guard(null, action);
            }
            else
            {
                i++;
            }
        }
    }
}

/// <summary>An error that carries its own message for the player.</summary>
public interface IPlayerMessage
{
    string PlayerText { get; }
}
