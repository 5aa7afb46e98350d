/*
 * Answers clicks on the Button of the same object with a sound and a scale punch. OnCreate finds
 * the button and records the resting scale, so it has to run before OnEnable subscribes. Without a
 * button nothing happens, and without a clip only the squeeze plays.
 */
using System.Numerics;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.UI;

/// <summary>A click sound and a short squeeze of the button, on real time so it shows while the game is paused.</summary>
public class ButtonClickEffect : Component
{
    public AudioClip? clickSFX;
    public Vector3 squeezeEffect = new(-0.08f, -0.08f, 0f);
    public float squeezeDuration = 0.2f;

    [NonSerialized]
    public Button? button;

    [NonSerialized]
    public Vector3 initialScale = Vector3.One;

    [NonSerialized]
    public Tween? squeezeTweener;

    private Action? clickHandler;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        initialScale = Transform.LocalScale;
    }

    protected override void OnEnable() => button?.onClick.AddListener(clickHandler ??= Click);

    protected override void OnDisable()
    {
        if (clickHandler is not null)
        {
            button?.onClick.RemoveListener(clickHandler);
        }
    }

    private void Click()
    {
        if (clickSFX is not null)
        {
            AudioPlayer.PlaySFX(clickSFX);
        }

        if (squeezeDuration > 0f)
        {
            squeezeTweener?.Kill();
            // Killing a running punch can leave the scale partway, so it is reset first; otherwise
            // quick clicks would start from a distorted size and drift away from the resting one.
            Transform.LocalScale = initialScale;
            squeezeTweener = Transform.PunchScale(squeezeEffect, squeezeDuration, 10, 1f).OnUnscaledTime();
        }
    }
}
