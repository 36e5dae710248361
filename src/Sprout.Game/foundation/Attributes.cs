namespace Sprout.Game.foundation;

/// <summary>
/// The six attributes of a child, by the index every table, array and saved family uses; 6 names stress,
/// which is held apart from them.
/// </summary>
public static class Attributes
{
    public const int Count = 6;

    public const int Iq = 0;
    public const int Eq = 1;
    public const int Memory = 2;
    public const int Imagination = 3;
    public const int Sports = 4;
    public const int Charm = 5;

    /// <summary>Not an attribute: the index that names stress where attributes and stress are listed together.</summary>
    public const int Stress = 6;

    private static readonly string[] Names = ["智商", "情商", "记忆", "想象", "运动", "魅力", "压力"];

    /// <summary>The name shown for an attribute index, or for stress.</summary>
    public static string NameOf(int index) => Names[index];
}
