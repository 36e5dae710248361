using System.Text;
using System.Text.Json;
using Sprout.Engine.Audio.Synth;

namespace Sprout.Engine.Layouts;

/// <summary>
/// Every tune a layout names for an audio source must be there: a missing one plays nothing, with no
/// word, so the scene's music or its click is silently gone. Each fault names the layout file and the
/// line and column of the name, as an editor shows them.
/// </summary>
public static class LayoutTuneLint
{
    private const string ClipKey = "clip";

    /// <summary>A value that stands for a parameter of the layout file; the value given for it is checked where it is given.</summary>
    private const char ParameterMark = '$';

    public static IEnumerable<string> Check(ContentPaths content)
    {
        // Without layouts there is nothing that names a tune; the layout check reports the folder.
        if (!Directory.Exists(content.Layouts))
        {
            yield break;
        }

        foreach (var file in Directory.EnumerateFiles(content.Layouts, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(content.Layouts, file).Replace('\\', '/');
            foreach (var (clip, line, column) in Clips(File.ReadAllBytes(file)))
            {
                if (clip.Length > 0 && clip[0] == ParameterMark)
                {
                    continue;
                }

                var tune = SynthClipSource.TuneFile(content.Audio, clip);
                if (tune == null || !File.Exists(tune))
                {
                    yield return $"{name}: line {line}, column {column}: clip \"{clip}\" names no tune ({tune ?? content.Audio} is missing)";
                }
            }
        }
    }

    /// <summary>Every text given for a "clip" key, with its line and column (both from 1); a file that is no JSON gives none, the layout check reports it.</summary>
    private static List<(string Clip, int Line, int Column)> Clips(byte[] json)
    {
        var clips = new List<(string, int, int)>();
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        string? key = null;
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    key = reader.GetString();
                    continue;
                }

                if (reader.TokenType == JsonTokenType.String && key == ClipKey)
                {
                    var (line, column) = Where(json, (int)reader.TokenStartIndex);
                    clips.Add((reader.GetString()!, line, column));
                }

                key = null;
            }
        }
        catch (JsonException)
        {
            return clips;
        }

        return clips;
    }

    /// <summary>The line and the column, in characters, of a byte of a UTF-8 text.</summary>
    private static (int Line, int Column) Where(byte[] text, int offset)
    {
        int lineStart = Array.LastIndexOf(text, (byte)'\n', Math.Max(0, offset - 1)) + 1;
        int line = 1 + text.AsSpan(0, lineStart).Count((byte)'\n');
        return (line, Encoding.UTF8.GetCharCount(text, lineStart, offset - lineStart) + 1);
    }
}
