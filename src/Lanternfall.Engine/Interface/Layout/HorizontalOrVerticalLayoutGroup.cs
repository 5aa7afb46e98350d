/*
 * Arrange handles the horizontal axis and then the vertical one, sending the axis that IsVertical
 * selects to PlaceAlongMainAxis and the other to PlaceAcross. Both get a child's minimum,
 * preferred and flexible size from Sizes and write the result straight into the child's rectangle.
 * Measure uses the same figures to report the group's own size upwards, which is how nested groups
 * add up. The child list is shared state that Arrange and Measure refill before use; the placing
 * methods rely on it being current.
 */
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Places children one after another along a row or a column. Along the row, controlled children get their
/// preferred size, spare room going to flexible (or force-expanded) children and missing room taken back
/// towards their minimum; across it they fill the row when flexible, else take their preferred size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [Saved]
    private float spacing;

    [Saved]
    private bool childControlWidth = true;

    [Saved]
    private bool childControlHeight = true;

    [Saved]
    private bool childForceExpandWidth = true;

    [Saved]
    private bool childForceExpandHeight = true;

    /// <summary>Room between neighbouring children.</summary>
    public float Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    public bool ChildControlWidth
    {
        get => childControlWidth;
        set => childControlWidth = value;
    }

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set => childControlHeight = value;
    }

    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => childForceExpandWidth = value;
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => childForceExpandHeight = value;
    }

    protected abstract bool IsVertical { get; }

    private int MainAxis => IsVertical ? 1 : 0;

    internal override void Arrange(RectTransform rt)
    {
        CollectChildren();
        if (Children.Count == 0)
        {
            return;
        }

        var rect = rt.Rect;
        // Width must come first: heights are measured at the child's current width, which the
        // first round has just written, so wrapped text gets the right height.
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == MainAxis)
            {
                PlaceAlongMainAxis(rect, axis);
            }
            else
            {
                PlaceAcross(rect, axis);
            }
        }
    }

    internal override float GetPreferredSize(int axis, float width) => Measure(axis, width, preferred: true);

    internal override float GetMinSize(int axis) => Measure(axis, 0f, preferred: false);

    private float Measure(int axis, float width, bool preferred)
    {
        CollectChildren();
        var rect = RectTransform.Rect;
        var total = 0f;
        var isMain = axis == MainAxis;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            // A column that controls widths measures heights at its inner width, since its
            // children are not placed yet; otherwise the child's current width is used. Minimum
            // sizes ignore this value.
            var childWidth = ChildControlWidth && IsVertical ? width - Padding.Horizontal : CurrentSize(child, rect, 0);
            Sizes(child, axis, rect, childWidth, out var min, out var pref, out _);
            var size = preferred ? pref : min;
            // Sizes add up along the main axis, while across it the largest child decides. Three
            // children of 50 with spacing 10 and padding 10 in all come to 180 along, 60 across.
            total = isMain ? total + size : MathF.Max(total, size);
        }

        if (isMain && Children.Count > 1)
        {
            total += spacing * (Children.Count - 1);
        }

        return total + PaddingAlong(axis);
    }

    private void PlaceAlongMainAxis(Rect rect, int axis)
    {
        var groupSize = axis == 0 ? rect.Width : rect.Height;
        var inner = groupSize - PaddingAlong(axis);
        var count = Children.Count;
        var spacingTotal = spacing * (count - 1);
        // The totals over the children are needed before the first can be placed, hence two
        // passes.
        float sumMin = 0f, sumPref = 0f, sumFlex = 0f;
        for (var i = 0; i < count; i++)
        {
            Sizes(Children[i], axis, rect, CurrentSize(Children[i], rect, 0), out var min, out var pref, out var flex);
            sumMin += min;
            sumPref += pref;
            sumFlex += flex;
        }

        var lerp = 1f;
        var flexUnit = 0f;
        if (inner < sumPref + spacingTotal)
        {
            // Short of room, children shrink by the same fraction between preferred and minimum:
            // inner 160, spacing 10, minimum sum 100 and preferred sum 200 give 0.5. Below the
            // minimum sum it stays 0 and the children overflow; equal sums also give 0, avoiding a
            // division by zero.
            lerp = sumPref > sumMin ? MathUtil.Clamp01((inner - spacingTotal - sumMin) / (sumPref - sumMin)) : 0f;
        }
        else if (sumFlex > 0f)
        {
            // Spare room per flexible share: inner 300, spacing 20, preferred sum 180 and 4 shares
            // give 25 each.
            flexUnit = (inner - spacingTotal - sumPref) / sumFlex;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        // Alignment moves the row only when room is left over; flexible children would have used
        // it up, and an overflowing row starts at the padding.
        if (sumFlex <= 0f && sumPref + spacingTotal < inner)
        {
            position = StartOffset(axis, groupSize, sumPref + spacingTotal);
        }

        var control = axis == 0 ? childControlWidth : childControlHeight;
        for (var i = 0; i < count; i++)
        {
            var child = Children[i];
            var current = CurrentSize(child, rect, axis);
            Sizes(child, axis, rect, CurrentSize(child, rect, 0), out var min, out var pref, out var flex);
            var size = MathUtil.Lerp(min, pref, lerp) + (flex * flexUnit);
            if (control)
            {
                SetChildAlongAxis(child, axis, position, size);
            }
            else
            {
                // An uncontrolled child keeps its size and is aligned within its slot: 40 wide in
                // a slot of 100, centred, it moves by 30.
                SetChildAlongAxis(child, axis, position + ((size - current) * AlignmentAlong(axis)), current);
            }

            // The step follows the slot, not the child's own size, so force-expanded slots stay
            // evenly laid out.
            position += size + spacing;
        }
    }

    private void PlaceAcross(Rect rect, int axis)
    {
        var groupSize = axis == 0 ? rect.Width : rect.Height;
        var inner = groupSize - PaddingAlong(axis);
        var control = axis == 0 ? childControlWidth : childControlHeight;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var current = CurrentSize(child, rect, axis);
            Sizes(child, axis, rect, CurrentSize(child, rect, 0), out var min, out var pref, out var flex);
            // The result is the inner size held between the minimum and this limit. With minimum
            // 50 and preferred 80, an inner size of 200 gives 80, 60 gives 60, and 30 gives 50,
            // which overflows. A flexible child has the inner size as its limit and so takes all
            // 200.
            var upper = MathF.Max(min, flex > 0f ? inner : pref);
            var required = MathF.Min(MathF.Max(inner, min), upper);
            var start = StartOffset(axis, groupSize, required);
            if (control)
            {
                SetChildAlongAxis(child, axis, start, required);
            }
            else
            {
                SetChildAlongAxis(child, axis, start + ((required - current) * AlignmentAlong(axis)), current);
            }
        }
    }

    private void Sizes(RectTransform child, int axis, Rect rect, float childWidth, out float min, out float pref, out float flex)
    {
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        if (control)
        {
            min = LayoutSizes.Min(child.SceneObject, axis);
            pref = LayoutSizes.Preferred(child.SceneObject, axis, childWidth);
            flex = LayoutSizes.Flexible(child.SceneObject, axis);
        }
        else
        {
            // Equal minimum and preferred sizes keep an uncontrolled child's slot from shrinking
            // below its current size.
            min = CurrentSize(child, rect, axis);
            pref = min;
            flex = 0f;
        }

        if (expand)
        {
            // This applies to uncontrolled children too: their slot grows though they do not. A
            // larger share from the child is kept.
            flex = MathF.Max(flex, 1f);
        }
    }
}
