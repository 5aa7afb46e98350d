using System.Numerics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Conversions between screen pixels and interface rectangles, from the rectangles of the last layout pass
/// (every frame before drawing, and whenever a tap is handled).
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A screen point in the rectangle's own space (pivot at the origin); false when it cannot be mapped.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix3x2.Invert(rect.LocalToScreen, out var inverse))
        {
            localPoint = default;
            return false;
        }

        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        InterfaceRaycaster.Contains(rect, screenPoint);

    /// <summary>The screen point of the rectangle's centre.</summary>
    public static Vector2 GetScreenCenter(RectTransform rect) => Vector2.Transform(rect.Rect.Center, rect.LocalToScreen);

    /// <summary>Screen pixels per canvas unit along the rectangle's own axes (scales of the canvas and every parent).</summary>
    public static Vector2 GetScreenScale(RectTransform rect)
    {
        var m = rect.LocalToScreen;
        return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }

    /// <summary>The four corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public static void GetScreenCorners(RectTransform rect, Span<Vector2> corners)
    {
        var r = rect.Rect;
        var m = rect.LocalToScreen;
        corners[0] = Vector2.Transform(r.Min, m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(r.Max, m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Moves the rectangle (by its anchored position) so its pivot lands on a screen point.</summary>
    public static void SetPivotScreenPosition(RectTransform rect, Vector2 screenPoint)
    {
        if (rect.SceneObject.Parent?.RectTransform is not { } parent || !ScreenPointToLocalPointInRectangle(parent, screenPoint, out var inParent))
        {
            return;
        }

        var parentRect = parent.Rect;
        var anchor = rect.AnchorMin + ((rect.AnchorMax - rect.AnchorMin) * rect.Pivot);
        var reference = parentRect.Min + (parentRect.Size * anchor);
        var offset = rect.LocalPosition;
        rect.AnchoredPosition = inParent - reference - new Vector2(offset.X, offset.Y);
        RectLayoutPass.ResolveSubtree(rect.SceneObject);
    }
}
