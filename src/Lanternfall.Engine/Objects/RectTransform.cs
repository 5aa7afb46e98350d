using System.Numerics;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Objects;

/// <summary>Interface layout: anchors and pivot are fractions of the parent rectangle (y up).</summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>This rectangle in its own space (pivot at the origin, canvas units), as the last layout pass found it.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>Maps this object's own space to screen pixels (y up), as the last layout pass found it.</summary>
    public Matrix3x2 LocalToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Screen-pixel bounds of the rectangle after rotation and scale, as the last layout pass found them.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Stretches over the whole parent.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>This rectangle in the parent's rectangle space, before rotation and scale.</summary>
    public Rect GetLocalRect(Rect parentRect)
    {
        var anchorMinPoint = new Vector2(
            parentRect.X + (parentRect.Width * AnchorMin.X),
            parentRect.Y + (parentRect.Height * AnchorMin.Y));
        var anchorMaxPoint = new Vector2(
            parentRect.X + (parentRect.Width * AnchorMax.X),
            parentRect.Y + (parentRect.Height * AnchorMax.Y));
        var size = anchorMaxPoint - anchorMinPoint + SizeDelta;
        var anchorReference = anchorMinPoint + ((anchorMaxPoint - anchorMinPoint) * Pivot);
        var pivotPoint = anchorReference + AnchoredPosition;
        return new Rect(pivotPoint.X - (size.X * Pivot.X), pivotPoint.Y - (size.Y * Pivot.Y), size.X, size.Y);
    }

    internal override void CopyLocalFrom(Transform other)
    {
        base.CopyLocalFrom(other);
        if (other is RectTransform rect)
        {
            AnchorMin = rect.AnchorMin;
            AnchorMax = rect.AnchorMax;
            Pivot = rect.Pivot;
            AnchoredPosition = rect.AnchoredPosition;
            SizeDelta = rect.SizeDelta;
        }
    }
}
