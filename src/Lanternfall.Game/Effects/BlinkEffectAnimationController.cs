/*
 * Moves the blink effect's time value between 0 and 1 over a duration parsed from text.
 * FadeOutSequence runs it from 0 to 1 and FadeInSequence from 1 to 0; both go through Run, which
 * parses the text and starts the Blink routine, and that writes one value per frame.
 */
using System.Collections;
using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Effects;

/// <summary>Closes or opens the screen's eyelids by hand over a number of seconds given as text (from conversation sequences).</summary>
public sealed class BlinkEffectAnimationController : Component
{
    public ScreenBlinkEffect? blinkEffect;

    public void FadeOutSequence(string seconds) => Run(seconds, 0f, 1f);

    public void FadeInSequence(string seconds) => Run(seconds, 1f, 0f);

    protected override void OnEnable()
    {
        if (blinkEffect is null)
        {
            throw new InvalidOperationException($"Blink Effect Animation Controller on \"{SceneObject.Name}\" has no blink effect set");
        }
    }

    private void Run(string seconds, float start, float end)
    {
        // The invariant culture makes "1.5" parse the same under any system language.
        if (!float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var duration))
        {
            Log.Warning($"BlinkEffectAnimationController: parse argument{seconds} to float fail, FadeOutSequence not played");
            return;
        }

        StartRoutine(Blink(start, end, duration));
    }

    // The last value written is one step short of the end.
    private IEnumerator Blink(float start, float end, float duration)
    {
        // Going from 0 to 1 in 2 seconds gives a rate of 0.5 per second; with frames of 0.5
        // seconds the values written are 0, 0.25, 0.5 and 0.75. With a duration of zero or less
        // the loop does not run and nothing is written.
        var rate = duration > 0f ? Math.Abs(end - start) / duration : 0f;
        var value = start;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            blinkEffect!.time = value;
            var dt = World.Time.DeltaTime;
            elapsed += dt;
            value = MoveTowards(value, end, rate * dt);
            yield return null;
        }
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + (Math.Sign(target - current) * maxDelta);
}
