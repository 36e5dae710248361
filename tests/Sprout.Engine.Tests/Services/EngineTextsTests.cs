using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Services;

/// <summary>The engine's banners say what the texts its services give say, and nothing of their own.</summary>
public sealed class EngineTextsTests
{
    [Fact]
    public void Banners_show_the_given_words_with_the_closing_hint()
    {
        var words = EngineFixture.Texts;
        using var f = new EngineFixture(("S", """{ "name": "S", "behaviours": [{ "type": "Nope" }] }"""));
        f.Engine.Guard(null, () => throw new InvalidOperationException("boom"));
        Assert.Equal(words.Fault + "\n" + words.TapToClose, Banner(f));

        f.Host.LoadScene("S");
        Assert.Equal("scene S cannot be loaded\n" + words.TapToClose, Banner(f));
    }

    private static string Banner(EngineFixture f) => f.Engine.Overlay.Root.Find("engine_message/txt").Get<Text>().Value;
}
