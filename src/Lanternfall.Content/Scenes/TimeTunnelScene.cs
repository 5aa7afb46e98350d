using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Scenes;

/// <summary>The way into chapter 1: a tunnel of lantern light, then the first chapter loads.</summary>
public static class TimeTunnelScene
{
    public const string Name = ChapterSelectionController.TimeTunnelEffectScene;

    public const float SecondsAfterTunnel = 0.5f;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.ClearColor = Palette.Night;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        GameData.AssignTo(new SceneObject("Game Data").AddComponent<GameDataController>());
        Sounds.PlaceMusic(null);

        var canvas = Ui.Canvas("Tunnel", 0);
        Ui.Shade(canvas, "Ground", Palette.Night);
        var texture = new RenderTexture(Films.Width, Films.Height, "time_tunnel");
        var screen = Ui.Fill(canvas, "Film").AddComponent<Image>();
        screen.Sprite = Sprite.Create(texture.TexturePath, texture.Width, texture.Height, name: "time_tunnel");
        screen.RaycastTarget = false;
        var player = screen.SceneObject.AddComponent<VideoPlayer>();
        player.Clip = Films.Tunnel();
        player.TargetTexture = texture;
        var film = screen.SceneObject.AddComponent<VideoPlayerBehaviour>();
        film.videoPlayer = player;

        // The tunnel opens from black and closes into it while the first chapter is on its way.
        var curtain = SceneCurtains.Open(SceneCurtains.ScreenSortOrder, 0.6f);
        film.OnEndReached.AddCall(curtain, nameof(ScreenCurtain.FadeOut), SecondsAfterTunnel.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var tunnel = canvas.AddComponent<TimeTunnelSceneBehaviour>();
        tunnel.videoPlayerBehaviour = film;
        tunnel.timeWaitToLoadFirstChapter = SecondsAfterTunnel;

        // The first chapter is composed while the tunnel plays, so the tunnel's end only creates it.
        canvas.AddComponent<ComposeSceneAhead>().sceneName = ChapterSceneLoader.SceneNameOf(0, 0);
    }
}
