using System.Collections;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// The ghost outside the closet. A visit lasts the length of its visit clip; the clip's events open
/// and close the window in which it looks in, and may report the player spotted.
/// </summary>
public sealed class ClosetGhostController : Component
{
    public const string ShowTrigger = "Show";

    public Animator? animator;
    public AnimationClip? ghostShowAnimation;
    public AuthoredEvent OnSpotted = new();

    private bool isPlayingGhostShowAnimation;
    private bool isLooking;

    public bool IsPlayingGhostShowAnimation => isPlayingGhostShowAnimation;

    public bool IsLooking => isLooking;

    public void ShowGhost()
    {
        animator!.SetTrigger(ShowTrigger);
        isPlayingGhostShowAnimation = true;
        StartRoutine(EndOfVisit(ghostShowAnimation!.Length));
    }

    public void SetGhostLooking() => isLooking = true;

    public void SetGhostNotLooking() => isLooking = false;

    public void InvokeOnSpottedEvent() => OnSpotted.Invoke();

    protected override void OnEnable()
    {
        if (animator is null || ghostShowAnimation is null)
        {
            throw new InvalidOperationException($"Closet Ghost Controller on \"{SceneObject.Name}\" needs its animator and visit clip");
        }
    }

    private IEnumerator EndOfVisit(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        isPlayingGhostShowAnimation = false;
    }
}
