/*
 * Moves a strip of tutorial pages so that the current one fills the view, either at once or by a
 * tween. Initialise must run first, since it measures the page width that both ways of moving
 * multiply by the page index; TutorialHelperController calls it on creation and later opens at
 * page 0. Button clicks go through a bounds check to ShowPage, which updates the index, the slide
 * and the buttons together.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.UI;

/// <summary>
/// The pages of a tutorial side by side on a strip one screen wide each; next and previous slide the strip
/// on real time (the game is paused under a tutorial). Previous hides on the first page, next on the last.
/// </summary>
public class TutorialHelperView : Component
{
    public Canvas? tutorialCanvas;
    public CanvasScaler? canvasScaler;

    [Required]
    public RectTransform? collectionParent;
    public Button? nextButton;
    public Button? previousButton;
    public float pageMoveDuration = 0.35f;
    public Ease pageMoveEase = Ease.OutCubic;
    public List<RectTransform> collectionList = new();

    [NonSerialized]
    public float collectionPageWidth;

    [NonSerialized]
    public Tween? pageMoveTween;

    [NonSerialized]
    public int currentPageIndex;

    private Action? nextHandler;
    private Action? previousHandler;

    /// <summary>
    /// Needs collectionList filled beforehand. The width is measured only here, and until then it
    /// is 0, which would leave the strip at x 0 for every page.
    /// </summary>
    public void Initialise()
    {
        currentPageIndex = 0;
        collectionPageWidth = PageWidth();
        for (var k = 0; k < collectionList.Count; k++)
        {
            var page = collectionList[k];
            page.AnchoredPosition = new Vector2(collectionPageWidth * k, page.AnchoredPosition.Y);
        }

        ShowButton(0);
    }

    public void ShowView() => ShowPageImmediately(0);

    public void ShowButton(int pageIndex)
    {
        if (pageIndex == 0)
        {
            previousButton?.SceneObject.SetActive(false);
            nextButton?.SceneObject.SetActive(true);
            return;
        }

        // With three pages, index 1 shows both buttons and index 2 hides next, as 2 is not below 3
        // - 1.
        previousButton?.SceneObject.SetActive(true);
        nextButton?.SceneObject.SetActive(pageIndex < collectionList.Count - 1);
    }

    public void ShowPageImmediately(int pageIndex)
    {
        // A slide still running would go on moving the strip away from the position set below.
        pageMoveTween?.Kill();
        currentPageIndex = pageIndex;
        if (collectionParent is not null)
        {
            collectionParent.AnchoredPosition = new Vector2(-collectionPageWidth * pageIndex, collectionParent.AnchoredPosition.Y);
        }

        ShowButton(pageIndex);
    }

    public void ShowPage(int pageIndex)
    {
        pageMoveTween?.Kill();
        // The index changes before the slide ends, so a second quick tap counts on from the target
        // page and the new tween starts wherever the strip has got to.
        currentPageIndex = pageIndex;
        if (collectionParent is not null)
        {
            // The strip moves opposite to the page: with a width of 1080, page 2 sits at x 2160
            // and the strip goes to -2160.
            pageMoveTween = collectionParent.MoveAnchoredTo(new Vector2(-collectionPageWidth * pageIndex, collectionParent.AnchoredPosition.Y), pageMoveDuration)
                .WithEase(pageMoveEase).OnUnscaledTime();
        }

        ShowButton(pageIndex);
    }

    public void OnNextPageClick()
    {
        if (currentPageIndex < collectionList.Count - 1)
        {
            ShowPage(currentPageIndex + 1);
        }
    }

    public void OnPreviousPageClick()
    {
        if (currentPageIndex > 0)
        {
            ShowPage(currentPageIndex - 1);
        }
    }

    protected override void OnEnable()
    {
        // The delegate is kept in a field so that OnDisable removes the same one, and enabling
        // again does not stack a second listener.
        nextButton?.onClick.AddListener(nextHandler ??= OnNextPageClick);
        previousButton?.onClick.AddListener(previousHandler ??= OnPreviousPageClick);
    }

    protected override void OnDisable()
    {
        nextButton?.onClick.RemoveListener(nextHandler ??= OnNextPageClick);
        previousButton?.onClick.RemoveListener(previousHandler ??= OnPreviousPageClick);
    }

    // The screen's width in canvas units when the canvas is fitted to the reference height.
    private float PageWidth()
    {
        var reference = canvasScaler?.ReferenceResolution ?? new Vector2(1080f, 1920f);
        var screen = World.Screen;
        // The cast avoids integer division, and a screen without height falls back to the
        // reference shape, giving the reference width. For 1080 by 2400 against 1080 by 1920, the
        // aspect is 0.45 and the width 1080 * 0.45 / 0.5625 = 864.
        var aspect = screen.Height > 0 ? screen.Width / (float)screen.Height : reference.X / reference.Y;
        return reference.X * (aspect / (reference.X / reference.Y));
    }
}
