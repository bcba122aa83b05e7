/*
 * Checks when the engine calls the hooks of a component: their order in a frame, across a scene
 * load, and on deactivating and destroying nodes. Recorder writes each hook to a shared static
 * list, Probe runs a delegate in Update and counts OnDisable, and StartOnly opts out of updates. A
 * test registers and loads a scene, adds nodes, steps frames and then compares what was recorded.
 * NewHost must run before any Recorder is made, because it sets the list they write to.
 */
using Cascade.Engine;
using Cascade.Engine.Hosting;

namespace Cascade.Engine.Tests;

public sealed class Recorder : Component
{
    /// <summary>
    /// Static because Awake and OnEnable run inside AddComponent, before the caller has the
    /// instance and could give it a list.
    /// </summary>
    public static List<string>? Log;
    public string Tag = "";
    private void Say(string what) => Log?.Add(Tag + "." + what);
    protected override void Awake() => Say("Awake");
    protected override void OnEnable() => Say("OnEnable");
    protected override void Start() => Say("Start");
    protected override void Update() => Say("Update");
    protected override void LateUpdate() => Say("LateUpdate");
    protected override void OnDisable() => Say("OnDisable");
    protected override void OnDestroy() => Say("OnDestroy");
}

public class LifecycleTests
{
    private static (HeadlessHost, List<string>) NewHost()
    {
        var h = new HeadlessHost();
        var log = new List<string>();
        Recorder.Log = log;
        // The builder runs at the load, not here, so registering adds nothing to the log.
        h.Host.Scenes.Register("A", s => new Node("a").AddComponent<Recorder>().Tag = "a");
        h.Host.Scenes.Register("B", s => new Node("b").AddComponent<Recorder>().Tag = "b");
        return (h, log);
    }

    [Fact]
    public void Hooks_run_in_engine_order_and_across_a_scene_load()
    {
        var (h, log) = NewHost();
        lock (typeof(Recorder))
        {
            // Builds the scene at once; Start, Update and LateUpdate wait for the first Step.
            h.Host.Scenes.LoadSceneNow("A");
            h.Step();
            // Only asks for the switch: "a" gets one more full frame, and "b" starts in the Step
            // after it.
            h.Host.Scenes.LoadScene("B");
            h.Step();
            h.Step();
            Assert.Equal(new[]
            {
                ".Awake", ".OnEnable", // tag set after AddComponent returns
                "a.Start", "a.Update", "a.LateUpdate",
                // the switch happens at the end of the frame that asked for it
                "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy", ".Awake", ".OnEnable",
                "b.Start", "b.Update", "b.LateUpdate",
            }, log);
        }
    }

    [Fact]
    public void Kept_nodes_survive_a_scene_load_and_keep_updating()
    {
        var (h, log) = NewHost();
        lock (typeof(Recorder))
        {
            h.Host.Scenes.LoadSceneNow("A");
            var kept = new Node("kept");
            kept.AddComponent<Recorder>().Tag = "k";
            kept.DontDestroyOnLoad();
            h.Step();
            // Cleared so that a "k.Update" found below must come from the frame that switches
            // scenes.
            log.Clear();
            h.Host.Scenes.LoadScene("B");
            h.Step();
            Assert.False(kept.IsDestroyed);
            Assert.DoesNotContain("k.OnDestroy", log);
            Assert.Contains("k.Update", log);
            Assert.Contains("a.OnDestroy", log);
        }
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("S", _ => { });
        h.Host.Scenes.LoadSceneNow("S");
        var n = new Node("n");
        var child = n.CreateChild("c");
        bool seenAliveLater = false;
        var probe = new Node("probe").AddComponent<Probe>();
        probe.OnUpdate = () =>
        {
            // Destroy only marks the node, so in the same Update it is still alive but already
            // destroying. The guard matters in later frames: without it the flag would be
            // overwritten with false once the node is gone.
            if (!n.IsDestroyed) { n.Destroy(); seenAliveLater = !n.IsDestroyed && n.IsDestroying; }
        };
        h.Step(2); // the probe joins updates at the end of its first frame
        Assert.True(seenAliveLater);
        Assert.True(n.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(h.Host.Scenes.ActiveScene.Find("n"));
    }

    [Fact]
    public void Deactivating_stops_updates_and_routines_and_calls_disable()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("S", _ => { });
        h.Host.Scenes.LoadSceneNow("S");
        var parent = new Node("p");
        var p = parent.CreateChild("c").AddComponent<Probe>();
        int updates = 0, steps = 0;
        p.OnUpdate = () => updates++;
        p.StartRoutine(Loop());
        // Endless on purpose: steps counts how often the routine is resumed, so a count that
        // stands still means it was stopped.
        System.Collections.IEnumerator Loop() { while (true) { steps++; yield return null; } }
        h.Step(3);
        // Switched off at the parent, not at the probe's own node, to show that children are
        // affected too.
        parent.SetActive(false);
        int u = updates, s = steps;
        h.Step(3);
        Assert.Equal(u, updates);
        Assert.Equal(s, steps);
        Assert.Equal(1, p.Disabled);
        parent.SetActive(true);
        h.Step(2);
        // Only updates are required to resume; the test leaves open what becomes of the routine.
        Assert.True(updates > u);
    }
}

public sealed class Probe : Component
{
    public Action? OnUpdate;
    public int Disabled;
    protected override void Update() => OnUpdate?.Invoke();
    protected override void OnDisable() => Disabled++;
}

public sealed class StartOnly : Component
{
    public int Starts, Updates_;
    /// <summary>
    /// Opts out of Update, while Start must still run.
    /// </summary>
    protected override bool Updates => false;
    protected override void Start() => Starts++;
    protected override void Update() => Updates_++;
}

public class StartOnlyTests
{
    [Fact]
    public void A_component_that_does_not_update_still_starts_once()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("S", _ => { });
        h.Host.Scenes.LoadSceneNow("S");
        var c = new Node("n").AddComponent<StartOnly>();
        h.Step(3);
        // Hiding and showing the node enables the component a second time, which must not run
        // Start again.
        c.Node.SetActive(false);
        c.Node.SetActive(true);
        h.Step(3);
        Assert.Equal(1, c.Starts);
        Assert.Equal(0, c.Updates_);
    }
}
