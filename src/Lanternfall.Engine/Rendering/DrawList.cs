namespace Lanternfall.Engine.Rendering;

/// <summary>
/// A frame's world drawing, owned by the renderer and refilled each frame by <see cref="DrawListBuilder"/>;
/// its lists are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<CameraDrawList> pool = new();
    private readonly List<CameraDrawList> cameras = new();

    /// <summary>One entry per live camera, lower depth first (draw them in this order).</summary>
    public IReadOnlyList<CameraDrawList> Cameras => cameras;

    internal List<SpriteDrawItem> SortedSprites { get; } = new();

    internal List<Camera> CameraScratch { get; } = new();

    internal void Clear()
    {
        cameras.Clear();
        SortedSprites.Clear();
    }

    internal CameraDrawList AddCamera(Camera camera)
    {
        if (pool.Count == cameras.Count)
        {
            pool.Add(new CameraDrawList());
        }

        var list = pool[cameras.Count];
        list.Reset(camera);
        cameras.Add(list);
        return list;
    }
}
