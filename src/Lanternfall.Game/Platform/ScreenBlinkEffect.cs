using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Platform;

/// <summary>
/// Full-screen eyelids: <see cref="time"/> 0 leaves the eyes open, 1 shuts them. A blink closes the
/// lids along the fade-in curve, holds them shut for the fade-out delay and opens them along the
/// fade-out curve. While idle the closure is left as written, so a hand-driven value stays on screen.
/// </summary>
public sealed class ScreenBlinkEffect : Component
{
    /// <summary>How far each lid travels down (or up) the screen, as a share of its height, at full closure.</summary>
    public const float LidTravel = 0.7f;

    /// <summary>Each lid's height as a share of the screen.</summary>
    public const float LidHeight = 0.8f;

    public enum BlinkState
    {
        FadingIn = 0,
        FadingOut = 1,
        WaitingForFadeOut = 2,
        Idle = 3,
    }

    /// <summary>Closure over normalised time while the lids close (0 → 1).</summary>
    public AnimationCurve fadeInCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Closure over normalised time while the lids open (1 → 0).</summary>
    public AnimationCurve fadeOutCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    public float fadeInDuration = 0.22f;
    public float fadeOutDuration = 0.32f;
    public float fadeOutDelay = 0.12f;

    /// <summary>The lid coming down from the top; its lower edge is the lash line.</summary>
    public Image? upperLid;

    /// <summary>The lid coming up from the bottom; its upper edge is the lash line.</summary>
    public Image? lowerLid;

    /// <summary>Closure: 0 open, 1 shut.</summary>
    public float time;

    private BlinkState state = BlinkState.Idle;
    private float elapsed;
    private Action? onComplete;
    private Action? onFadeInComplete;
    private float drawnTime = -1f;

    public BlinkState State => state;

    /// <summary>
    /// Starts a blink from open eyes, replacing one in progress and its callbacks: <paramref name="onFadeInComplete"/>
    /// runs at full closure, <paramref name="onComplete"/> once the eyes are open again.
    /// </summary>
    public void Blink(Action? onComplete, Action? onFadeInComplete)
    {
        this.onComplete = onComplete;
        this.onFadeInComplete = onFadeInComplete;
        time = 0f;
        elapsed = 0f;
        state = BlinkState.FadingIn;
    }

    protected override void OnEnable()
    {
        if (upperLid is null || lowerLid is null)
        {
            throw new InvalidOperationException($"Screen Blink Effect on \"{SceneObject.Name}\" needs both lids set");
        }

        ShowClosure();
    }

    protected override void OnUpdate()
    {
        var dt = World.Time.DeltaTime;
        switch (state)
        {
            case BlinkState.FadingIn:
                elapsed += dt;
                time = Evaluate(fadeInCurve, fadeInDuration);
                if (elapsed >= fadeInDuration)
                {
                    time = 1f;
                    elapsed = 0f;
                    state = BlinkState.WaitingForFadeOut;
                    var closed = onFadeInComplete;
                    onFadeInComplete = null;
                    closed?.Invoke();
                }

                break;
            case BlinkState.WaitingForFadeOut:
                elapsed += dt;
                if (elapsed >= fadeOutDelay)
                {
                    elapsed = 0f;
                    state = BlinkState.FadingOut;
                }

                break;
            case BlinkState.FadingOut:
                elapsed += dt;
                time = Evaluate(fadeOutCurve, fadeOutDuration);
                if (elapsed >= fadeOutDuration)
                {
                    time = 0f;
                    state = BlinkState.Idle;
                    var done = onComplete;
                    onComplete = null;
                    done?.Invoke();
                }

                break;
            case BlinkState.Idle:
            default:
                break;
        }
    }

    protected override void OnLateUpdate() => ShowClosure();

    private float Evaluate(AnimationCurve curve, float duration) =>
        MathUtil.Clamp01(curve.Evaluate(duration > 0f ? MathUtil.Clamp01(elapsed / duration) : 1f));

    // The lids move only when the closure does, so an open screen costs nothing to lay out.
    private void ShowClosure()
    {
        var closure = MathUtil.Clamp01(time);
        if (closure == drawnTime)
        {
            return;
        }

        drawnTime = closure;
        var shown = closure > 0f;
        var top = 1f - (LidTravel * closure);
        Place(upperLid!, top, top + LidHeight, shown);
        var bottom = LidTravel * closure;
        Place(lowerLid!, bottom - LidHeight, bottom, shown);

        // Open eyes need no canvas at all: it is neither laid out nor drawn until the lids move.
        if (GetComponent<Canvas>() is { } canvas && canvas.Enabled != shown)
        {
            canvas.Enabled = shown;
        }
    }

    private static void Place(Image lid, float yMin, float yMax, bool shown)
    {
        var rect = lid.RectTransform;
        rect.AnchorMin = new System.Numerics.Vector2(-0.05f, yMin);
        rect.AnchorMax = new System.Numerics.Vector2(1.05f, yMax);
        if (lid.Enabled != shown)
        {
            lid.Enabled = shown;
        }
    }
}
