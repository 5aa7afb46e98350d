using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Rendering;

/// <summary>
/// The live cameras of one world, in the order they were enabled. It has no frame work of its own;
/// it is a frame system only so that it lives and dies with its world.
/// </summary>
public sealed class RenderRegistry : IFrameSystem
{
    private readonly List<Camera> cameras = new();

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The registry of a world, created on first use.</summary>
    public static RenderRegistry For(World world)
    {
        var registry = world.GetSystem<RenderRegistry>();
        if (registry is null)
        {
            registry = new RenderRegistry();
            world.AddSystem(FramePhase.BeforeRender, registry);
        }

        return registry;
    }

    /// <summary>The first live camera tagged as the main camera, or null.</summary>
    public Camera? FindMainCamera()
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].SceneObject.Tag == Objects.Tags.MainCamera)
            {
                return cameras[i];
            }
        }

        return null;
    }

    /// <summary>Live cameras by depth (lower first), ties in enable order; fills a caller-owned list.</summary>
    public void GetCamerasByDepth(List<Camera> into)
    {
        into.Clear();
        for (var i = 0; i < cameras.Count; i++)
        {
            // Insertion keeps equal depths in enable order without a comparer allocation.
            var camera = cameras[i];
            var at = into.Count;
            while (at > 0 && into[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            into.Insert(at, camera);
        }
    }

    void IFrameSystem.Tick(World world)
    {
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
