using System.Globalization;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>
/// A full-screen veil a scene opens from instead of cutting in: opaque on its first frame, it clears over
/// the lead-in on real time (a paused game still opens). <see cref="FadeOut(string)"/> closes it again,
/// so a scene can go dark before it is left. It never catches a tap.
/// </summary>
public class ScreenCurtain : Component
{
    public Image? veil;

    /// <summary>Seconds the scene takes to appear.</summary>
    public float leadInSeconds = 0.6f;

    [NonSerialized]
    public Tween? fade;

    /// <summary>Closes the veil over the seconds (text, for sequences and authored events).</summary>
    public void FadeOut(string seconds)
    {
        if (!float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            Log.Warning($"ScreenCurtain: FadeOut({seconds}) parse parameter to float failed");
            return;
        }

        FadeTo(1f, value);
    }

    /// <summary>Opens the veil again over the seconds.</summary>
    public void FadeIn(string seconds)
    {
        if (!float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            Log.Warning($"ScreenCurtain: FadeIn({seconds}) parse parameter to float failed");
            return;
        }

        FadeTo(0f, value);
    }

    protected override void OnStart()
    {
        RequiredVeil().RaycastTarget = false;
        RequiredVeil().Alpha = 1f;
        FadeTo(0f, leadInSeconds);
    }

    private void FadeTo(float opacity, float seconds)
    {
        var target = RequiredVeil();
        fade?.Kill();
        fade = seconds > 0f ? ((IAlphaTarget)target).FadeTo(opacity, seconds).OnUnscaledTime() : null;
        if (fade is null)
        {
            target.Alpha = opacity;
        }
    }

    private Image RequiredVeil() =>
        veil ?? throw new InvalidOperationException($"ScreenCurtain on {SceneObject.Name}: no veil is set (veil)");
}
