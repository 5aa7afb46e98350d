/*
 * Clones one page object per four pictures, fills the slots found in them and pages through by
 * moving the common parent sideways. InitialiseGallery does the building: it measures the page
 * width, creates and fills the pages, then sets the indicator and buttons from the page count.
 * After that currentPageIndex is the state that the next and previous clicks change, and parent
 * position, buttons and indicator are each brought in line with it. ShowView returns to the first
 * page before the canvas appears.
 */
using System.Numerics;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Data;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Collections;

/// <summary>
/// The gallery screen: pages of four pictures side by side, one screen wide each, slid into view
/// one at a time. Built once from the record as it is when the screen first runs.
/// </summary>
public class UIGalleryView : Component
{
    /// <summary>
    /// Used to work out the number of pages; the page template should hold as many slots, or
    /// pictures and pages no longer match.
    /// </summary>
    public const int PicturesPerPage = 4;

    public Canvas? galleryCanvas;
    public CanvasScaler? canvasScaler;
    public SceneObject? galleryItemCollectionsTemplate;
    public SceneObject? collectionParent;
    public TextTable? galleryStrings;
    public PageIndicatorView? pageIndicatorView;
    public SceneObject? nextButton;
    public SceneObject? previousButton;
    public float pageMoveDuration = 0.35f;
    public Ease pageMoveEase = Ease.OutCubic;
    public ZoomCGBehaviour? zoomCGBehaviour;
    public UIOverlay? zoomUIoverlay;
    public UnlockHintsBehaviour? unlockHintsBehaviour;

    [NonSerialized]
    public List<SceneObject> collectionList = new();

    [NonSerialized]
    public List<GalleryItemBehaviour> galleryItemsList = new();

    [NonSerialized]
    public float collectionPageWidth;

    [NonSerialized]
    public Tween? pageMoveTween;

    /// <summary>
    /// Zero-based; the click handlers keep it between 0 and numOfCollection - 1, and it stays 0
    /// when there are no pages.
    /// </summary>
    [NonSerialized]
    public int currentPageIndex;

    [NonSerialized]
    public int numOfCollection;

    private bool measured;

    public void InitialiseGallery(GalleryRecord? record, List<GalleryItemData?>? datas)
    {
        if (record is null || datas is null)
        {
            return;
        }

        // The pages are laid out one screen apart, so the width must be known first.
        MeasurePage();
        InstantiateGalleryItems(record, datas);
        pageIndicatorView?.Initialise(numOfCollection);

        // The next button depends on how many pages there are, known only now.
        ShowButton(currentPageIndex);
    }

    public void InstantiateGalleryItems(GalleryRecord record, List<GalleryItemData?> datas)
    {
        // Rounds up, so a partly filled page counts: 8 pictures give 11 / 4 = 2 pages, 9 give 12 /
        // 4 = 3, and none give 3 / 4 = 0.
        numOfCollection = (datas.Count + PicturesPerPage - 1) / PicturesPerPage;
        if (galleryItemCollectionsTemplate is null || collectionParent is null)
        {
            Log.Error($"UIGalleryView: \"{SceneObject.Name}\" has no page template or page parent");
            return;
        }

        for (var k = 0; k < numOfCollection; k++)
        {
            var page = Instantiate(galleryItemCollectionsTemplate, collectionParent);
            page.SetActive(true);
            var rect = page.RectTransform!;
            // Page k sits k widths to the right of the parent's origin; with a width of 1920, page
            // 2 stands at 3840. ShowPage moves the parent by the same amount to the left.
            rect.AnchoredPosition = new Vector2(collectionPageWidth * k, rect.AnchoredPosition.Y);
            page.Name = "CG Collection " + k;
            collectionList.Add(page);
            page.GetComponentsInChildren(galleryItemsList, includeInactive: true);
        }

        if (galleryItemsList.Count == 0)
        {
            return;
        }

        // The loop below indexes the slots by picture number, so too few of them would run past
        // the end of the list; nothing is filled in that case.
        if (galleryItemsList.Count < datas.Count)
        {
            Log.Error("UIGalleryView: Instantiate Gallery Items fail, not enought gallery item behaviour to display UI");
            return;
        }

        for (var j = 0; j < datas.Count; j++)
        {
            // Slots are numbered across pages: with four to a page, picture 5 takes the second
            // slot of page 1.
            var slot = galleryItemsList[j];
            slot.Initialise(canvasScaler, zoomCGBehaviour, unlockHintsBehaviour, zoomUIoverlay);
            var data = datas[j];
            var model = data is null ? null : record.GetRecordModel(data.id);
            if (data is null || model is null)
            {
                Log.Error($"UIGalleryView: Record model Round[{data?.id.Round}], Chapter[{data?.id.Chapter}], Id[{data?.id.Id}] is null");
                // A picture without data or without a record leaves its slot unfilled, and the
                // pictures after it keep their own places.
                continue;
            }

            slot.SetItem(data.ShownSprite, TableTexts.Get(galleryStrings, data.unlockHints, "UIGalleryView"), model.IsUnlock);
            slot.SetCGPivot(data.pivot);
        }

        // Hides the slots left over on the last page: 9 pictures on three pages of four leave
        // slots 9 to 11 unused.
        for (var j = datas.Count; j < galleryItemsList.Count; j++)
        {
            galleryItemsList[j].SceneObject.SetActive(false);
        }
    }

