/*
 * Checks how the engine answers file requests, first by address and then over time. One test
 * builds a small data folder and calls `FileRequests` directly. The other goes through
 * `engine.Files` inside a scheduled task, so it also covers how the host's wait moves pending
 * requests along.
 */
using Sprout.Engine.Hosting;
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
        // This file really exists, so the refusal of the `..` address below comes from where it
        // lies and not from its absence.
        File.WriteAllText(Path.Combine(root, "secret.txt"), "no");
        var files = new FileRequests(root);

        // Three address forms lead to one file: the plain `StreamingAssets` path, the `jar:` form
        // with `!/assets`, and `Raw`.
        Assert.Equal("x", (await files.Get($"file://{root}/StreamingAssets/find/a.csv")).Text);
        Assert.Equal("x", (await files.Get($"jar:file://{root}!/assets/find/a.csv")).Text);
        Assert.Equal("x", (await files.Get($"file://{root}/Raw/find/a.csv")).Text);
        Assert.False((await files.Get($"file://{root}/StreamingAssets/../secret.txt")).Succeeded);
        Assert.False((await files.Get("/etc/passwd")).Succeeded);
        var missing = await files.Get($"file://{root}/StreamingAssets/none.csv");
        Assert.Contains("missing", missing.Error);
    }

    [Fact]
    public void A_chain_of_requests_goes_on_while_the_host_waits_for_the_next_frame_not_one_link_a_frame()
    {
        using var fixture = new EngineFixture();
        var engine = fixture.Engine;
        var read = new List<string>();
        foreach (var name in new[] { "a", "b", "c" })
        {
            File.WriteAllText(Path.Combine(fixture.Root, "StreamingAssets", name + ".csv"), name);
        }

        // Each file is asked for once the one before it is in, as a scene's tables are.
        engine.Schedule(0, () => engine.StartTask(this, async () =>
        {
            foreach (var name in new[] { "a", "b", "c" })
            {
                read.Add((await engine.Files.Get($"file://{fixture.Root}/StreamingAssets/{name}.csv")).Text!);
            }
        }));
        engine.Frame(HeadlessHost.FrameSeconds);
        Assert.True(engine.IsBusy, "the first request is in flight after the frame that made it");

        // No further `Frame` runs, so all three chained reads must finish inside this one wait.
        engine.WaitForLoads(30);

        Assert.Equal(["a", "b", "c"], read);
        Assert.False(engine.IsBusy);
    }
}
