using Sprout.Engine.Widgets;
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

    /// <summary>The name of an attribute index; 6 names stress.</summary>
    public static string getBaseValueString(int index) => Attributes.NameOf(index);

    /// <param name="batch">the group of writes the change belongs to (a step of a schedule), which lands together; none writes it at once</param>
    public void makeBaseValue(int index, int num, SaveBatch? batch = null)
    {
        total_base_value[index] += num;
        Save(SaveKeys.total_base_value[index].With(total_base_value[index]), batch);
        refrushValue();
    }

    public void makAddValue(int index, int num)
    {
        total_add_value[index] += num;
        SaveKeys.total_add_value[index].Write(total_add_value[index]);
        refrushValue();
    }

    /// <param name="batch">the group of writes the change belongs to, as for <see cref="makeBaseValue"/></param>
    public void makeYaValue(int num, SaveBatch? batch = null)
    {
        total_ya_value = StressRules.Clamp(total_ya_value + num);
        Save(SaveKeys.total_ya_value.WithBare(total_ya_value), batch);
        dealYa();
    }

    private static void Save(SaveWrite write, SaveBatch? batch)
    {
        if (batch == null)
        {
            SaveBatch.Write(write);
        }
        else
        {
            batch.Add(write);
        }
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
        var band = StressRules.BandOf(total_ya_value);
        var gauge = img_ya.Find<Image>("img0");
        gauge.Sprite = band.Sprite;
        img_ya.Find<Text>("txt_ya").Value = band.Word;
        gauge.FillAmount = StressRules.Fill(total_ya_value);
    }
}
