using System.Text;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.Tests.main;

/// <summary>The rules of endings, stress and rounds on their own, without a scene.</summary>
public sealed class RuleTests
{
    /// <summary>
    /// Three endings whose IQ and EQ ranges differ, so a case shows which of the two was measured:
    /// row 0 takes IQ 0-19 or EQ 0-4, row 1 IQ 20-29 or EQ 5-29, row 2 IQ 30-39 or EQ 30-39. Each asks
    /// 20 of every talent for the better outcome and hands down a growth bonus of 10 + its row.
    /// </summary>
    private static DataTable Endings(int rows = 3)
    {
        int[][] ranges = [[0, 19, 0, 4], [20, 29, 5, 29], [30, 39, 30, 39]];
        var text = new StringBuilder("key,iq_low,iq_high,eq_low,eq_high,m,i,s,c,lo,hi,schools,o,ob,n,nb,b0,b1,b2,b3,b4\r\n结局,,,,,,,,,,,,,,,,,,,,");
        for (int r = 0; r < rows; r++)
        {
            // Rows past the third take a range of their own far above the others.
            var range = r < ranges.Length ? ranges[r] : [1000 * r, (1000 * r) + 9, 1000 * r, (1000 * r) + 9];
            int bonus = 10 + r;
            text.Append($"\r\nrow{r},{range[0]},{range[1]},{range[2]},{range[3]},20,20,20,20,0,10,学校,结局,更好,后记,更好后记,{bonus},{bonus},{bonus},{bonus},{bonus}");
        }

        var table = new DataTable(ScoreColumns.File);
        table.Refill(text.ToString());
        return table;
    }

    [Theory]
    [InlineData(30, 25, 0, 1)] // EQ is lower: it is measured against the EQ ranges (IQ 30 would give row 2)
    [InlineData(25, 30, 0, 1)] // IQ is lower: the IQ ranges
    [InlineData(5, 5, 2, 0)] // a tie measures IQ (EQ 5 would give row 1)
    [InlineData(29, 90, 0, 1)] // the highest bound belongs to its range
    [InlineData(20, 90, 0, 1)] // and so does the lowest
    [InlineData(90, 95, 0, 0)] // outside every range: the row chosen before, the first for a fresh screen
    [InlineData(90, 95, 2, 2)]
    [InlineData(-5, 0, 1, 1)]
    public void The_weaker_of_IQ_and_EQ_chooses_the_first_ending_whose_range_holds_it(int iq, int eq, int previous, int row)
    {
        Assert.Equal(row, EndingRules.ChooseRow(iq, eq, Endings(), previous));
    }

    [Fact]
    public void Only_the_first_21_rows_of_the_ending_table_are_endings()
    {
        var endings = Endings(rows: 22);

        Assert.Equal(20, EndingRules.ChooseRow(20_000, 20_000, endings, 0));
        Assert.Equal(4, EndingRules.ChooseRow(21_000, 21_000, endings, 4));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 20, 20, 20, 20 }, true)] // IQ and EQ take no part
    [InlineData(new[] { 99, 99, 99, 99, 99, 19 }, false)] // charm one short
    [InlineData(new[] { 99, 99, 19, 99, 99, 99 }, false)] // memory one short
    [InlineData(new[] { 99, 99, 99, 19, 20, 20 }, false)]
    public void The_better_outcome_needs_all_four_talents_at_their_least(int[] attributes, bool better)
    {
        Assert.Equal(better, EndingRules.IsBetter(attributes, Endings(), 1));
    }

    [Fact]
    public void The_next_child_starts_from_a_fresh_growth_plus_the_endings_bonus()
    {
        Assert.Equal(5 + 12, EndingRules.InheritedGrowth(Endings(), 2, Attributes.Sports));
    }

    /// <summary>Each band's bounds: the stress, its gauge picture, its word and how full the gauge is.</summary>
    public static TheoryData<int, string, string, float> StressBands => new()
    {
        { 0, "ui_pressure0", "轻松", 0f },
        { 99, "ui_pressure0", "轻松", 0.198f },
        { 100, "ui_pressure1", "正常", 0.2f },
        { 299, "ui_pressure1", "正常", 0.598f },
        { 300, "ui_pressure2", "焦虑", 0.6f },
        { 399, "ui_pressure2", "焦虑", 0.798f },
        { 400, "ui_pressure3", "抑郁", 0.8f },
        { 500, "ui_pressure3", "抑郁", 1f },
    };

    [Theory]
    [MemberData(nameof(StressBands))]
    public void Stress_reads_as_the_band_whose_least_stress_it_reaches(int stress, string sprite, string word, float fill)
    {
        var band = StressRules.BandOf(stress);

        Assert.Equal((sprite, word), (band.Sprite, band.Word));
        Assert.Equal(fill, StressRules.Fill(stress), 5);
    }

    [Theory]
    [InlineData(530, 500)]
    [InlineData(500, 500)]
    [InlineData(-20, 0)]
    [InlineData(180, 180)]
    public void Stress_stays_within_0_and_500(int stress, int kept)
    {
        Assert.Equal(kept, StressRules.Clamp(stress));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(30, true)]
    public void A_round_end_adds_a_hobby_request_from_the_fourth_round_on(int roundsCompleted, bool earns)
    {
        Assert.Equal(earns, RoundRules.EarnsHobbyRequest(roundsCompleted));
    }
}
