namespace Sprout.Game.foundation;

/// <summary>Points a claimed expectation or a bought course adds to one attribute.</summary>
public readonly record struct Reward(int Attribute, int Points)
{
    /// <summary>The rewards of a row's points per attribute, in attribute order; zero and below grant nothing.</summary>
    public static IReadOnlyList<Reward> Of(IReadOnlyList<int> points) =>
        points.Select((p, attribute) => new Reward(attribute, p)).Where(r => r.Points > 0).ToList();

    /// <summary>The rewards of a table row whose points for attribute i stand in column <paramref name="first"/> + i.</summary>
    public static IReadOnlyList<Reward> Of(DataTable table, int first, int row) =>
        Of(Enumerable.Range(0, Attributes.Count).Select(j => table.Int(first + j, row)).ToList());
}