    public void ShowView()
    {
        ResetView();
        if (galleryCanvas is not null)
        {
            galleryCanvas.Enabled = true;
        }
    }

    public void HideView()
    {
        if (galleryCanvas is not null)
        {
            galleryCanvas.Enabled = false;
        }
    }

    public void OnNextPageClick()
    {
        if (currentPageIndex + 1 >= numOfCollection)
        {
            return;
        }

        currentPageIndex++;
        ShowPage(currentPageIndex);
        ShowButton(currentPageIndex);
        ShowPageIndicator(currentPageIndex);
    }

    public void OnPreviousPageClick()
    {
        if (currentPageIndex <= 0)
        {
            return;
        }

        currentPageIndex--;
        ShowPage(currentPageIndex);
        ShowButton(currentPageIndex);
        ShowPageIndicator(currentPageIndex);
    }

    public void ShowPage(int pageIndex)
    {
        // A slide still running would pull the parent towards its old target. The new target is
        // absolute, so quick clicks may start from any position and still end exactly on the page.
        pageMoveTween?.Kill();
        var rect = collectionParent?.RectTransform;
        pageMoveTween = rect?.MoveAnchoredXTo(-collectionPageWidth * pageIndex, pageMoveDuration).WithEase(pageMoveEase);
    }

    public void ShowPageImmediately(int pageIndex)
    {
        // Without this, a slide in progress would carry the parent away again from the position
        // set below.
        pageMoveTween?.Kill();
        if (collectionParent?.RectTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2(-collectionPageWidth * pageIndex, rect.AnchoredPosition.Y);
        }
    }

    public void ShowButton(int pageIndex)
    {
        // A gallery of one page shows no next button: there is nowhere to go.
        previousButton?.SetActive(pageIndex > 0);
        nextButton?.SetActive(pageIndex < numOfCollection - 1);
    }

    public void ShowPageIndicator(int pageIndex) => pageIndicatorView?.ShowIndicator(pageIndex);

    public void ResetView()
    {
        currentPageIndex = 0;
        ShowPageImmediately(0);
        ShowButton(0);
        ShowPageIndicator(0);
    }

    protected override void OnStart()
    {
        // May run before or after InitialiseGallery, as both belong to different components' first
        // frames. If it runs first, the page count is still 0 and both buttons stay hidden until
        // the gallery is built.
        currentPageIndex = 0;
        MeasurePage();
        ShowButton(0);
    }

    private void MeasurePage()
    {
        // The width is taken once, whichever caller comes first, so the page positions and the
        // slide distances rest on the same number.
        if (measured)
        {
            return;
        }

        collectionPageWidth = LayoutScreenWidth.Of(canvasScaler, World.Screen);
        measured = true;
    }
}
