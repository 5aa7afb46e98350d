/*
 * Each PlaybackStarted event compares the authored points with the current position and starts one
 * routine per point ahead. Each routine checks the position once a frame and pauses the player
 * when its point is reached.
 */
using System.Collections;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Video;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Pauses a playing video at authored points of its length, so the scene can wait for the player
/// before resuming. Each start or resume arms only the points still ahead.
/// </summary>
public partial class VideoPlayerPausePointBehaviour : Component
{
    public VideoPlayer? videoPlayer;
    public List<PausePoint> pausePoints = new();

    private readonly List<RoutineHandle> pauseRoutines = new();
    private readonly List<float> ahead = new();

    protected override void OnEnable()
    {
        if (videoPlayer is not null)
        {
            videoPlayer.PlaybackStarted += PlaybackStarted;
        }
    }

    protected override void OnDisable()
    {
        if (videoPlayer is not null)
        {
            videoPlayer.PlaybackStarted -= PlaybackStarted;
        }

        pauseRoutines.Clear();
    }

    private void PlaybackStarted(VideoPlayer player)
    {
        var position = PositionOf(player);
        ahead.Clear();
        foreach (var point in pausePoints)
        {
            // The comparison is strict, so resuming exactly on a point does not pause there again:
            // at frame 50 of 100, a point at 0.5 is skipped and one at 0.75 is armed.
            if (point is not null && point.relativePoint > position)
            {
                ahead.Add(point.relativePoint);
            }
        }

        if (ahead.Count == 0)
        {
            return;
        }

        // Waits from the previous start are dropped, or a point still ahead would have two
        // routines pausing for it.
        foreach (var handle in pauseRoutines)
        {
            StopRoutine(handle);
        }

        pauseRoutines.Clear();
        foreach (var point in ahead)
        {
            pauseRoutines.Add(StartRoutine(PauseAt(player, point)));
        }
    }

    private static IEnumerator PauseAt(VideoPlayer player, float relativePoint)
    {
        // Tests for reaching or passing the point, since playback can step over the exact fraction
        // between two checks.
        while (PositionOf(player) < relativePoint)
        {
            yield return null;
        }

        player.Pause();
    }

    /// <summary>
    /// The cast keeps the fraction in the division, and a clip with no frames counts as position 0.
    /// </summary>
    private static float PositionOf(VideoPlayer player) =>
        player.FrameCount > 0 ? (float)player.Frame / player.FrameCount : 0f;
}
