using Sprout.EndToEnd.Tests.Infrastructure;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The sound path of the real window. ALSA's null device stands in for a sound card, so the game opens
/// a real audio device, synthesises and plays the title's music and the intro's sounds; with no usable
/// device it must run silently and say so once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SoundTests
{
    private const string NoDeviceLine = "no audio device";

    private static readonly string[] Intro =
    [
        "click img_cg0/btn_start",
        "click ui_save/layer1/btn_press1",
        "wait 1.8",
        "click btn_press",
        "wait 5.5",
        "expect img_bg shown",
        "quit",
    ];

    private readonly XDisplay display;

    public SoundTests(XDisplay display)
    {
        this.display = display;
    }

    [WindowTheory]
    [InlineData("pcm.!default { type null }", false)]
    [InlineData("pcm.!default { type hw card 97 }", true)]
    public void The_intro_plays_through_to_the_main_screen_with_a_sound_device_or_silently_without(string alsaDefault, bool silent)
    {
        using var save = new SaveFolder();
        var config = save.File("alsa.conf");
        File.WriteAllText(config, $"</usr/share/alsa/alsa.conf>\n{alsaDefault}\n");

        var result = GameRun.Script(display.Name, save, new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = config }, Intro, "--size", "540x960");

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(silent ? 1 : 0, result.ErrorLines.Count(l => l.Contains(NoDeviceLine, StringComparison.Ordinal)));
        Assert.All(result.ErrorLines.Where(l => l.Contains(NoDeviceLine, StringComparison.Ordinal)),
            line => Assert.Equal("notice: no audio device; the game runs without sound", line));
    }
}
