using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Slides a picture wider than a narrow screen to show its left or right edge. Durations arrive
/// as text, so conversation sequences can call it with a message argument.
/// </summary>
public class CGSlideAnimation : Component
{
    [NonSerialized]
    public float screenWidthDifference;

    [NonSerialized]
    public Tween? slideTween;

    public void SlideLeft(string duration) => Slide(-1, duration);

    public void SlideRight(string duration) => Slide(1, duration);

    public void Slide(int direction, string duration)
    {
        if (!float.TryParse(duration, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0f || !float.IsFinite(seconds))
        {
            Log.Warning($"CGSlideAnimation.Slide({direction}, {duration}) does not have valid parameters");
            seconds = 0f;
        }

        slideTween?.Kill();
        slideTween = Transform.MoveLocalXTo(Math.Sign(direction) * screenWidthDifference, seconds).WithEase(Ease.OutQuart);
    }

    protected override void OnStart() =>
        screenWidthDifference = CameraResolutionSetter.isTargetScreenNarrower ? CameraResolutionSetter.DefaultWidthSize - CameraResolutionSetter.WidthSize : 0f;
}
