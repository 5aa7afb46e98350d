/*
 * Passes chapter finishes and app resumes on to SocialSdk, listening to ChapterEndFlowController's
 * static finish event only while the component is enabled. Both paths do nothing until the SDK
 * reports that it is initialised. Nothing is queued, so a chapter finished before then goes
 * unreported.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Services;

/// <summary>Tells the social network when the app returns and when a chapter is finished for the first time.</summary>
public class SocialSdkController : Component
{
    /// <summary>
    /// Kept so that OnDisable removes the same delegate OnEnable added; the static event would
    /// otherwise hold on to this component.
    /// </summary>
    private Action<ChapterEndFlowController.ChapterFinishEventArgs>? finishHandler;

    public void LogAchievedLevelEvent(ChapterEndFlowController.ChapterFinishEventArgs eventArgs)
    {
        var sdk = SocialSdk.Current;
        if (!sdk.IsInitialised)
        {
            return;
        }

        var chapterName = eventArgs.chapterID.ChapterName;
        sdk.LogAppEvent(SocialAppEvents.AchievedLevel, new Dictionary<string, string> { [SocialAppEvents.LevelParameter] = chapterName });
        Log.Info("Social SDK: achieved level " + chapterName);
    }

    protected override void OnEnable() => ChapterEndFlowController.OnChapterFinish += finishHandler ??= LogAchievedLevelEvent;

    protected override void OnDisable() => ChapterEndFlowController.OnChapterFinish -= finishHandler;

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && SocialSdk.Current.IsInitialised)
        {
            SocialSdk.Current.ActivateApp();
        }
    }
}
