using System.Globalization;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Rendering;

/// <summary>
/// Line breaks at font size 10 with square Chinese characters: a width of 100 holds ten of them, and
/// a digit, a Latin letter or a half-width mark is 5.5 wide. Expected lines are joined by "|".
/// </summary>
public sealed class TextLayoutTests
{
    private const float Size = 10;

    private static readonly FixedFontMetrics Metrics = new();

    public static TheoryData<string, float, string> Cases() => new()
    {
        // Short enough: one line, never narrowed.
        { "宝宝能自己翻身", 100, "宝宝能自己翻身" },

        // A full line gives its last character to the next when a full stop would begin it.
        { "甲乙丙丁戊己庚辛壬癸。子丑寅卯辰", 100, "甲乙丙丁戊己庚辛壬|癸。子丑寅卯辰" },

        // Two closing marks in a row go with the character before both.
        { "甲乙丙丁戊己庚辛壬癸。」子丑寅卯", 100, "甲乙丙丁戊己庚辛壬|癸。」子丑寅卯" },

        // An opening bracket that would end a full line goes down with what it opens.
        { "甲乙丙丁戊己庚辛壬「癸子丑寅卯辰」", 100, "甲乙丙丁戊己庚辛壬|「癸子丑寅卯辰」" },

        // A last line of one character and its mark is evened out with the line before.
        { "宝宝能自己翻身，满屋子爬来爬去。", 150, "宝宝能自己翻身，|满屋子爬来爬去。" },

        // So is a last line of two.
        { "在截止回合前让孩子的属性达到目标，就能领取奖励。", 210, "在截止回合前让孩子的属性|达到目标，就能领取奖励。" },

        // In a longer paragraph only the last two lines are evened out: the lines above stay full.
        { "一二三四五六七八九十一二三四五六七八九十甲", 100, "一二三四五六七八九十|一二三四五六|七八九十甲" },

        // A number is never cut, nor a sign from its digits.
        { "甲乙丙丁戊己庚辛2147483647", 100, "甲乙丙丁戊己庚辛|2147483647" },
        { "甲乙丙丁戊己庚辛壬+5/回合", 100, "甲乙丙丁戊己庚辛壬|+5/回合" },

        // A word longer than the line is cut where the line is full.
        { "12345678901234567890123", 50, "123456789|012345678|90123" },

        // A space at a break ends the line before and takes no room there.
        { "甲乙丙丁戊己庚辛壬癸 子丑寅卯辰巳", 100, "甲乙丙丁戊己庚辛壬癸|子丑寅卯辰巳" },

        // Line breaks in the text are kept, empty lines too.
        { "一\n\n二", 100, "一||二" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Chinese_text_breaks_by_the_usual_rules_and_never_leaves_a_character_alone(string text, float width, string expected)
    {
        var lines = TextLayout.Break(text, Size, width, wrap: true, Metrics);

        Assert.Equal(expected, string.Join("|", lines.Select(l => l.Text)));
        foreach (var line in lines)
        {
            Assert.True(line.Width <= width, $"\"{line.Text}\" is {line.Width} wide in {width}");
            Assert.Equal(TextLayout.Width(line.Text, Size, Metrics), line.Width);
        }
    }

    /// <summary>Each mark in turn where a full line would break next to it: a closing one stays with the character before it, an opening one goes down with what it opens.</summary>
    [Theory]
    [InlineData("。，、！？；：）」』】》”…,.!?;:)", "甲乙丙丁戊己庚辛壬癸{0}子丑寅卯辰", "甲乙丙丁戊己庚辛壬|癸{0}子丑寅卯辰")]
    [InlineData("（《「『【“([", "甲乙丙丁戊己庚辛壬{0}子丑寅卯辰巳", "甲乙丙丁戊己庚辛壬|{0}子丑寅卯辰巳")]
    public void No_closing_mark_begins_a_line_and_no_opening_one_ends_one_in_either_width(string marks, string text, string expected)
    {
        foreach (var mark in marks.Select(m => m.ToString()))
        {
            var lines = TextLayout.Break(string.Format(CultureInfo.InvariantCulture, text, mark), Size, 100, wrap: true, Metrics);

            Assert.Equal(string.Format(CultureInfo.InvariantCulture, expected, mark), string.Join("|", lines.Select(l => l.Text)));
        }
    }

    [Fact]
    public void A_text_that_does_not_wrap_stays_on_one_line_however_wide()
    {
        var lines = TextLayout.Break("甲乙丙丁戊己庚辛壬癸子丑寅卯辰", Size, 50, wrap: false, Metrics);

        Assert.Equal(150, Assert.Single(lines).Width);
    }
}
