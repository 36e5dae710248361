using System.Text.Json;
using System.Xml.Linq;
using Sprout.Engine;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The release a player gets: published, as the README says, into a folder outside the repository,
/// where it runs on its own with the runtime it carries, and its desktop entry goes into a menu.
/// Publishing is the cost of this test: some 20 to 40 seconds, and on a machine that never published
/// before, the download of the runtime and the ahead-of-time compiler.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReleaseTests
{
    private readonly XDisplay display;

    public ReleaseTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void The_published_folder_runs_on_its_own_outside_the_repository_and_adds_itself_to_a_menu()
    {
        using var outside = new SaveFolder();
        var release = Path.Combine(outside.Folder, "sprout");
        Release.Publish(release);

        // Self-contained: the runtime and the native libraries are in the folder, the content beside the program.
        var runtime = JsonDocument.Parse(File.ReadAllText(Path.Combine(release, "Sprout.runtimeconfig.json"))).RootElement.GetProperty("runtimeOptions");
        Assert.True(runtime.TryGetProperty("includedFrameworks", out _), "the runtime travels with the release");
        foreach (var file in new[] { "Sprout", "libcoreclr.so", "libraylib.so", "libe_sqlite3.so", "content/layouts/MainCG.json", "content/fonts/DroidSansFallbackFull.ttf", "sprout.desktop", "sprout.png" })
        {
            Assert.True(File.Exists(Path.Combine(release, file)), $"the release has {file}");
        }

        // Run from a folder of its own, with no .NET on the path and none to be found.
        using var save = new SaveFolder();
        var title = save.File("title.png");
        var environment = new Dictionary<string, string> { ["PATH"] = "/usr/bin:/bin", ["DOTNET_ROOT"] = Path.Combine(save.Folder, "no-dotnet") };
        using (var run = GameRun.Start(Path.Combine(release, "Sprout"), display.Name, save, environment, ["--size", "540x960", "--script", "-"], workingFolder: save.Folder))
        {
            run.Send("expect img_cg0/btn_start shown", "shot " + title, "quit");
            var result = run.Finish();
            Assert.True(result.ExitCode == 0, result.ToString());
        }

        var picture = Picture.Load(title);
        Assert.True(picture.DistinctColours(picture.Whole) > 1000, "the title is drawn with its art");

        // The entry names the program and icon of this folder once added to the user's menu.
        var desktop = DesktopEntry(Path.Combine(release, "sprout.desktop"));
        Assert.Equal(("Application", "养育日记", "Sprout", "sprout"), (desktop["Type"], desktop["Name"], desktop["Exec"], desktop["Icon"]));
        var data = Path.Combine(save.Folder, "data");
        Release.Run(Path.Combine(release, "install-desktop-entry.sh"), release, new Dictionary<string, string> { ["XDG_DATA_HOME"] = data });
        var added = DesktopEntry(Path.Combine(data, "applications", "sprout.desktop"));
        Assert.Equal($"\"{Path.Combine(release, "Sprout")}\"", added["Exec"]);
        Assert.Equal((256, 256), Size(added["Icon"]));
    }

    /// <summary>
    /// The macOS releases, built here but not run: each a Sprout.app bundle whose program is built for
    /// its processor, with the content where the game looks for it from inside the bundle, its icon and
    /// the property list that names them.
    /// </summary>
    [Theory]
    [InlineData("osx-arm64", 0x0100000C)]
    [InlineData("osx-x64", 0x01000007)]
    public void The_macos_release_is_an_app_bundle_with_its_program_content_icon_and_property_list(string runtime, int processor)
    {
        using var outside = new SaveFolder();
        var release = Path.Combine(outside.Folder, runtime);
        Release.Publish(release, runtime);

        Assert.Equal(["Sprout.app"], Directory.GetFileSystemEntries(release).Select(Path.GetFileName));
        var contents = Path.Combine(release, "Sprout.app", "Contents");
        var program = File.ReadAllBytes(Path.Combine(contents, "MacOS", "Sprout"));
        const uint MachO64 = 0xFEEDFACF;
        Assert.Equal((MachO64, processor), (BitConverter.ToUInt32(program, 0), BitConverter.ToInt32(program, 4)));
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(Path.Combine(contents, "MacOS", "Sprout")).HasFlag(UnixFileMode.UserExecute), "the program can be run");
        foreach (var file in new[] { "MacOS/libraylib.dylib", "MacOS/libe_sqlite3.dylib", "MacOS/Sprout.BareWindow", "Resources/sprout.icns", "Resources/content/layouts/MainCG.json" })
        {
            Assert.True(File.Exists(Path.Combine(contents, file)), $"the bundle has {file}");
        }

        Assert.False(Directory.Exists(Path.Combine(contents, "MacOS", "content")), "the content is in Resources alone");
        Assert.Equal(Path.Combine(contents, "Resources", "content"), ContentPaths.Locate(Path.Combine(contents, "MacOS")).Root);
        var properties = XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        var values = Enumerable.Range(0, properties.Count / 2).ToDictionary(i => properties[2 * i].Value, i => properties[(2 * i) + 1].Value);
        Assert.Equal(("Sprout", "sprout.icns", "APPL", "养育日记"), (values["CFBundleExecutable"], values["CFBundleIconFile"], values["CFBundlePackageType"], values["CFBundleDisplayName"]));
        Assert.StartsWith("icns", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(Path.Combine(contents, "Resources", "sprout.icns")), 0, 4), StringComparison.Ordinal);
    }

    private static Dictionary<string, string> DesktopEntry(string file) =>
        File.ReadAllLines(file).Where(line => line.Contains('=', StringComparison.Ordinal) && !line.StartsWith('#'))
            .Select(line => line.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);

    private static (int, int) Size(string png)
    {
        var picture = Picture.Load(png);
        return (picture.Width, picture.Height);
    }
}
