/*
 * Fade starts one tween per sprite and gathers them in a list, which ResetAlpha kills and empties
 * before it sets the opacity directly.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Effects;

/// <summary>Fades every source sprite to one opacity; reports each finished fade.</summary>
public class SpriteTweenObject : Component
{
    public List<SpriteRenderer?> sources = new();
    public float alphaEndValue;
    public float duration = 1f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    public AuthoredEvent OnComplete = new();

    /// <summary>
    /// Grows with each Fade call and keeps finished tweens until ResetAlpha.
    /// </summary>
    [NonSerialized]
    public List<Tween> fades = new();

    private Action? complete;

    public void Fade()
    {
        foreach (var source in sources)
        {
            if (source is null)
            {
                continue;
            }

            // The fades share one cached delegate, so three sprites raise OnComplete three times.
            fades.Add(((IAlphaTarget)source).FadeTo(alphaEndValue, duration).WithDelay(delay).WithEase(ease).WhenComplete(complete ??= OnComplete.Invoke));
        }
    }

    public void ResetAlpha(float alphaValue)
    {
        // Killed before the colours are written, because a running fade would overwrite the new
        // alpha.
        foreach (var fade in fades)
        {
            fade.Kill();
        }

        fades.Clear();
        foreach (var source in sources)
        {
            if (source is not null)
            {
                source.Color = source.Color.WithAlpha(alphaValue);
            }
        }
    }
}
