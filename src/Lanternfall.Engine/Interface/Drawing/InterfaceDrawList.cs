/*
 * Flattens the object trees of active root canvases into draw commands whose order in the list is
 * the paint order. Fill first brings the canvas layout up to date, then starts Visit at each root
 * that passes the sort-order test. Visit walks depth first, handing opacity and the clip rectangle
 * down by value, so what one branch changes never reaches its siblings. Emit turns one image or
 * text into a command, splitting its matrix into position, scale and rotation.
 */
using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Lists what the interface draws this frame, back to front: canvases by sort order, each tree parents before
/// children and earlier siblings before later ones. Fills a caller-owned list, so steady frames allocate nothing.
/// </summary>
public static class InterfaceDrawList
{
    public static void Fill(World world, List<InterfaceDrawCommand> commands) => Fill(world, commands, int.MinValue, int.MaxValue);

    /// <summary>Only the root canvases whose sort order lies in [<paramref name="fromSortOrder"/>, <paramref name="toSortOrder"/>).</summary>
    public static void Fill(World world, List<InterfaceDrawCommand> commands, int fromSortOrder, int toSortOrder)
    {
        // The list holds one call's result only, so commands from an earlier range must be used or
        // copied before filling it again.
        commands.Clear();
        var system = CanvasSystem.For(world);
        // Must come before the walk, which reads screen rectangles and matrices that depend on the
        // layout.
        system.UpdateIfDirty();
        var canvases = system.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // An upper bound of int.MaxValue counts as no bound, so a canvas sorted at exactly
            // that value is still listed. Canvases that are not roots are left to the walk from
            // their root.
            if (canvas.IsRootCanvas && canvas.SceneObject.ActiveInHierarchy && canvas.SortOrder >= fromSortOrder
                && (canvas.SortOrder < toSortOrder || toSortOrder == int.MaxValue))
            {
                Visit(canvas.SceneObject, 1f, default, false, commands);
            }
        }
    }

    private static void Visit(SceneObject sceneObject, float alpha, Rect clip, bool hasClip, List<InterfaceDrawCommand> commands)
    {
        // Checking ActiveSelf is enough here: the root was tested with ActiveInHierarchy and an
        // inactive parent ends the walk before its children.
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed || sceneObject.RectTransform is not { } rt)
        {
            return;
        }

        // The components are all scanned before anything is listed, so a group, mask or disabled
        // canvas takes effect wherever it sits among them.
        var masks = false;
        var drawOwn = true;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case CanvasGroup { Enabled: true } group:
                    // Under a parent at 0.5, a group of 0.5 gives 0.25, or stays 0.5 when it
                    // ignores parent groups.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case RectMask2D { Enabled: true }:
                    masks = true;
                    break;
                case Mask { Enabled: true } mask:
                    masks = true;
                    // Hides only the graphics on this object; the children are still visited and
                    // clipped.
                    drawOwn &= mask.ShowMaskGraphic;
                    break;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        if (drawOwn)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                {
                    Emit(graphic, rt, alpha, clip, hasClip, commands);
                }
            }
        }

        // Narrowed only after the object's own graphics were listed, so a mask clips its children
        // while its own graphic obeys just the masks above it.
        if (masks)
        {
            clip = hasClip ? Intersect(clip, rt.ScreenRect) : rt.ScreenRect;
            hasClip = true;
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], alpha, clip, hasClip, commands);
        }
    }

    private static void Emit(Graphic graphic, RectTransform rt, float alpha, Rect clip, bool hasClip, List<InterfaceDrawCommand> commands)
    {
        var drawn = graphic.DrawnColor;
        var color = drawn.WithAlpha(drawn.A * alpha);
        // Nothing outside the clip is listed: a long scrolled list draws only what is in view.
        if (color.A <= 0f || (hasClip && !RectLayoutPass.Overlaps(rt.ScreenRect, clip)))
        {
            return;
        }

        // The matrix rows are the images of the local x and y axes, so their lengths are the scale
        // and the first row's angle is the rotation. Rows (0, 2) and (-2, 0) give scale (2, 2) and
        // 90 degrees. The translation is where the local origin, the pivot, lands.
        var m = rt.LocalToScreen;
        var scale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var pivot = m.Translation;
        var rotation = MathF.Atan2(m.M12, m.M11) * MathUtil.Rad2Deg;
        var local = rt.Rect;

        // A graphic that is neither an image nor a text adds no command.
        switch (graphic)
        {
            case Image image:
                {
                    if (image.Type == ImageType.Filled && image.FillAmount <= 0f)
                    {
                        return;
                    }

                    local = image.GetDrawRect(local, rt.Pivot);
                    commands.Add(new InterfaceDrawCommand
                    {
                        Kind = InterfaceDrawKind.Image,
                        Source = image,
                        Rect = ToScreen(local, pivot, scale),
                        Pivot = pivot,
                        Rotation = rotation,
                        Scale = scale,
                        Color = color,
                        Material = graphic.Material,
                        HasClip = hasClip,
                        ClipRect = clip,
                        Sprite = image.ActiveSprite,
                        ImageType = image.Type,
                        FillMethod = image.FillMethod,
                        FillOrigin = image.FillOrigin,
                        FillClockwise = image.FillClockwise,
                        FillAmount = image.Type == ImageType.Filled ? image.FillAmount : 1f,
                        FlipX = image.FlipX,
                    });
                    break;
                }

            case Text text:
                {
                    if (text.Value.Length == 0 || text.Lines.Length == 0)
                    {
                        return;
                    }

                    commands.Add(new InterfaceDrawCommand
                    {
                        Kind = InterfaceDrawKind.Text,
                        Source = text,
                        Rect = ToScreen(local, pivot, scale),
                        Pivot = pivot,
                        Rotation = rotation,
                        Scale = scale,
                        Color = color,
                        Material = graphic.Material,
                        HasClip = hasClip,
                        ClipRect = clip,
                        FillAmount = 1f,
                        Text = text,
                        FontSize = text.FontSize * scale.Y,
                        Font = text.Font,
                    });
                    break;
                }
        }
    }

    /// <summary>
    /// Scales and moves but does not rotate, leaving the turn about the pivot to the renderer.
    /// Local (-50, -20, 100, 40) with pivot (300, 200) and scale 2 becomes (200, 160, 200, 80).
    /// </summary>
    private static Rect ToScreen(Rect local, Vector2 pivot, Vector2 scale) =>
        new(pivot.X + (local.X * scale.X), pivot.Y + (local.Y * scale.Y), local.Width * scale.X, local.Height * scale.Y);

    /// <summary>
    /// Raising max to at least min keeps the size from going negative: spans 0..10 and 20..30 give
    /// 20..20, an empty clip.
    /// </summary>
    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
