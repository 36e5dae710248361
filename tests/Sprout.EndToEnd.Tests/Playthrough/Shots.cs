using System.Globalization;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>
/// The pictures a life takes of its stages, numbered in the order taken, in a folder of the test's
/// output (beside the test assembly, under the build's bin folder, never in the repository). The
/// folder is emptied when a life begins, so it always holds the pictures of the latest one.
/// </summary>
public sealed class Shots
{
    private int taken;

    public Shots(string name)
    {
        Folder = Path.Combine(AppContext.BaseDirectory, name);
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }

        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    /// <summary>The file of the next picture: "07-plan.png".</summary>
    public string Next(string name) => Path.Combine(Folder, (++taken).ToString("D3", CultureInfo.InvariantCulture) + "-" + name + ".png");
}
