using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// The canvases of one world, in drawing order (sort order, then the order they were enabled). Before each
/// frame is drawn it lays out every root canvas; the event system asks for an early pass when something
/// was enabled or disabled since.
/// </summary>
public sealed class CanvasSystem : IFrameSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private int registrations;
    private bool dirty = true;

    private CanvasSystem(World world)
    {
        this.world = world;
        world.Screen.Resized += (_, _) => dirty = true;
    }

    /// <summary>Canvases of the world that are enabled, lowest sort order first (drawn first).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Number of layout passes run; lets tests see that unchanged frames still cost one pass only.</summary>
    public int PassCount { get; private set; }

    /// <summary>The world's canvas system, created and registered (with the event system) on first use.</summary>
    public static CanvasSystem For(World world)
    {
        var system = world.GetSystem<CanvasSystem>();
        if (system is null)
        {
            system = new CanvasSystem(world);
            world.AddSystem(FramePhase.BeforeRender, system);
            EventSystem.For(world);
        }

        return system;
    }

    /// <summary>Something under a canvas appeared, disappeared or moved outside the frame loop.</summary>
    public void MarkDirty() => dirty = true;

    public void UpdateIfDirty()
    {
        if (dirty)
        {
            Update();
        }
    }

    /// <summary>Lays out every root canvas: sizes from the screen, then every rectangle from the canvas down.</summary>
    public void Update()
    {
        dirty = false;
        PassCount++;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRootCanvas)
            {
                RectLayoutPass.ResolveCanvas(canvas, world.Screen);
            }
        }
    }

    void IFrameSystem.Tick(World tickedWorld) => Update();

    internal int NextRegistrationOrder() => ++registrations;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            Sort();
        }

        dirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        dirty = true;
    }

    internal void OnSortOrderChanged()
    {
        Sort();
        dirty = true;
    }

    // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
    private void Sort()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(canvases[j], item) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var bySort = a.SortOrder.CompareTo(b.SortOrder);
        return bySort != 0 ? bySort : a.RegistrationOrder.CompareTo(b.RegistrationOrder);
    }
}
