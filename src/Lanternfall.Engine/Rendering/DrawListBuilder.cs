/*
 * Turns a world into one sprite list per camera for a frame. Build walks the active scene and then
 * the persistent one through Collect and Visit, which number each sprite as they find it, and
 * sorts the shared result once. It then copies into each camera's list the entries whose layer
 * that camera sees. Filtering after the sort leaves each camera's list in draw order without a
 * sort of its own.
 */
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Rendering;

/// <summary>
/// Collects what the world's cameras see: every enabled sprite renderer with a sprite on an active
/// object, in sorting order and then hierarchy order (the active scene's tree, then the objects kept
/// across scenes, parents before children), filtered per camera by its culling mask.
/// </summary>
public static class DrawListBuilder
{
    /// <summary>
    /// List.Sort is not stable, so the walk number settles equal sorting orders: (0, 7) comes
    /// before (0, 9), and (-1, 12) before both.
    /// </summary>
    private static readonly Comparison<SpriteDrawItem> ByDrawOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Order.CompareTo(b.Order);

    public static void Build(World world, DrawList into)
    {
        into.Clear();
        var sprites = into.SortedSprites;
        var order = 0;
        Collect(world.Scenes.ActiveScene, sprites, ref order);
        // The counter runs on from the active scene, so at equal sorting orders persistent sprites
        // come later and draw on top.
        Collect(world.Scenes.Persistent, sprites, ref order);
        sprites.Sort(ByDrawOrder);

        var cameras = into.CameraScratch;
        RenderRegistry.For(world).GetCamerasByDepth(cameras);
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var list = into.AddCamera(camera);
            for (var i = 0; i < sprites.Count; i++)
            {
                if (camera.SeesLayer(sprites[i].Renderer.SceneObject.Layer))
                {
                    list.Sprites.Add(sprites[i]);
                }
            }
        }

        // Drops the camera references once they are used; SortedSprites keeps its entries until
        // the next Build clears it.
        cameras.Clear();
    }

    private static void Collect(Scene scene, List<SpriteDrawItem> into, ref int order)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], into, ref order);
        }
    }

    private static void Visit(SceneObject o, List<SpriteDrawItem> into, ref int order)
    {
        // Returning here leaves out the children too, whatever their own state.
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteRenderer { IsActiveAndEnabled: true, Sprite: { } sprite } renderer)
            {
                into.Add(new SpriteDrawItem(
                    renderer,
                    o.Transform.WorldMatrix,
                    sprite,
                    renderer.LocalBounds,
                    renderer.Color,
                    renderer.FlipX,
                    renderer.FlipY,
                    renderer.SharedMaterial,
                    renderer.SortingOrder,
                    order++));
            }
        }

        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], into, ref order);
        }
    }
}
