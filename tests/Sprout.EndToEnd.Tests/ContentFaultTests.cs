/*
 * Spoils one layout in a scratch copy of the install, then runs that copy twice. The first run
 * lints without a display and must name the fault with exit code 3; the second opens a window and
 * must stay up, show its message and quit with 0.
 */
using SkiaSharp;
using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>Content the window could not draw, installed beside the real game: the lint names it and the window survives it.</summary>
[Collection(WindowCollection.Name)]
public sealed class ContentFaultTests
{
    private readonly XDisplay display;

    public ContentFaultTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowFact]
    public void A_title_whose_text_is_too_large_to_draw_is_a_lint_fault_and_the_window_shows_a_message_instead_of_crashing()
    {
        using var install = new ScratchInstall();
        var title = Path.Combine(install.Layouts, "MainCG.json");
        // An exact text match, spacing included: if the layout stops holding this size, nothing is
        // replaced and the lint assertion below fails.
        File.WriteAllText(title, File.ReadAllText(title).Replace("\"size\": 48", "\"size\": 100000", StringComparison.Ordinal));
        using var save = new SaveFolder();
        var none = new Dictionary<string, string>();

        using (var lint = GameRun.Start(install.Executable, null, save, none, ["--lint"]))
        {
            var linted = lint.Finish();
            Assert.True(linted.ExitCode == 3, linted.ToString());
            Assert.Contains("MainCG.json: MainCG/img_cg0/btn_start/txt: \"size\" must be from 1 to 320, not 100000", linted.OutputLines);
        }

        var shot = save.File("message.png");
        var dump = save.File("message.json");
        using var run = GameRun.Start(install.Executable, display.Name, save, none, ["--size", "540x960", "--script", "-"]);
        // The picture and the dump are taken of the same screen, since the dump's rectangle is
        // used to sample the picture.
        run.Send("wait 0.5", "expect engine_message shown", "shot " + shot, "dump " + dump, "quit");
        var result = run.Finish();

        Assert.True(result.ExitCode == 0, result.ToString());
        var banner = Dump.Load(dump).Screen("engine_message").Inner(0.9f);
        Assert.True(Picture.Load(shot).Share(banner, IsBannerRed) > 0.5, "the message banner is drawn");
    }

    /// <summary>
    /// Both bounds are exclusive: (80, 40, 40) counts, (100, 40, 40) does not.
    /// </summary>
    private static bool IsBannerRed(SKColor c) => c.Red is > 50 and < 100 && c.Green is > 25 and < 60 && c.Blue is > 25 and < 60;
}
