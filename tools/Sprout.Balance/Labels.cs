using System.Globalization;

namespace Sprout.Balance;

/// <summary>The English names the report and the chart give the attributes.</summary>
public static class Labels
{
    private static readonly string[] Attributes = ["IQ", "EQ", "memory", "imagination", "sports", "charm"];

    public static string Attribute(int index) => Attributes[index];

    /// <summary>A share of 0 to 1 as a whole percentage: "67%".</summary>
    public static string Percent(double share) => (share * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";
}
