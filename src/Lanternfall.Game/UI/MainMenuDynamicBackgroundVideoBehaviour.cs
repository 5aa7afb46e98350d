/*
 * Drives a video player for one background state. Starting enables the player, sets its looping,
 * subscribes to the end of a film that does not loop, plays from frame 0 if there is a clip, and
 * then raises OnStateEnter. When such a film ends, VideoEndReached asks the state machine for
 * stateWhenExit. Disabling switches the player off, unsubscribes and raises OnStateExit.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.UI;

/// <summary>
/// One film of the main menu's background, played while its state lasts: a looping one plays on,
/// a transition switches the background to its next state when it ends.
/// </summary>
public class MainMenuDynamicBackgroundVideoBehaviour : Component
{
    public StateMachine? dynamicBackgroundStateMachine;
    public VideoPlayer? videoPlayer;
    public string stateWhenExit = string.Empty;
    public bool isLoop;
    public AuthoredEvent OnStateEnter = new();
    public AuthoredEvent OnStateExit = new();

    private Action<VideoPlayer>? endReached;

    public void SetVideoPlayer()
    {
        if (videoPlayer is null)
        {
            return;
        }

        videoPlayer.IsLooping = isLoop;
        if (!isLoop)
        {
            videoPlayer.LoopPointReached += endReached ??= VideoEndReached;
        }
    }

    public void VideoEndReached(VideoPlayer player)
    {
        // An empty stateWhenExit means that the end of the film changes no state.
        if (!string.IsNullOrEmpty(stateWhenExit))
        {
            dynamicBackgroundStateMachine?.ChangeState(stateWhenExit);
        }
    }

    protected override void OnStart()
    {
        if (videoPlayer is not null)
        {
            videoPlayer.Enabled = true;
            SetVideoPlayer();
            if (videoPlayer.Clip is not null)
            {
                videoPlayer.Frame = 0;
                videoPlayer.Play();
            }
        }

        OnStateEnter.Invoke();
    }

    protected override void OnDisable()
    {
        if (videoPlayer is not null)
        {
            videoPlayer.Enabled = false;
            // The same flag decided whether the handler was added, so isLoop must not change in
            // between, or the subscription would stay behind.
            if (!isLoop)
            {
                videoPlayer.LoopPointReached -= endReached;
            }
        }

        OnStateExit.Invoke();
    }
}
