/*
 * Builds the gallery's object tree in code and wires it to the view and controller that run it.
 * Build lays out the clipped page area, a hidden page template, the hint notice, the dots and the
 * arrows, and ZoomView adds a separate canvas for the enlarged picture. The parts are handed over
 * through public fields: UIGalleryView gets the visual ones, while UIGalleryController gets the
 * view, the saved records and the item list. The view has to exist before the arrows, since their
 * clicks are bound to its methods.
 */
using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Menu;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Core;
using Lanternfall.Game.Effects;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Collections;

/// <summary>
/// The gallery: pages of four framed pictures that slide sideways, page dots and arrows; an
/// unlocked picture grows to full screen when tapped, a locked one tells how to find it.
/// </summary>
public static class GalleryScreen
{
    /// <summary>
    /// Together with SlotCentres this fixes the page grid. Columns at -235 and 235 with slots 440
    /// wide leave 30 between them; rows at 345 and -330 with slots 640 high leave 35.
    /// </summary>
    public static readonly Vector2 SlotSize = new(440f, 640f);

    /// <summary>
    /// The order is left to right, then top to bottom, and the array's length sets how many slots a
    /// page has. A new centre therefore adds a slot to the template.
    /// </summary>
    private static readonly Vector2[] SlotCentres = [new(-235f, 345f), new(235f, 345f), new(-235f, -330f), new(235f, -330f)];

    /// <summary>Fills the gallery's panel of the menu strip.</summary>
    public static void Build(StripPanelMenu menu, CanvasScaler? scaler)
    {
        var screen = menu.SceneObject;
        var surface = screen.GetComponent<Canvas>();
        var viewport = Ui.Fill(screen, "Pages Viewport");
        // The mask clips whatever slides out of the viewport, so the pages need a parent of their
        // own inside it to move against.
        viewport.AddComponent<RectMask2D>();
        var pages = Ui.Fill(viewport, "Pages");
        var template = PageTemplate(pages);
        var hints = CollectionScreen.Hints(screen, -560f);
        var (zoomOverlay, zoom) = ZoomView();

        var view = screen.AddComponent<UIGalleryView>();
        view.galleryCanvas = surface;
        view.canvasScaler = scaler;
        view.galleryItemCollectionsTemplate = template;
        view.collectionParent = pages;
        view.galleryStrings = ContentTexts.Table(CollectionsContent.GalleryStrings);
        view.pageIndicatorView = PageDots(screen);
        // The arrows share the height of the dots (-760). The dots' row is 500 wide and ends at
        // 250 on either side, so arrows centred at 380 stand clear of it.
        view.previousButton = Arrow(screen, "Previous Page", "art/ui/arrow_left.png", -380f, view, nameof(UIGalleryView.OnPreviousPageClick));
        view.nextButton = Arrow(screen, "Next Page", "art/ui/arrow_right.png", 380f, view, nameof(UIGalleryView.OnNextPageClick));
        view.zoomCGBehaviour = zoom;
        view.zoomUIoverlay = zoomOverlay;
        view.unlockHintsBehaviour = hints;
        // Back on the first page once the player has left the gallery for home.
        menu.OnClose += view.ResetView;

        var controller = screen.AddComponent<UIGalleryController>();
        controller.galleryView = view;
        controller.galleryRecordDataReference = GameData.Gallery;
        controller.galleryItemDatas = CollectionsContent.GalleryItems();
    }

