using Sprout.Engine.Nodes;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>The notices, the naming dialog, and the doors to the settings and help panels.</summary>
public partial class MainCover
{
    /// <summary>The longest name, in UTF-16 code units: four Chinese characters.</summary>
    private const int NAME_LIMIT = 4;

    /// <summary>The fixed notice that the round's picture game is done and the schedule comes next.</summary>
    [ButtonIndex(nameof(btnClose_ts))] private const int TS_GAME_DONE = 0;

    /// <summary>The fixed notice that the child needs a name first.</summary>
    [ButtonIndex(nameof(btnClose_ts))] private const int TS_NAME_FIRST = 1;

    /// <summary>The naming dialog's buttons: a drawn name, and the name confirmed; a change of the field holds it to the limit.</summary>
    [ButtonIndex(nameof(btnName))] private const int NAME_DRAW = 0;

    [ButtonIndex(nameof(btnName))] private const int NAME_CONFIRM = 1;

    private const int NAME_EDITED = 2;

    /// <summary>The help panel's close and open.</summary>
    [ButtonIndex(nameof(btnHelp_info))] private const int HELP_CLOSE = 0;

    [ButtonIndex(nameof(btnHelp_info))] private const int HELP_OPEN = 1;

    /// <summary>The child's name.</summary>
    public static string total_name = "";

    public override void makeTS(string t_str) => NoticeDialog.Show(ui_ts_info, t_str);

    public void btnTS_close() => NoticeDialog.Close(ui_ts_info, as_cancel);

    /// <summary>One of the two notices with fixed content.</summary>
    public void makeTS(int index)
    {
        FixedNotice(index)?.SetActive(true);
    }

    public void btnClose_ts(int index)
    {
        PlayCancel();
        FixedNotice(index)?.SetActive(false);
    }

    private Node? FixedNotice(int index) => index switch
    {
        TS_GAME_DONE => ui_ts0,
        TS_NAME_FIRST => ui_ts1,
        _ => null,
    };

    /// <summary>
    /// Whether the child may still be named: nothing of its first round has been played. A name given
    /// later would set the round back to its picture game.
    /// </summary>
    internal static bool MayName => total_round == 0 && total_play_index != RoundPhase.Schedule;

    /// <summary>A first start invites a name: the child still has the one every child is born with.</summary>
    internal static bool InvitesName => MayName && total_name == SaveKeys.total_name.Default;

    /// <summary>The name card: while the child may still be named, a tap opens the naming dialog; later it does nothing.</summary>
    public void btnNameCard()
    {
        if (!MayName)
        {
            return;
        }

        PlayClick();
        OpenNaming();
    }

    /// <summary>The naming dialog, with an empty field.</summary>
    private void OpenNaming()
    {
        ui_name.SetActive(true);
        name_field.Text = "";
    }

    public void btnName(int index)
    {
        var field = name_field;
        switch (index)
        {
            case NAME_DRAW:
                PlayClick();
                var random = Engine.Random.Shared;
                int i = random.Range(0, NameColumns.DrawnRows);
                int j = random.Range(0, NameColumns.DrawnRows);
                field.Text = name_data.Text(NameColumns.FamilyName, i) + name_data.Text(NameColumns.GivenName, j);

                // Like a typed one, a drawn name is held to the limit.
                btnName(NAME_EDITED);
                break;
            case NAME_CONFIRM:
                PlayClick();
                ConfirmName(field.Text);
                break;
            case NAME_EDITED:
                field.Text = FirstCodeUnits(field.Text, NAME_LIMIT);
                break;
        }
    }

    private void ConfirmName(string name)
    {
        if (name.Length == 0)
        {
            return;
        }

        // The name and the round it opens are saved together.
        using var naming = new SaveBatch();
        SaveKeys.total_name.Set(name);
        txt_name.Value = total_name;
        ui_name.SetActive(false);
        RoundProgress.EnterPhase(RoundPhase.MiniGame);
        dealBtnPlay();
        ShowTipOnce(1, ref new_game1);
        naming.Commit();
    }

    /// <summary>
    /// The first code units of a text, one fewer where the cut would fall inside a surrogate pair: half
    /// an emoji can be neither drawn nor stored.
    /// </summary>
    private static string FirstCodeUnits(string text, int count)
    {
        if (text.Length <= count)
        {
            return text;
        }

        return text[..(char.IsHighSurrogate(text[count - 1]) ? count - 1 : count)];
    }

    public void btnSet()
    {
        PlayClick();
        var settings = Panel<UI_Set>();
        settings.Node.SetActive(true);
        settings.refrush();
    }

    public void btnHelp_info(int index)
    {
        switch (index)
        {
            case HELP_CLOSE:
                PlayCancel();
                ui_help0.SetActive(false);
                break;
            case HELP_OPEN:
                PlayClick();
                ui_help0.SetActive(true);
                break;
        }
    }
}
