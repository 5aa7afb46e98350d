/*
 * Drives one hand through show, pulse and withdrawal. Activating its object is what brings it in:
 * OnEnable restores health and grows it from nothing, and the finished growth starts the endless
 * pulse. Taps wear the health down, and at zero, or on Kill, the hand shrinks and then deactivates
 * its object, ready to be activated again. The scale tweens carry this component as target, so one
 * kill call clears whichever is running.
 */
using System.Numerics;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Minigames;

/// <summary>A ghost hand in the door's gap: it pulses while present, loses health per tap and withdraws at none.</summary>
public sealed class SmokeproofDoorGameHandBehaviour : Component
{
    public const float ShowSeconds = 0.2f;

    public float maxHealth = 3f;
    public float damagePerHit = 1f;
    public float scaleMin = 0.9f;
    public float scaleMax = 1.05f;
    public float scaleDuration = 0.5f;
    public List<AudioClip?> hitSFXList = new();
    public AuthoredEvent OnHit = new();

    private float currentHealth;
    private Tween? scaleTween;
    /// <summary>
    /// Set from the moment the hand starts to withdraw until it is next enabled, so late taps
    /// neither play sounds nor restart the shrink.
    /// </summary>
    private bool isDisabling;

    public float CurrentHealth => currentHealth;

    public bool IsDisabling => isDisabling;

    /// <summary>Present while its object is active.</summary>
    public bool IsPresent => SceneObject.ActiveSelf;

    public void OnClick()
    {
        if (isDisabling)
        {
            return;
        }

        currentHealth -= damagePerHit;
        if (hitSFXList.Count == 0)
        {
            throw new InvalidOperationException($"Smokeproof door hand \"{SceneObject.Name}\" has no hit sounds");
        }

        AudioPlayer.PlaySFX(hitSFXList[Random.Shared.Next(hitSFXList.Count)]);
        OnHit.Invoke();
        // With the defaults, 3 health at 1 per hit, the third tap gets here.
        if (currentHealth <= 0f)
        {
            isDisabling = true;
            HideAnimation();
        }
    }

    /// <summary>Withdraws at once (taps are ignored from now).</summary>
    public void Kill()
    {
        isDisabling = true;
        HideAnimation();
    }

    public void Initialise()
    {
        isDisabling = false;
        currentHealth = maxHealth;
    }

    public void Animate() => ShowAnimation();

    public void ShowAnimation()
    {
        World.Tweens.Kill(this);
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(scaleMin, ShowSeconds).WithTarget(this).WhenComplete(ScaleAnimationLoop);
    }

    public void ScaleAnimationLoop()
    {
        scaleTween?.Kill();
        Transform.LocalScale = new Vector3(scaleMin);
        // Runs without end between scaleMin and scaleMax, so it has to be killed explicitly.
        scaleTween = Transform.ScaleTo(scaleMax, scaleDuration).WithLoops(-1, LoopType.Yoyo).WithTarget(this);
    }

    public void HideAnimation()
    {
        // The show and the pulse both stop: a hand that is going does not come back by itself.
        World.Tweens.Kill(this);
        scaleTween = null;
        // Deactivation waits for the shrink, so IsPresent stays true for ShowSeconds after the
        // withdrawal starts.
        Transform.ScaleTo(0f, ShowSeconds).WithTarget(this).WhenComplete(() => SceneObject.SetActive(false));
    }

    protected override void OnEnable()
    {
        Initialise();
        Animate();
    }

    protected override void OnDisable()
    {
        scaleTween?.Kill();
        scaleTween = null;
    }
}
