/*
 * Plays procedural clips on a headless host and checks what reaches the target texture, where
 * playback pauses and when its end is reported. One scene object carries the VideoPlayer and the
 * two behaviours that drive it, both pointing at that same player. Building the scene fills the
 * fields the tests use, so they are null until the constructor has called LoadScene. Tests move
 * time forward with RunFrames or Step and then read the player's frame, the first byte of the
 * screen texture and the count of endings.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Tests.Effects;

public class VideoPlaybackTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly RenderTexture screen = new(4, 2, "screen");
    private readonly RenderTexture still = new(4, 2, "still");
    private readonly List<VideoClip> clips;
    private VideoPlayer player = null!;
    private VideoPlayerBehaviour behaviour = null!;
    private VideoPlayerPausePointBehaviour pauses = null!;
    private int endings;

    public VideoPlaybackTests()
    {
        // Twenty frames at 10 per second: two host steps of 0.05 s per frame; each frame paints its clip and number.
        clips = [Clip("a", 1), Clip("b", 2), Clip("c", 3)];
        still.Draw((_, rgba, _, _) => rgba[0] = 200, 0);
        // The builder runs when LoadScene is called, not when it is registered; the clips and the
        // still texture are therefore made before it.
        host = new HeadlessHost(new SceneCatalog().Register("Cinema", _ =>
        {
            var holder = new SceneObject("Screen");
            player = holder.AddComponent<VideoPlayer>();
            player.PlayOnAwake = false;
            player.Clip = clips[0];
            player.TargetTexture = screen;
            behaviour = holder.AddComponent<VideoPlayerBehaviour>();
            behaviour.videoPlayer = player;
            behaviour.clips = [.. clips];
            behaviour.isReset = true;
            behaviour.firstFrameTexture = still;
            behaviour.OnEndReached.AddListener(() => endings++);
            pauses = holder.AddComponent<VideoPlayerPausePointBehaviour>();
            pauses.videoPlayer = player;
            pauses.pausePoints = [new(0.25f), new(0.75f)];
        }), fixedStep: 0.05f);
        host.LoadScene("Cinema");
    }

    /// <summary>
    /// The still painted 200 into the first byte, so reading 0 after disabling shows the texture
    /// was wiped, while IsReleased confirms that it was kept for further use.
    /// </summary>
    [Fact]
    public void The_still_first_frame_shows_before_playback_and_is_cleared_when_disabled()
    {
        Assert.Equal(200, screen.Pixels[0]);

        behaviour.Enabled = false;

        Assert.Equal(0, screen.Pixels[0]);
        Assert.False(screen.IsReleased);
    }

    /// <summary>
    /// The text is a zero-based index: "2" picks the third clip, which paints 3. Clip a has already
    /// run for ten host steps, so frame 0 shows that its position does not carry over.
    /// </summary>
    [Fact]
    public void Play_clip_sequence_plays_the_numbered_clip_from_its_first_frame()
    {
        player.Play();
        host.RunFrames(10);

        behaviour.PlayClipSequence("2");
        host.RunFrames(2);

        Assert.Same(clips[2], player.Clip);
        Assert.True(player.IsPlaying);
        Assert.Equal(0, player.Frame);
        Assert.Equal(3, screen.Pixels[0]);
    }

    [Theory]
    [InlineData("-1", "Video Player Behaviour: PlayClipSequence fail, index is -1, which cannot be negative")]
    [InlineData("two", "Video Player Behaviour: PlayClipSequence fail, index is two, which cannot be parsed to integer")]
    [InlineData("1.5", "Video Player Behaviour: PlayClipSequence fail, index is 1.5, which cannot be parsed to integer")]
    public void An_unusable_sequence_index_only_logs(string text, string line)
    {
        behaviour.PlayClipSequence(text);

        Assert.True(Logs.Contains(LogLevel.Information, line));
        Assert.Same(clips[0], player.Clip);
    }

    /// <summary>
    /// Three clips give the valid indices 0 to 2, so clips.Count is the first one out of range. The
    /// six host steps in all stay short of the first pause point at frame 5, which would otherwise
    /// stop the player too.
    /// </summary>
    [Fact]
    public void An_index_past_the_clips_warns_and_leaves_the_current_clip_playing()
    {
        player.Play();
        host.RunFrames(4);

        behaviour.PlayClip(clips.Count);
        host.RunFrames(2);

        Assert.True(Logs.Contains(LogLevel.Warning, "Video Player Behaviour: PlayClip fail, index exceed clips.Count or clips[index] is null"));
        Assert.Same(clips[0], player.Clip);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// Of twenty frames a quarter is frame 5 and three quarters is frame 15. Thirty host steps are
    /// worth fifteen frames, so finding frame 5 shows that the pause holds. Going from 5 to 15
    /// takes about twenty steps, and the forty given would run past the end without the second
    /// pause.
    /// </summary>
    [Fact]
    public void Playback_pauses_at_a_quarter_and_after_resuming_at_three_quarters()
    {
        pauses.pausePoints = [new(0.25f), new(0.75f)];
        player.Play();
        host.RunFrames(30);
        Assert.False(player.IsPlaying);
        Assert.Equal(5, player.Frame);

        player.Play();
        host.RunFrames(40);
        Assert.False(player.IsPlaying);
        Assert.Equal(15, player.Frame);

        player.Play();
        host.RunFrames(20);
        Assert.Equal(1, endings);
    }

    [Fact]
    public void Starting_beyond_the_last_pause_point_pauses_nowhere()
    {
        player.Prepare();
        host.RunFrames(2);
        // Frame 16 of 20 lies at 0.8, past the last point at 0.75. The twelve steps that follow
        // are worth six frames, enough to reach the last frame, 19.
        player.Frame = 16;

        player.Play();
        host.RunFrames(12);

        Assert.Equal(1, endings);
        Assert.Equal(19, player.Frame);
    }

    /// <summary>
    /// SkipToEnd does not raise the event inside the call: the count is still 0 right after it and
    /// becomes 1 with the next host step.
    /// </summary>
    [Fact]
    public void Skip_to_end_reports_the_end_on_the_next_frame()
    {
        player.Play();
        host.RunFrames(3);

        behaviour.SkipToEnd();
        Assert.Equal(0, endings);
        host.Step();

        Assert.Equal(1, endings);
    }

    /// <summary>
    /// Writes just the first byte of the frame, which is why the tests can tell clips apart by
    /// Pixels[0].
    /// </summary>
    private static VideoClip Clip(string name, byte paint) =>
        VideoClip.Procedural(name, 4, 2, 20, 10, (_, rgba, _, _) => rgba[0] = paint);
}
