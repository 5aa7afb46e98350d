/*
 * Composes the film screen in a single call to Compose, starting from the canvas that
 * ResultScreen.Begin returns. Picture data flows from a VideoPlayer into a RenderTexture, and from
 * there to a full-canvas Image through a sprite made over that texture. VideoPlayerBehaviour holds
 * the player, PromotionSceneBehaviour holds that behaviour together with the clips, and the skip
 * button calls back into VideoPlayerBehaviour.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Results;

namespace Lanternfall.Content.Scenes.Results;

/// <summary>The one-time promotion film, one clip per language group, followed by the stage-clear screen.</summary>
public static class PromotionScene
{
    public const string Name = ChapterScenes.PromotionScene;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = ResultScreen.Begin("Promotion", Palette.Amber.WithAlpha(0.2f));
        // Shared by the sprite and the player below: frames reach the screen only while both point
        // at this one texture. Its size comes from Films, not from the canvas.
        var texture = new RenderTexture(Films.Width, Films.Height, "promotion");
        var screen = Ui.Fill(canvas, "Film").AddComponent<Image>();
        screen.Sprite = Sprite.Create(texture.TexturePath, texture.Width, texture.Height, name: "promotion");
        screen.RaycastTarget = false;
        var player = screen.SceneObject.AddComponent<VideoPlayer>();
        player.TargetTexture = texture;
        var films = screen.SceneObject.AddComponent<VideoPlayerBehaviour>();
        films.videoPlayer = player;

        // Traditional Chinese (and the default), other languages, Simplified Chinese.
        var promotion = screen.SceneObject.AddComponent<PromotionSceneBehaviour>();
        promotion.videoPlayerBehaviour = films;
        // The array carries no language keys, so a clip's group rests on its position; keep the
        // order listed above.
        promotion.pvClips =
        [
            Films.Lanterns("promotion_zh-TW", Color.FromHex("#F2A34D")),
            Films.Lanterns("promotion_en", Palette.Amber),
            Films.Lanterns("promotion_zh-CN", Color.FromHex("#E8894A")),
        ];
        Ui.Label(canvas, "Title", ContentTexts.Key(ContentTexts.MenuStrings, "GAME_TITLE"), new Vector2(0f, -620f), new Vector2(900f, 140f), 96f, Palette.Bone);
        var skip = Ui.Button(canvas, "Skip", ContentTexts.Key(ContentTexts.ResultStrings, "PROMOTION_SKIP"),
            new Vector2(330f, 860f), new Vector2(340f, 100f), Palette.Slate, 38f);
        // Skipping goes through the film's behaviour rather than loading a scene from here.
        skip.onClick.AddCall(films, nameof(VideoPlayerBehaviour.SkipToEnd));
    }
}
