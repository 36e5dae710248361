/*
 * Turns the text of a script line into a typed command that ScriptRunner then carries out by
 * matching on its record type. Parse cuts the line into a verb and the rest, and small helpers
 * check the rest and build the record. Every complaint is a FormatException, which the runner
 * catches, reports with the line number and passes over to the next line; another exception type
 * would escape that handler. No state is kept between lines.
 */
using System.Globalization;
using Sprout.Engine.Raylib;

namespace Sprout.Automation;

/// <summary>One line of an automation script.</summary>
public abstract record ScriptCommand(int Line)
{
    public const string Summary = "click PATH, type TEXT, key backspace|enter|escape|f11|paste, wait SECONDS,\n  shot FILE, dump FILE, expect PATH shown|hidden|text VALUE, quit";

    /// <summary>The command of a line, null for a blank line or a comment; a line it cannot read throws.</summary>
    public static ScriptCommand? Parse(int line, string text)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0 || trimmed.StartsWith('#'))
        {
            return null;
        }

        // Only a space ends the verb, so "wait<tab>1" is read as one unknown verb. Since line and
        // rest are both trimmed, "type  hi " types "hi" without the outer spaces. Verbs are
        // case-sensitive.
        int space = trimmed.IndexOf(' ', StringComparison.Ordinal);
        var verb = space < 0 ? trimmed : trimmed[..space];
        var rest = space < 0 ? "" : trimmed[(space + 1)..].Trim();
        return verb switch
        {
            "click" => new Click(line, Required(rest, "a node path")),
            "type" => new TypeText(line, Required(rest, "the text to type")),
            "key" => new PressKey(line, KeyOf(rest)),
            "wait" => new Wait(line, SecondsOf(rest)),
            "shot" => new Shot(line, Required(rest, "a PNG file")),
            "dump" => new Dump(line, Required(rest, "a JSON file")),
            "expect" => ParseExpect(line, rest),
            "quit" => new Quit(line),
            _ => throw new FormatException($"unknown command '{verb}' (the commands are listed by --help)"),
        };
    }

    private static Expect ParseExpect(int line, string rest)
    {
        // At most three parts, so the value keeps its inner spaces: "Menu/Title text Hello big
        // world" gives "Menu/Title", "text" and "Hello big world". A path here therefore cannot
        // contain a space, whereas click takes its whole rest as the path.
        var parts = rest.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            throw new FormatException("expect needs a path and shown, hidden or text VALUE");
        }

        // The length guards send "shown" or "hidden" with trailing words to the error below. A
        // bare "text" is valid and expects an empty text.
        return parts[1] switch
        {
            "shown" when parts.Length == 2 => new Expect(line, parts[0], ExpectKind.Shown, null),
            "hidden" when parts.Length == 2 => new Expect(line, parts[0], ExpectKind.Hidden, null),

            // "\n" stands for a line break, so a label of several lines fits on one script line.
            "text" => new Expect(line, parts[0], ExpectKind.Text, parts.Length == 3 ? parts[2].Replace("\\n", "\n", StringComparison.Ordinal) : ""),
            _ => throw new FormatException($"expect {parts[0]}: '{string.Join(' ', parts[1..])}' is not shown, hidden or text VALUE"),
        };
    }

    private static string Required(string value, string what) =>
        value.Length > 0 ? value : throw new FormatException($"missing {what}");

    private static HostKey KeyOf(string name) => name switch
    {
        "backspace" => HostKey.Backspace,
        "enter" => HostKey.Enter,
        "escape" => HostKey.Escape,
        "f11" => HostKey.FullScreen,
        "paste" => HostKey.Paste,
        _ => throw new FormatException($"unknown key '{name}' (keys: backspace, enter, escape, f11, paste)"),
    };

    /// <summary>The longest wait a script may ask for: an hour, longer than any run needs.</summary>
    private const double LongestWaitSeconds = 3600;

    /// <summary>
    /// The range pattern also refuses NaN and infinity, which TryParse can return. "1e3" is
    /// accepted as 1000, while "1,5" is refused in every locale.
    /// </summary>
    private static double SecondsOf(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and <= LongestWaitSeconds
            ? seconds
            : throw new FormatException($"wait needs a number of seconds from 0 to {LongestWaitSeconds.ToString(CultureInfo.InvariantCulture)}, not '{text}'");

    public sealed record Click(int Line, string Path) : ScriptCommand(Line);

    public sealed record TypeText(int Line, string Text) : ScriptCommand(Line);

    public sealed record PressKey(int Line, HostKey Key) : ScriptCommand(Line);

    public sealed record Wait(int Line, double Seconds) : ScriptCommand(Line);

    public sealed record Shot(int Line, string File) : ScriptCommand(Line);

    public sealed record Dump(int Line, string File) : ScriptCommand(Line);

    /// <summary>
    /// Value is null for Shown and Hidden but must be set for Text, because the runner dereferences
    /// it when the texts differ.
    /// </summary>
    public sealed record Expect(int Line, string Path, ExpectKind Kind, string? Value) : ScriptCommand(Line);

    public sealed record Quit(int Line) : ScriptCommand(Line);
}

public enum ExpectKind
{
    Shown,
    Hidden,
    Text,
}
