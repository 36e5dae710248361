namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>Scripts that several tests start from. A click on a node that is not shown fails the script, so each step checks the one before.</summary>
public static class Scripts
{
    /// <summary>
    /// From the title of a new save, through the intro, the first course, expectation and tips, to the
    /// naming dialog, where the name is typed and confirmed: the main screen of the named newborn.
    /// </summary>
    public static string[] NewbornNamed(string name) =>
    [
        "click img_cg0/btn_start",
        "click ui_save/layer1/btn_press1",
        "wait 2.5",
        "click btn_press",
        "wait 6.5",

        // The first course on offer and the parents' first expectation come on one card; it and the
        // tips about expectations come before the first tip.
        "expect ui_news/view/news_content/btn_news1 shown",
        "click ui_news/btn_ok",
        "click ui_tips/img_tip5/bubble/btn_ok",
        "click ui_tips/img_tip6/bubble/btn_ok",

        // The first tip leads a newborn to its name.
        "click ui_tips/img_tip1/btn_target",
        "click ui_name/InputField",
        "type " + name,
        "click ui_name/btn_ok",
        "wait 0.3",
        "expect ui_name hidden",
        "expect ui_info/txt_name text " + name,
    ];

    /// <summary>
    /// Taps the title's start button five times with no hold, as touchpads and automation click, and
    /// sees each tap open the save panel, which <paramref name="close"/> then closes.
    /// </summary>
    public static void FiveTapsOpenTheSavePanel(GameRun run, X11Window window, SaveFolder save, Action close)
    {
        var title = save.File("title.json");
        run.Send("dump " + title);
        run.WaitForFile(title);
        var start = Dump.Load(title).Screen("img_cg0/btn_start").Centre;
        for (int tap = 1; tap <= 5; tap++)
        {
            window.Tap(start);
            run.DumpUntil(save.Folder, d => d.Shown("ui_save"), $"the save panel opened by tap {tap} of 5");
            close();
            run.DumpUntil(save.Folder, d => !d.Shown("ui_save"), $"the save panel closed {tap} of 5");
        }
    }
}
