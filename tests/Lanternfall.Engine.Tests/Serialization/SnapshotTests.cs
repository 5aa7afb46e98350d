/*
 * Checks that Snapshot.Capture turns a component's fields into JSON and that Snapshot.Restore puts
 * them back into a live component. Plain values and nested records are stored as data, while scene
 * objects, components and assets are stored as references by id or key and looked up again on
 * restore. Values that do not fit a field are skipped with a warning, which the tests read from
 * the log captured by TestBase.
 */
using System.Numerics;
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;
using Lanternfall.Engine.Tests.Objects;

namespace Lanternfall.Engine.Tests.Serialization;

public class SnapshotTests : TestBase
{
    private readonly HeadlessHost host;

    public SnapshotTests()
    {
        host = new HeadlessHost();
    }

    public sealed class Flow : DataAsset
    {
        public int level;
    }

    /// <summary>Stands for art the engine shares but cannot write out.</summary>
    public sealed class Picture
    {
        public string file = "ghost.png";
    }

    /// <summary>
    /// A plain record rather than an engine object, so a snapshot stores its contents and a restore
    /// builds a new one.
    /// </summary>
    [Serializable]
    public class Step
    {
        public string name = string.Empty;
        public SceneObject? target;
    }

    /// <summary>
    /// Gathers the kinds of field a snapshot has to handle: plain values, structs, references, a
    /// list of records, an array and a saved private field.
    /// </summary>
    public class Holder : Component
    {
        public int counter;
        public SceneObject? target;
        public Probe? probe;
        /// <summary>
        /// Typed as the base class, so a restore has to accept a component of a derived type, here
        /// a Probe.
        /// </summary>
        public Component? anyComponent;
        public Flow? flow;
        public Picture? picture;
        public Color tint = Color.White;
        public Vector3 offset;
        public List<Step> steps = new();
        public Probe[] probes = [];
        [Saved]
        private float secret = 1f;

        public float Secret => secret;
    }

    [Fact]
    public void References_structs_and_nested_lists_survive_a_capture_and_restore_into_a_new_component()
    {
        var o = new SceneObject("o");
        var target = new SceneObject("target");
        var probe = target.AddComponent<Probe>();
        // The asset is registered under its key, since the snapshot holds only that key.
        var flow = DataAssets.Register(new Flow { Key = "flow" });
        var holder = o.AddComponent<Holder>();
        holder.counter = 4;
        holder.target = target;
        holder.probe = probe;
        holder.anyComponent = probe;
        holder.flow = flow;
        holder.picture = new Picture();
        holder.tint = new Color(0.25f, 0.5f, 0.75f, 0.5f);
        holder.offset = new Vector3(1, 2, 3);
        holder.steps.Add(new Step { name = "walk", target = target });
        holder.probes = [probe, probe];

        var json = Snapshot.Capture(holder);
        // The copy sits on the same object but starts with its own defaults, so the values checked
        // below come from the JSON.
        var copy = o.AddComponent<Holder>();
        Snapshot.Restore(copy, json);

        // The three reference forms differ by marker: $object and $component carry an instance id,
        // $asset carries the key.
        Assert.Contains($"\"target\":{{\"$object\":{target.InstanceId}}}", json, StringComparison.Ordinal);
        Assert.Contains($"\"probe\":{{\"$component\":{probe.InstanceId}}}", json, StringComparison.Ordinal);
        Assert.Contains("\"flow\":{\"$asset\":\"flow\"}", json, StringComparison.Ordinal);
        Assert.Equal(4, copy.counter);
        Assert.Same(target, copy.target);
        Assert.Same(probe, copy.probe);
        Assert.Same(probe, copy.anyComponent);
        Assert.Same(flow, copy.flow);
        // The picture returns as the same instance, not as a copy.
        Assert.Same(holder.picture, copy.picture);
        Assert.Equal(holder.tint, copy.tint);
        Assert.Equal(holder.offset, copy.offset);
        Assert.Same(target, Assert.Single(copy.steps).target);
        // The step itself is a new record, although the target inside it is the shared object.
        Assert.NotSame(holder.steps[0], copy.steps[0]);
        Assert.Equal(new[] { probe, probe }, copy.probes);
        // Capturing the copy must give identical text, which also covers the private field that
        // has no assertion of its own.
        Assert.Equal(json, Snapshot.Capture(copy));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_reference_to_something_destroyed_restores_as_null_and_a_resolver_can_redirect_ids()
    {
        var o = new SceneObject("o");
        var gone = new SceneObject("gone");
        var other = new SceneObject("other");
        var holder = o.AddComponent<Holder>();
        holder.target = gone;
        var json = Snapshot.Capture(holder);
        Component.Destroy(gone);
        // A frame runs after Destroy, so the restore looks up the id once the destruction has been
        // processed.
        host.Step();

        var copy = o.AddComponent<Holder>();
        Snapshot.Restore(copy, json);
        Assert.Null(copy.target);

        // The resolver receives the stored id and decides what it stands for; here the id of the
        // destroyed object leads to another one.
        Snapshot.Restore(copy, json, id => id == gone.InstanceId ? other : null);
        Assert.Same(other, copy.target);
    }

    /// <summary>
    /// The first two rows refuse a text and a fraction for an int. The third refuses a list for a
    /// string, yet the counter after it is still restored to 3.
    /// </summary>
    [Theory]
    [InlineData("{\"counter\":\"seven\"}", "Snapshot: field counter of Probe expects Int32; kept default")]
    [InlineData("{\"counter\":1.5,\"label\":\"kept\"}", "Snapshot: field counter of Probe expects Int32; kept default")]
    [InlineData("{\"label\":[1],\"counter\":3}", "Snapshot: field label of Probe expects String; kept default")]
    public void A_value_of_the_wrong_type_is_reported_by_field_and_the_rest_still_restores(string json, string warning)
    {
        var probe = new SceneObject("o").AddComponent<Probe>();
        // These values are set before the restore. The warning says default, but what a refused
        // field keeps is its current value, so the counter stays 2.
        probe.counter = 2;
        probe.label = "kept";

        Snapshot.Restore(probe, json);

        Assert.Equal(new[] { warning }, Logs.TextsAt(LogLevel.Warning));
        Assert.Equal("kept", probe.label);
        Assert.Equal(json.Contains("\"counter\":3", StringComparison.Ordinal) ? 3 : 2, probe.counter);
    }

    [Fact]
    public void A_reference_of_the_wrong_kind_keeps_the_field_also_inside_nested_records()
    {
        var o = new SceneObject("o");
        var holder = o.AddComponent<Holder>();
        var probe = o.AddComponent<Probe>();
        holder.probe = probe;

        // Both references name live things of the wrong kind: an object where a Probe is expected,
        // and a component where a SceneObject is expected.
        Snapshot.Restore(holder, $"{{\"probe\":{{\"$object\":{o.InstanceId}}},\"steps\":[{{\"name\":\"a\",\"target\":{{\"$component\":{probe.InstanceId}}}}}]}}");

        Assert.Same(probe, holder.probe);
        var step = Assert.Single(holder.steps);
        Assert.Equal("a", step.name);
        // The step is new, so keeping its field means null, while the holder's probe field keeps
        // the component assigned above.
        Assert.Null(step.target);
        // The nested warning names Step, the record that declares the field, not the Holder around
        // it.
        Assert.Equal(
            new[] { "Snapshot: field probe of Holder expects Probe; kept default", "Snapshot: field target of Step expects SceneObject; kept default" },
            Logs.TextsAt(LogLevel.Warning));
    }
}
