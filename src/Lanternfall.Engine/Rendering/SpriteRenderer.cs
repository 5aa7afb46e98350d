using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world at its object, tinted by a colour, one world unit per
/// "pixels per unit" pixels of the sprite. Higher sorting orders draw over lower ones.
/// </summary>
public sealed class SpriteRenderer : Component, IColorTarget, IAlphaTarget
{
    public const string DefaultShaderName = "Sprites/Default";

    [Saved]
    private Sprite? sprite;

    [Saved]
    private Color color = Color.White;

    [Saved]
    private bool flipX;

    [Saved]
    private bool flipY;

    [Saved]
    private int sortingOrder;

    [Saved]
    private Material? sharedMaterial;

    private bool ownsMaterial;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's opacity.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    public bool FlipX
    {
        get => flipX;
        set => flipX = value;
    }

    public bool FlipY
    {
        get => flipY;
        set => flipY = value;
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>The material as assigned, possibly used by other renderers too; null draws with the default sprite shader.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read makes a private copy of the shared one.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial || sharedMaterial is null)
            {
                sharedMaterial = sharedMaterial is null ? new Material(DefaultShaderName) : new Material(sharedMaterial);
                ownsMaterial = true;
            }

            return sharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>The sprite's rectangle in the object's local units, placed by its pivot (empty without a sprite).</summary>
    public Rect LocalBounds
    {
        get
        {
            if (sprite is null)
            {
                return default;
            }

            var size = sprite.UnitSize;
            var pivot = sprite.Pivot;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Whether a world point falls on the sprite's rectangle (its object's scale and turn included).</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (sprite is null || !Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal))
        {
            return false;
        }

        var local = Vector3.Transform(new Vector3(point, Transform.Position.Z), toLocal);
        return LocalBounds.Contains(new Vector2(local.X, local.Y));
    }
}
