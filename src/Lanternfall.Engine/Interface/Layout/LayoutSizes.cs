/*
 * Layout groups and ContentSizeFitter ask here what size an object wants along axis 0 (width) or 1
 * (height). A LayoutElement's non-negative value wins over content, and preferred sizes never fall
 * below the minimum. An object with a layout group is measured through that group, which asks here
 * again for its children, so a query can walk down a whole tree.
 */
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Interface;

/// <summary>The minimum, preferred and flexible sizes layout reads from an object's content and overrides.</summary>
internal static class LayoutSizes
{
    public static float Min(SceneObject sceneObject, int axis)
    {
        var element = RectLayoutPass.FindEnabled<LayoutElement>(sceneObject);
        if (element is not null && element.Min(axis) >= 0f)
        {
            return element.Min(axis);
        }

        var group = RectLayoutPass.FindEnabled<LayoutGroup>(sceneObject);
        // Text and images set no minimum, so without an override or a group the object may shrink
        // to 0.
        return group?.GetMinSize(axis) ?? 0f;
    }

    /// <summary>Preferred size along an axis; heights of wrapping content are measured at <paramref name="width"/>.</summary>
    public static float Preferred(SceneObject sceneObject, int axis, float width)
    {
        var min = Min(sceneObject, axis);
        var element = RectLayoutPass.FindEnabled<LayoutElement>(sceneObject);
        if (element is not null && element.Preferred(axis) >= 0f)
        {
            return MathF.Max(min, element.Preferred(axis));
        }

        // Content on the same object overlaps, so the largest size counts, not the sum: text 80
        // and image 120 wide give 120.
        var value = 0f;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            switch (c)
            {
                case Text text:
                    value = MathF.Max(value, axis == 0 ? text.PreferredWidth : text.GetPreferredHeight(width));
                    break;
                case Image image:
                    value = MathF.Max(value, axis == 0 ? image.NativeSize.X : image.NativeSize.Y);
                    break;
                case LayoutGroup group:
                    value = MathF.Max(value, group.GetPreferredSize(axis, width));
                    break;
            }
        }

        return MathF.Max(min, value);
    }

    public static float Flexible(SceneObject sceneObject, int axis)
    {
        var element = RectLayoutPass.FindEnabled<LayoutElement>(sceneObject);
        // Content does not ask for spare room; only an override does, and a negative one counts as
        // 0.
        return element is not null && element.Flexible(axis) >= 0f ? element.Flexible(axis) : 0f;
    }
}
