using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Physics;

/// <summary>3D ray casts in the current world.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    public static bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        PhysicsRegistry.For(World.Current).Raycast(ray, maxDistance, layerMask, out hit);

    public static bool Raycast(Ray ray, out RaycastHit hit) =>
        PhysicsRegistry.For(World.Current).Raycast(ray, float.PositiveInfinity, AllLayers, out hit);

    /// <summary>Nearest hits first, into the caller's buffer; returns how many.</summary>
    public static int RaycastAll(Ray ray, float maxDistance, int layerMask, RaycastHit[] buffer) =>
        PhysicsRegistry.For(World.Current).RaycastAll(ray, maxDistance, layerMask, buffer);
}
