using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Results;

/// <summary>
/// The one-time promotion video, in the clip of the player's language group; it is followed by
/// the ordinary stage-clear screen.
/// </summary>
public class PromotionSceneBehaviour : Component
{
    public VideoPlayerBehaviour? videoPlayerBehaviour;

    /// <summary>Traditional Chinese (and the default), other languages, Simplified Chinese.</summary>
    public List<VideoClip?> pvClips = new();

    /// <summary>Which clip a language plays: 0 for the default and "zh-TW", 2 for "zh-CN" and "zh", else 1.</summary>
    public static int ClipIndexFor(string language) => language switch
    {
        "" or "zh-TW" => 0,
        "zh-CN" or "zh" => 2,
        _ => 1,
    };

    protected override void OnCreate()
    {
        var index = ClipIndexFor(CurrentLanguage.Code);
        if (videoPlayerBehaviour?.videoPlayer is not { } player)
        {
            Log.Error("Promotion Scene: no video player");
            return;
        }

        if (index >= pvClips.Count || pvClips[index] is null)
        {
            Log.Error($"Promotion Scene: no promotion clip {index} for language \"{CurrentLanguage.Code}\"");
            return;
        }

        player.Clip = pvClips[index];
    }

    protected override void OnEnable() => videoPlayerBehaviour?.OnEndReached.AddListener(VideoEnded);

    protected override void OnStart() => videoPlayerBehaviour?.Play();

    protected override void OnDisable() => videoPlayerBehaviour?.OnEndReached.RemoveListener(VideoEnded);

    private static void VideoEnded() => SceneChanger.ChangeScene(ChapterScenes.StageClearScene);
}
