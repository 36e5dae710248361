/*
 * Checks the path from the text of a .tune file to a PcmClip: TuneParser turns the text into
 * voices and strikes, and SynthClipSource renders a tune found in its folder. The shipped tunes
 * are rendered and measured for loudness, length and clean edges, while small tunes written into a
 * temporary TuneFolder test loops, faults and missing files. A faulty tune ends in a null clip and
 * one log line, a missing one in a null clip alone.
 */
using Sprout.Engine.Audio.Synth;
using Sprout.Engine.Services;

namespace Sprout.Engine.Tests.Audio;

// Swaps the process-wide error stream while a faulty tune is loaded.
[Collection("console")]
public sealed class SynthTests
{
    private static readonly string ShippedAudio = ContentPaths.Locate().Audio;

    /// <summary>
    /// The cases come from the folder, so a new tune is covered without a change here; sorting
    /// keeps them in a fixed order.
    /// </summary>
    public static TheoryData<string> ShippedTunes() =>
        new(Directory.GetFiles(ShippedAudio, "*.tune").Select(Path.GetFileNameWithoutExtension).Order()!);

    [Theory]
    [MemberData(nameof(ShippedTunes))]
    public void Every_shipped_tune_renders_audible_unclipped_and_the_right_shape(string name)
    {
        var source = new SynthClipSource(ShippedAudio, new MemoryLog());
        var clip = source.Load("audio/" + name);

        Assert.NotNull(clip);
        // A clip let go with its scene is rendered again when it comes back, and must sound the same.
        Assert.Equal(clip.Samples, source.Load("audio/" + name)!.Samples);
        Assert.Equal(SynthClipSource.SampleRate, clip.SampleRate);
        var samples = clip.Samples;
        Assert.True(Rms(samples) > 0.01, $"{name} is nearly silent");
        // Widened to int because Math.Abs throws on a short of -32768.
        Assert.True(samples.Max(s => Math.Abs((int)s)) < short.MaxValue, $"{name} reaches full scale");
        if (name.StartsWith("bgm_", StringComparison.Ordinal))
        {
            Assert.True(clip.Loop);
            Assert.InRange(clip.Seconds, 15, 31);

            // A click at the seam is a jump far bigger than the wave makes anywhere around it.
            var seam = Math.Abs(samples[0] - samples[^1]);
            // The seam joins the last sample to the first, so the yardstick is the largest step
            // near the start plus the largest near the end.
            var around = LargestStep(samples.AsSpan(0, 441)) + LargestStep(samples.AsSpan(samples.Length - 441));
            Assert.True(seam <= around, $"{name} jumps by {seam} where it loops");
        }
        else
        {
            Assert.False(clip.Loop);
            Assert.InRange(clip.Seconds, 0.05, 4);
            Assert.True(Math.Abs((int)samples[0]) < 200 && Math.Abs((int)samples[^1]) < 200, $"{name} starts or ends on a jump");
        }
    }

