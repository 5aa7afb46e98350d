/*
 * Pins down when components get their lifecycle calls and how objects survive or end with their
 * scene. The constructor empties the shared Probe journal and starts a headless host in scene "A";
 * each test then builds objects, steps frames and compares the journal with the expected order of
 * calls. Creating, enabling and disabling act at once outside scene construction, while starting,
 * updating, destroying and scene switches requested through SceneManager wait for a frame. Further
 * tests cover component lookup and the copying of object trees.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Tests.Objects;

public class LifecycleTests : TestBase
{
    private readonly HeadlessHost host;

    public LifecycleTests()
    {
        // The journal is static and outlives a test, so entries from an earlier one have to go
        // first.
        Probe.Journal.Clear();
        host = new HeadlessHost(new SceneCatalog().Register("A", _ => { }).Register("B", _ => { }));
        host.LoadScene("A");
    }

    private static Probe AddProbe(SceneObject o, string label)
    {
        var p = o.AddComponent<Probe>();
        p.label = label;
        // The component was created and enabled inside AddComponent, before the label was set, so
        // those entries carry the default "p". Clearing drops them, along with anything else
        // journalled so far.
        Probe.Journal.Clear();
        return p;
    }

    [Fact]
    public void Order_is_create_enable_then_start_before_first_update_and_destroy_at_end_of_frame()
    {
        var o = new SceneObject("o");
        o.AddComponent<Probe>();
        Assert.Equal(new[] { "p:create", "p:enable" }, Probe.Journal);

        host.Step();
        host.Step();
        Assert.Equal(new[] { "p:create", "p:enable", "p:start", "p:update", "p:update" }, Probe.Journal);

        Probe.Journal.Clear();
        // Destroying is only a request until the frame ends: the object still gets its update in
        // that frame, then disable and destroy.
        Component.Destroy(o);
        Assert.Empty(Probe.Journal);
        Assert.False(o.IsDestroyed);
        host.Step();
        Assert.Equal(new[] { "p:update", "p:disable", "p:destroy" }, Probe.Journal);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Component_on_inactive_object_is_created_but_not_enabled_until_activation()
    {
        var o = new SceneObject("o");
        o.SetActive(false);
        // OnCreate runs even on an inactive object; enabling and starting wait for the activation.
        o.AddComponent<Probe>();
        host.Step();
        Assert.Equal(new[] { "p:create" }, Probe.Journal);

        o.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "p:create", "p:enable", "p:start", "p:update" }, Probe.Journal);
    }

    [Fact]
    public void Deactivating_parent_disables_children_and_reactivating_does_not_start_again()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var inactiveChild = new SceneObject("inactive", parent);
        inactiveChild.SetActive(false);
        AddProbe(child, "c");
        // This probe is never enabled, because its own object is inactive whatever the parent
        // does, so no "h" entry may appear below.
        var hidden = inactiveChild.AddComponent<Probe>();
        hidden.label = "h";
        host.Step();
        Probe.Journal.Clear();

        // The call reaches the child at once, without a step. ActiveSelf keeps the child's own
        // setting, which is why reactivating the parent brings it back.
        parent.SetActive(false);
        Assert.Equal(new[] { "c:disable" }, Probe.Journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        Probe.Journal.Clear();
        parent.SetActive(true);
        // There is no "c:start" after the second enable: a component starts once in its life.
        host.Step();
        Assert.Equal(new[] { "c:enable", "c:update" }, Probe.Journal);
        Assert.False(inactiveChild.ActiveInHierarchy);
    }

    [Fact]
    public void Disabled_component_keeps_its_object_but_stops_updating()
    {
        var o = new SceneObject("o");
        var p = AddProbe(o, "p");
        host.Step();
        // Setting Enabled calls OnDisable or OnEnable at once, and the step in between adds no
        // update.
        p.Enabled = false;
        host.Step();
        p.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "p:start", "p:update", "p:disable", "p:enable", "p:update" }, Probe.Journal);
    }

    [Fact]
    public void Components_added_during_construction_start_work_after_all_values_are_set()
    {
        var catalog = new SceneCatalog().Register("S", scene =>
        {
            var o = new SceneObject("built");
            // While a scene is being built, OnCreate and OnEnable are held back until the callback
            // returns. They therefore see "authored" and not the default label, which objects made
            // outside a scene callback would show.
            var p = o.AddComponent<Probe>();
            Assert.Empty(Probe.Journal);
            p.label = "authored";
        });
        var h = new HeadlessHost(catalog);
        h.LoadScene("S");
        Assert.Equal(new[] { "authored:create", "authored:enable" }, Probe.Journal);
    }

    [Fact]
    public void Scene_load_happens_at_end_of_frame_destroys_old_objects_and_keeps_persistent_ones()
    {
        var kept = new SceneObject("kept");
        Component.KeepAcrossScenes(kept);
        var gone = new SceneObject("gone");
        AddProbe(gone, "g");
        var loaded = new List<(string, int)>();
        host.World.Scenes.SceneLoaded += s => loaded.Add((s.Name, s.BuildIndex));

        // The switch is queued, so "A" stays active until the step has finished its frame.
        SceneManager.LoadScene("B");
        Assert.Equal("A", SceneManager.ActiveScene.Name);
        host.Step();

        Assert.Equal("B", SceneManager.ActiveScene.Name);
        // The build index follows the order of registration: "A" is 0 and "B" is 1.
        Assert.Equal(new[] { ("B", 1) }, loaded);
        Assert.True(gone.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, SceneObject.Find("kept"));
        // The journal also holds the probe's other calls from that frame, so the test looks just
        // for the destroy entry.
        Assert.Contains("g:destroy", Probe.Journal);
    }

    [Fact]
    public void Components_disabled_by_a_scene_switch_see_their_scene_unloading()
    {
        var seen = new List<bool>();
        var watcher = new SceneObject("watcher").AddComponent<UnloadWatcher>();
        // The test keeps its own reference to the list, so the results can be read after the
        // watcher is gone.
        watcher.Seen = seen;

        // This disable is an ordinary one and records false; the one caused by the scene switch
        // records true. Switching back on is needed for the second OnDisable to happen.
        watcher.Enabled = false;
        watcher.Enabled = true;
        SceneManager.LoadScene("B");
        host.Step();

        Assert.Equal(new[] { false, true }, seen);
        Assert.False(SceneManager.ActiveScene.IsUnloading);
    }

    private sealed class UnloadWatcher : Component
    {
        public List<bool> Seen = new();

        /// <summary>
        /// IsUnloading lets a component tell, while being disabled, whether its whole scene is
        /// going away.
        /// </summary>
        protected override void OnDisable() => Seen.Add(SceneObject.Scene.IsUnloading);
    }

    [Fact]
    public void Async_load_progress_holds_at_point_nine_until_activation_is_allowed()
    {
        var op = SceneManager.LoadSceneAsync("B")!;
        // This has to be set before frames run, or the load could finish and switch scenes by
        // itself.
        op.AllowSceneActivation = false;
        host.RunFrames(20);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("A", SceneManager.ActiveScene.Name);

        op.AllowSceneActivation = true;
        // Activation may take a few frames, so the test allows up to five instead of counting on
        // the next one.
        host.RunUntil(() => op.IsDone, 5);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", SceneManager.ActiveScene.Name);
        // An unknown scene name gives null and no operation, so callers have to check the result.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.True(SceneManager.IsSceneInBuild("A"));
        Assert.False(SceneManager.IsSceneInBuild("Nowhere"));
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time_and_pause_and_quit_reach_active_components()
    {
        var o = new SceneObject("o");
        AddProbe(o, "p");
        Component.Destroy(o, 0.5f);
        // 0.4 seconds is short of the 0.5 delay, and 0.4 + 0.2 = 0.6 is past it.
        host.RunSeconds(0.4f);
        Assert.False(o.IsDestroyed);
        host.RunSeconds(0.2f);
        Assert.True(o.IsDestroyed);

        var other = new SceneObject("other");
        // Adding this probe also clears the entries of the first one. No frame runs afterwards, so
        // the journal holds just the pause and quit calls.
        AddProbe(other, "q");
        host.Pause(true);
        host.Pause(false);
        host.Quit();
        Assert.Equal(new[] { "q:pause:True", "q:pause:False", "q:quit" }, Probe.Journal);
    }

    [Fact]
    public void Finds_components_on_object_in_children_inactive_included_and_in_scene()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var deep = new SceneObject("deep", child);
        // The probe's own object is active, but its parent is not, and that is enough to hide it
        // from the default searches.
        child.SetActive(false);
        var p = deep.AddComponent<Probe>();

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(p, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Same(deep, root.FindChild("child/deep"));
        var found = new List<Probe>();
        host.World.FindComponents(found, includeInactive: true);
        Assert.Single(found);
        found.Clear();
        host.World.FindComponents(found);
        Assert.Empty(found);
    }

    [Fact]
    public void Instantiate_copies_tree_layout_and_remaps_internal_references()
    {
        var template = new SceneObject("template", isInterface: true);
        template.RectTransform!.AnchoredPosition = new(10, 20);
        var inner = new SceneObject("inner", template);
        var outside = new SceneObject("outside");
        var holder = template.AddComponent<Holder>();
        holder.inner = inner;
        holder.outside = outside;
        holder.probe = inner.AddComponent<Probe>();
        // No frame runs in this test, so OnUpdate does not raise the counter and the copy must
        // show exactly 7.
        holder.probe.counter = 7;
        var parent = new SceneObject("parent");

        var copy = Component.Instantiate(template, parent);

        var copiedHolder = copy.GetComponent<Holder>()!;
        Assert.Same(parent, copy.Parent);
        Assert.Equal(new(10, 20), copy.RectTransform!.AnchoredPosition);
        // References into the template, to objects and components alike, lead to their
        // counterparts in the copy; the reference to the outside object is kept.
        Assert.Same(copy.FindChild("inner"), copiedHolder.inner);
        Assert.Same(outside, copiedHolder.outside);
        Assert.NotSame(holder.probe, copiedHolder.probe);
        Assert.Same(copy.FindChild("inner")!.GetComponent<Probe>(), copiedHolder.probe);
        Assert.Equal(7, copiedHolder.probe!.counter);
    }

    public class Holder : Component
    {
        public SceneObject? inner;
        public SceneObject? outside;
        public Probe? probe;
    }
}
