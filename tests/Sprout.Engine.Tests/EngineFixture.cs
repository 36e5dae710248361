using Sprout.Engine.Hosting;
using Sprout.Engine.Layouts;
using Sprout.Engine.Services;

namespace Sprout.Engine.Tests;

/// <summary>An engine over a temporary content folder whose layouts a test writes.</summary>
public sealed class EngineFixture
{
    public EngineFixture(params (string Path, string Json)[] layouts)
    {
        Root = Path.Combine(Path.GetTempPath(), "sprout-engine-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, json) in layouts)
        {
            var file = Path.Combine(Root, "layouts", path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, json);
        }

        Directory.CreateDirectory(Path.Combine(Root, "layouts"));
        Directory.CreateDirectory(Path.Combine(Root, "sprites"));
        Directory.CreateDirectory(Path.Combine(Root, "StreamingAssets"));
        Log = new MemoryLog();
        Engine = new GameEngine(HeadlessHost.DefaultServices(new ContentPaths(Root), BehaviourCatalog.FromAssemblies(typeof(EngineFixture).Assembly),
            new MemoryPreferences(), Log));
        Host = new HeadlessHost(Engine);
    }

    public string Root { get; }

    public MemoryLog Log { get; }

    public GameEngine Engine { get; }

    public HeadlessHost Host { get; }

    public EngineFixture Load(string scene)
    {
        Host.LoadScene(scene);
        return this;
    }
}
