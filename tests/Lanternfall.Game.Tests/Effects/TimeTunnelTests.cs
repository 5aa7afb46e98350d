/*
 * Runs the tunnel scene in a ChapterStage with a step of 0.1 s and follows it into the first
 * chapter. The constructor registers a builder for the scene, in which a VideoPlayer is wrapped by
 * a VideoPlayerBehaviour and that in turn is handed to the TimeTunnelSceneBehaviour. The tests
 * then open or change to that scene, advance the host and read the active scene and the static
 * state of ChapterSceneLoader.
 */
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Tests.Chapter;

namespace Lanternfall.Game.Tests.Effects;

public class TimeTunnelTests : TestBase
{
    private readonly ChapterStage stage;

    public TimeTunnelTests()
    {
        var scenes = new Dictionary<string, Action<Scene>>
        {
            ["TimeTunnelEffectScene"] = _ =>
            {
                var holder = new SceneObject("Tunnel");
                var player = holder.AddComponent<VideoPlayer>();
                player.PlayOnAwake = false;
                // Ten frames at 10 per second last one second, so each host step of 0.1 s covers
                // one frame.
                player.Clip = VideoClip.Procedural("tunnel", 2, 2, 10, 10, (_, _, _, _) => { });
                var video = holder.AddComponent<VideoPlayerBehaviour>();
                video.videoPlayer = player;
                var tunnel = holder.AddComponent<TimeTunnelSceneBehaviour>();
                tunnel.videoPlayerBehaviour = video;
                tunnel.timeWaitToLoadFirstChapter = 0.5f;
            },
        };
        stage = new ChapterStage(scenes: scenes, fixedStep: 0.1f);
    }

    /// <summary>
    /// One step starts the video and ten more carry it past its one second. The 0.5 s wait has not
    /// run out by then, so the tunnel is still the active scene; six further steps add 0.6 s and
    /// the chapter opens.
    /// </summary>
    [Fact]
    public void The_tunnel_plays_its_video_once_ready_then_leads_into_the_first_chapter()
    {
        stage.Open("TimeTunnelEffectScene");
        var player = stage.Host.World.FindComponent<VideoPlayer>()!;
        stage.Host.Step();
        Assert.True(player.IsPlaying);

        stage.Host.RunFrames(10);
        Assert.False(player.IsPlaying);
        Assert.Equal("TimeTunnelEffectScene", stage.ActiveScene);
        stage.Host.RunFrames(6);

        Assert.Equal("R1_CP01", stage.ActiveScene);
        Assert.Equal(ChapterFlowController.IntroState, stage.Machine.currentState);
    }

    [Fact]
    public void A_new_game_after_another_chapter_still_names_the_first_chapter()
    {
        stage.Open();
        // The indices count from zero, so chapter 1 is CP02, which the tunnel must replace with
        // index 0 and CP01.
        ChapterSceneLoader.LoadChapter(0, 1);
        stage.Host.Step();
        Assert.Equal("CP02", ChapterSceneLoader.CurrentChapterName);

        SceneChanger.ChangeScene("TimeTunnelEffectScene");
        stage.Host.RunSeconds(2f);

        Assert.Equal("R1_CP01", stage.ActiveScene);
        Assert.Equal(0, ChapterSceneLoader.CurrentChapter);
        Assert.Equal("CP01", ChapterSceneLoader.CurrentChapterName);
    }
}
