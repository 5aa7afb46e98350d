/*
 * Scales a button's rect on press and release, and turns its clicks into a static event. OnCreate
 * finds the button and makes the handlers, which OnEnable attaches and OnDisable detaches.
 * UIManager listens to the event while enabled and picks the sound from the category, so a button
 * needs no reference to it.
 */
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.UI;

/// <summary>
/// Press feedback of a button: it swells while held and settles when released, and every click is
/// announced with the button's category so the one sound player can answer it.
/// </summary>
public partial class UIButtonClickEffect : Component
{
    public UIButtonCategory category;
    public float scalePercentage = 10f;
    public float scaleDuration = 0.05f;

    [NonSerialized]
    public AdvancedButton? button;

    [NonSerialized]
    public RectTransform? buttonRect;

    [NonSerialized]
    public Tween? animationTweener;

    private Action? pressHandler;
    private Action? releaseHandler;
    private Action? clickHandler;

    static UIButtonClickEffect()
    {
        // A static event outlives scenes and keeps its subscribers reachable; the registered reset
        // drops them all.
        StaticState.Register(typeof(UIButtonClickEffect), static () => OnClick = null);
    }

    /// <summary>Raised on every click of every such button.</summary>
    public static event EventHandler<OnClickArgs>? OnClick;

    protected override void OnCreate()
    {
        button = GetComponent<AdvancedButton>();
        buttonRect = SceneObject.RectTransform;
        pressHandler = Press;
        releaseHandler = Release;
        clickHandler = Click;
    }

    protected override void OnEnable()
    {
        if (button is null)
        {
            return;
        }

        // At zero or below the button does not swell, but its clicks are still announced.
        if (scalePercentage > 0f)
        {
            button.onDown.AddListener(pressHandler!);
            button.onUp.AddListener(releaseHandler!);
        }

        button.onClick.AddListener(clickHandler!);
    }

    protected override void OnDisable()
    {
        if (button is null)
        {
            return;
        }

        // Removed without testing scalePercentage, so changing it while enabled leaves no press
        // listener behind.
        button.onDown.RemoveListener(pressHandler!);
        button.onUp.RemoveListener(releaseHandler!);
        button.onClick.RemoveListener(clickHandler!);
    }

    /// <summary>
    /// The default 10 gives a scale of 1.1.
    /// </summary>
    private void Press() => ScaleTo(1f + (scalePercentage / 100f));

    private void Release() => ScaleTo(1f);

    private void ScaleTo(float scale)
    {
        if (buttonRect is null)
        {
            return;
        }

        // A release can come before the swell has ended; finishing that tween first keeps two from
        // driving the same scale.
        if (animationTweener is { IsPlaying: true })
        {
            animationTweener.Complete();
        }

        animationTweener = buttonRect.ScaleTo(scale, scaleDuration).OnUnscaledTime();
    }

    private void Click()
    {
        OnClick?.Invoke(this, new OnClickArgs(category));
    }
}
