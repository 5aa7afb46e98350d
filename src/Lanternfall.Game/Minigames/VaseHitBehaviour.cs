/*
 * Splits each strike in two: Hit starts the hand animation and counts the strike, and HitEffect,
 * called as the blow lands, picks the blood effect from that count and raises the events. Reaching
 * maxHitCount on landing sets isDone, so the count ends the scene once. HitDone raises the same
 * ending event without touching the count or the flag.
 */
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Minigames;

/// <summary>A vase struck again and again: each strike plays faster, spills more blood and, at the last count, ends the scene.</summary>
public sealed class VaseHitBehaviour : Component
{
    public const string BleedTrigger = "Show";

    public Animator? vaseHandAnimator;
    public string hitTriggerName = "Hit";
    public string hitSpeedMultiplierName = "HitSpeed";
    public Animator? yanBleedAnimator;
    public float maxVaseHandSpeed = 2.5f;
    public int maxHitCount = 5;
    public List<SpriteTweenObject?> bloodEffects = new();
    public AuthoredEvent OnHit = new();
    public AuthoredEvent OnHitDone = new();

    private int hitTrigger;
    private int hitSpeedMultiplier;
    private int hitCount;
    private bool isDone;

    public int HitCount => hitCount;

    public bool IsDone => isDone;

    public void Hit()
    {
        // Uses the count before this strike, so the first plays at speed 1. With the defaults the
        // second plays at 1.3 and the fifth at 2.2.
        vaseHandAnimator!.SetFloat(hitSpeedMultiplier, MathUtil.Lerp(1f, maxVaseHandSpeed, (float)hitCount / maxHitCount));
        vaseHandAnimator.SetTrigger(hitTrigger);
        hitCount++;
    }

    /// <summary>The strike lands (an event of the strike animation).</summary>
    public void HitEffect()
    {
        if (hitCount == 1)
        {
            yanBleedAnimator!.SetTrigger(BleedTrigger);
        }

        if (hitCount is >= 1 and <= 3)
        {
            // Strikes 1 to 3 take entries 0 to 2, one effect each.
            var effect = hitCount - 1 < bloodEffects.Count ? bloodEffects[hitCount - 1] : null;
            if (effect is null)
            {
                return;
            }

            effect.SceneObject.SetActive(true);
            effect.Fade();
        }
        else if (hitCount > 3 && bloodEffects.Count > 0 && bloodEffects[^1] is { } last)
        {
            // From the fourth strike the last effect is reused; it has faded before, so its alpha
            // goes back to full first.
            last.ResetAlpha(1f);
            last.Fade();
        }

        OnHit.Invoke();
        if (hitCount >= maxHitCount && !isDone)
        {
            isDone = true;
            OnHitDone.Invoke();
        }
    }

    /// <summary>Ends the scene early (it may still end once more by the count).</summary>
    public void HitDone()
    {
        if (!isDone)
        {
            OnHitDone.Invoke();
        }
    }

    protected override void OnEnable()
    {
        if (vaseHandAnimator is null || yanBleedAnimator is null)
        {
            throw new InvalidOperationException($"Vase Hit Behaviour on \"{SceneObject.Name}\" needs its hand and bleeding animators");
        }
    }

    /// <summary>
    /// Hit uses these hashes, so it must not be called before this has run.
    /// </summary>
    protected override void OnStart()
    {
        hitTrigger = Animator.StringToHash(hitTriggerName);
        hitSpeedMultiplier = Animator.StringToHash(hitSpeedMultiplierName);
    }
}