    [Fact]
    public void A_loop_carries_what_rings_past_its_end_into_its_start()
    {
        // One held note whose release rings on for a second after the loop's end, with an echo too.
        using var folder = new TuneFolder(("ring", "tempo 120\nloop yes\necho delay=0.5 feedback=0.5 level=0.5\nvoice a sine gate=1 release=1 echo=1\na: c4:2"));

        var samples = new SynthClipSource(folder.Path, new MemoryLog()).Load("audio/ring")!.Samples;

        // Two beats at tempo 120 last one second, so the clip is exactly SampleRate samples long
        // and the release must wrap round rather than lengthen it.
        Assert.Equal(SynthClipSource.SampleRate, samples.Length);
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= 2 * LargestStep(samples.AsSpan(samples.Length - 100)));
    }

    [Theory]
    [InlineData("voice a sine\na: c4 h4", 2, "'h4' in 'h4' is not a note")]
    [InlineData("voice a sine\na: c4:1 d4:0.5 | e4", 2, "'|' after 1.5 beats is not on a bar line")]
    [InlineData("loop yes\nvoice a sine\nvoice b sine\na: c4:4\nb: c3:2", 5, "voice 'b' lasts 2 beats but 'a' lasts 4")]
    [InlineData("voice a sine\ntempo fast\na: c4", 2, "'tempo' wants a number, not 'fast'")]
    [InlineData("voice a sine wobble=3\na: c4", 1, "'wobble=3' is not a setting of 'voice'")]
    [InlineData("voice a sine\na: (c4 d4", 2, "'(' is not closed")]
    [InlineData("voice a sine\nb: c4", 2, "notes for 'b', which no 'voice' line declares")]
    [InlineData("voice a drums\na: k c4", 2, "'c4' in 'c4' is not a drum")]
    [InlineData("# nothing but a comment", 1, "the tune declares no voice")]
    public void A_faulty_tune_gives_no_clip_and_one_line_naming_file_and_line(string text, int line, string fault)
    {
        using var folder = new TuneFolder(("faulty", text));
        var log = new MemoryLog();

        Assert.Null(new SynthClipSource(folder.Path, log).Load("audio/faulty"));

        var message = Assert.Single(log.Lines);
        Assert.Contains($"faulty.tune, line {line}: ", message);
        Assert.Contains(fault, message);
    }

    [Fact]
    public void A_missing_tune_gives_no_clip_and_no_message()
    {
        using var folder = new TuneFolder();
        var log = new MemoryLog();

        Assert.Null(new SynthClipSource(folder.Path, log).Load("audio/nowhere"));

        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Expected strikes read beat:length:sound. A note without a length takes the last one given,
    /// so e4 in the first row lasts 0.5. A rest takes time but gives no strike, a + joins notes
    /// that start together, and c#4 and db4 are both 61.
    /// </summary>
    [Theory]
    [InlineData("c4 d4:0.5 e4", "0:1:60 1:0.5:62 1.5:0.5:64")]
    [InlineData("c#4:1/3 db4 bb3:2/3 cb4", "0:0.333:61 0.333:0.333:61 0.667:0.667:58 1.333:0.667:59")]
    [InlineData("(c4:0.5 r)x2 | e4+g4:2", "0:0.5:60 1:0.5:60 2:2:64 2:2:67")]
    [InlineData("((a4:0.25)x2 r:0.5)x2", "0:0.25:69 0.25:0.25:69 1:0.25:69 1.25:0.25:69")]
    public void Notes_keep_their_length_until_a_new_one_and_groups_repeat_as_written(string notes, string expected)
    {
        // A bar of 2 beats puts the | of the third row on a bar line, as its group lasts 2 * (0.5
        // + 0.5) beats.
        var tune = TuneParser.Parse("bar 2\nvoice a sine\na: " + notes);

        var strikes = tune.Voices[0].Strikes.Select(s => FormattableString.Invariant($"{s.Beat:0.###}:{s.Beats:0.###}:{s.Sound}"));
        Assert.Equal(expected, string.Join(' ', strikes));
    }

    private static double Rms(short[] samples) =>
        Math.Sqrt(samples.Average(s => (double)s * s)) / short.MaxValue;

    /// <summary>
    /// The difference of two shorts is an int, so steps up to 65535 fit; fewer than two samples
    /// give 0.
    /// </summary>
    private static int LargestStep(ReadOnlySpan<short> samples)
    {
        var largest = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }

    /// <summary>A temporary audio folder holding the given tunes, removed afterwards.</summary>
    private sealed class TuneFolder : IDisposable
    {
        public TuneFolder(params (string Name, string Text)[] tunes)
        {
            // A new Guid keeps tests that run side by side out of each other's folders.
            // System.IO.Path is written in full because the Path property hides it.
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sprout-tunes-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path);
            foreach (var (name, text) in tunes)
            {
                File.WriteAllText(System.IO.Path.Combine(Path, name + ".tune"), text);
            }
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
