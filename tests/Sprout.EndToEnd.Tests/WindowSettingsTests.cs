/*
 * Checks where window settings are stored and what is used when they can't be read or written.
 * Each test works in its own temporary folder, deleted on disposal, and calls WindowSettings
 * directly, so no window is opened. Loading goes from the save's own file to the shared one to the
 * default, and saving onto a folder must fail with its path.
 */
using Sprout.Engine.Raylib;
using Sprout.Tests.Shared;

namespace Sprout.EndToEnd.Tests;

/// <summary>The file that remembers the window: whose it is, and what stands in its place.</summary>
public sealed class WindowSettingsTests : IDisposable
{
    private static readonly WindowSettings Placed = new(600, 900, 10, 20, false);

    private readonly string folder = Directory.CreateTempSubdirectory("sprout-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_store_in_a_folder_keeps_a_window_of_its_own_and_reads_the_shared_one_until_then()
    {
        var save = Path.Combine(folder, "save.db");
        var other = Path.Combine(folder, "other.db");
        Assert.Equal(save + ".window.json", WindowSettings.PathBeside(save));
        Placed.Save(WindowSettings.SharedPathBeside(save));

        // Only the shared file exists yet, so Load falls through to its second path.
        Assert.Equal(Placed, WindowSettings.Load(WindowSettings.PathBeside(save), WindowSettings.SharedPathBeside(save)));
        (Placed with { Width = 700 }).Save(WindowSettings.PathBeside(save));
        Assert.Equal(700, WindowSettings.Load(WindowSettings.PathBeside(save), WindowSettings.SharedPathBeside(save)).Width);
        Assert.Equal(WindowSettings.Default, WindowSettings.Load(WindowSettings.PathBeside(other)));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_settings_opens_the_default_window_at_once()
    {
        var path = Path.Combine(folder, "save.db.window.json");
        NotAStore.Make(NotAStore.Device, path);

        // A blocked read would hang the run, so Load goes to another thread and WaitAsync fails
        // the test after five seconds.
        var settings = await Task.Run(() => WindowSettings.Load(path)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(WindowSettings.Default, settings);
    }

    public static TheoryData<string> FoldersInTheWay => new() { ".tmp", "" };

    [Theory]
    [MemberData(nameof(FoldersInTheWay))]
    public void A_folder_where_the_settings_are_written_is_named_as_what_is_in_the_way(string suffix)
    {
        var path = Path.Combine(folder, "save.db.window.json");
        // The suffix decides which path is blocked: ".tmp" puts the folder at
        // save.db.window.json.tmp.
        Directory.CreateDirectory(path + suffix);

        var refusal = Assert.Throws<IOException>(() => Placed.Save(path));

        Assert.Equal($"a folder is in the way at {path + suffix}", refusal.Message);
    }
}
