/*
 * Attaches one behaviour at a time to a bare node in the running title scene and watches how it
 * moves that node. `On` builds the scene and the node, then the tests advance time, either tick by
 * tick through `Ticks` or by `Host.Step`, and compare scale, position or text. Setting `TimeScale`
 * to 0 then shows that the motion depends on game time.
 */
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.widgets;

namespace Sprout.Game.Tests.widgets;

/// <summary>The breathing buttons, the pulsing hint marks and the rising texts, on the title scene's fixed tick.</summary>
[Collection(nameof(GameState))]
public sealed class WidgetTests
{
    /// <summary>
    /// The closing frame of zero length runs the engine once with the new node in place but no time
    /// passed, so a pulse still has scale 1 when its test begins.
    /// </summary>
    private static (GameHarness Game, Node Node) On(Behaviour behaviour)
    {
        var game = new GameHarness().StartTitle();
        var node = new Node("widget") { Size = new(100, 40) };
        node.AddComponent(new Text());
        node.AddComponent(behaviour);
        game.Host.Scene.AddChild(node);
        game.Engine.Frame(0);
        return (game, node);
    }

    /// <summary>Runs whole fixed ticks, and gives the node's scale after each.</summary>
    private static List<float> Ticks(GameHarness game, Node node, int ticks) =>
        Enumerable.Range(0, ticks).Select(_ =>
        {
            // One fixed delta per frame gives one sample per tick; a longer frame could hide
            // several steps in one reading.
            game.Engine.Frame(GameTime.FixedDeltaTime);
            return node.LocalScale.X;
        }).ToList();

    /// <summary>
    /// Each row gives the behaviour, its scale change per tick and its lower bound.
    /// </summary>
    public static TheoryData<Pulse, float, float> Pulses => new()
    {
        { new BtnScale(), 0.002f, 0.95f },
        { new BtnTiShi(), 0.004f, 0.9f },
    };

    [Theory]
    [MemberData(nameof(Pulses))]
    public void A_pulse_swings_between_its_bounds_by_its_rate_and_stands_still_with_time(Pulse pulse, float perTick, float lower)
    {
        var (game, node) = On(pulse);
        Assert.Equal(1f, node.LocalScale.X);

        // Both pulses need about 25 ticks from top to bottom (0.05 / 0.002 and 0.1 / 0.004), so
        // 200 ticks cover several full swings.
        var scales = Ticks(game, node, 200);

        // A tick that reaches the top turns within itself, so the scale stays as it was; every other moves it by the rate.
        Assert.Equal(1f, scales[0], 4);
        foreach (var (before, after) in scales.Zip(scales.Skip(1)))
        {
            float step = Math.Abs(after - before);
            // A still tick is accepted only near the top: for a rate of 0.002, above 0.996.
            Assert.True(Math.Abs(step - perTick) < 1e-4f || (step < 1e-4f && after > 1f - (2 * perTick)), $"{before} to {after}");
        }

        // A pulse may pass its lower bound by one tick before it turns, so 0.95 allows 0.948; the
        // extra 1e-4 absorbs float rounding.
        Assert.All(scales, scale => Assert.InRange(scale, lower - perTick - 1e-4f, 1f + 1e-4f));
        Assert.InRange(scales.Min(), lower - perTick - 1e-4f, lower + 1e-4f);
        Assert.InRange(scales.Max(), 1f - perTick - 1e-4f, 1f + 1e-4f);

        game.Engine.Time.TimeScale = 0;
        var held = node.LocalScale;
        game.Host.Step(1);
        Assert.Equal(held, node.LocalScale);
    }

    [Fact]
    public void A_rising_text_shows_its_words_and_rises_about_fifty_units_a_second_while_time_runs()
    {
        var text = new UpText();
        var (game, node) = On(text);
        text.initText("智商+3");
        var start = node.LocalPosition;

        game.Host.Step(1);
        // The comparer matches the words exactly and lets the rise lie between 49 and 51.
        Assert.Equal(("智商+3", 50f), (node.Get<Text>().Value, node.LocalPosition.Y - start.Y), new RiseWithin(1f));

        game.Engine.Time.TimeScale = 0;
        var held = node.LocalPosition;
        game.Host.Step(1);
        Assert.Equal(held, node.LocalPosition);
    }

    private sealed class RiseWithin(float tolerance) : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) x, (string, float) y) => x.Item1 == y.Item1 && Math.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// Hashes the words alone, since two tuples that count as equal, such as rises of 50 and
        /// 50.4, must share a hash code.
        /// </summary>
        public int GetHashCode((string, float) obj) => obj.Item1.GetHashCode(StringComparison.Ordinal);
    }
}
