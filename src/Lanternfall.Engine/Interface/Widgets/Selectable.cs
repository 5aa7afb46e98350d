/*
 * Works out a state from the interactable flag, the canvas groups above and the pointer flags, and
 * paints it on the target graphic. The pointer handlers set the flags and then call RefreshVisual,
 * which compares CurrentState with shownState and acts only on a difference. A tint change
 * normally starts a fade that OnLateUpdate carries forward frame by frame, while a sprite swap
 * takes effect at once. OnDisable puts the graphic back to its plain look, and OnEnable paints the
 * current state without a fade.
 */
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Base of the widgets the player works: whether it can be used (its own flag and every canvas group above it)
/// and its look in each state — normal, highlighted, pressed, disabled — by tint or by sprite swap.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [Saved]
    private bool interactable = true;

    [Saved]
    private SelectableTransition transition = SelectableTransition.ColorTint;

    [Saved]
    private Graphic? targetGraphic;

    [Saved]
    private ColorBlock colors = ColorBlock.Default;

    [Saved]
    private SpriteState spriteState;

    private bool pointerInside;
    private bool pointerDown;
    private Color fadeFrom = Color.White;
    private Color fadeTo = Color.White;
    private float fadeElapsed;
    private bool fading;
    /// <summary>
    /// The state last painted. The value -1 means nothing is painted yet, so the next RefreshVisual
    /// paints even when CurrentState has not changed.
    /// </summary>
    private SelectionState shownState = (SelectionState)(-1);

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                // Dropping the press here keeps a widget that is switched back on from coming up
                // pressed while the button is still held.
                pointerDown = false;
            }

            RefreshVisual(instant: false);
        }
    }

    public SelectableTransition Transition
    {
        get => transition;
        set
        {
            transition = value;
            // Forgetting the shown state makes a later refresh, at the latest the next late
            // update, repaint under the new transition; the setter itself paints nothing.
            shownState = (SelectionState)(-1);
        }
    }

    /// <summary>The graphic tinted or swapped; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            shownState = (SelectionState)(-1);
        }
    }

    /// <summary>The target as an image, for sprite swaps and fills.</summary>
    public Image? Image => targetGraphic as Image;

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            shownState = (SelectionState)(-1);
        }
    }

    public SpriteState SpriteState
    {
        get => spriteState;
        set
        {
            spriteState = value;
            shownState = (SelectionState)(-1);
        }
    }

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            // Both flags are needed: a press dragged off the widget shows as normal, and shows as
            // pressed again if the pointer comes back before release.
            if (pointerDown && pointerInside)
            {
                return SelectionState.Pressed;
            }

            return pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>True when the widget and every canvas group above it allow use.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable())
        {
            return;
        }

        pointerDown = true;
        RefreshVisual(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Interactability is not checked here, so a press is released even if a group switched the
        // widget off while the button was down.
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        pointerDown = false;
        RefreshVisual(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshVisual(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshVisual(instant: false);
    }

    /// <summary>
    /// The object gets its rect transform on attachment, ahead of the deferred lifecycle hooks,
    /// because the RectTransform property throws without one.
    /// </summary>
    private protected override void OnAttached() => SceneObject.UseRectTransform();

    /// <summary>
    /// A target set before creation is kept; only a null one falls back to the object's own
    /// graphic.
    /// </summary>
    protected internal override void OnCreate() => targetGraphic ??= SceneObject.GetComponent<Graphic>();

    protected internal override void OnEnable() => RefreshVisual(instant: true);

    protected internal override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        fading = false;
        if (EngineObject.IsAlive(targetGraphic))
        {
            targetGraphic!.TintColor = Color.White;
            if (targetGraphic is Image image)
            {
                image.OverrideSprite = null;
            }
        }

        // The look was just cleared, so OnEnable has to repaint even if the state comes out the
        // same as before.
        shownState = (SelectionState)(-1);
    }

    // Groups above can change without telling; the state is checked once a frame and the tint eased.
    protected internal override void OnLateUpdate()
    {
        RefreshVisual(instant: false);
        if (!fading || !EngineObject.IsAlive(targetGraphic))
        {
            return;
        }

        fadeElapsed += World.Time.UnscaledDeltaTime;
        // With a FadeDuration of 0.2 and 0.05 seconds elapsed, t is 0.25. A duration of zero or
        // less skips the division and ends the fade at once.
        var t = colors.FadeDuration <= 0f ? 1f : MathUtil.Clamp01(fadeElapsed / colors.FadeDuration);
        targetGraphic!.TintColor = Color.Lerp(fadeFrom, fadeTo, t);
        fading = t < 1f;
    }

    private void RefreshVisual(bool instant)
    {
        var state = CurrentState;
        // A missing target leaves shownState untouched, so the state is still painted once a live
        // target is set.
        if (state == shownState || !EngineObject.IsAlive(targetGraphic))
        {
            return;
        }

        shownState = state;
        switch (transition)
        {
            case SelectableTransition.ColorTint:
                var target = colors.For(state);
                if (instant || colors.FadeDuration <= 0f)
                {
                    targetGraphic!.TintColor = target;
                    fading = false;
                }
                else
                {
                    // Starting from the tint now on the graphic, not from the last state's colour,
                    // lets an interrupted fade turn to its new target without a jump.
                    fadeFrom = targetGraphic!.TintColor;
                    fadeTo = target;
                    fadeElapsed = 0f;
                    fading = true;
                }

                if (targetGraphic is Image tinted)
                {
                    // Removes a sprite that an earlier SpriteSwap transition may have left on the
                    // image.
                    tinted.OverrideSprite = null;
                }

                break;
            case SelectableTransition.SpriteSwap:
                targetGraphic!.TintColor = Color.White;
                if (targetGraphic is Image image)
                {
                    image.OverrideSprite = spriteState.For(state);
                }

                break;
            default:
                targetGraphic!.TintColor = Color.White;
                break;
        }
    }
}
