using Sprout.Engine.Core;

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

    /// <summary>
    /// The colour of each attribute, and of stress, wherever one is drawn as a line or a figure: the
    /// hue of its badge, deep enough to read on the panels' cream.
    /// </summary>
    private static readonly Color32[] Colours =
    [
        Color32.Parse("#3d7fd6"), Color32.Parse("#e0507a"), Color32.Parse("#8a5cc8"), Color32.Parse("#23a383"),
        Color32.Parse("#f07f1e"), Color32.Parse("#d4a400"), Color32.Parse("#6e6178"),
    ];

    /// <summary>The name shown for an attribute index, or for stress.</summary>
    public static string NameOf(int index) => Names[index];

    /// <summary>The colour of an attribute index, or of stress.</summary>
    public static Color32 ColourOf(int index) => Colours[index];
}
