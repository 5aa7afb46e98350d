/*
 * Displays one gallery picture and decides what a click on it does. Initialise hands over the
 * shared zoom, hint and overlay parts, and SetItem fills the slot with a picture, hint and
 * unlocked state. The button listener is attached only while the component is enabled, and a click
 * relies on the state from the latest SetItem, so a later unlock shows only after the slot is
 * filled again.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Effects;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Collections;

/// <summary>One slot of a gallery page: an unlocked picture zooms when tapped, a locked one shows its hint.</summary>
public class GalleryItemBehaviour : Component
{
    public RectTransform? cgRect;
    public Image? cgImage;
    public AspectRatioFitter? ratioFitter;
    public SceneObject? lockedCover;
    public Button? button;

    [NonSerialized]
    public CanvasScaler? canvasScaler;

    [NonSerialized]
    public ZoomCGBehaviour? zoomCGBehaviour;

    [NonSerialized]
    public UnlockHintsBehaviour? unlockHintsBehaviour;

    [NonSerialized]
    public UIOverlay? zoomUIOverlay;

    [NonSerialized]
    public string cgUnlockHints = string.Empty;

    [NonSerialized]
    public bool isUnlock;

    private Action? click;

    public void Initialise(CanvasScaler? canvasScaler, ZoomCGBehaviour? zoomCGBehaviour, UnlockHintsBehaviour? unlockHintsBehaviour, UIOverlay? zoomUIOverlay)
    {
        this.canvasScaler = canvasScaler;
        this.zoomCGBehaviour = zoomCGBehaviour;
        this.unlockHintsBehaviour = unlockHintsBehaviour;
        this.zoomUIOverlay = zoomUIOverlay;
    }

    public void SetItem(Sprite? image, string unlockHints, bool isUnlock)
    {
        SetSprite(image);
        cgUnlockHints = unlockHints;
        this.isUnlock = isUnlock;
        lockedCover?.SetActive(!isUnlock);
    }

    public void SetSprite(Sprite? image)
    {
        if (cgImage is not null)
        {
            cgImage.Sprite = image;
        }

        // The image already has the new sprite, or none, at this point; size and ratio stay as
        // they were, and a zero height never reaches the division below.
        if (image is null || image.TextureHeight <= 0)
        {
            return;
        }

        if (cgRect is not null)
        {
            cgRect.SizeDelta = new Vector2(image.TextureWidth, image.TextureHeight);
        }

        if (ratioFitter is not null)
        {
            // The cast avoids integer division: 800 by 600 gives about 1.33 instead of 1.
            ratioFitter.AspectRatio = (float)image.TextureWidth / image.TextureHeight;
        }
    }

    /// <summary>
    /// SetItem does not touch the pivot, so a refilled slot keeps its old one until this is called.
    /// </summary>
    public void SetCGPivot(Vector2 pivot)
    {
        if (cgRect is not null)
        {
            cgRect.Pivot = pivot;
        }
    }

    public void OnGalleryItemClick()
    {
        if (isUnlock)
        {
            if (zoomCGBehaviour is not null && cgRect is not null && cgImage is not null)
            {
                // The zoom view is given this slot's rect and image before it is shown, so it does
                // not open with those of an earlier slot.
                zoomCGBehaviour.SetZoomCG(cgRect, cgImage);
                zoomCGBehaviour.ShowView();
            }

            zoomUIOverlay?.Show(true);
            return;
        }

        unlockHintsBehaviour.ShowHint(cgUnlockHints);
    }

    /// <summary>
    /// The delegate is created once and reused, so OnDisable removes the same listener that was
    /// added here.
    /// </summary>
    protected override void OnEnable() => button?.onClick.AddListener(click ??= OnGalleryItemClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(click ??= OnGalleryItemClick);
}
