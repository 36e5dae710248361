using System.Text;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Where a line of Chinese text may end, by the usual rules of setting it: a closing mark (of either
/// width) never begins a line, an opening one never ends one, and a number or a Latin word is not cut
/// in two ("55", "10/55", "+5").
/// </summary>
public static class LineBreakRules
{
    private const string NoLineStart = "，。、！？；：）》〉」』】〕〗〙｝］”’…‥％,.!?;:)]}%";
    private const string NoLineEnd = "（《〈「『【〔〖〘｛［“‘([{";

    /// <summary>Characters that hold together with their neighbours of the same kind, as one word.</summary>
    private const string WordMarks = "+-−./:%";

    /// <summary>Whether a line may break between a character and the one after it.</summary>
    public static bool CanBreakBetween(Rune before, Rune after) =>
        !IsIn(NoLineStart, after) && !IsIn(NoLineEnd, before) && !(IsWordPart(before) && IsWordPart(after));

    /// <summary>A mark that closes what went before it, and so belongs to the line of the character it follows.</summary>
    public static bool IsClosingMark(Rune rune) => IsIn(NoLineStart, rune);

    private static bool IsWordPart(Rune rune) =>
        rune.IsAscii && (Rune.IsLetterOrDigit(rune) || WordMarks.Contains((char)rune.Value, StringComparison.Ordinal));

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value, StringComparison.Ordinal);
}
