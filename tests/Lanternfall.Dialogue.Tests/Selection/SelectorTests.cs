/*
 * Puts a camera, a selector and two usable objects on one line of sight, then moves and taps a
 * simulated pointer. Each usable writes its select, deselect and use events into a shared journal,
 * so a test can check both what happened and in which order. Pointer moves and changed settings
 * take effect when the host runs a frame.
 */
using System.Numerics;
using Lanternfall.Dialogue.Selection;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Dialogue.Tests.Selection;

public sealed class SelectorTests : TestBase
{
    /// <summary>
    /// The middle of the camera's view, where near and far both lie, one behind the other. Corner
    /// misses both.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private static readonly Vector2 Corner = new(20, 20);
    private readonly HeadlessHost host;
    private readonly List<string> journal = new();
    private Selector selector = null!;
    private Usable near = null!;
    private Usable far = null!;

    public SelectorTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Stage", _ =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            selector = new SceneObject("Player").AddComponent<Selector>();
            // Near is 10 units in front of the camera and far is 30, so a ray through the centre
            // meets near first.
            near = AddUsable("near", new Vector3(0, 0, 0));
            far = AddUsable("far", new Vector3(0, 0, 20));
        }));
        host.LoadScene("Stage");
        host.Step();
    }

    private Usable AddUsable(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        // Both collider kinds are added so that the same objects can be hit by 2D and by 3D
        // raycasts.
        o.AddComponent<BoxCollider2D>().Size = Vector2.One;
        o.AddComponent<BoxCollider>().Size = Vector3.One;
        var usable = o.AddComponent<Usable>();
        usable.onSelect.AddListener(() => journal.Add($"select {name}"));
        usable.onDeselect.AddListener(() => journal.Add($"deselect {name}"));
        usable.onUse.AddListener(() => journal.Add($"use {name}"));
        return usable;
    }

    [Fact]
    public void Pointing_selects_once_a_tap_uses_and_pointing_away_deselects()
    {
        host.MoveTo(Centre);
        // Three frames over the same object must give one select, not three; the tap that follows
        // does not select again either.
        host.RunFrames(3);
        host.Tap(Centre);
        host.MoveTo(Corner);
        host.Step();

        Assert.Equal(new[] { "select near", "use near", "deselect near" }, journal);
        Assert.Null(selector.CurrentSelection);
    }

    [Fact]
    public void A_disabled_usable_or_a_paused_game_selects_nothing()
    {
        // The tap does not fall through to far, which stands behind the disabled object.
        near.Enabled = false;
        host.Tap(Centre);
        // Enabled again so that the paused clock is the sole reason the second tap selects
        // nothing.
        near.Enabled = true;
        host.World.Time.TimeScale = 0f;
        host.Tap(Centre);

        Assert.Empty(journal);
    }

    [Fact]
    public void A_tap_on_an_interface_button_over_the_object_selects_nothing()
    {
        var canvas = new SceneObject("Canvas", null, isInterface: true);
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("Button", canvas, isInterface: true);
        button.RectTransform!.SizeDelta = new Vector2(400, 400);
        button.AddComponent<Image>();
        var clicks = 0;
        button.AddComponent<Button>().onClick.AddListener(() => clicks++);
        // One frame passes so that the new button is in place before it is tapped.
        host.Step();

        host.Tap(Centre);

        Assert.Equal(1, clicks);
        Assert.Empty(journal);
    }

    [Fact]
    public void All_hits_in_3D_from_this_object_skip_objects_beyond_the_maximum_distance()
    {
        selector.runRaycasts = Selector.Dimension.In3D;
        selector.raycastAll = true;
        selector.distanceFrom = Selector.DistanceFrom.Actor;
        selector.maxSelectionDistance = 15f;
        // From z = 30, near at z = 0 is 30 units away and beyond the limit of 15, while far at z =
        // 20 is 10 away. The ray from the camera still meets near first, so far can be found only
        // by looking at all hits.
        selector.Transform.LocalPosition = new Vector3(0, 0, 30);

        host.MoveTo(Centre);
        host.Step();

        Assert.Equal(new[] { "select far" }, journal);
        // The distance runs between object positions: 30 - 20 = 10, not to the collider's surface
        // half a unit nearer or farther.
        Assert.Equal(10f, selector.CurrentDistance, 3);
    }
}
