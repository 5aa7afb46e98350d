/*
 * Fit forces a width to height ratio on a rectangle by rewriting its size delta, which is the size
 * left after subtracting the span of the anchors in the parent. Two modes keep one side and derive
 * the other, leaving the anchors alone. The two parent modes stretch the anchors over the whole
 * parent first, so position and anchors set elsewhere are overwritten. With None nothing is
 * touched.
 */
using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>Keeps its rectangle at an aspect ratio (width ÷ height) in one of several ways.</summary>
public sealed class AspectRatioFitter : Component
{
    [Saved]
    private AspectMode aspectMode;

    [Saved]
    private float aspectRatio = 1f;

    public AspectMode AspectMode
    {
        get => aspectMode;
        set => aspectMode = value;
    }

    /// <summary>Width ÷ height; kept positive.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        // Fit divides by this value, so the floor keeps it off zero; NaN fails the comparison and
        // also becomes 0.001.
        set => aspectRatio = value > 0.001f ? value : 0.001f;
    }

    internal void Fit(RectTransform rt, Rect parentRect)
    {
        switch (aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                {
                    var width = rt.GetLocalRect(parentRect).Width;
                    // Anchors 0 to 1 in a parent 300 high give a span of 300; width 200 at ratio 2
                    // needs height 100, so the delta is -200.
                    var span = (rt.AnchorMax.Y - rt.AnchorMin.Y) * parentRect.Height;
                    rt.SizeDelta = new Vector2(rt.SizeDelta.X, (width / aspectRatio) - span);
                    break;
                }

            case AspectMode.HeightControlsWidth:
                {
                    var height = rt.GetLocalRect(parentRect).Height;
                    var span = (rt.AnchorMax.X - rt.AnchorMin.X) * parentRect.Width;
                    rt.SizeDelta = new Vector2((height * aspectRatio) - span, rt.SizeDelta.Y);
                    break;
                }

            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                {
                    var parentSize = parentRect.Size;
                    var size = parentSize;
                    // A parent without height counts as not wider, which avoids dividing by zero.
                    var parentWider = parentSize.Y > 0f && parentSize.X / parentSize.Y > aspectRatio;
                    // For a 400 by 200 parent at ratio 1, fitting keeps the height and gives 200
                    // by 200, while enveloping keeps the width and gives 400 by 400.
                    if (parentWider == (aspectMode == AspectMode.FitInParent))
                    {
                        size.X = size.Y * aspectRatio;
                    }
                    else
                    {
                        size.Y = size.X / aspectRatio;
                    }

                    rt.AnchorMin = Vector2.Zero;
                    rt.AnchorMax = Vector2.One;
                    rt.AnchoredPosition = Vector2.Zero;
                    rt.SizeDelta = size - parentSize;
                    break;
                }
        }
    }

    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();
}
