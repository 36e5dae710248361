/*
 * Drives a field limited to four characters through the test host, by pasting, typing and pressing
 * Backspace, and reads back the text it kept. Each test loads its own scene, and clicks the field
 * before any text that is meant to arrive, since typing goes to the focused field.
 */
using Sprout.Engine.Input;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Nodes;

[Collection("recorder")]
public sealed class InputFieldTests
{
    private const string Scene = """{ "name": "S", "children": [ { "name": "field", "size": [400, 80], "input": { "limit": 4 } } ] }""";

    [Theory]
    [InlineData("王小明", "王小明")]
    [InlineData("欧阳小明明", "欧阳小明")]
    [InlineData("小𠀀𠀁𠀂𠀃", "小𠀀𠀁𠀂")] // characters beyond the basic plane are never cut in half
    [InlineData("a\tb\u0007", "ab")] // control characters are not text
    [InlineData("e\u0301\u0301\u0301\u0301x", "e\u0301\u0301\u0301")] // stacked accents count one by one
    public void Typed_and_pasted_text_is_cut_at_the_limit_by_whole_characters(string typed, string kept)
    {
        using var f = new EngineFixture(("S", Scene)).Load("S");
        f.Host.Click("field");
        f.Host.Press(Key.Paste, typed);
        Assert.Equal(kept, f.Host.TextOf("field"));
    }

    [Fact]
    public void Backspace_removes_a_whole_character_and_typing_needs_focus()
    {
        using var f = new EngineFixture(("S", Scene)).Load("S");
        f.Host.Type("不");
        Assert.Equal("", f.Host.TextOf("field"));
        f.Host.Click("field");
        // The second character takes two UTF-16 units, so a Backspace that dropped one unit would
        // leave half a pair behind.
        f.Host.Type("小𠀀");
        f.Host.Press(Key.Backspace);
        Assert.Equal("小", f.Host.TextOf("field"));
        Assert.True(f.Host.Find("field").Get<InputField>().IsFocused);
    }
}
