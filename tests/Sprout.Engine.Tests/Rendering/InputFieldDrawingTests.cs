using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Rendering;

[Collection("recorder")]
public sealed class InputFieldDrawingTests
{
    // 400 wide with 16 of padding each side: 368 for text, eleven characters of 32 and a bit.
    private const string Scene = """{ "name": "S", "children": [ { "name": "field", "size": [400, 80], "input": { "size": 32 } } ] }""";

    [Theory]
    [InlineData(3)] // fits: drawn from the field's left padding
    [InlineData(12)] // one character past the room: the text slides by a part of one
    [InlineData(40)]
    public void The_caret_and_the_last_character_stay_inside_the_field_however_long_its_text(int characters)
    {
        using var f = new EngineFixture(("S", Scene)).Load("S");
        f.Host.Click("field");
        f.Host.Type(new string('字', characters));
        var drawn = new DrawLog();

        new UiRenderer(f.Engine, drawn, new FixedFontMetrics()).Draw();

        var field = f.Host.Find("field").CanvasRect();
        var clip = Assert.Single(drawn.Clips);
        Assert.Equal((field.X + 16, field.Right - 16), (clip.X, clip.Right));
        var (x, text, _) = Assert.Single(drawn.Lines);
        float end = x + (text.Length * 32);
        var caret = Assert.Single(drawn.Fills).Rect;
        Assert.True(end <= clip.Right && caret.X >= end && caret.Right <= clip.Right, $"text ends at {end}, caret {caret.X}-{caret.Right}, field ends at {clip.Right}");
        Assert.Equal(Math.Min(clip.X, clip.Right - 4 - (characters * 32)), x);
    }
}
