using System.Numerics;

namespace Sprout.Engine.Widgets;

/// <summary>
/// Where a list puts its entries, in the content's local coordinates: <paramref name="Columns"/> across,
/// <paramref name="Step"/> apart (x to the right, y downwards), the first at <paramref name="First"/>;
/// and the least height of the content however few rows there are.
/// </summary>
public readonly record struct ListGrid(int Columns, Vector2 Step, Vector2 First, float MinHeight)
{
    /// <summary>One column of entries, <paramref name="step"/> apart downwards from <paramref name="firstY"/>.</summary>
    public static ListGrid Column(float step, float firstY, float minHeight) => new(1, new Vector2(0, step), new Vector2(0, firstY), minHeight);

    public Vector2 PositionOf(int index) => new(First.X + (Step.X * (index % Columns)), First.Y - (Step.Y * (index / Columns)));

    /// <summary>The content's height for a number of entries: its rows times the row step, or the least height.</summary>
    public float HeightFor(int count) => Math.Max(Step.Y * ((count + Columns - 1) / Columns), MinHeight);
}
