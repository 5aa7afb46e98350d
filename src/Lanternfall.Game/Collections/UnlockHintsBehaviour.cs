using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Collections;

/// <summary>
/// A short fading notice (unlock hints, crafting texts): the text and its backing fade in, hold and
/// fade out over <see cref="fadeDuration"/>. The sequence is built once and restarted on every show.
/// </summary>
public class UnlockHintsBehaviour : Component
{
    public Image? bgImage;

    public Text? hintsText;

    public Color hintsDefaultColor = Color.White;

    public Color bgDefaultColor = Color.White;

    public float fadeDuration = 2f;

    private Sequence? fadeSequence;

    public bool IsShowing => fadeSequence is { IsPlaying: true };

    public void SetHints(string text)
    {
        if (hintsText is not null)
        {
            hintsText.Value = text;
        }
    }

    public void ShowView()
    {
        if (fadeSequence is not null)
        {
            fadeSequence.Restart();
            return;
        }

        var d = fadeDuration;
        var sequence = World.Tweens.Sequence().KeepAfterCompletion().WithTarget(this);
        if (hintsText is not null)
        {
            sequence.Insert(0f, ColorTargetTweens.FadeTo(hintsText, 1f, 0.25f * d));
            sequence.Insert(0.75f * d, ColorTargetTweens.FadeTo(hintsText, 0f, 0.25f * d));
        }

        if (bgImage is not null)
        {
            sequence.Insert(0f, ColorTargetTweens.FadeTo(bgImage, 0.8f, 0.25f * d));
            sequence.Insert(0.75f * d, ColorTargetTweens.FadeTo(bgImage, 0f, 0.25f * d));
        }

        fadeSequence = sequence;
    }

    public void CompleteAnimation()
    {
        if (fadeSequence is null)
        {
            return;
        }

        fadeSequence.JumpTo(fadeSequence.Duration);
        if (hintsText is not null)
        {
            hintsText.Color = hintsDefaultColor;
        }

        if (bgImage is not null)
        {
            bgImage.Color = bgDefaultColor;
        }
    }

    protected override void OnDestroy() => fadeSequence?.Kill();
}
