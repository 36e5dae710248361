using System.Text;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Raylib.Text;

/// <summary>
/// The shipped fonts as one. Sprout Kai, a rounded brush face cut down to everyday Chinese, ASCII and
/// punctuation, draws every text the game ships and nearly every name a player types; whatever it
/// lacks, DejaVu Sans draws below the CJK blocks (accented letters, Cyrillic) and the Droid fallback
/// from there on (rare Chinese characters). A character none has is drawn as a hollow box, so a typed
/// emoji shows up as something rather than nothing. Sizes are ems: a Chinese character of size 40 is
/// 40 units wide, whatever the font's own line metrics.
/// </summary>
public sealed class FontSet : IFontMetrics, IDisposable
{
    public const string PrimaryFile = FontFiles.Primary;
    public const string LatinFile = FontFiles.Latin;
    public const string ChineseFile = FontFiles.Chinese;

    /// <summary>The height of one line, in ems.</summary>
    public const float LineHeightEm = 1.2f;

    /// <summary>
    /// Where the baseline lies below the top of a line, in ems: Chinese characters span about 0.88 em
    /// above it and 0.12 below, so this centres them in the line.
    /// </summary>
    public const float BaselineEm = 0.98f;

    /// <summary>Below the CJK radicals block the Latin fallback leads; from there on the Chinese one.</summary>
    private const int ChineseFrom = 0x2E80;

    private const int MissingGlyph = 0x25A1;

    public FontSet(FontFace primary, FontFace latin, FontFace chinese)
    {
        Primary = primary;
        Latin = latin;
        Chinese = chinese;
        Faces = [primary, latin, chinese];
    }

    public FontFace Primary { get; }

    public FontFace Latin { get; }

    public FontFace Chinese { get; }

    public IReadOnlyList<FontFace> Faces { get; }

    public static FontSet Load(string fontsFolder) =>
        new(FontFace.Load(Path.Combine(fontsFolder, PrimaryFile)), FontFace.Load(Path.Combine(fontsFolder, LatinFile)),
            FontFace.Load(Path.Combine(fontsFolder, ChineseFile)));

    public void Dispose()
    {
        foreach (var face in Faces)
        {
            face.Dispose();
        }
    }

    /// <summary>The face that draws a codepoint and the codepoint it draws; no face for control characters.</summary>
    public (FontFace? Face, int Codepoint) Resolve(int codepoint)
    {
        if (Rune.IsValid(codepoint) && Rune.IsControl(new Rune(codepoint)))
        {
            return (null, codepoint);
        }

        if (Primary.Has(codepoint))
        {
            return (Primary, codepoint);
        }

        var (first, second) = codepoint < ChineseFrom ? (Latin, Chinese) : (Chinese, Latin);
        if (first.Has(codepoint))
        {
            return (first, codepoint);
        }

        if (second.Has(codepoint))
        {
            return (second, codepoint);
        }

        return (Latin, MissingGlyph);
    }

    public float Advance(int codepoint, float fontSize)
    {
        var (face, drawn) = Resolve(codepoint);
        return face == null ? 0 : face.AdvanceEm(drawn) * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightEm;
}
