/*
 * Checks that a scene can be composed part by part while another one runs, and that switching to
 * it then fires the same hooks as a plain switch. Tests start in the Tunnel scene, ask
 * SceneManager to compose or load, and step the host. Two records are compared: Composed tells
 * which parts of the chapter were built, and Probe.Journal tells which hooks ran. Both are static,
 * so the constructor resets them before it loads the first scene. Dropped, failed and awaited
 * compositions are covered too.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Tests.Objects;

namespace Lanternfall.Engine.Tests.Runtime;

public class ComposeAheadTests : TestBase
{
    private static readonly List<string> Composed = new();
    /// <summary>
    /// Read by the composer between its two parts, so a test can make the second one throw and
    /// later let it succeed.
    /// </summary>
    private static bool failSecondPart;
    private static SceneObject? lastStage;

    private readonly HeadlessHost host;

    public ComposeAheadTests()
    {
        Probe.Journal.Clear();
        Composed.Clear();
        failSecondPart = false;
        lastStage = null;
        host = new HeadlessHost(new SceneCatalog()
            .Register("Tunnel", _ => AddProbe(new SceneObject("Tunnel"), "tunnel"))
            .RegisterInSteps("Chapter", ComposeChapter)
            .RegisterInSteps("Keeps", ComposeKeeping)
            .Register("Menu", _ => AddProbe(new SceneObject("Menu"), "menu")));
        host.LoadScene("Tunnel");
        // Lets the tunnel get through its own start before the journal is cleared, so later
        // entries belong to what the test does.
        host.RunFrames(2);
        Probe.Journal.Clear();
    }

    // Hooks a plain switch to the chapter runs, in order: every part composed, then creation, then the first frame.
    private static readonly string[] PlainSwitch =
    [
        "tunnel:disable", "tunnel:destroy",
        "stage:create", "hidden:create", "bar:create", "stage:enable", "bar:enable",
        "stage:start", "bar:start", "stage:update", "bar:update",
    ];

    [Fact]
    public void Composing_ahead_runs_a_part_a_frame_creates_nothing_and_the_switch_keeps_the_order_of_every_hook()
    {
        Assert.True(SceneManager.ComposeAhead("Chapter"));
        // Each step composes up to the next yield: "stage" in the first frame, "bar" in the
        // second.
        host.Step();
        Assert.Equal(["stage"], Composed);
        host.Step();
        Assert.Equal(["stage", "bar"], Composed);
        host.RunFrames(3);

        // Only the active scene worked while the chapter was composed, and it still is the active one.
        Assert.All(Probe.Journal, line => Assert.StartsWith("tunnel:", line));
        Assert.Equal("Tunnel", host.World.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Tunnel"));

        Probe.Journal.Clear();
        SceneManager.LoadScene("Chapter");
        // The first step ends with the switch; the second is the chapter's first frame, which
        // brings the start and update hooks.
        host.Step();
        host.Step();
        // The outgoing scene still updates in the frame the switch is asked in, so its update
        // lines are filtered out before comparing. The composers ran ahead and must not run again,
        // as the check of Composed below confirms.
        Assert.Equal(PlainSwitch, Probe.Journal.Where(l => !l.StartsWith("tunnel:update", StringComparison.Ordinal)));
        Assert.Equal(["stage", "bar"], Composed);
        Assert.Equal("Chapter", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_plain_switch_runs_the_same_hooks_in_the_same_order()
    {
        SceneManager.LoadScene("Chapter");
        host.Step();
        host.Step();

        Assert.Equal(PlainSwitch, Probe.Journal.Where(l => !l.StartsWith("tunnel:update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_switch_asked_before_the_last_part_composes_what_is_left_in_its_frame()
    {
        SceneManager.ComposeAhead("Chapter");
        // Only the first part is done when the load is asked for. The switch goes on from there,
        // so "stage" appears once and "bar" is built within the same frame.
        host.Step();
        SceneManager.LoadScene("Chapter");
        host.Step();

        Assert.Equal(["stage", "bar"], Composed);
        Assert.Equal("Chapter", SceneManager.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Bar"));
        Assert.Contains("bar:enable", Probe.Journal);
    }

    [Fact]
    public void A_switch_elsewhere_drops_the_composed_scene_without_running_any_of_its_hooks()
    {
        SceneManager.ComposeAhead("Chapter");
        host.RunFrames(3);
        // Held by reference because the dropped object can't be looked up by name, and its
        // destroyed state is checked later.
        var stage = lastStage;

        SceneManager.LoadScene("Menu");
        host.Step();

        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(Probe.Journal, l => l.StartsWith("stage:", StringComparison.Ordinal) || l.StartsWith("bar:", StringComparison.Ordinal));
        // The objects are destroyed although no stage or bar hook ever ran, not even a destroy
        // hook, as those objects had never been created as far as hooks go.
        Assert.True(stage is { IsDestroyed: true });
        Assert.Null(host.World.Scenes.NameComposedAhead);
    }

    [Fact]
    public void What_a_dropped_composition_added_to_objects_kept_across_scenes_stays_and_is_created()
    {
        SceneManager.ComposeAhead("Keeps");
        host.RunFrames(3);
        SceneManager.LoadScene("Menu");
        host.Step();

        var services = SceneObject.Find("Services");
        Assert.NotNull(services);
        Assert.False(services.GetComponent<Probe>()!.IsDestroyed);
        // The kept object outlives its dropped scene, so its hooks have to run after all. "Local"
        // was not kept and leaves no trace.
        Assert.Contains("services:create", Probe.Journal);
        Assert.Contains("services:enable", Probe.Journal);
        Assert.DoesNotContain(Probe.Journal, l => l.StartsWith("local:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_part_that_fails_ahead_is_reported_and_the_switch_composes_the_scene_from_the_start()
    {
        failSecondPart = true;
        SceneManager.ComposeAhead("Chapter");
        host.RunFrames(3);

        Assert.True(Logs.ContainsFragment(LogLevel.Error, "\"Chapter\" could not be composed ahead"));
        // The failure clears the pending composition, so the later load can't pick up the
        // half-built scene.
        Assert.Null(host.World.Scenes.NameComposedAhead);

        failSecondPart = false;
        // The failed try already recorded "stage"; clearing the list shows that the load composes
        // both parts anew.
        Composed.Clear();
        SceneManager.LoadScene("Chapter");
        host.Step();
        Assert.Equal(["stage", "bar"], Composed);
        // Exactly one Stage means the failed try's object did not stay behind.
        Assert.Equal(1, CountNamed("Stage"));
    }

    [Fact]
    public void A_scene_loaded_once_composed_switches_at_the_end_of_the_frame_that_finishes_it_with_the_same_hooks()
    {
        SceneManager.LoadSceneOnceComposed("Chapter");
        // Asking alone switches nothing; the tunnel stays active until the parts are done.
        Assert.Equal("Tunnel", SceneManager.ActiveScene.Name);

        Assert.True(host.RunUntil(() => SceneManager.ActiveScene.Name == "Chapter", maxFrames: 3));
        // RunUntil stops once the chapter is active. One more frame is needed for its start and
        // update hooks.
        host.Step();
        Assert.Equal(PlainSwitch, Probe.Journal.Where(l => !l.StartsWith("tunnel:update", StringComparison.Ordinal)));

        // Already composed ahead, it switches at the end of the frame it is asked in.
        SceneManager.ComposeAhead("Menu");
        host.Step();
        SceneManager.LoadSceneOnceComposed("Menu");
        host.Step();
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_load_waited_for_is_not_given_up_for_a_guess_and_a_later_plain_load_wins()
    {
        SceneManager.LoadSceneOnceComposed("Chapter");
        // A composition that a load is waiting for has priority, so the request is refused and the
        // chapter still arrives.
        Assert.False(SceneManager.ComposeAhead("Menu"));
        Assert.True(host.RunUntil(() => SceneManager.ActiveScene.Name == "Chapter", maxFrames: 3));

        SceneManager.LoadScene("Tunnel");
        host.Step();
        SceneManager.LoadSceneOnceComposed("Chapter");
        // The plain load replaces the waiting one. Four frames are enough for the chapter to have
        // taken over if it had not been dropped.
        SceneManager.LoadScene("Menu");
        host.RunFrames(4);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_scene_that_is_not_in_the_build_cannot_be_composed_ahead()
    {
        Assert.False(SceneManager.ComposeAhead("Nowhere"));
        Assert.True(Logs.Contains(LogLevel.Error, "Scene \"Nowhere\" is not in the build"));
    }

    /// <summary>
    /// Each yield closes a part, and the code between two yields runs in one go. Parts are recorded
    /// just before their yield, so a part that throws is not listed.
    /// </summary>
    private static IEnumerable<string> ComposeChapter(Scene scene)
    {
        var stage = new SceneObject("Stage");
        lastStage = stage;
        AddProbe(stage, "stage");

        // Switched off and on again while composed: it must not start before its scene does.
        var probe = stage.GetComponent<Probe>()!;
        probe.Enabled = false;
        probe.Enabled = true;
        var hidden = new SceneObject("Hidden", stage);
        AddProbe(hidden, "hidden");
        // Switched off after its probe is added: the expected hooks show "hidden:create" but no
        // enable, start or update for it.
        hidden.SetActive(false);
        Composed.Add("stage");
        yield return "stage";

        if (failSecondPart)
        {
            throw new InvalidOperationException("the bar's art is missing");
        }

        // A composition finds what it made before, not what the scene it runs beside holds.
        Assert.NotNull(SceneObject.Find("Stage"));
        Assert.Null(SceneObject.Find("Tunnel"));
        AddProbe(new SceneObject("Bar"), "bar");
        Composed.Add("bar");
        yield return "bar";
    }

    private static IEnumerable<string> ComposeKeeping(Scene scene)
    {
        var services = new SceneObject("Services");
        // Marked as kept while the composition is still under way, which is what lets it survive
        // when the scene is dropped.
        Component.KeepAcrossScenes(services);
        AddProbe(services, "services");
        yield return "services";

        AddProbe(new SceneObject("Local"), "local");
        yield return "local";
    }

    /// <summary>
    /// The label is set after AddComponent returns, so entries such as "stage:create" rely on the
    /// create hook running later than that.
    /// </summary>
    private static void AddProbe(SceneObject o, string label) => o.AddComponent<Probe>().label = label;

    private int CountNamed(string name)
    {
        var count = 0;
        // Visits the whole world and counts, because a lookup by name returns one object and would
        // hide a duplicate.
        host.World.VisitAllObjects(o => count += o.Name == name ? 1 : 0);
        return count;
    }
}
