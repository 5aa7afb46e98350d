using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Places the active children of its object inside its rectangle (less padding). Placed children are
/// anchored to the top-left corner; their positions and, where the group controls them, sizes are overwritten.
/// </summary>
public abstract class LayoutGroup : Component
{
    [Saved]
    private RectOffset padding;

    [Saved]
    private TextAnchor childAlignment;

    private readonly List<RectTransform> children = new();

    public RectOffset Padding
    {
        get => padding;
        set => padding = value;
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => childAlignment = value;
    }

    /// <summary>The children placed in the last pass, in order.</summary>
    protected List<RectTransform> Children => children;

    /// <summary>Places the children inside the group's resolved rectangle.</summary>
    internal abstract void Arrange(RectTransform rt);

    internal abstract float GetPreferredSize(int axis, float width);

    internal abstract float GetMinSize(int axis);

    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();

    protected void CollectChildren()
    {
        children.Clear();
        var list = SceneObject.Children;
        for (var i = 0; i < list.Count; i++)
        {
            var child = list[i];
            if (!child.ActiveSelf || child.IsDestroyed || child.RectTransform is not { } rt)
            {
                continue;
            }

            var element = RectLayoutPass.FindEnabled<LayoutElement>(child);
            if (element is not null && element.IgnoreLayout)
            {
                continue;
            }

            children.Add(rt);
        }
    }

    protected float PaddingAlong(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    /// <summary>0 for left or upper, 0.5 for centre, 1 for right or lower.</summary>
    protected float AlignmentAlong(int axis) => axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    /// <summary>Where content of the given size starts along an axis, measured from the left or top edge.</summary>
    protected float StartOffset(int axis, float groupSize, float requiredWithoutPadding)
    {
        var surplus = groupSize - requiredWithoutPadding - PaddingAlong(axis);
        return (axis == 0 ? padding.Left : padding.Top) + (surplus * AlignmentAlong(axis));
    }

    /// <summary>A child's current size in the group's rectangle.</summary>
    protected static float CurrentSize(RectTransform child, Rect groupRect, int axis)
    {
        var size = child.GetLocalRect(groupRect).Size;
        return axis == 0 ? size.X : size.Y;
    }

    /// <summary>Anchors a child to the top-left corner and places it at a distance from the left or top edge.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            child.AnchorMin = new Vector2(0f, anchorMin.Y);
            child.AnchorMax = new Vector2(0f, anchorMax.Y);
            child.SizeDelta = new Vector2(size, sizeDelta.Y);
            child.AnchoredPosition = new Vector2(position + (size * child.Pivot.X), anchored.Y);
        }
        else
        {
            child.AnchorMin = new Vector2(anchorMin.X, 1f);
            child.AnchorMax = new Vector2(anchorMax.X, 1f);
            child.SizeDelta = new Vector2(sizeDelta.X, size);
            child.AnchoredPosition = new Vector2(anchored.X, -position - (size * (1f - child.Pivot.Y)));
        }
    }
}
