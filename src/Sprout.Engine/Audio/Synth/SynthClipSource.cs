namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// The game's music and effects, synthesised from the tune files of one folder. Each tune is rendered
/// the first time it is asked for and kept. A missing tune gives null; so does a faulty one, after
/// one line on the error stream naming its file and the line of the fault.
/// </summary>
public sealed class SynthClipSource : IClipSource
{
    /// <summary>Plenty for the game's soft timbres, and half the work of CD rate at start-up.</summary>
    public const int SampleRate = 22050;

    private const string Extension = ".tune";
    private const string PathPrefix = "audio/";

    private readonly string folder;
    private readonly Dictionary<string, PcmClip?> rendered = new(StringComparer.Ordinal);

    /// <param name="folder">The folder holding the tune files, content/audio.</param>
    public SynthClipSource(string folder)
    {
        this.folder = folder;
    }

    /// <summary>The clip for a path such as "audio/bgm_title", rendered from bgm_title.tune.</summary>
    public PcmClip? Load(string path)
    {
        if (!rendered.TryGetValue(path, out var clip))
        {
            clip = Render(path);
            rendered[path] = clip;
        }

        return clip;
    }

    private PcmClip? Render(string path)
    {
        var name = path.StartsWith(PathPrefix, StringComparison.Ordinal) ? path[PathPrefix.Length..] : path;
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            return null;
        }

        var file = Path.Combine(folder, name + Extension);
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            return TuneRenderer.Render(TuneParser.Parse(File.ReadAllText(file)), SampleRate);
        }
        catch (TuneFormatException fault)
        {
            Console.Error.WriteLine($"{file}, line {fault.Line}: {fault.Message}");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{file}: cannot be read ({fault.Message})");
        }

        return null;
    }
}
