using Sprout.Engine.Widgets;
using Sprout.Game.title;

namespace Sprout.Game.main;

/// <summary>The six attributes, their growth per round and the stress with its gauge.</summary>
public partial class MainCover
{
    private static readonly string[] AttributeNames = ["智商", "情商", "记忆", "想象", "运动", "魅力", "压力"];

    /// <summary>The stress bands from the lowest up: the least stress of each, its gauge and its word.</summary>
    private static readonly (int From, string Sprite, string Word)[] StressBands =
    [
        (0, "ui_pressure0", "轻松"),
        (100, "ui_pressure1", "正常"),
        (300, "ui_pressure2", "焦虑"),
        (400, "ui_pressure3", "抑郁"),
    ];

    /// <summary>The name of an attribute index; 6 names stress.</summary>
    public static string getBaseValueString(int index) => AttributeNames[index];

    public void makeBaseValue(int index, int num)
    {
        total_base_value[index] += num;
        MainCG.setSave_int("total_base_value" + index, total_base_value[index]);
        refrushValue();
    }

    public void makAddValue(int index, int num)
    {
        total_add_value[index] += num;
        MainCG.setSave_int("total_add_value" + index, total_add_value[index]);
        refrushValue();
    }

    /// <summary>Stress never leaves 0 to 500, however large the change.</summary>
    public void makeYaValue(int num)
    {
        total_ya_value = Math.Clamp(total_ya_value + num, 0, YA_MAX);
        MainCG.preferences.SetInt("total_ya_value", total_ya_value);
        dealYa();
    }

    public void refrushValue()
    {
        for (int i = 0; i < 6; i++)
        {
            ui_base_value[i].Value = Decimal(total_base_value[i]);
            ui_add_value[i].Value = "+" + Decimal(total_add_value[i]) + "/回合";
        }

        // Charm grows each round like the others, but its growth is not shown.
        ui_add_value[5].Node.SetActive(false);
    }

    public void dealYa()
    {
        img_ya.SetActive(true);
        var band = StressBands[0];
        foreach (var candidate in StressBands)
        {
            if (total_ya_value >= candidate.From)
            {
                band = candidate;
            }
        }

        var gauge = img_ya.Find<Image>("img0");
        gauge.Sprite = band.Sprite;
        img_ya.Find<Text>("txt_ya").Value = band.Word;
        gauge.FillAmount = (float)total_ya_value / YA_MAX;
    }
}
