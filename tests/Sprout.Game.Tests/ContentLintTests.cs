namespace Sprout.Game.Tests;

[Collection(nameof(GameState))]
public sealed class ContentLintTests
{
    [Fact]
    public void Every_layout_builds_with_all_its_bindings_handlers_and_sprites()
    {
        var game = new GameHarness();
        var faults = game.Engine.Layouts.AllPaths().SelectMany(game.Engine.Layouts.Lint).ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        Assert.Contains("MainCG", game.Engine.Layouts.AllPaths());
    }
}
