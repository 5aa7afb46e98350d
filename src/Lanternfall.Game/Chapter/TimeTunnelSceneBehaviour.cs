using System.Collections;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// The transition scene before the first chapter: plays the tunnel video as soon as it is prepared
/// and, a while after it ends, loads the first chapter.
/// </summary>
public class TimeTunnelSceneBehaviour : Component
{
    public VideoPlayerBehaviour? videoPlayerBehaviour;
    public float timeWaitToLoadFirstChapter;

    protected override void OnEnable()
    {
        if (videoPlayerBehaviour is null)
        {
            return;
        }

        if (videoPlayerBehaviour.videoPlayer is { } player)
        {
            player.PrepareCompleted += PlayPrepared;
        }

        videoPlayerBehaviour.OnEndReached.AddListener(VideoEnded);
    }

    protected override void OnDisable()
    {
        if (videoPlayerBehaviour is null)
        {
            return;
        }

        if (videoPlayerBehaviour.videoPlayer is { } player)
        {
            player.PrepareCompleted -= PlayPrepared;
        }

        videoPlayerBehaviour.OnEndReached.RemoveListener(VideoEnded);
    }

    private static void PlayPrepared(VideoPlayer player) => player.Play();

    private void VideoEnded() => StartRoutine(LoadFirstChapterAfterWait());

    // Loading through the chapter loader makes it name the first chapter, even after another was played this run.
    private IEnumerator LoadFirstChapterAfterWait()
    {
        yield return new WaitForSeconds(timeWaitToLoadFirstChapter);
        ChapterSceneLoader.LoadChapter(0, 0);
    }
}
