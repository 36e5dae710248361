using Sprout.Engine;
using Sprout.Engine.Nodes;
using Sprout.Engine.Services;
using Sprout.Engine.Widgets;

namespace Sprout.Game.foundation;

/// <summary>A data file that could not be loaded; the text for the screen says which and what to do.</summary>
public sealed class TableLoadException : Exception, IPlayerMessage
{
    public TableLoadException(string message, string playerText, Exception? inner = null)
        : base(message, inner)
    {
        PlayerText = playerText;
    }

    public string PlayerText { get; }
}

/// <summary>
/// The load task of a scene: requests its files one after the other from the data folder address,
/// parses each into its table in place, and checks it against what the rules need of it as it arrives.
/// </summary>
public static class TableLoader
{
    private const int TargetFrameRate = 60;

    /// <summary>
    /// How every scene begins when its object is created: 60 frames a second, the data folder's address,
    /// the load task of its tables behind the loading panel, and the scene's start routine once the last
    /// table is in. <paramref name="loadedBefore"/> are the tables an earlier scene loaded that these
    /// are checked against (the picture game's rounds against the rounds of a life). A scene that offers
    /// a way out when a file fails is told through <paramref name="failed"/>, once the panel shows why.
    /// </summary>
    public static void StartScene(Behaviour scene, Node loadingPanel, IReadOnlyList<(string File, DataTable Table)> files, Action start,
        IReadOnlyList<DataTable>? loadedBefore = null, Action? failed = null)
    {
        var engine = scene.Engine;
        engine.Time.TargetFrameRate = TargetFrameRate;
        var filepath = FolderAddress(engine);
        engine.StartTask(scene, async () =>
        {
            if (await Load(engine, filepath, files, loadedBefore ?? [], loadingPanel))
            {
                start();
            }
            else
            {
                failed?.Invoke();
            }
        });
        loadingPanel.SetActive(true);
    }

    /// <summary>The data folder's address for the running platform, ending in a slash.</summary>
    public static string FolderAddress(Platform platform, string dataPath) => platform switch
    {
        Platform.IOS => "file://" + dataPath + "/Raw/",
        Platform.Android => "jar:file://" + dataPath + "!/assets/",
        _ => "file://" + dataPath + "/StreamingAssets/",
    };

    public static string FolderAddress(GameEngine engine) => FolderAddress(engine.Files.Platform, engine.Files.DataPath);

    /// <summary>
    /// A scene's load task behind its loading panel: loads each (file, table) in order, each request
    /// waiting for the file before it to be parsed, then hides the panel and returns true. A file that
    /// cannot be read or that the rules cannot use keeps the panel up with the reason in its "txt" and
    /// returns false; the save is never touched.
    /// </summary>
    private static async Task<bool> Load(GameEngine engine, string filepath, IReadOnlyList<(string File, DataTable Table)> files,
        IReadOnlyList<DataTable> loadedBefore, Node loadingPanel)
    {
        try
        {
            await LoadAll(engine, filepath, files, loadedBefore);
        }
        catch (Exception e) when (e is TableLoadException or DataTableException)
        {
            engine.Log.Error(e.Message);
            if (loadingPanel.TryFind<Text>("txt") is { } text)
            {
                text.Value = ((IPlayerMessage)e).PlayerText;
            }

            return false;
        }

        loadingPanel.SetActive(false);
        return true;
    }

    private static async Task LoadAll(GameEngine engine, string filepath, IReadOnlyList<(string File, DataTable Table)> files,
        IReadOnlyList<DataTable> loadedBefore)
    {
        var tables = files.Select(f => f.Table).Concat(loadedBefore).ToList();
        foreach (var (file, table) in files)
        {
            var response = await engine.Files.Get(filepath + file);
            if (!response.Succeeded)
            {
                throw new TableLoadException($"data file {file}: {response.Error}", $"数据文件 {file} 读取失败，请重新安装游戏。");
            }

            TableSchema.Load(table, response.Text!, other => tables.Find(t => t.FileName == other));
        }
    }
}
