/*
 * Slides a panel by tweening the anchored x of its own rectangle, where 0 is on screen and plus or
 * minus screenWidth is one screen away. OnCreate fetches the rectangle and canvas, and Initialise
 * must supply the width before HideUI can use it. ShowUI and HideUI share animationTween, and each
 * ends the running slide before starting its own.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.UI;

/// <summary>One panel of the main menu's horizontal strip; it slides in and out by one screen width.</summary>
public partial class MainMenuUIPanelBehaviour : Component
{
    /// <summary>A panel starts sliding in this long after the previous one starts sliding out.</summary>
    public const float ShowDelay = 0.2f;

    public Direction panelStartDirection;
    public float moveDuration = 0.4f;
    public Ease moveEase = Ease.OutCubic;

    [NonSerialized]
    public RectTransform? uiRect;

    [NonSerialized]
    public Canvas? uiCanvas;

    [NonSerialized]
    public float screenWidth;

    [NonSerialized]
    public Tween? animationTween;

    private int panelIndex;
    private Action? hidden;

    public int PanelIndex
    {
        get => panelIndex;
        set => panelIndex = value;
    }

    public void Initialise(float screenWidth)
    {
        this.screenWidth = screenWidth;
        if (uiRect is not null)
        {
            // LEFT is -1, so a width of 1080 puts the panel at x = -1080; its y is kept.
            uiRect.AnchoredPosition = new Vector2((int)panelStartDirection * screenWidth, uiRect.AnchoredPosition.Y);
        }
    }

    public void ShowUI()
    {
        // A slide-out left running would finish and disable the canvas that is enabled here.
        animationTween?.Kill();
        if (uiCanvas is not null)
        {
            uiCanvas.Enabled = true;
        }

        animationTween = uiRect?.MoveAnchoredXTo(0f, moveDuration).WithEase(moveEase).WithDelay(ShowDelay);
    }

    public void HideUI(int tweenDirection)
    {
        animationTween?.Kill();
        // The canvas is disabled only on completion, so the panel stays visible while it leaves.
        animationTween = uiRect?.MoveAnchoredXTo(screenWidth * tweenDirection, moveDuration).WithEase(moveEase)
            .WhenComplete(hidden ??= DisableCanvas);
    }

    protected override void OnCreate()
    {
        uiRect = SceneObject.RectTransform;
        uiCanvas = GetComponent<Canvas>();
    }

    private void DisableCanvas()
    {
        if (uiCanvas is not null)
        {
            uiCanvas.Enabled = false;
        }
    }
}
