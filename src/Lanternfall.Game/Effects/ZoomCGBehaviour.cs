/*
 * Places the large picture over a thumbnail in SetZoomCG, then ShowView or Zoom tweens it from
 * that pose to the target's anchored position, with scale one and a zero size delta. Both steps
 * first kill the tweens held in the three shared fields. Zoom does not set a starting pose, so
 * SetZoomCG has to run first for the picture to grow out of the thumbnail.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Grows a thumbnail into its full-size place: the large picture starts exactly over the thumbnail
/// and tweens its scale, size and position to the target rectangle.
/// </summary>
public class ZoomCGBehaviour : Component
{
    public RectTransform? zoomedCGRectTransform;
    public Image? zoomedCGImage;
    public AspectRatioFitter? zoomedCGRatioFitter;
    public RectTransform? targetCGRectTransform;
    public float zoomDuration = 0.35f;

    [NonSerialized]
    public Tween? scaleTween;

    [NonSerialized]
    public Tween? sizeTween;

    [NonSerialized]
    public Tween? positionTween;

    public void SetZoomCG(RectTransform cgRectTransform, Image cgImage)
    {
        if (zoomedCGRectTransform is null || zoomedCGImage is null)
        {
            return;
        }

        // A tween still running from an earlier zoom would overwrite the pose set below.
        StopZoom();
        var space = zoomedCGRectTransform.Parent as RectTransform;
        var thumbnail = cgRectTransform.ScreenRect;
        var unitsPerPixel = 1f;
        var centre = thumbnail.Center;
        if (space is not null && space.ScreenRect.Width > 0f)
        {
            // Screen pixels into the zoom layer's layout units, measured from its centre (both run the same way up).
            unitsPerPixel = space.Rect.Width / space.ScreenRect.Width;
            centre = (centre - space.ScreenRect.Center) * unitsPerPixel;
        }

        var shownSize = new Vector2(thumbnail.Width, thumbnail.Height) * unitsPerPixel;
        var fullSize = space?.Rect.Size ?? shownSize;
        var layoutSize = cgRectTransform.Rect.Size;
        // Example: a layer 1080 units wide that covers 540 pixels gives 2 units per pixel, so a
        // thumbnail 100 pixels wide shows at 200 units; with a layout width of 400 the scale is
        // 0.5. A layout width of 0 falls back to 1.
        var scale = layoutSize.X > 0f ? shownSize.X / layoutSize.X : 1f;
        zoomedCGRectTransform.AnchoredPosition = centre;
        // Holds the difference from the parent's size, here 400 - 1080 = -680 across; Zoom later
        // brings it to zero.
        zoomedCGRectTransform.SizeDelta = layoutSize - fullSize;
        zoomedCGRectTransform.LocalScale = new Vector3(scale, scale, 1f);
        zoomedCGImage.Sprite = cgImage.Sprite;
    }

    public void ShowView() => Zoom(zoomedCGImage?.Sprite);

    /// <summary>
    /// Reads the sprite only for its proportions and does not assign it to the image; with a null
    /// sprite or zero height the fitter keeps its ratio.
    /// </summary>
    public void Zoom(Sprite? sprite)
    {
        if (zoomedCGRectTransform is null)
        {
            return;
        }

        if (zoomedCGRatioFitter is not null && sprite is { TextureHeight: > 0 })
        {
            zoomedCGRatioFitter.AspectRatio = (float)sprite.TextureWidth / sprite.TextureHeight;
        }

        StopZoom();
        var target = targetCGRectTransform?.AnchoredPosition ?? Vector2.Zero;
        scaleTween = zoomedCGRectTransform.ScaleTo(Vector3.One, zoomDuration);
        sizeTween = zoomedCGRectTransform.ResizeTo(Vector2.Zero, zoomDuration);
        positionTween = zoomedCGRectTransform.MoveAnchoredTo(target, zoomDuration);
    }

    private void StopZoom()
    {
        scaleTween?.Kill();
        sizeTween?.Kill();
        positionTween?.Kill();
    }
}
