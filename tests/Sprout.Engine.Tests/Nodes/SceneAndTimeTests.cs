/*
 * Pins down when the engine runs behaviour callbacks: the order around a scene switch, fixed ticks
 * against scaled time, delayed destruction, and carrying on after an error. The tests advance the
 * engine by hand with Frame or Step, then compare the Recorder's event list and counters with what
 * that much time should bring. That list is static and outlives a fixture, so the tests that read
 * it clear it before they load a scene.
 */
namespace Sprout.Engine.Tests.Nodes;

/// <summary>
/// Classes that join this collection run one after another and not beside other collections;
/// otherwise their callbacks would mix in Recorder's one static list.
/// </summary>
[CollectionDefinition("recorder", DisableParallelization = true)]
public sealed class RecorderCollection
{
}

[Collection("recorder")]
public sealed class SceneAndTimeTests
{
    private const string SceneA = """{ "name": "A", "behaviours": [{ "type": "Recorder" }], "children": [ { "name": "a1", "behaviours": [{ "type": "Recorder" }] } ] }""";
    private const string SceneB = """{ "name": "B", "behaviours": [{ "type": "Recorder" }], "children": [ { "name": "b1", "active": false, "behaviours": [{ "type": "Recorder" }] } ] }""";

    [Fact]
    public void A_scene_switch_happens_at_the_end_of_the_frame_old_tree_first_then_creation_then_start()
    {
        Recorder.Events.Clear();
        using var f = new EngineFixture(("A", SceneA), ("B", SceneB)).Load("A");
        Assert.Equal(["A.awake", "a1.awake", "A.start", "a1.start"], Recorder.Events);

        Recorder.Events.Clear();
        // Recorder's Update picks this up and calls LoadScene in mid-frame, so "A.load B" comes
        // before the old tree is destroyed.
        f.Host.Scene.Get<Recorder>().NextScene = "B";
        f.Host.Frame();
        Assert.Equal(["A.load B", "A.destroy", "a1.destroy", "B.awake", "b1.awake"], Recorder.Events);

        Recorder.Events.Clear();
        // Start waits for the frame after creation, and b1, created inactive, has had its Awake
        // but gets no Start yet.
        f.Host.Frame();
        Assert.Equal(["B.start"], Recorder.Events);

        // A hidden behaviour starts on the first frame it is shown.
        f.Host.Find("b1").SetActive(true);
        f.Host.Frame();
        Assert.Equal(["B.start", "b1.start"], Recorder.Events);
    }

    [Theory]
    [InlineData(1.0f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Fixed_ticks_follow_the_time_scale_and_frames_run_regardless(float scale, int ticks)
    {
        Recorder.Events.Clear();
        using var f = new EngineFixture(("A", SceneA)).Load("A");
        var recorder = f.Host.Scene.Get<Recorder>();
        // Loading has already run the engine, so only the ticks gained from here on are compared:
        // 50 for a second at full scale, one per 0.02 s of game time.
        int before = recorder.FixedTicks;
        double real = f.Engine.Time.RealTimeSinceStartup;
        f.Engine.Time.TimeScale = scale;

        f.Host.Step(1.0);

        Assert.Equal(ticks, recorder.FixedTicks - before);
        Assert.Equal(1.0, f.Engine.Time.RealTimeSinceStartup - real, 6);
        Assert.True(recorder.Frames >= 60);
    }

    [Fact]
    public void A_delayed_destroy_waits_for_game_time()
    {
        Recorder.Events.Clear();
        using var f = new EngineFixture(("A", SceneA)).Load("A");
        var node = f.Host.Find("a1");
        f.Engine.Templates.Destroy(node, 1.0f);
        f.Engine.Time.TimeScale = 0;
        f.Host.Step(2);
        Assert.False(node.IsDestroyed);
        f.Engine.Time.TimeScale = 1;
        // The two seconds at scale 0 counted for nothing, so the whole 1.0 s delay still has to
        // pass; the extra 0.05 leaves room for frame steps.
        f.Host.Step(1.05);
        Assert.True(node.IsDestroyed);
        Assert.Contains("a1.destroy", Recorder.Events);
    }

    [Fact]
    public void An_error_in_a_behaviour_is_logged_and_shown_and_the_game_goes_on()
    {
        using var f = new EngineFixture(("A", SceneA)).Load("A");
        // The behaviour handed to Guard is what the log line names, as "Recorder on 'A'".
        f.Engine.Guard(f.Host.Scene.Get<Recorder>(), () => throw new InvalidOperationException("boom"));
        Assert.Single(f.Engine.Faults);
        Assert.Contains(f.Log.Lines, l => l.Contains("boom") && l.Contains("Recorder on 'A'"));
        Assert.NotNull(f.Engine.Overlay.Root.TryFind("engine_message"));
        f.Host.Step(0.1);
    }
}
