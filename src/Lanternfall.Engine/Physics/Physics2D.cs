/*
 * Forwards to the PhysicsRegistry of whichever world is current at the call, creating that
 * registry on first use. No state is kept here, so gravity set through this class belongs to that
 * one world and does not follow a switch.
 */
using System.Numerics;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Physics;

/// <summary>2D queries in the current world. Results come in collider creation order.</summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    public static Vector2 Gravity
    {
        get => PhysicsRegistry.For(World.Current).Gravity;
        set => PhysicsRegistry.For(World.Current).Gravity = value;
    }

    public static int OverlapPoint(Vector2 point, int layerMask, Collider2D[] buffer) =>
        PhysicsRegistry.For(World.Current).OverlapPoint(point, layerMask, buffer);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        PhysicsRegistry.For(World.Current).OverlapPoint(point, layerMask);
}
