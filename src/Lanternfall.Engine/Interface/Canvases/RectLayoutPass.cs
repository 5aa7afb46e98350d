using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Resolves every rectangle of a canvas from the top down: fitters size an object within its parent,
/// its rectangle and screen mapping follow from anchors, pivot, position, size, scale and Z rotation,
/// then a layout group places its children before they are resolved. Below a clipping mask, a text that
/// lies wholly outside the mask is not laid out again until it comes into view, so long scrolled lists
/// cost little more than what is in view. Allocation-free.
/// </summary>
internal static class RectLayoutPass
{
    public static void ResolveCanvas(Canvas canvas, ScreenInfo screen)
    {
        canvas.ApplyScreen(screen);
        var rt = canvas.RectTransform;
        var size = canvas.Size;
        var pivot = rt.Pivot;
        rt.SizeDelta = size;
        rt.Rect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        var scale = canvas.ScaleFactor;
        var m = Matrix3x2.CreateScale(scale);
        m.Translation = size * pivot * scale;
        rt.LocalToScreen = m;
        rt.ScreenRect = canvas.PixelRect;
        ResolveChildren(canvas.SceneObject, rt, default, false);
    }

    /// <summary>Resolves one object from its parent's last resolved rectangle (used for queries between passes).</summary>
    public static void ResolveSubtree(SceneObject sceneObject)
    {
        if (sceneObject.Parent?.RectTransform is { } parent)
        {
            Resolve(sceneObject, parent, default, false);
        }
    }

    /// <summary>Whether two screen rectangles share any area.</summary>
    internal static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static void ResolveChildren(SceneObject sceneObject, RectTransform rt, Rect clip, bool hasClip)
    {
        var group = FindEnabled<LayoutGroup>(sceneObject);
        group?.Arrange(rt);

        if (FindEnabled<RectMask2D>(sceneObject) is not null || FindEnabled<Mask>(sceneObject) is not null)
        {
            clip = hasClip ? Intersection(clip, rt.ScreenRect) : rt.ScreenRect;
            hasClip = true;
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Resolve(children[i], rt, clip, hasClip);
        }
    }

    private static void Resolve(SceneObject sceneObject, RectTransform parent, Rect clip, bool hasClip)
    {
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed || sceneObject.RectTransform is not { } rt)
        {
            return;
        }

        FindEnabled<AspectRatioFitter>(sceneObject)?.Fit(rt, parent.Rect);
        FindEnabled<ContentSizeFitter>(sceneObject)?.Fit(rt, parent.Rect);

        var local = rt.GetLocalRect(parent.Rect);
        var size = local.Size;
        var pivot = rt.Pivot;
        var offset = rt.LocalPosition;
        var pivotPoint = local.Min + (size * pivot) + new Vector2(offset.X, offset.Y);
        rt.Rect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);

        var m = LocalMatrix(rt);
        m.Translation = pivotPoint;
        var toScreen = m * parent.LocalToScreen;
        rt.LocalToScreen = toScreen;
        rt.ScreenRect = Bounds(rt.Rect, toScreen);

        // Children may reach outside their parent, so they are always resolved; only a text scrolled
        // out of view waits to be laid out until it comes back.
        if (!hasClip || Overlaps(rt.ScreenRect, clip))
        {
            FindEnabled<Text>(sceneObject)?.RefreshLayout();
        }

        ResolveChildren(sceneObject, rt, clip, hasClip);
    }

    private static Rect Intersection(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    private static Matrix3x2 LocalMatrix(RectTransform rt)
    {
        var scale = rt.LocalScale;
        var rotation = rt.LocalRotation;
        if (rotation == Quaternion.Identity)
        {
            return Matrix3x2.CreateScale(scale.X, scale.Y);
        }

        var r = Matrix4x4.CreateFromQuaternion(rotation);
        return new Matrix3x2(r.M11 * scale.X, r.M12 * scale.X, r.M21 * scale.Y, r.M22 * scale.Y, 0f, 0f);
    }

    internal static Rect Bounds(Rect rect, Matrix3x2 m)
    {
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), m);
        var c = Vector2.Transform(rect.Max, m);
        var d = Vector2.Transform(new Vector2(rect.X, rect.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    internal static T? FindEnabled<T>(SceneObject sceneObject)
        where T : Component
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && t.Enabled && !t.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }
}
