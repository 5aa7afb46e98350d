/*
 * Shows an achievement's name on a canvas, with animation and sound, and takes it away again on a
 * timer. While enabled it listens to AchievementController.OnAchievementUnlock, and each event
 * restarts the one routine held in noticeRoutine. A new unlock therefore replaces the notice on
 * screen instead of waiting behind it.
 */
using System.Collections;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Collections;

/// <summary>The animated notice with a sound that announces an achievement unlocked during play.</summary>
public class AchievementNoticeController : Component
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    /// <summary>How long the hide animation is given before the surface switches off.</summary>
    public const float HideSeconds = 2f;

    public Canvas? achievementNoticeCanvas;
    public Animator? animator;
    public Text? achievementName;
    public AudioClip? unlockSFX;
    public float noticeHoldDuration = 2.5f;

    [NonSerialized]
    public RoutineHandle noticeRoutine = RoutineHandle.None;

    private Action<AchievementController.AchievementUnlockArgs>? showNotice;

    public void ShowUnlockAchievementNotice(AchievementController.AchievementUnlockArgs args)
    {
        // Without this stop, the earlier routine would hide the new notice too soon: with a hold
        // of 2.5 seconds and a second unlock at 2 seconds, it would trigger the hide after only
        // half a second.
        StopRoutine(noticeRoutine);
        if (achievementName is not null)
        {
            achievementName.Value = args.achievementLabel;
        }

        noticeRoutine = StartRoutine(NoticePlayAnimation());
    }

    /// <summary>
    /// With the default hold, the canvas goes on at 0 seconds, the hide animation starts at 2.5 and
    /// the canvas goes off at 4.5.
    /// </summary>
    public IEnumerator NoticePlayAnimation()
    {
        if (achievementNoticeCanvas is not null)
        {
            achievementNoticeCanvas.Enabled = true;
        }

        animator?.SetTrigger(ShowTrigger);
        PlayUnlockSFX();
        yield return new WaitForSeconds(noticeHoldDuration);
        animator?.SetTrigger(HideTrigger);
        yield return new WaitForSeconds(HideSeconds);
        if (achievementNoticeCanvas is not null)
        {
            achievementNoticeCanvas.Enabled = false;
        }
    }

    public void PlayUnlockSFX()
    {
        if (unlockSFX is not null)
        {
            AudioPlayer.PlaySFX(unlockSFX);
        }
    }

    protected override void OnEnable() => AchievementController.OnAchievementUnlock += showNotice ??= ShowUnlockAchievementNotice;

    protected override void OnDisable() => AchievementController.OnAchievementUnlock -= showNotice;
}
