using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Collections;

/// <summary>
/// A short fading notice: the text fades in over a quarter of its time, holds, and fades out, while its
/// background dims in and out. The one sequence is built on first use and restarted for every notice.
/// </summary>
public class UnlockHintsBehaviour : Component
{
    public Image? bgImage;
    public Text? hintsText;
    public Color hintsDefaultColor = Color.White;
    public Color bgDefaultColor = new(0f, 0f, 0f, 0.8f);
    public float fadeDuration = 2f;

    [NonSerialized]
    public Sequence? fadeSequence;

    public void SetHints(string text)
    {
        if (hintsText is not null)
        {
            hintsText.Value = text;
        }
    }

    public void ShowView()
    {
        if (fadeSequence is { IsAlive: true })
        {
            fadeSequence.Restart();
            return;
        }

        var d = fadeDuration;
        SetAlpha(0f, 0f);
        var sequence = World.Tweens.Sequence();
        if (hintsText is not null)
        {
            sequence.Insert(0f, ((IColorTarget)hintsText).FadeTo(1f, 0.25f * d));
            sequence.Insert(0.75f * d, ((IColorTarget)hintsText).FadeTo(0f, 0.25f * d));
        }

        if (bgImage is not null)
        {
            sequence.Insert(0f, ((IColorTarget)bgImage).FadeTo(0.8f, 0.25f * d));
            sequence.Insert(0.75f * d, ((IColorTarget)bgImage).FadeTo(0f, 0.25f * d));
        }

        fadeSequence = sequence.OnUnscaledTime().KeepAfterCompletion();
    }

    public void CompleteAnimation()
    {
        if (fadeSequence is null)
        {
            return;
        }

        fadeSequence.Complete();
        if (hintsText is not null)
        {
            hintsText.Color = hintsDefaultColor;
        }

        if (bgImage is not null)
        {
            bgImage.Color = bgDefaultColor;
        }
    }

    // Hidden until the first notice.
    protected override void OnCreate() => SetAlpha(0f, 0f);

    private void SetAlpha(float text, float background)
    {
        if (hintsText is not null)
        {
            hintsText.Color = hintsDefaultColor.WithAlpha(text);
        }

        if (bgImage is not null)
        {
            bgImage.Color = bgDefaultColor.WithAlpha(background);
        }
    }
}
