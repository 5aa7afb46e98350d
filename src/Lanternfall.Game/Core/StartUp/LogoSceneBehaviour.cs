using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Tweening;
using EngineInput = Lanternfall.Engine.Input.Input;
using Key = Lanternfall.Engine.Input.Key;

namespace Lanternfall.Game.Core;

/// <summary>
/// The first scene: out of black, the studio logo and the two platform logos fade in one after another,
/// the screen goes black again and the initialisation scene loads. Zero replays the sequence.
/// </summary>
public class LogoSceneBehaviour : Component
{
    /// <summary>Seconds of black before anything shows.</summary>
    public const float LeadIn = 2f;

    public Image? studioLogoImage;
    public Image? platformLogoImage1;
    public Image? platformLogoImage2;
    public Image? blackFade;
    public float blackFadeTime = 1f;
    public float logoFadeTime = 1f;
    public float logoStayTime = 1.5f;

    private Action? sequenceFinished;
    private bool isLoading;

    /// <summary>Seconds from the start of the sequence to the request of the next scene.</summary>
    public float SequenceLength => logoStayTime + (1.5f * blackFadeTime) + LeadIn + (3f * logoFadeTime);

    public Sequence PlayLogoAnimation()
    {
        var b = blackFadeTime;
        var l = logoFadeTime;
        var sequence = World.Tweens.Sequence().WithTarget(this);
        ResetImages();
        if (blackFade is not null)
        {
            sequence.Insert(0f, Fade(blackFade, 0f, b).WithDelay(LeadIn));
        }

        if (studioLogoImage is not null)
        {
            sequence.Insert(LeadIn + b, Fade(studioLogoImage, 1f, l).WithEase(Ease.InOutSine));
        }

        if (platformLogoImage1 is not null)
        {
            sequence.Insert(LeadIn + b + (0.8f * l), Fade(platformLogoImage1, 1f, l).WithEase(Ease.InOutSine));
        }

        if (platformLogoImage2 is not null)
        {
            sequence.Insert(LeadIn + b + (1.8f * l), Fade(platformLogoImage2, 1f, l).WithEase(Ease.InOutSine));
        }

        if (blackFade is not null)
        {
            sequence.Insert(logoStayTime + b + LeadIn + (3f * l), Fade(blackFade, 1f, 0.5f * b));
        }

        // Missing pictures do not shorten the wait.
        if (sequence.Duration < SequenceLength)
        {
            sequence.AppendInterval(SequenceLength - sequence.Duration);
        }

        return sequence.WhenComplete(sequenceFinished ??= LoadNextScene);
    }

    protected override void OnCreate() => ResetImages();

    protected override void OnStart() => PlayLogoAnimation();

    protected override void OnUpdate()
    {
        if (EngineInput.GetKeyDown(Key.Digit0))
        {
            PlayLogoAnimation();
        }
    }

    // A replayed sequence finishes too; the next scene is asked for once.
    private void LoadNextScene()
    {
        if (isLoading)
        {
            return;
        }

        isLoading = true;
        SceneManager.LoadSceneAsync(StartUpScenes.InitialiseScene);
    }

    private void ResetImages()
    {
        SetAlpha(studioLogoImage, 0f);
        SetAlpha(platformLogoImage1, 0f);
        SetAlpha(platformLogoImage2, 0f);
        SetAlpha(blackFade, 1f);
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }

    private static FloatTween Fade(IColorTarget image, float alpha, float duration) => image.FadeTo(alpha, duration);
}
