using Sprout.Engine;
using Sprout.Engine.Ads;
using Sprout.Engine.Audio;
using Sprout.Engine.Hosting;
using Sprout.Engine.Services;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.Tests;

/// <summary>
/// The real game on the headless host with a fresh store. The game's state is static, so every harness
/// first puts the statics back to their start-up values; the collection below keeps tests in sequence.
/// </summary>
public sealed class GameHarness
{
    /// <param name="ads">how adverts behave: by default they load and complete at once</param>
    /// <param name="random">the draws of the game, for a test that scripts them</param>
    public GameHarness(IPreferences? store = null, ContentPaths? content = null, bool debug = false, AdsMode ads = AdsMode.Instant, IRandomFactory? random = null)
    {
        GameStatics.Reset();
        Store = store ?? new MemoryPreferences();
        Log = new MemoryLog();
        Urls = new RecordingUrlOpener();
        var services = HeadlessHost.DefaultServices(content ?? Content, GameSetup.Behaviours(), GameSetup.Texts, Store, Log) with { Urls = Urls, Debug = debug, AdsMode = ads };
        if (random != null)
        {
            services = services with { Random = random };
        }

        Engine = new GameEngine(services);
        GameSetup.Install(Engine);
        Host = new HeadlessHost(Engine);
    }

    public static ContentPaths Content { get; } = ContentPaths.Locate();

    public IPreferences Store { get; }

    /// <summary>The wall clock the rules read, which a test sets and moves.</summary>
    public ManualClock Clock => (ManualClock)Engine.Clock;

    public MemoryLog Log { get; }

    /// <summary>The web and store addresses the game asked to open.</summary>
    public RecordingUrlOpener Urls { get; }

    public GameEngine Engine { get; }

    public HeadlessHost Host { get; }

    /// <summary>Loads the title and waits for its tables.</summary>
    public GameHarness StartTitle()
    {
        Host.LoadScene(GameSetup.FirstScene);
        return this;
    }

    /// <summary>Loads the title for its age table, then the main screen, and waits for the main screen's tables.</summary>
    public GameHarness StartMain()
    {
        StartTitle();
        Host.LoadScene(MainCover.SCENE_NAME);
        return this;
    }

    /// <summary>The main screen of the running scene.</summary>
    public MainCover Main => MainCover.share();

    public int PlaysOf(string audioNode) => Host.Find(audioNode).Get<AudioSource>().PlayCount;

    /// <summary>Fails the test if game code threw anywhere.</summary>
    public void AssertNoFaults() => Assert.Empty(Engine.Faults);
}

[CollectionDefinition(nameof(GameState), DisableParallelization = true)]
public sealed class GameState
{
}
