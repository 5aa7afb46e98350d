using System.Numerics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Physics;

/// <summary>Where a ray entered a collider: distance from the ray origin, point and surface normal.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
