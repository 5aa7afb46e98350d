/*
 * Puts together the stair climb: two films drawn into textures, the step and skip buttons, a floor
 * label and the controller that drives them. Compose makes the standalone scene, where reaching
 * the top and skipping both show the win panel. Build does the shared work and returns the
 * controller with its outcome events unwired, so a chapter can attach its own endings. The
 * controller sits on the caller's canvas, while the films and controls get canvases of their own.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>Climbing the back stairs to the roof, one flight per handful of taps; the floor number fades in after each flight.</summary>
public static class ClimbStairScene
{
    public const string Name = "Minigame_ClimbStair";
    public const string LeftName = "Step Left";
    public const string RightName = "Step Right";
    public const string SkipName = "Skip Climb";
    public const string FloorLabelName = "Floor Label";

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin(string.Empty, Color.FromHex("#050607"), "STAIRS_TITLE", "STAIRS_HINT");
        // Skipping is enabled from floor 2 of 4, so the player can win without climbing to the
        // top.
        var game = Build(canvas, maxFloor: 4, skipFrom: 2);
        MinigameScreen.StartPanel(canvas, game, nameof(ClimbStairGameController.StartGame));
        var win = MinigameScreen.Verdict(canvas, MinigameScreen.WinPanelName, "STAIRS_WIN", Palette.Jade, Name);
        game.OnMaxFloorReached.AddCall(win, nameof(SceneObject.SetActive), true);
        game.OnSkip.AddCall(win, nameof(SceneObject.SetActive), true);
    }

    /// <summary>The films and controls; the caller decides what reaching the top (or skipping) leads to.</summary>
    public static ClimbStairGameController Build(SceneObject canvas, int maxFloor, int skipFrom)
    {
        // Not a child of the caller's canvas, and the same goes for the controls below. A caller
        // that hides its own canvas must hide these two as well, and must raise their sort orders
        // if its canvas has a backdrop above 5 or 25.
        var films = Ui.Canvas("Stair Films", 5);
        var walk = Film(films, "Flight Film", StairFilms.Flight(), "stair_flight");
        var turn = Film(films, "Turn Film", StairFilms.Turn(), "stair_turn");
        // Both images fill the same canvas and the turn is added second, so left enabled it would
        // cover the flight film.
        turn.image.Enabled = false;

        var controls = Ui.Canvas("Stair Controls", 25);
        var floor = Ui.Label(controls, FloorLabelName, string.Empty, new Vector2(0f, 250f), new Vector2(700f, 220f), 150f, Palette.Bone);
        // Starts empty and transparent, so no floor number shows before the first flight is done.
        floor.Color = Palette.Bone.WithAlpha(0f);
        var left = Ui.Button(controls, LeftName, MinigameScreen.Text("STAIRS_LEFT"), new Vector2(-270f, -760f), new Vector2(420f, 180f), Palette.Slate, 56f);
        var right = Ui.Button(controls, RightName, MinigameScreen.Text("STAIRS_RIGHT"), new Vector2(270f, -760f), new Vector2(420f, 180f), Palette.Slate, 56f);
        var skip = Ui.Button(controls, SkipName, MinigameScreen.Text("STAIRS_SKIP"), new Vector2(360f, 600f), new Vector2(280f, 110f), Palette.Lacquer, 44f);
        skip.SceneObject.SetActive(false);
        // The step buttons begin locked and the skip button hidden. Nothing in this class releases
        // them; the controller is handed all three below.
        left.Interactable = false;
        right.Interactable = false;

        var steps = controls.AddComponent<AudioSource>();
        // The sound played for walking is a looping heartbeat, not footsteps.
        steps.Clip = AudioClip.Load("audio/heartbeat_loop.wav");
        steps.Loop = true;

        var game = canvas.AddComponent<ClimbStairGameController>();
        game.videoPlayer = walk.player;
        game.videoPlayerTurn = turn.player;
        game.meshRendererTurn = turn.image;
        game.timePlayPerClick = 0.3f;
        game.timePlayDecayRate = 1f;
        game.maxFloor = maxFloor;
        game.minFloorToEnableSkip = skipFrom;
        game.leftButton = left;
        game.rightButton = right;
        game.skipButton = skip;
        game.stairGameCanvas = controls.GetComponent<Canvas>();
        game.floorText = floor;
        game.textFadeOutDuration = 1.6f;
        game.walkSoundAudioSource = steps;
        // Both buttons make the same call with no side given, so nothing here asks the player to
        // alternate left and right.
        left.onClick.AddCall(game, nameof(ClimbStairGameController.Walk));
        right.onClick.AddCall(game, nameof(ClimbStairGameController.Walk));
        skip.onClick.AddCall(game, nameof(ClimbStairGameController.OnSkipButtonClick));
        return game;
    }

    private static (VideoPlayer player, Image image) Film(SceneObject canvas, string name, VideoClip clip, string textureName)
    {
        // The player draws into this texture and the image shows it as a sprite, so both must be
        // given the same one.
        var texture = new RenderTexture(StairFilms.Width, StairFilms.Height, textureName);
        var image = Ui.Fill(canvas, name).AddComponent<Image>();
        image.Sprite = texture.ToSprite();
        image.RaycastTarget = false;
        // Keep the player on the image, directly under the canvas: Chapter 4 finds the films
        // canvas as the parent of the player's object.
        var player = image.SceneObject.AddComponent<VideoPlayer>();
        player.Clip = clip;
        player.TargetTexture = texture;
        // The film must not run while the Start panel is still waiting, so playing it is left to
        // the controller.
        player.PlayOnAwake = false;
        return (player, image);
    }
}
