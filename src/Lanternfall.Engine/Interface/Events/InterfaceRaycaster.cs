/*
 * Searches the canvases for the graphic a pointer would touch, walking in the reverse of drawing
 * order so the first hit is the topmost. Raycast tries root canvases from last to first, and Hit
 * descends each tree, testing children before their parent. Contains does the rectangle test for
 * both masks and graphics. Layout is not refreshed here, so callers must update the canvas system
 * first.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Finds the topmost graphic under a screen point: canvases by sort order, then later siblings and children
/// above earlier ones. Inactive objects, disabled canvases and graphics, graphics that are not raycast targets,
/// groups that let taps through and points outside a mask are passed over.
/// </summary>
internal static class InterfaceRaycaster
{
    public static Graphic? Raycast(CanvasSystem system, Vector2 point)
    {
        var canvases = system.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsRootCanvas || !canvas.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var hit = Hit(canvas.SceneObject, point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    public static bool Contains(RectTransform rt, Vector2 screenPoint)
    {
        // Testing in local space keeps rotated rectangles exact. A matrix with no inverse, such as
        // one with zero scale, contains no point.
        if (!Matrix3x2.Invert(rt.LocalToScreen, out var inverse))
        {
            return false;
        }

        return rt.Rect.Contains(Vector2.Transform(screenPoint, inverse));
    }

    private static Graphic? Hit(SceneObject sceneObject, Vector2 point)
    {
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed || sceneObject.RectTransform is not { } rt)
        {
            return null;
        }

        Graphic? graphic = null;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return null;
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return null;
                // A miss rejects the whole branch, since children are clipped to the mask.
                case RectMask2D { Enabled: true } or Mask { Enabled: true }:
                    if (!Contains(rt, point))
                    {
                        return null;
                    }

                    break;
                case Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } g:
                    // Keeps the first target on the object, but its rectangle is tested only after
                    // the children, which may extend beyond it.
                    graphic ??= g;
                    break;
            }
        }

        var children = sceneObject.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Hit(children[i], point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return graphic is not null && Contains(rt, point) ? graphic : null;
    }
}
