using System.Reflection;
using Sprout.Engine;

namespace Sprout.Game.Tests;

/// <summary>
/// The build keeps raylib to the window host and SQLite to the engine (packages private to the project
/// that uses them, and the game's list of banned APIs); this reads the result from the built assemblies.
/// </summary>
public sealed class LayerTests
{
    [Theory]
    [InlineData(typeof(GameSetup), new[] { "Raylib-cs", "Sprout.Engine.Raylib", "Microsoft.Data.Sqlite", "SQLitePCLRaw" })]
    [InlineData(typeof(GameEngine), new[] { "Raylib-cs", "Sprout.Engine.Raylib", "Sprout.Game" })]
    public void A_layer_references_nothing_beyond_its_boundary(Type inLayer, string[] forbidden)
    {
        var assembly = inLayer.Assembly;
        var leaks = References(assembly).Where(name => forbidden.Any(f => name == f || name.StartsWith(f + ".", StringComparison.Ordinal)));
        Assert.True(!leaks.Any(), $"{assembly.GetName().Name} references {string.Join(", ", leaks)}");
    }

    [Fact]
    public void The_references_read_are_the_real_ones()
    {
        // The engine is where the store lives, so SQLite is among its references.
        Assert.Contains("Microsoft.Data.Sqlite", References(typeof(GameEngine).Assembly));
    }

    private static IEnumerable<string> References(Assembly assembly) => assembly.GetReferencedAssemblies().Select(a => a.Name ?? "");
}
