using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Rendering;

/// <summary>
/// The old-film look laid over what the main camera sees: scan lines, grain, a soft colour fringe and a
/// vignette, drawn by the host as one full-screen pass. It covers the scene and the interface canvases
/// below <see cref="CoversCanvasesBelow"/> (the stages), not the menus above them. The effect is on while
/// this component is enabled on an active object.
/// </summary>
public sealed class RetroPostEffect : Component
{
    public float scanlineStrength = 0.12f;
    public float grainStrength = 0.06f;
    public float vignetteStrength = 0.55f;

    /// <summary>Colour fringe at the screen's edge, in pixels of a 1080-wide screen.</summary>
    public float colourShift = 1.2f;

    /// <summary>Root canvases with a lower sort order are drawn through the effect.</summary>
    public int coversCanvasesBelow = 50;

    /// <summary>The effect the host draws this frame: the first one enabled on an active object, or null.</summary>
    public static RetroPostEffect? ActiveIn(World world)
    {
        var list = Registry.For(world).Effects;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActiveAndEnabled)
            {
                return list[i];
            }
        }

        return null;
    }

    protected internal override void OnEnable() => Registry.For(World).Effects.Add(this);

    protected internal override void OnDisable() => Registry.For(World).Effects.Remove(this);

    private sealed class Registry : IFrameSystem
    {
        public List<RetroPostEffect> Effects { get; } = new();

        public static Registry For(World world)
        {
            var registry = world.GetSystem<Registry>();
            if (registry is null)
            {
                registry = new Registry();
                world.AddSystem(FramePhase.BeforeRender, registry);
            }

            return registry;
        }

        public void Tick(World world)
        {
        }
    }
}
