using System.Numerics;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.find;

/// <summary>The hint, which marks two differences still to be found for a video; the value panel; and the summary.</summary>
public partial class ZarovevOzid
{
    /// <summary>The marks one hint places.</summary>
    private const int HINT_MARKS = 2;

    /// <summary>The summary lists its rewards in rows of this many.</summary>
    private const int SUMMARY_ROW = 4;

    /// <summary>Charm has no growth, so its growth label is not shown.</summary>
    private const int UNSHOWN_GROWTH = Attributes.Charm;

    /// <summary>1 once a hint has placed its marks, until the next find.</summary>
    private int in_tishi_state;

    /// <summary>Marks the current hint has placed, 0 to 2.</summary>
    private int tishi_count;

    // Bound by the scene's layout: the summary's twelve slots, and where the layout puts each.
    private Image[] img_jl = null!;
    private Vector2[] summary_places = [];

    // Bound by the scene's layout: each slot's total and name, and the summary's title and words.
    private Text[] txt_jl = null!;
    private Text[] txt_jl_name = null!;
    private Text txt_end_title = null!;
    private Node img_win = null!;
    private Node txt_none = null!;
    private Node txt_paid = null!;

    /// <summary>
    /// Whether a hint could pay now: the game runs, its last find is not made, no hint's marks are waiting
    /// for a find, and an open difference is still to be found.
    /// </summary>
    private bool CanHint =>
        TakesTouches && !map_success && in_tishi_state == 0 && press_list.Any(press => press.Node.ActiveSelf && !press.is_press);

    /// <summary>The hint button asks for a video; the game holds still only once the video is on screen.</summary>
    public void btnSkill()
    {
        GameSound.Play(as_btn);
        if (CanHint)
        {
            ShowRewardVideo(VIDEO_HINT);
        }
    }

    /// <summary>Marks the first two differences not yet found, in list order; nothing while the last hint's marks wait.</summary>
    public void getSkill()
    {
        if (game_state == FindState.Ended || in_tishi_state != 0)
        {
            return;
        }

        foreach (var press in press_list.Where(press => !press.is_press))
        {
            press.makeTiShi();
            in_tishi_state = 1;
            tishi_count += 1;
            if (tishi_count >= HINT_MARKS)
            {
                break;
            }
        }

        refrushSkill();
    }

    /// <summary>The hint button can be pressed only when a hint could pay.</summary>
    private void refrushSkill() => btn_skill.Interactable = CanHint;

    /// <summary>The child's six attributes and five growths, as the finds raise them.</summary>
    public void refrushValue()
    {
        for (int i = 0; i < Attributes.Count; i++)
        {
            txt_base_value[i].Value = Decimal(MainCover.total_base_value[i]);
            txt_add_value[i].Value = "+" + Decimal(MainCover.total_add_value[i]) + "/回合";
        }

        txt_add_value[UNSHOWN_GROWTH].Node.SetActive(false);
    }

    /// <summary>
    /// The summary: the kinds this game paid, in kind order, packed from the first slot, each with its
    /// badge, total and name; a row that is not full is centred. Confetti for a picture found whole.
    /// </summary>
    private void FillSummary()
    {
        var won = Enumerable.Range(0, GkColumns.RewardKinds).Where(kind => find_get_value[kind] > 0).ToList();
        int found = press_list.Count(press => press.is_press);
        bool whole = FoundWhole;
        txt_end_title.Value = whole ? "全部找到啦！" : $"找到了 {found}/{game_cha_num} 处不同";
        img_win.SetActive(whole);
        txt_none.SetActive(won.Count == 0 && found == 0);
        txt_paid.SetActive(won.Count == 0 && found > 0);
        foreach (var slot in img_jl)
        {
            slot.Node.SetActive(false);
        }

        for (int s = 0; s < won.Count; s++)
        {
            int kind = won[s];
            int rowStart = s / SUMMARY_ROW * SUMMARY_ROW;
            int lastInRow = Math.Min(rowStart + SUMMARY_ROW, won.Count) - 1;
            float centring = (summary_places[rowStart + SUMMARY_ROW - 1].X - summary_places[lastInRow].X) / 2;
            var slot = img_jl[s];
            slot.Node.SetActive(true);
            slot.Node.LocalPosition = summary_places[s] + new Vector2(centring, 0);
            slot.Sprite = SpriteNames.RewardBadge(kind);
            txt_jl[s].Value = "+" + Decimal(find_get_value[kind]);
            txt_jl_name[s].Value = getValueString(kind);
        }
    }
}
