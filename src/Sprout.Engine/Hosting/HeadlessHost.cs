using Sprout.Engine.Ads;
using Sprout.Engine.Audio;
using Sprout.Engine.Input;
using Sprout.Engine.Layouts;
using Sprout.Engine.Nodes;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Hosting;

/// <summary>
/// Runs the game without a window, stepping time exactly. Clicks go to a node's centre through the real
/// hit test and dispatch, so a hidden or covered button fails as it would for a player.
/// </summary>
public sealed class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>The wall clock's reading when a headless run starts: a fixed local moment, so dates in tests are known.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 3, 14, 10, 0, 0, TimeSpan.FromHours(8));

    private static readonly TimeSpan IoWait = TimeSpan.FromSeconds(5);

    public HeadlessHost(GameEngine engine)
    {
        Engine = engine;
    }

    public GameEngine Engine { get; }

    /// <summary>Services for a test: a fixed seed and date, no sound, adverts that complete at once; the game's texts.</summary>
    public static EngineServices DefaultServices(ContentPaths content, BehaviourCatalog behaviours, EngineTexts texts, IPreferences preferences, ILog log) =>
        new(content, preferences, behaviours, texts, log, new FixedRandomFactory(1), new ManualClock(StartTime),
            new RecordingUrlOpener(), new SilentAudioDevice(), new NoClips(), AdsMode.Instant, Debug: false);

    /// <summary>
    /// Runs one frame; waits first for file requests in flight, so loads finish deterministically: for
    /// the disk, and then for the finished read's caller to be queued for this frame, which on a busy
    /// machine can come a while after the read itself.
    /// </summary>
    public void Frame()
    {
        var deadline = DateTime.UtcNow + IoWait;
        var files = Engine.Files;
        while ((files.Pending > 0 || (files.InFlight > 0 && !Engine.Dispatcher.HasWork)) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
        }

        Engine.Frame(FrameSeconds);
    }

    /// <summary>Advances game and real time by whole frames.</summary>
    public void Step(double seconds)
    {
        int frames = (int)Math.Round(seconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds; fails after the given seconds of game frames.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 10, string? what = null)
    {
        int frames = (int)(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }

            Frame();
        }

        if (!condition())
        {
            throw new TimeoutException($"not reached within {maxSeconds} s: {what ?? "condition"}");
        }
    }

    /// <summary>Loads a scene and runs until its load tasks have finished.</summary>
    public void LoadScene(string name)
    {
        Engine.Scenes.LoadScene(name);
        Frame();

        // The new scene's behaviours start on the frame after the switch.
        Frame();
        Settle();
    }

    /// <summary>Runs frames until no request or continuation is in flight.</summary>
    public void Settle() => RunUntil(() => !Engine.IsBusy, 10, "pending work to finish");

    public Node Scene => Engine.Scenes.Active?.Root ?? throw new InvalidOperationException("no scene is loaded");

    public Node Find(string path) => Scene.Find(path);

    public bool Shown(string path) => Scene.TryFind(path)?.ActiveInHierarchy ?? false;

    public string TextOf(string path) => Find(path).TryGet<Text>()?.Value ?? Find(path).Get<InputField>().Text;

    /// <summary>
    /// Taps the centre of a shown node, as a finger would, and runs the frame that handles it. On a dialog
    /// that has just opened by itself, it first waits for the dialog to settle, as a player's eye does.
    /// </summary>
    public void Click(string path)
    {
        var node = Engine.TryFind(path) ?? throw new NodeLookupException($"no node '{path}' in scene '{Engine.Scenes.ActiveName}'");
        RunUntil(() => !Engine.Input.IsSettling(node), 1, $"'{path}' to settle");
        var tap = Engine.Input.Aim(node);
        if (!tap.Reaches)
        {
            throw new InvalidOperationException($"click {path}: {tap.Refusal}");
        }

        Engine.Input.PointerDown(tap.Point);
        Engine.Input.PointerUp(tap.Point);
        Instant();
    }

    /// <summary>
    /// Input takes no game time: it is handled in a frame of zero length, so a test that counts fixed
    /// ticks after a tap counts exactly the ticks it runs.
    /// </summary>
    private void Instant() => Engine.Frame(0);

    public void Type(string text)
    {
        Engine.Input.TypeText(text);
        Instant();
    }

    public void Press(Key key, string? clipboard = null)
    {
        Engine.Input.KeyPress(key, clipboard);
        Instant();
    }

    /// <summary>A clip source with no sounds: every clip is a short silence, so audio logic still runs.</summary>
    private sealed class NoClips : IClipSource
    {
        private static readonly PcmClip Silence = new(22050, new short[2205], loop: false);

        public PcmClip? Load(string path) => Silence;
    }
}
