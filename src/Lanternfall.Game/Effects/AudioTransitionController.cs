using System.Collections;
using System.Globalization;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Fades audio sources in and out on unscaled time, so fades go on while the game is paused:
/// static routines for any caller to run, and triggers on one authored source for sequences and
/// authored events.
/// </summary>
public class AudioTransitionController : Component
{
    public AudioSource? audioSource;

    private bool isFading;
    private RoutineHandle fadeRoutine = RoutineHandle.None;

    /// <summary>True while one of this component's own fades runs.</summary>
    public bool IsFading => isFading;

    /// <summary>Fades from the current volume to <paramref name="finalVolume"/>, then stops the source.</summary>
    public static IEnumerator FadeOut(AudioSource audioSource, float fadeTime, float finalVolume)
    {
        finalVolume = Math.Clamp(finalVolume, 0f, 1f);
        var start = audioSource.Volume;
        var elapsed = 0f;
        while (elapsed < fadeTime)
        {
            if (audioSource.IsDestroyed)
            {
                yield break;
            }

            audioSource.Volume = start + ((finalVolume - start) * (elapsed / fadeTime));
            elapsed += audioSource.World.Time.UnscaledDeltaTime;
            yield return null;
        }

        if (!audioSource.IsDestroyed)
        {
            audioSource.Stop();
        }
    }

    /// <summary>Plays the source from silence and raises it at the rate of a full fade in <paramref name="fadeTime"/>.</summary>
    public static IEnumerator FadeIn(AudioSource audioSource, float fadeTime, float finalVolume)
    {
        finalVolume = Math.Clamp(finalVolume, 0f, 1f);
        audioSource.Volume = 0f;
        audioSource.Play();
        while (audioSource.Volume < finalVolume)
        {
            if (audioSource.IsDestroyed)
            {
                yield break;
            }

            audioSource.Volume += Step(audioSource, fadeTime);
            yield return null;
        }
    }

    public void FadeOutTrigger(float fadeTime)
    {
        StopOwnFade();
        fadeRoutine = StartRoutine(FadeOutInternal(fadeTime));
    }

    public void FadeInTrigger(float fadeTime)
    {
        StopOwnFade();
        fadeRoutine = StartRoutine(FadeInInternal(fadeTime));
    }

    /// <summary>The fade-out with its time as text, for conversation sequences and authored events.</summary>
    public void FadeOutSequence(string fadeTime)
    {
        if (!TryParseSeconds(fadeTime, out var seconds))
        {
            Log.Warning($"AudioTransitionController: Fade Out Sequence fail, cannot parse {fadeTime} to float");
            return;
        }

        FadeOutTrigger(seconds);
    }

    public void FadeInSequence(string fadeTime)
    {
        if (!TryParseSeconds(fadeTime, out var seconds))
        {
            Log.Warning($"AudioTransitionController: Fade In Sequence fail, cannot parse {fadeTime} to float");
            return;
        }

        FadeInTrigger(seconds);
    }

    internal IEnumerator FadeOutInternal(float fadeTime)
    {
        if (audioSource is null)
        {
            yield break;
        }

        isFading = true;
        var fade = FadeOut(audioSource, fadeTime, 0f);
        while (fade.MoveNext())
        {
            yield return fade.Current;
        }

        isFading = false;
    }

    internal IEnumerator FadeInInternal(float fadeTime)
    {
        if (audioSource is null)
        {
            yield break;
        }

        isFading = true;
        audioSource.Play();
        audioSource.Volume = 0f;
        while (audioSource.Volume < 1f && !audioSource.IsDestroyed)
        {
            audioSource.Volume += Step(audioSource, fadeTime);
            yield return null;
        }

        isFading = false;
    }

    // A zero or negative time reaches the end at once instead of dividing by zero.
    private static float Step(AudioSource audioSource, float fadeTime) =>
        fadeTime > 0f ? audioSource.World.Time.UnscaledDeltaTime / fadeTime : 1f;

    private static bool TryParseSeconds(string? text, out float seconds) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds);

    private void StopOwnFade()
    {
        if (isFading && !fadeRoutine.IsNone)
        {
            StopRoutine(fadeRoutine);
        }
    }
}
