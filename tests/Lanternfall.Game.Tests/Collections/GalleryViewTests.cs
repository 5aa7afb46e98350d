/*
 * Checks the picture gallery: how pictures are spread over pages, paging, locked and censored
 * pictures, and the errors for bad setup. Open builds everything from a number of pictures: the
 * record, the item data, and a scene with an inactive page template, page dots, a zoom layer, the
 * view and its controller. Each test calls Open first, because host, view and record are null
 * before it, then clicks through the view and reads slots, positions and logs.
 */
using System.Numerics;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Data;
using Lanternfall.Game.Effects;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.Collections;

public class GalleryViewTests : TestBase
{
    private HeadlessHost host = null!;
    private UIGalleryView view = null!;
    private GalleryRecord record = null!;

    /// <summary>
    /// The edit callback runs after the record models are made, so it changes only the item data. A
    /// test can use that to make data and record disagree.
    /// </summary>
    private void Open(int pictures, int slotsPerPage = 4, Action<List<GalleryItemData?>>? edit = null)
    {
        var datas = new List<GalleryItemData?>();
        var models = new List<GalleryRecordModel>();
        for (var i = 0; i < pictures; i++)
        {
            // Three pictures share a chapter, and every second one is locked: picture 4 gets the
            // id (0, 1, 4) and is unlocked, while picture 1 gets (0, 0, 1) and is locked.
            var id = new GalleryRecordID(0, i / 3, i);
            models.Add(new GalleryRecordModel(id, isUnlock: i % 2 == 0));
            datas.Add(new GalleryItemData { id = id, sprite = Sprite.Solid("cg" + i, 40, 80), unlockHints = "HINT" });
        }

        edit?.Invoke(datas);
        record = new GalleryRecord(models);
        host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            var screen = new SceneObject("Gallery", isInterface: true);
            screen.AddComponent<Canvas>();
            var pages = new SceneObject("Pages", screen, isInterface: true);
            var template = new SceneObject("Page", pages, isInterface: true);
            // The slots belong to the page template, so their number is what each copied page has
            // to offer.
            for (var k = 0; k < slotsPerPage; k++)
            {
                var slot = new SceneObject("Slot " + k, template, isInterface: true);
                var picture = new SceneObject("Picture", slot, isInterface: true);
                var item = slot.AddComponent<GalleryItemBehaviour>();
                item.cgRect = picture.RectTransform;
                item.cgImage = picture.AddComponent<Image>();
                item.ratioFitter = picture.AddComponent<AspectRatioFitter>();
                item.lockedCover = new SceneObject("Cover", slot, isInterface: true);
            }

            // Stays inactive because only its copies are shown as pages, named "CG Collection 0"
            // and so on.
            template.SetActive(false);
            var dots = new SceneObject("Dots", screen, isInterface: true);
            var dot = new SceneObject("Dot", dots, isInterface: true);
            var indicator = dot.AddComponent<PageIndicatorBehaviour>();
            indicator.indicatorImage = dot.AddComponent<Image>();
            // The dot is a template too; the indicator view makes one for each page.
            dot.SetActive(false);
            var indicators = dots.AddComponent<PageIndicatorView>();
            indicators.pageIndicatorTemplate = indicator;
            indicators.pageIndicatorParent = dots;

            var zoomLayer = new SceneObject("Zoom", screen, isInterface: true);
            var zoomed = new SceneObject("Zoomed", zoomLayer, isInterface: true);
            var zoom = zoomLayer.AddComponent<ZoomCGBehaviour>();
            zoom.zoomedCGRectTransform = zoomed.RectTransform;
            zoom.zoomedCGImage = zoomed.AddComponent<Image>();

            view = screen.AddComponent<UIGalleryView>();
            view.galleryCanvas = screen.GetComponent<Canvas>();
            view.galleryItemCollectionsTemplate = template;
            view.collectionParent = pages;
            view.galleryStrings = Strings();
            view.pageIndicatorView = indicators;
            view.nextButton = new SceneObject("Next", screen, isInterface: true);
            view.previousButton = new SceneObject("Previous", screen, isInterface: true);
            view.zoomCGBehaviour = zoom;
            var controller = screen.AddComponent<UIGalleryController>();
            controller.galleryView = view;
            controller.galleryRecordDataReference = new GalleryRecordDataReference { galleryRecord = record };
            controller.galleryItemDatas = datas;
        }));
        host.LoadScene("Menu");
        host.RunFrames(2);
    }

    private static TextTable Strings()
    {
        var table = new TextTable("GalleryStrings");
        table.AddLanguage("en");
        table.SetFieldTextForLanguage("HINT", "en", "Look closer.");
        return table;
    }

    /// <summary>
    /// Pages are the pictures divided by four, rounded up, and hidden slots are what remains: 9
    /// pictures need 3 pages with 12 slots, so 3 are hidden. With 0 pictures there is no page at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(9, 3, 3)]
    [InlineData(8, 2, 0)]
    [InlineData(1, 1, 3)]
    [InlineData(0, 0, 0)]
    public void Pictures_fill_pages_of_four_and_the_slots_left_over_are_hidden(int pictures, int pages, int hiddenSlots)
    {
        Open(pictures);

        Assert.Equal(pages, view.numOfCollection);
        Assert.Equal(pages, view.collectionList.Count);
        Assert.Equal(pages, view.pageIndicatorView!.pageIndicatorBehaviours.Count);
        // The list holds the slots of all pages, used or not, so left-over slots are found by
        // being inactive.
        Assert.Equal(hiddenSlots, view.galleryItemsList.Count(s => !s.SceneObject.ActiveSelf));
        for (var k = 0; k < pages; k++)
        {
            Assert.Equal("CG Collection " + k, view.collectionList[k].Name);
            // Pages lie side by side from X 0, each one page width further right, which is why
            // paging can simply move their parent to the left.
            Assert.Equal(view.collectionPageWidth * k, view.collectionList[k].RectTransform!.AnchoredPosition.X);
        }

        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_the_buttons_follow_the_page()
    {
        // Nine pictures give pages 0 to 2. On page 0 the previous button is hidden, and on page 2
        // the next button.
        Open(9);
        Assert.False(view.previousButton!.ActiveSelf);
        Assert.True(view.nextButton!.ActiveSelf);

        view.OnPreviousPageClick();
        Assert.Equal(0, view.currentPageIndex);
        view.OnNextPageClick();
        view.OnNextPageClick();
        // One click more than there are pages left, so the index has to stay at 2.
        view.OnNextPageClick();
        Assert.Equal(2, view.currentPageIndex);
        Assert.True(view.previousButton.ActiveSelf);
        Assert.False(view.nextButton.ActiveSelf);
        // The parent slides over time, so its position is read only after a second, while the
        // index and buttons are checked right after the clicks.
        host.RunSeconds(1f);
        Assert.Equal(-view.collectionPageWidth * 2, view.collectionParent!.RectTransform!.AnchoredPosition.X, 2);

        // No time passes after this call, so ShowView has to jump back to page 0 without sliding.
        view.ShowView();
        Assert.Equal(0, view.currentPageIndex);
        Assert.Equal(0f, view.collectionParent.RectTransform.AnchoredPosition.X);
        Assert.True(view.galleryCanvas!.Enabled);
    }

    [Fact]
    public void A_censored_picture_is_the_one_shown_in_its_slot_and_zoomed()
    {
        var censored = Sprite.Solid("censored", 30, 60);
        // Picture 0 is unlocked, so a click can zoom it. The normal sprite is 40 by 80 and has the
        // same ratio of 0.5 as the censored one, so it is the size and the sprite itself that tell
        // them apart.
        Open(2, edit: d => d[0]!.censoredSprite = censored);
        var slot = view.galleryItemsList[0];

        Assert.Same(censored, slot.cgImage!.Sprite);
        Assert.Equal(new Vector2(30f, 60f), slot.cgRect!.SizeDelta);
        Assert.Equal(0.5f, slot.ratioFitter!.AspectRatio);
        slot.OnGalleryItemClick();
        Assert.Same(censored, view.zoomCGBehaviour!.zoomedCGImage!.Sprite);
    }

    [Fact]
    public void A_locked_picture_is_covered_and_tells_its_hint_instead_of_zooming()
    {
        Open(2);
        // Created after Open, because the slot it is handed to exists only once the scene is
        // built.
        var hints = new SceneObject("Hints").AddComponent<UnlockHintsBehaviour>();
        hints.hintsText = new SceneObject("Text", isInterface: true).AddComponent<Text>();
        var locked = view.galleryItemsList[1];
        locked.unlockHintsBehaviour = hints;

        locked.OnGalleryItemClick();

        Assert.True(locked.lockedCover!.ActiveSelf);
        Assert.False(view.galleryItemsList[0].lockedCover!.ActiveSelf);
        Assert.Equal("Look closer.", hints.hintsText.Value);
        // The zoom image starts without a sprite, so null means that the click never reached the
        // zoom layer.
        Assert.Null(view.zoomCGBehaviour!.zoomedCGImage!.Sprite);
    }

    [Fact]
    public void Too_few_slots_or_a_picture_without_a_record_are_named_in_errors()
    {
        // Three pictures meet a page with two slots. The number of pages does not adapt to the
        // template, so one picture has no slot and the view reports it.
        Open(3, slotsPerPage: 2);
        Assert.Contains("UIGalleryView: Instantiate Gallery Items fail, not enought gallery item behaviour to display UI", Logs.TextsAt(LogLevel.Error));

        // Clears static state left by the first gallery before a second one is opened in the same
        // test.
        StaticState();
        // The record still holds (0, 0, 1) for this picture, so the lookup with the new id fails
        // and is reported twice: a warning from the record and an error from the view.
        Open(2, edit: d => d[1]!.id = new GalleryRecordID(5, 5, 5));
        Assert.Contains("UIGalleryView: Record model Round[5], Chapter[5], Id[5] is null", Logs.TextsAt(LogLevel.Error));
        Assert.Contains("Gallery Record: cannot find Id with [Round, Chapter, Id]:[5, 5, 5]", Logs.TextsAt(LogLevel.Warning));
    }

    private static void StaticState() => Lanternfall.Engine.Statics.StaticState.ResetAll();
}
