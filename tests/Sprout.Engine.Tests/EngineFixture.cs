/*
 * Builds a complete engine for a test without a window. The constructor writes the given layouts
 * under a fresh temporary root, then makes services over that root with in-memory preferences and
 * log, and puts a GameEngine and a HeadlessHost on top. Tests load a scene by its layout path and
 * then drive Host or inspect Engine and Log.
 */
using Sprout.Engine.Ads;
using Sprout.Engine.Hosting;
using Sprout.Engine.Layouts;
using Sprout.Engine.Services;

namespace Sprout.Engine.Tests;

/// <summary>An engine over a temporary content folder whose layouts a test writes; disposing removes it.</summary>
public sealed class EngineFixture : IDisposable
{
    /// <summary>The engine has no words of its own; these stand in for the game's.</summary>
    public static readonly EngineTexts Texts = new(
        Fault: "something went wrong",
        TapToClose: "(tap to close)",
        SceneUnavailable: "scene " + EngineTexts.ScenePlaceholder + " cannot be loaded",
        AdvertTitle: "demo advert",
        AdvertNote: "not a real advert",
        AdvertInterstitialNote: "not a real advert either",
        AdvertReady: "reward earned",
        AdvertSkip: "skip",
        AdvertClose: "close",
        SaveReadOnly: "cannot save: read-only",
        SaveDiskFull: "cannot save: disk full",
        SaveFailed: "cannot save");

    /// <summary>
    /// Tests that do not care about adverts get the Instant mode.
    /// </summary>
    public EngineFixture(params (string Path, string Json)[] layouts)
        : this(AdsMode.Instant, layouts)
    {
    }

    public EngineFixture(AdsMode ads, params (string Path, string Json)[] layouts)
    {
        Root = Path.Combine(Path.GetTempPath(), "sprout-engine-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, json) in layouts)
        {
            // A layout path may contain folders, as in "parts/frame", so the parent folder is made
            // before the file is written.
            var file = Path.Combine(Root, "layouts", path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, json);
        }

        // These folders exist even when a test gives no layouts; creating one that is already
        // there does nothing.
        Directory.CreateDirectory(Path.Combine(Root, "layouts"));
        Directory.CreateDirectory(Path.Combine(Root, "sprites"));
        Directory.CreateDirectory(Path.Combine(Root, "StreamingAssets"));
        Log = new MemoryLog();
        // Behaviour types named in layouts are looked up in this test assembly, so a behaviour a
        // test layout uses must be declared here.
        var services = HeadlessHost.DefaultServices(new ContentPaths(Root), BehaviourCatalog.FromAssemblies(typeof(EngineFixture).Assembly),
            Texts, new MemoryPreferences(), Log) with { AdsMode = ads };
        Engine = new GameEngine(services);
        Host = new HeadlessHost(Engine);
    }

    public string Root { get; }

    public MemoryLog Log { get; }

    public GameEngine Engine { get; }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Returns the fixture so that construction and loading fit in one using declaration.
    /// </summary>
    public EngineFixture Load(string scene)
    {
        Host.LoadScene(scene);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
