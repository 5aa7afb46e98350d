/*
 * Checks the playback states of the video player: preparing, playing, pausing, looping, seeking,
 * ending and stopping. The constructor builds a ten-frame clip whose frame rate matches the host's
 * step, so one host frame moves playback by one video frame at normal time scale. The first host
 * frame after Play on an unprepared player goes to preparing and shows frame 0; after n host
 * frames the player therefore stands at frame n - 1. Player events and draw calls are recorded in
 * two lists that the tests compare.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;

namespace Lanternfall.Engine.Tests.Video;

public class VideoPlayerTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly VideoClip tenFrames;
    private readonly VideoPlayer player;
    /// <summary>
    /// Each entry is the event's name and the player's frame at the moment it was raised, such as
    /// "end@9".
    /// </summary>
    private readonly List<string> events = new();
    /// <summary>
    /// The frame numbers in the order the clip was asked to draw them, which also reveals a frame
    /// drawn twice.
    /// </summary>
    private readonly List<int> drawn = new();

    public VideoPlayerTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("A", _ => { }), fixedStep: 0.1f);
        host.LoadScene("A");
        // Ten frames at 10 per second: one frame per step of the host.
        tenFrames = VideoClip.Procedural("bars", 4, 2, 10, 10, (n, rgba, _, _) =>
        {
            drawn.Add(n);
            // The frame number goes into the first byte, so a test can tell from Pixels[0] which
            // frame a texture holds.
            rgba[0] = (byte)n;
        });
        player = new SceneObject("screen").AddComponent<VideoPlayer>();
        // Left on, the player would start by itself, as the last test shows, and Prepare could not
        // be tested alone.
        player.PlayOnAwake = false;
        player.Clip = tenFrames;
        player.PrepareCompleted += _ => events.Add($"prepared@{player.Frame}");
        player.Started += _ => events.Add($"started@{player.Frame}");
        player.LoopPointReached += _ => events.Add($"end@{player.Frame}");
    }

    [Fact]
    public void Play_prepares_then_starts_and_stops_at_the_end()
    {
        player.Play();
        Assert.False(player.IsPlaying);

        host.RunFrames(1);
        Assert.True(player.IsPrepared);
        Assert.True(player.IsPlaying);
        Assert.Equal(["prepared@0", "started@0"], events);

        host.RunFrames(9);
        Assert.Equal(9, player.Frame);
        Assert.True(player.IsPlaying);

        // The eleventh host frame would move to frame 10, which does not exist: playback stops,
        // the last frame stays and the end is announced.
        host.RunFrames(1);
        Assert.False(player.IsPlaying);
        Assert.Equal(9, player.Frame);
        Assert.Equal(["prepared@0", "started@0", "end@9"], events);
        // Each frame was drawn once; reaching the end draws nothing more.
        Assert.Equal(Enumerable.Range(0, 10), drawn);
    }

    [Fact]
    public void A_looping_clip_announces_each_loop_and_goes_on()
    {
        player.IsLooping = true;
        player.Play();
        // One host frame shows frame 0 and 25 advance it. The clip wraps after 10 and after 20 of
        // these, which leaves 25 - 20 = 5 and two end events.
        host.RunFrames(26);

        Assert.True(player.IsPlaying);
        Assert.Equal(5, player.Frame);
        Assert.Equal(2, events.Count(e => e.StartsWith("end", StringComparison.Ordinal)));
    }

    [Fact]
    public void Prepare_alone_announces_readiness_and_shows_the_first_frame()
    {
        player.Prepare();
        host.RunFrames(3);

        Assert.True(player.IsPrepared);
        Assert.False(player.IsPlaying);
        Assert.Equal(["prepared@0"], events);
        // Two further host frames pass without another draw.
        Assert.Equal([0], drawn);
        Assert.Equal(0, player.Texture!.Pixels[0]);
    }

    [Fact]
    public void Pause_holds_the_frame_and_play_resumes_it()
    {
        player.Play();
        host.RunFrames(4);
        player.Pause();
        host.RunFrames(10);

        Assert.False(player.IsPlaying);
        Assert.True(player.IsPaused);
        Assert.Equal(3, player.Frame);

        player.Play();
        host.RunFrames(2);
        // The player is still prepared, so resuming costs no extra host frame: 3 + 2 = 5. Started
        // is not raised again either.
        Assert.Equal(5, player.Frame);
        Assert.Single(events, e => e.StartsWith("started", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_resume_is_announced_as_a_playback_start()
    {
        var starts = new List<int>();
        player.PlaybackStarted += p => starts.Add(p.Frame);
        player.Play();
        host.RunFrames(4);
        player.Pause();
        player.Play();
        // The second Play finds the player already playing and announces nothing.
        player.Play();
        host.RunFrames(1);

        Assert.Equal([0, 3], starts);
    }

    [Fact]
    public void Playback_follows_game_time()
    {
        player.Play();
        host.RunFrames(3);
        host.World.Time.TimeScale = 0f;
        host.RunFrames(10);
        Assert.Equal(2, player.Frame);

        host.World.Time.TimeScale = 2f;
        host.RunFrames(2);
        // The scaled step covers two video frames, so two host frames move it from 2 to 2 + 4 = 6.
        Assert.Equal(6, player.Frame);
    }

    [Fact]
    public void Setting_the_frame_to_the_frame_count_reaches_the_end_on_the_next_frame()
    {
        player.Play();
        host.RunFrames(2);

        // The count, 10, is one past the last frame. It is accepted as the end position, but the
        // end event waits for the next host frame.
        player.Frame = player.FrameCount;
        Assert.DoesNotContain(events, e => e.StartsWith("end", StringComparison.Ordinal));

        host.RunFrames(1);
        Assert.Equal("end@9", events[^1]);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Setting_a_frame_shows_it_at_once()
    {
        player.Prepare();
        host.RunFrames(1);

        player.Frame = 7;

        Assert.Equal(7, player.Frame);
        Assert.Equal(0.7, player.Time, 6);
        // The new frame is drawn inside the setter; no host frame runs between setting and
        // reading.
        Assert.Equal(7, player.Texture!.Pixels[0]);
    }

    [Fact]
    public void Playing_again_after_the_end_starts_over()
    {
        player.Play();
        host.RunFrames(11);
        player.Play();
        host.RunFrames(1);

        Assert.True(player.IsPlaying);
        // The clip is still prepared after its end, so Play goes back to frame 0 at once and this
        // host frame already moves it to 1.
        Assert.Equal(1, player.Frame);
    }

    [Fact]
    public void Frames_are_drawn_into_the_target_scaled_to_its_size()
    {
        var target = new RenderTexture(8, 4, "screen");
        player.TargetTexture = target;
        player.Play();
        host.RunFrames(3);

        Assert.Same(target, player.Texture);
        // The target keeps its own 8 by 4 size at four bytes per pixel, although the clip is 4 by
        // 2.
        Assert.Equal(8 * 4 * 4, target.Pixels.Length);
        Assert.Equal(2, target.Pixels[0]);
        Assert.Same(target, RenderTexture.Find(target.TexturePath));
    }

    [Fact]
    public void Stop_returns_to_the_start_and_needs_preparing_again()
    {
        player.Play();
        host.RunFrames(5);
        player.Stop();

        Assert.False(player.IsPrepared);
        // -1 means that no frame is shown. Unlike a pause, Stop drops the preparation, so the next
        // Play raises Started a second time.
        Assert.Equal(-1, player.Frame);

        player.Play();
        host.RunFrames(1);
        Assert.Equal(2, events.Count(e => e.StartsWith("started", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_player_composed_with_a_clip_starts_by_itself()
    {
        var catalog = new SceneCatalog().Register("Intro", _ =>
        {
            // PlayOnAwake keeps its default here and Play is not called. Four host frames, the
            // first for preparing, lead to frame 3.
            var p = new SceneObject("intro").AddComponent<VideoPlayer>();
            p.Clip = tenFrames;
        });
        var other = new HeadlessHost(catalog, fixedStep: 0.1f);
        other.LoadScene("Intro");
        other.RunFrames(4);

        Assert.Equal(3, other.World.FindObject("intro")!.GetComponent<VideoPlayer>()!.Frame);
    }
}
