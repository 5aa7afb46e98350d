using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Core;

/// <summary>A short notice that this is a development build: in, hold, out; a new call starts it over.</summary>
public class DevelopmentBuildAlert : Component
{
    public CanvasGroup? alertCanvasGroup;
    public float fadeDuration = 2f;

    [NonSerialized]
    public Tween? fadeTween;

    public void ShowAlert()
    {
        if (alertCanvasGroup is null)
        {
            return;
        }

        if (fadeTween is { IsAlive: true })
        {
            fadeTween.Kill();
            alertCanvasGroup.Alpha = 0f;
        }

        var step = 0.25f * fadeDuration;
        fadeTween = World.Tweens.Sequence()
            .Append(alertCanvasGroup.FadeTo(1f, step))
            .Append(alertCanvasGroup.FadeTo(0f, step).WithDelay(0.5f * fadeDuration));
    }
}
