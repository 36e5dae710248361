using System.Text;
using Sprout.Game.forecast;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.Tests.forecast;

/// <summary>The ending forecast on its own, on a small ending table.</summary>
public sealed class ForecastRuleTests
{
    private const int I = Attributes.Iq, E = Attributes.Eq, M = Attributes.Memory, C = Attributes.Charm;

    /// <summary>
    /// Three endings whose IQ and EQ ranges differ: row 0 takes IQ 0-19 or EQ 0-4, row 1 IQ 20-29 or EQ
    /// 5-29, row 2 IQ 30 up or EQ 30 up. The better outcome of every row asks 20 of each talent.
    /// </summary>
    private static DataTable Endings()
    {
        int[][] ranges = [[0, 19, 0, 4], [20, 29, 5, 29], [30, int.MaxValue, 30, int.MaxValue]];
        var text = new StringBuilder("key,iq_low,iq_high,eq_low,eq_high,m,i,s,c,lo,hi,schools,o,ob,n,nb,b0,b1,b2,b3,b4\r\n结局,,,,,,,,,,,,,,,,,,,,");
        for (int r = 0; r < ranges.Length; r++)
        {
            text.Append($"\r\nrow{r},{string.Join(',', ranges[r])},20,20,20,20,0,10,学校,结局,更好,后记,更好后记,0,0,0,0,0");
        }

        var table = new DataTable(ScoreColumns.File);
        table.Refill(text.ToString());
        return table;
    }

    public static TheoryData<int[], int, bool, (int, long, int)?, (int, long, int)?, (long, long, int)?> Cases => new()
    {
        // IQ is measured: 5 more of it reach row 2, but one point of memory already gives the better outcome.
        { [25, 90, 19, 20, 20, 20], 1, false, (M, 1, 1), (I, 5, 2), null },
        // Raising IQ past EQ makes EQ the measured one: IQ 25 against EQ 26 reach row 2 only together, at 30.
        { [25, 26, 20, 20, 20, 20], 1, true, null, null, (5, 4, 2) },
        // Together, with a talent short: the talent betters the ending first, and both still lead to row 2.
        { [25, 26, 20, 20, 19, 20], 1, false, (Attributes.Sports, 1, 1), null, (5, 4, 2) },
        // EQ is measured and takes row 1 from 5: 25 more points of it reach row 2 (IQ stays above it).
        { [40, 5, 20, 20, 20, 20], 1, true, (E, 25, 2), (E, 25, 2), null },
        // A tie measures IQ 10 (row 0); one point more of IQ measures EQ 10 against its own ranges: row 1.
        { [10, 10, 20, 20, 20, 20], 0, true, (I, 1, 1), (I, 1, 1), null },
        // The best ending with its better outcome: nothing to raise.
        { [50, 50, 20, 20, 20, 20], 2, true, null, null, null },
        // The best row, charm short by 30: the better outcome is the only raise there is.
        { [50, 50, 20, 20, 20, -10], 2, false, (C, 30, 2), null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_forecast_names_the_ending_the_fewest_points_of_one_attribute_that_better_it_and_of_both_IQ_and_EQ_when_one_cannot(
        int[] attributes, int row, bool better, (int, long, int)? lift, (int, long, int)? nextRow, (long, long, int)? together)
    {
        var forecast = EndingForecaster.Forecast(attributes, Endings());

        Assert.Equal(new EndingVerdict(row, better), forecast.Verdict);
        Assert.Equal(lift, forecast.Lift is { } l ? (l.Attribute, l.Points, l.Reaches.Row) : null);
        Assert.Equal(nextRow, forecast.NextRow is { } n ? (n.Attribute, n.Points, n.Reaches.Row) : null);
        Assert.Equal(together, forecast.Together is { } t ? (t.IqPoints, t.EqPoints, t.Reaches.Row) : null);
    }

    [Fact]
    public void Each_talent_of_the_better_outcome_is_met_or_missed_by_its_shortfall()
    {
        var forecast = EndingForecaster.Forecast([25, 90, 19, 20, 35, int.MinValue], Endings());

        Assert.Equal(
            [(M, false, 1L), (Attributes.Imagination, true, 0L), (Attributes.Sports, true, 0L), (C, false, 20L - int.MinValue)],
            forecast.Talents.Select(t => (t.Attribute, t.Met, t.Shortfall)));
    }
}
