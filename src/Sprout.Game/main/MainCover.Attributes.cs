using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>The six attributes, their growth per round and the stress with its gauge.</summary>
public partial class MainCover
{
    /// <summary>The full scale of the stress gauge, and the most stress a child can bear.</summary>
    public const int YA_MAX = 500;

    public static int[] total_base_value = new int[Attributes.Count];

    /// <summary>The growth each round end adds to each attribute.</summary>
    public static int[] total_add_value = new int[Attributes.Count];

    public static int total_ya_value;

    /// <summary>1 once the stress gauge has been shown to this child; it then stays on screen at every start.</summary>
    public static int ya_shown;

    /// <summary>The name of an attribute index; 6 names stress.</summary>
    public static string getBaseValueString(int index) => Attributes.NameOf(index);

    public void makeBaseValue(int index, int num)
    {
        ChildRules.Gain(index, num);
        refrushValue();
    }

    public void makAddValue(int index, int num)
    {
        ChildRules.Grow(index, num);
        refrushValue();
    }

    public void makeYaValue(int num)
    {
        ChildRules.Stress(num);
        dealYa();
    }

    public void refrushValue()
    {
        for (int i = 0; i < Attributes.Count; i++)
        {
            ui_base_value[i].Value = Decimal(total_base_value[i]);
            ui_add_value[i].Value = "+" + Decimal(total_add_value[i]) + "/回合";
        }

        // Charm grows each round like the others, but its growth is not shown.
        ui_add_value[Attributes.Charm].Node.SetActive(false);
    }

    public void dealYa()
    {
        img_ya.SetActive(true);
        // From the fifth round the round refresh shows the gauge anyway; before it, a change of stress
        // showed it, and the store remembers that for the next start.
        ChildRules.GaugeShown();

        var band = StressRules.BandOf(total_ya_value);
        img_ya_gauge.Sprite = band.Sprite;
        txt_ya.Value = band.Word;
        img_ya_gauge.FillAmount = StressRules.Fill(total_ya_value);
    }
}
