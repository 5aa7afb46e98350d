using System.Globalization;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Video;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Plays one of its clips on request (by index as text from conversation sequences), reports the
/// end of a clip and can show a still first frame before playback starts.
/// </summary>
public class VideoPlayerBehaviour : Component
{
    /// <summary>Show <see cref="firstFrameTexture"/> before playback and clear the picture when disabled.</summary>
    public bool isReset;
    public VideoPlayer? videoPlayer;
    public List<VideoClip?> clips = new();
    public AuthoredEvent OnEndReached = new();
    public RenderTexture? firstFrameTexture;

    public void PlayClipSequence(string index)
    {
        if (!int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            Log.Info($"Video Player Behaviour: PlayClipSequence fail, index is {index}, which cannot be parsed to integer");
            return;
        }

        if (number < 0)
        {
            Log.Info($"Video Player Behaviour: PlayClipSequence fail, index is {index}, which cannot be negative");
            return;
        }

        PlayClip(number);
    }

    /// <summary>Plays a clip from its first frame; an index outside the list leaves the current clip playing.</summary>
    public void PlayClip(int index)
    {
        if (videoPlayer is null || index < 0 || index >= clips.Count || clips[index] is null)
        {
            Log.Warning("Video Player Behaviour: PlayClip fail, index exceed clips.Count or clips[index] is null");
            return;
        }

        videoPlayer.Pause();
        videoPlayer.Clip = clips[index];
        videoPlayer.Frame = 0;
        videoPlayer.Play();
    }

    public void Play() => videoPlayer?.Play();

    public void Pause() => videoPlayer?.Pause();

    /// <summary>Jumps to the end; the end is reported on the next frame.</summary>
    public void SkipToEnd()
    {
        if (videoPlayer is not null)
        {
            videoPlayer.Frame = videoPlayer.FrameCount;
        }
    }

    /// <summary>Shows the still first frame in the player's target picture.</summary>
    public void ResetBackgroundRenderTexture()
    {
        if (videoPlayer?.TargetTexture is { } target && firstFrameTexture is not null)
        {
            target.CopyFrom(firstFrameTexture);
        }
    }

    protected override void OnCreate()
    {
        if (isReset)
        {
            ResetBackgroundRenderTexture();
        }
    }

    protected override void OnEnable()
    {
        if (videoPlayer is null)
        {
            return;
        }

        videoPlayer.PrepareCompleted += PrepareCompleted;
        videoPlayer.LoopPointReached += EndReached;
    }

    protected override void OnStart() => videoPlayer?.Prepare();

    protected override void OnDisable()
    {
        if (videoPlayer is null)
        {
            return;
        }

        videoPlayer.PrepareCompleted -= PrepareCompleted;
        videoPlayer.LoopPointReached -= EndReached;

        // The picture is cleared rather than freed, so the player can draw into it again.
        if (isReset)
        {
            videoPlayer.TargetTexture?.Clear();
        }
    }

    private static void PrepareCompleted(VideoPlayer player)
    {
    }

    private void EndReached(VideoPlayer player) => OnEndReached.Invoke();
}