    /// <summary>
    /// Makes one page with its slots and returns it switched off, as it serves as a pattern and is
    /// not a page to be seen. Each slot's GalleryItemBehaviour carries references to its own
    /// picture, cover and button.
    /// </summary>
    private static SceneObject PageTemplate(SceneObject pages)
    {
        var page = Ui.Fill(pages, "Page Template");
        for (var i = 0; i < SlotCentres.Length; i++)
        {
            var slot = Ui.Box(page, "Slot " + i, SlotCentres[i], SlotSize);
            var frame = slot.AddComponent<Image>();
            frame.Sprite = Ui.Art("art/ui/gallery_frame.png", 256, 320);
            frame.Type = ImageType.Sliced;
            var window = Ui.Fill(slot, "Window");
            // The window stretches with its slot, so a negative size delta insets it by 24 on each
            // side: a slot of 440 by 640 leaves 392 by 592 inside the frame.
            window.RectTransform!.SizeDelta = new Vector2(-48f, -48f);
            var backing = window.AddComponent<Image>();
            backing.Color = Palette.Night;
            // Backing, picture and the cover's shade ignore raycasts, so a tap on the window
            // reaches the slot's button whether the entry is locked or not.
            backing.RaycastTarget = false;
            var picture = Ui.Fill(window, "Picture");
            var image = picture.AddComponent<Image>();
            image.RaycastTarget = false;
            var fitter = picture.AddComponent<AspectRatioFitter>();
            fitter.AspectMode = AspectMode.FitInParent;
            // The cover is added after the picture so that it lies on top of it.
            var cover = CollectionScreen.LockCover(window, 110f);
            var button = slot.AddComponent<Button>();
            button.TargetGraphic = frame;
            button.Colors = Palette.TapFeedback;
            slot.AddComponent<UIButtonClickEffect>();
            var item = slot.AddComponent<GalleryItemBehaviour>();
            item.cgRect = picture.RectTransform;
            item.cgImage = image;
            item.ratioFitter = fitter;
            item.lockedCover = cover;
            item.button = button;
        }

        page.SetActive(false);
        return page;
    }

    private static PageIndicatorView PageDots(SceneObject screen)
    {
        var row = Ui.Box(screen, "Page Dots", new Vector2(0f, -760f), new Vector2(500f, 60f));
        CollectionScreen.Lay<HorizontalLayoutGroup>(row, 24f, TextAnchor.MiddleCenter);
        var dot = Ui.Block(row, "Dot Template", Vector2.Zero, new Vector2(26f, 26f), Palette.Bone);
        var indicator = dot.SceneObject.AddComponent<PageIndicatorBehaviour>();
        indicator.indicatorImage = dot;
        indicator.activeColor = Palette.Amber;
        indicator.inactiveColor = Palette.Mist.WithAlpha(0.45f);
        // Only the template is hidden, not the row, because the row is also the parent given to
        // the view for its dots.
        dot.SceneObject.SetActive(false);
        var view = row.AddComponent<PageIndicatorView>();
        view.pageIndicatorTemplate = indicator;
        view.pageIndicatorParent = row;
        return view;
    }

    private static SceneObject Arrow(SceneObject screen, string name, string art, float x, UIGalleryView view, string method)
    {
        var arrow = MainMenuPanels.IconButton(screen, name, art, new Vector2(x, -760f), 130f);
        // Binds by name, so the method must be a public one of the view; the callers pass it with
        // nameof.
        arrow.onClick.AddCall(view, method);
        return arrow.SceneObject;
    }

    // The zoomed picture fills the screen over a dark veil; a tap anywhere closes it.
    private static (UIOverlayDefault Overlay, ZoomCGBehaviour Zoom) ZoomView()
    {
        var root = Ui.Canvas("Gallery Zoom", SortOrderOfZoom);
        var overlay = InterfaceParts.FadingOverlay(root, "Zoomed Picture", new Vector2(10f, 10f), SortOrderOfZoom, out var panel);
        // The overlay comes with a panel of its own, which the zoom has no use for, so it gets a
        // token size and is switched off. The picture goes on a layer beside it.
        panel.SetActive(false);
        var layer = Ui.Fill(overlay.SceneObject, "Zoom Layer");
        // Full Size is an empty rect that only marks where the zoom ends; Zoomed is the one that
        // carries the picture. Keep them siblings of equal parentage, so that their positions can
        // be compared.
        var target = Ui.Fill(layer, "Full Size");
        var zoomed = Ui.Fill(layer, "Zoomed");
        var image = Ui.Fill(zoomed, "Picture").AddComponent<Image>();
        image.RaycastTarget = false;
        var fitter = image.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = AspectMode.FitInParent;
        var zoom = layer.AddComponent<ZoomCGBehaviour>();
        zoom.zoomedCGRectTransform = zoomed.RectTransform;
        zoom.zoomedCGImage = image;
        zoom.zoomedCGRatioFitter = fitter;
        zoom.targetCGRectTransform = target.RectTransform;
        zoom.zoomDuration = 0.35f;
        return (overlay, zoom);
    }

    /// <summary>
    /// Comes to 86, above the pop-up level of 82.
    /// </summary>
    private const int SortOrderOfZoom = CollectionScreen.SortOrder + 4;
}
