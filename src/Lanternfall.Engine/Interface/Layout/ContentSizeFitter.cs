using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>Sizes its rectangle to its content: the preferred (or minimum) size of its texts, images or layout group.</summary>
public sealed class ContentSizeFitter : Component
{
    [Saved]
    private FitMode horizontalFit;

    [Saved]
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set => horizontalFit = value;
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set => verticalFit = value;
    }

    internal void Fit(RectTransform rt, Rect parentRect)
    {
        var sceneObject = rt.SceneObject;
        if (horizontalFit != FitMode.Unconstrained)
        {
            var size = horizontalFit == FitMode.MinSize ? LayoutSizes.Min(sceneObject, 0) : LayoutSizes.Preferred(sceneObject, 0, 0f);
            var span = (rt.AnchorMax.X - rt.AnchorMin.X) * parentRect.Width;
            rt.SizeDelta = new Vector2(size - span, rt.SizeDelta.Y);
        }

        if (verticalFit != FitMode.Unconstrained)
        {
            var width = rt.GetLocalRect(parentRect).Width;
            var size = verticalFit == FitMode.MinSize ? LayoutSizes.Min(sceneObject, 1) : LayoutSizes.Preferred(sceneObject, 1, width);
            var span = (rt.AnchorMax.Y - rt.AnchorMin.Y) * parentRect.Height;
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, size - span);
        }
    }

    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();
}
