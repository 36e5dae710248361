using Sprout.Engine.Input;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Nodes;

[Collection("recorder")]
public sealed class KeyboardTests
{
    // A dialog with a field that names its confirm button and a cancel button; a page without a cancel
    // button that can cover it, as an ending covers the panel beneath it.
    private const string Scene = """
    { "name": "S", "behaviours": [{ "type": "Recorder" }], "children": [
      { "name": "dialog", "size": [600, 600], "image": {}, "children": [
        { "name": "field", "pos": [0, 100], "size": [400, 80], "input": { "confirm": "ok" } },
        { "name": "ok", "pos": [0, -100], "size": [200, 80], "button": { "handler": "btnPick", "index": 1 } },
        { "name": "close", "pos": [250, 250], "size": [60, 60], "button": { "handler": "btnPick", "index": 0, "cancel": true } }
      ] },
      { "name": "page", "active": false, "fill": true, "image": {}, "button": { "handler": "btnPlain" } }
    ] }
    """;

    private static EngineFixture WithFocusedField()
    {
        var f = new EngineFixture(("S", Scene)).Load("S");
        f.Host.Click("dialog/field");
        Recorder.Events.Clear();
        return f;
    }

    [Theory]
    [InlineData(Key.Escape, false, "S.pick 0")] // the dialog's cancel button
    [InlineData(Key.Enter, false, "S.pick 1")] // the field's confirm button
    [InlineData(Key.Escape, true, null)] // covered by a page that has no cancel button of its own
    [InlineData(Key.Enter, true, null)]
    public void Esc_and_Enter_tap_the_dialogs_cancel_and_confirm_buttons_unless_something_covers_them(Key key, bool covered, string? tapped)
    {
        using var f = WithFocusedField();
        f.Host.Find("page").SetActive(covered);

        f.Host.Press(key);

        Assert.Equal(tapped == null ? [] : [tapped], Recorder.Events);
        Assert.True(f.Host.Find("dialog/field").Get<InputField>().IsFocused, "the field keeps the keyboard while its dialog is open");
    }

    [Fact]
    public void A_hidden_field_takes_no_typing_and_enter_then_lets_it_go()
    {
        using var f = WithFocusedField();
        f.Host.Type("ab");
        f.Host.Find("dialog").SetActive(false);

        f.Host.Type("cd");
        f.Host.Press(Key.Backspace);
        f.Host.Press(Key.Enter);

        var field = f.Host.Find("dialog/field").Get<InputField>();
        Assert.Equal(("ab", false), (field.Text, field.IsFocused));
        Assert.Empty(Recorder.Events);
    }
}
