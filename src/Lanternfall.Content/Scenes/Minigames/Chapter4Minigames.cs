/*
 * Builds Chapter 4's two games as hidden screens and ties each outcome to the conversation it
 * starts. Compose sets both up at once, but neither is played until a conversation line shows its
 * canvas and the player taps Start. The door game's outcomes only have to hide its own canvas. The
 * climb also has a films canvas, a controls canvas and a countdown, so its Start tap shows all of
 * these and its outcomes hide them again before the conversation begins.
 */
using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Core;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Chapter 4's games: holding the smoke-proof door against the hands (shut, it leads on; flung open, the
/// game over), and the climb up the smoke-filled back stairs against the smoke soaking through the towel
/// (five flights reach Wei; the smoke winning is the death ending).
/// </summary>
public static class Chapter4Minigames
{
    /// <summary>
    /// The conversation line that opens the game finds the canvas by this name, so a rename has to
    /// be made there too.
    /// </summary>
    public const string SmokeDoorGame = "Smoke Door Game";
    public const string StairClimbGame = "Stair Climb Game";
    public const string SmokeGaugeName = "Smoke Left";
    public const string LandingSignName = "Landing Sign";
    public const string DoorHeldConversation = "R1_CP04_DoorHeld";
    public const string HandsEnding = "R1_CP04_End_Hands";
    public const string HomeEnding = "R1_CP04_End_Home";
    public const string SmokeEnding = "R1_CP04_End_Smoke";
    /// <summary>
    /// Passed to the climb both as its top floor and as the floor from which skipping is enabled.
    /// </summary>
    public const int Flights = 5;

    /// <summary>Seconds the towel lasts: five flights need about twelve of steady tapping.</summary>
    public const float TowelSeconds = 24f;

    private const string LobbyArt = "art/stages/stage_r1cp04_stair_door.png";

    public static void Compose(ChapterScene scene)
    {
        _ = scene;
        SmokeDoor();
        StairClimb();
    }

    private static void SmokeDoor()
    {
        var canvas = ChapterMinigames.Overlay(SmokeDoorGame, LobbyArt, "DOOR_TITLE", "DOOR_HINT");
        var game = SmokeproofDoorScene.Build(canvas);
        MinigameScreen.StartPanel(canvas, game, nameof(SmokeproofDoorGameController.StartGame));
        ChapterMinigames.LeadsTo(game.OnVictory, canvas, DoorHeldConversation);
        ChapterMinigames.LeadsTo(game.OnGameOver, canvas, HandsEnding);
    }

    // The climb's films and controls are canvases of their own: above the game's canvas, and shown only from the Start tap.
    private static void StairClimb()
    {
        var canvas = ChapterMinigames.Overlay(StairClimbGame, LobbyArt, "CP04_STAIRS_TITLE", "CP04_STAIRS_HINT");
        var game = ClimbStairScene.Build(canvas, maxFloor: Flights, skipFrom: Flights);
        var controls = game.stairGameCanvas!.SceneObject;
        // The film player sits on a direct child of the films canvas, so its parent is the canvas
        // to order and hide.
        var films = game.videoPlayer!.SceneObject.Parent
            ?? throw new InvalidOperationException("Chapter 4: the climb's film has no canvas");
        // Build leaves these canvases at 5 and 25, under the game's backdrop at 60. Raised to 61
        // and 62, the films cover the backdrop and the buttons stay above the films.
        films.GetComponent<Canvas>()!.SortOrder = ChapterMinigames.GameSortOrder + 1;
        controls.GetComponent<Canvas>()!.SortOrder = ChapterMinigames.GameSortOrder + 2;
        FogBuilder.Screen(controls, "Stair Smoke", 2403, new Color(0.78f, 0.76f, 0.72f, 0.6f)).SceneObject.SetAsFirstSibling();
        var veil = Ui.Shade(controls, "Smoke Veil", new Color(0.5f, 0.48f, 0.45f, 0.3f));
        veil.RaycastTarget = false;
        // Moved to first place after the fog was, so the order is veil, fog, then the labels and
        // buttons.
        veil.SceneObject.SetAsFirstSibling();
        // The overlay's own title band is on the canvas the films cover, so it is repeated here.
        MinigameScreen.TitleBand(controls, "CP04_STAIRS_TITLE", "CP04_STAIRS_HINT", ChapterMinigames.ChapterBarHeight);
        films.SetActive(false);
        controls.SetActive(false);

        // Every landing's wall says 4, whatever the count.
        var painted = Ui.Label(controls, LandingSignName, string.Empty, new Vector2(-250f, -120f), new Vector2(400f, 360f), 300f, Palette.Ember);
        painted.Color = Palette.Ember.WithAlpha(0f);
        var landing = controls.AddComponent<RepeatingLandingSign>();
        landing.game = game;
        landing.sign = painted;

        var clock = Ui.Box(controls, SmokeGaugeName, new Vector2(0f, 520f), new Vector2(800f, 28f));
        var towel = clock.AddComponent<CountdownTimer>();
        towel.presetTimer = TowelSeconds;
        towel.timerSlider = HoldBreathScene.Gauge(Ui.Box(clock, "Towel Gauge", Vector2.Zero, new Vector2(800f, 28f)), Palette.Ember);
        // The countdown waits on a hidden box, so time spent reading the hint costs nothing.
        clock.SetActive(false);

        var start = MinigameScreen.StartPanel(canvas);
        start.onClick.AddCall(films, nameof(SceneObject.SetActive), true);
        start.onClick.AddCall(controls, nameof(SceneObject.SetActive), true);
        start.onClick.AddCall(clock, nameof(SceneObject.SetActive), true);
        // Calls run in the order they are added, so the films and controls are already active when
        // the climb starts.
        start.onClick.AddCall(game, nameof(ClimbStairGameController.StartGame));

        // Skipping counts as getting home. The clock is hidden first, so the smoke cannot win once
        // the climb is over.
        foreach (var reached in new[] { game.OnMaxFloorReached, game.OnSkip })
        {
            reached.AddCall(clock, nameof(SceneObject.SetActive), false);
            Leave(reached, films, controls);
            ChapterMinigames.LeadsTo(reached, canvas, HomeEnding);
        }

        // The climb is ended before its canvases are hidden. The clock needs no call of its own,
        // being a child of the controls.
        towel.OnCountFinish!.AddCall(game, nameof(ClimbStairGameController.EndGame));
        Leave(towel.OnCountFinish, films, controls);
        ChapterMinigames.LeadsTo(towel.OnCountFinish, canvas, SmokeEnding);
    }

    /// <summary>
    /// LeadsTo hides only the game's canvas, and the films and controls are not children of it.
    /// </summary>
    private static void Leave(Lanternfall.Engine.Events.AuthoredEvent outcome, SceneObject films, SceneObject controls)
    {
        outcome.AddCall(films, nameof(SceneObject.SetActive), false);
        outcome.AddCall(controls, nameof(SceneObject.SetActive), false);
    }
}
