/*
 * Checks the per-camera sprite lists that DrawListBuilder.Build fills from the world. The
 * constructor loads an empty scene, the tests add cameras and sprites to it, and after a build
 * they read the result through Names or straight from the items. One draw list is kept for the
 * whole test, so repeated builds refill the same object. The tests pin down the drawing order,
 * which sprites are left out, what each camera sees, and that a steady frame allocates no memory.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Tests.Rendering;

public class DrawListTests : TestBase
{
    /// <summary>
    /// 100 by 100 pixels makes a quad one unit square, and the corner positions expected below rely
    /// on that.
    /// </summary>
    private static readonly Sprite Picture = Engine.Assets.Sprite.Create("art/p.png", 100, 100);

    private readonly HeadlessHost host;
    private readonly DrawList drawList = new();

    public DrawListTests()
    {
        // A scene has to be loaded for the test of kept objects, which tells scene objects from
        // those that outlive the scene.
        host = new HeadlessHost(new SceneCatalog().Register("Stage", _ => { }));
        host.LoadScene("Stage");
    }

    private static SpriteRenderer Drawn(string name, int order = 0, SceneObject? parent = null, int layer = 0)
    {
        var o = new SceneObject(name, parent) { Layer = layer };
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Picture;
        r.SortingOrder = order;
        return r;
    }

    private static Camera MakeCamera(string name, float depth = 0f)
    {
        var c = new SceneObject(name).AddComponent<Camera>();
        c.Depth = depth;
        return c;
    }

    /// <summary>
    /// The index is the camera's place in depth order, not in creation order.
    /// </summary>
    private string[] Names(int camera = 0)
    {
        var list = drawList.Cameras[camera].Sprites;
        var names = new string[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            names[i] = list[i].Renderer.SceneObject.Name;
        }

        return names;
    }

    [Fact]
    public void Sprites_come_by_sorting_order_then_hierarchy_and_only_when_drawable()
    {
        MakeCamera("cam");
        var back = Drawn("back", order: -1);
        var parent = Drawn("parent");
        Drawn("child", parent: parent.SceneObject);
        Drawn("front", order: 5);
        Drawn("sibling");
        Drawn("hidden").SceneObject.SetActive(false);
        Drawn("disabled").Enabled = false;
        Drawn("blank").Sprite = null;
        var hiddenParent = Drawn("hiddenParent");
        Drawn("underHidden", parent: hiddenParent.SceneObject);
        hiddenParent.SceneObject.SetActive(false);
        _ = back;

        DrawListBuilder.Build(host.World, drawList);
        // Sorting order decides first: -1, then the zeros, then 5. Among the zeros the hierarchy
        // decides, so child follows its parent and comes before sibling. The inactive, disabled
        // and spriteless ones are missing, and so is underHidden, whose parent is inactive.
        Assert.Equal(new[] { "back", "parent", "child", "sibling", "front" }, Names());
    }

    [Fact]
    public void Kept_objects_come_after_the_scene_and_sibling_moves_change_the_order()
    {
        MakeCamera("cam");
        // Made first on purpose: it must still come last, since kept objects follow the scene's
        // own.
        var kept = Drawn("kept");
        Component.KeepAcrossScenes(kept.SceneObject);
        var first = Drawn("first");
        Drawn("second");

        // Moves first behind second, so the list must follow the current sibling order rather than
        // the order of creation.
        first.SceneObject.SetAsLastSibling();
        DrawListBuilder.Build(host.World, drawList);
        Assert.Equal(new[] { "second", "first", "kept" }, Names());
    }

    [Fact]
    public void Each_camera_by_depth_gets_the_layers_it_sees_and_its_settings()
    {
        var overlay = MakeCamera("overlay", depth: 5f);
        overlay.CullingMask = 1 << 5;
        overlay.ClearFlags = CameraClearFlags.DepthOnly;
        var world = MakeCamera("world", depth: -1f);
        // The exact complement of the overlay's mask, so each sprite belongs to one camera only.
        world.CullingMask = ~(1 << 5);
        Drawn("ground");
        Drawn("ui", layer: 5);

        DrawListBuilder.Build(host.World, drawList);

        Assert.Equal(2, drawList.Cameras.Count);
        // The overlay was made first but has depth 5, so the world camera at -1 leads the list.
        Assert.Same(world, drawList.Cameras[0].Camera);
        Assert.Equal(new[] { "ground" }, Names(0));
        Assert.Same(overlay, drawList.Cameras[1].Camera);
        Assert.Equal(new[] { "ui" }, Names(1));
        Assert.Equal(CameraClearFlags.DepthOnly, drawList.Cameras[1].ClearFlags);
    }

    [Fact]
    public void Item_places_the_quad_with_the_world_matrix_and_carries_the_look()
    {
        MakeCamera("cam");
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var r = Drawn("s", parent: parent);
        r.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        r.FlipY = true;
        r.SharedMaterial = new Material("Sprites/Blink");

        DrawListBuilder.Build(host.World, drawList);
        var item = drawList.Cameras[0].Sprites[0];
        // The parent's x of 3 plus the scaled half width of 2 * 0.5 gives corners at x = 2 and x =
        // 4. Corner 0 stays at the bottom although FlipY is set: the flip travels as a flag and
        // does not move the corners.
        Assert.Equal(new Vector3(2f, -0.5f, 0f), item.WorldCorner(0));
        Assert.Equal(new Vector3(4f, 0.5f, 0f), item.WorldCorner(2));
        Assert.True(item.FlipY);
        Assert.Equal("Sprites/Blink", item.Material!.ShaderName);
    }

    [Fact]
    public void Rebuilding_an_unchanged_frame_allocates_nothing()
    {
        MakeCamera("a");
        MakeCamera("b", 1f);
        for (var i = 0; i < 200; i++)
        {
            // Seven sorting orders over 200 sprites give many ties, so the measured builds have
            // real sorting to do.
            Drawn($"s{i}", order: i % 7);
        }

        // Builds before the measurement let the lists grow to their working size, so that one-time
        // growth isn't counted.
        DrawListBuilder.Build(host.World, drawList);
        DrawListBuilder.Build(host.World, drawList);
        // The counter covers this thread alone, so allocations made on other threads don't disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            DrawListBuilder.Build(host.World, drawList);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(200, drawList.Cameras[1].Sprites.Count);
    }
}
