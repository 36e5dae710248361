using Sprout.Engine.Services;

namespace Sprout.Engine.Tests.Services;

public sealed class FileRequestTests
{
    [Fact]
    public async Task Addresses_are_served_only_from_inside_the_data_folder()
    {
        using var fixture = new EngineFixture();
        var root = fixture.Root;
        Directory.CreateDirectory(Path.Combine(root, "StreamingAssets", "find"));
        File.WriteAllText(Path.Combine(root, "StreamingAssets", "find", "a.csv"), "x");
        File.WriteAllText(Path.Combine(root, "secret.txt"), "no");
        var files = new FileRequests(root);

        Assert.Equal("x", (await files.Get($"file://{root}/StreamingAssets/find/a.csv")).Text);
        Assert.Equal("x", (await files.Get($"jar:file://{root}!/assets/find/a.csv")).Text);
        Assert.Equal("x", (await files.Get($"file://{root}/Raw/find/a.csv")).Text);
        Assert.False((await files.Get($"file://{root}/StreamingAssets/../secret.txt")).Succeeded);
        Assert.False((await files.Get("/etc/passwd")).Succeeded);
        var missing = await files.Get($"file://{root}/StreamingAssets/none.csv");
        Assert.Contains("missing", missing.Error);
    }
}
