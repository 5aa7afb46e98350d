using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Rendering;

/// <summary>
/// One sprite to draw: a quad over <see cref="LocalRect"/> placed by the world matrix (row vectors),
/// textured with the sprite's pixels (mirrored by the flips) and multiplied by the colour.
/// <see cref="Order"/> is the place in the draw order of the whole frame.
/// </summary>
public readonly record struct SpriteDrawItem(
    SpriteRenderer Renderer,
    Matrix4x4 WorldMatrix,
    Sprite Sprite,
    Rect LocalRect,
    Color Color,
    bool FlipX,
    bool FlipY,
    Material? Material,
    int SortingOrder,
    int Order)
{
    /// <summary>Corners in world space: 0 bottom-left, 1 bottom-right, 2 top-right, 3 top-left (before flips).</summary>
    public Vector3 WorldCorner(int index)
    {
        var local = index switch
        {
            0 => new Vector2(LocalRect.XMin, LocalRect.YMin),
            1 => new Vector2(LocalRect.XMax, LocalRect.YMin),
            2 => new Vector2(LocalRect.XMax, LocalRect.YMax),
            _ => new Vector2(LocalRect.XMin, LocalRect.YMax),
        };
        return Vector3.Transform(new Vector3(local, 0f), WorldMatrix);
    }
}
