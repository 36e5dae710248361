using Sprout.Engine.Services;

namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// The game's music and effects, synthesised from the tune files of one folder, a tune each time it
/// is asked for: the audio system keeps what plays. A missing tune gives null; so does a faulty one,
/// after one line in the log naming its file and the line of the fault.
/// </summary>
public sealed class SynthClipSource : IClipSource
{
    /// <summary>Plenty for the game's soft timbres, and half the work of CD rate at start-up.</summary>
    public const int SampleRate = 22050;

    private const string Extension = ".tune";
    private const string PathPrefix = "audio/";

    private readonly string folder;
    private readonly ILog log;

    /// <param name="folder">The folder holding the tune files, content/audio.</param>
    /// <param name="log">Where a faulty tune is reported.</param>
    public SynthClipSource(string folder, ILog log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>
    /// Every tune of a folder that does not parse, each named by its path under the content folder with
    /// the line of its fault: for checks that run without a window, such as the content lint.
    /// </summary>
    public static IReadOnlyList<string> Lint(string folder)
    {
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension).Order(StringComparer.Ordinal))
        {
            var name = PathPrefix + Path.GetFileName(file);
            try
            {
                TuneParser.Parse(File.ReadAllText(file));
            }
            catch (TuneFormatException fault)
            {
                faults.Add($"{name}, line {fault.Line}: {fault.Message}");
            }
        }

        return faults;
    }

    /// <summary>The clip for a path such as "audio/bgm_title", rendered from bgm_title.tune.</summary>
    public PcmClip? Load(string path)
    {
        if (TuneFile(folder, path) is not { } file || !File.Exists(file))
        {
            return null;
        }

        try
        {
            return TuneRenderer.Render(TuneParser.Parse(File.ReadAllText(file)), SampleRate);
        }
        catch (TuneFormatException fault)
        {
            log.Error($"{file}, line {fault.Line}: {fault.Message}");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Error($"{file}: cannot be read ({fault.Message})");
        }

        return null;
    }

    /// <summary>The tune file a clip's path ("audio/bgm_title") is rendered from, in the given folder; null for a path that names none.</summary>
    public static string? TuneFile(string folder, string path)
    {
        var name = path.StartsWith(PathPrefix, StringComparison.Ordinal) ? path[PathPrefix.Length..] : path;
        return name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)
            ? null
            : Path.Combine(folder, name + Extension);
    }
}
