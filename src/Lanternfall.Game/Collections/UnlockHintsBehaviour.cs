using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Collections;

/// <summary>
/// The short fading notice for unlock hints and small messages: the text fades in, holds and
/// fades out while its background comes up to 0.8 and goes again, all within the fade duration.
/// One sequence is built on first use and restarted for every later notice.
/// </summary>
public class UnlockHintsBehaviour : Component
{
    public const float BackgroundAlpha = 0.8f;

    public Image? bgImage;
    public Text? hintsText;
    public Color hintsDefaultColor = Color.White.WithAlpha(0f);
    public Color bgDefaultColor = Color.Black.WithAlpha(0f);
    public float fadeDuration = 2f;

    [NonSerialized]
    public Sequence? fadeSequence;

    public void SetHints(string hints)
    {
        if (hintsText is not null)
        {
            hintsText.Value = hints;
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
        var sequence = World.Tweens.Sequence().KeepAfterCompletion();
        if (hintsText is not null)
        {
            sequence.Insert(0f, ((IColorTarget)hintsText).FadeTo(1f, 0.25f * d));
            sequence.Insert(0.75f * d, ((IColorTarget)hintsText).FadeTo(0f, 0.25f * d));
        }

        if (bgImage is not null)
        {
            sequence.Insert(0f, ((IColorTarget)bgImage).FadeTo(BackgroundAlpha, 0.25f * d));
            sequence.Insert(0.75f * d, ((IColorTarget)bgImage).FadeTo(0f, 0.25f * d));
        }

        fadeSequence = sequence;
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
}
