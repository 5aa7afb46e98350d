using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// The mini-games as the chapters place them. Each game waits on a hidden canvas of its own that a
/// conversation line shows (SetActive by its name); its win and its loss start the conversations they lead to.
/// </summary>
public static class ChapterMinigames
{
    public const string HidingGame = "Hiding Game";
    public const string LanternPullGame = "Lantern Pull Game";
    public const string BurningConversation = "R1_CP02_Burning";
    public const string PulledEnding = "R1_CP02_End_Pulled";
    public const string StairGhostName = "Stair Ghost Sighting";

    /// <summary>Above the conversation's panel and the chapter's buttons, below the title card and the blink.</summary>
    public const int GameSortOrder = 60;

    /// <summary>How far a game's title band sits below the top, clear of the chapter's pause button and jade counter.</summary>
    public const float ChapterBarHeight = 140f;

    /// <summary>Chapter 1: the ghost sight is open in the corridor, showing who waits on the stairs; hiding under them is the hold-breath game.</summary>
    public static void Corridor(ChapterScene scene)
    {
        ScreenBlinkBuilder.Build();
        GhostEyeBuilder.Build(duration: 8f, cooldown: 12f, unlocked: true);
        StairGhost(scene.Stage(Round1Stages.Stairwell));

        var canvas = Overlay(HidingGame, "art/stages/stage_r1cp01_stairwell.png", "BREATH_TITLE", "BREATH_HINT");
        var game = HoldBreathScene.Build(canvas);
        MinigameScreen.StartPanel(canvas, game, nameof(HoldBreathGameBehaviour.StartGame));
        LeadsTo(game.OnWin, canvas, "R1_CP01_End_Promotion");
        LeadsTo(game.OnLose, canvas, "R1_CP01_End_GameOver");
    }

    /// <summary>Chapter 2: burning Wei's lantern is a struggle against the lanterns' pull; breaking free reaches the ending, giving in the pulled ending.</summary>
    public static void Laundry(ChapterScene scene)
    {
        _ = scene;
        var canvas = Overlay(LanternPullGame, "art/stages/stage_r1cp02_shrine.png", "RESIST_TITLE", "RESIST_HINT");
        var game = ResistScene.Build(canvas, out var countdown);
        MinigameScreen.StartPanel(canvas).onClick.AddCall(game.SceneObject, nameof(SceneObject.SetActive), true);
        LeadsTo(game.OnVictory, canvas, "R1_CP02_End_Lantern");
        LeadsTo(countdown.OnCountFinish!, canvas, PulledEnding);
    }

    /// <summary>A hidden full-screen canvas for a game: the stage behind it and its title and hint.</summary>
    public static SceneObject Overlay(string name, string stageArt, string titleKey, string hintKey, int sortOrder = GameSortOrder)
    {
        var canvas = Ui.Canvas(name, sortOrder);
        Ui.Backdrop(canvas, "Stage", stageArt, Palette.Night, new Color(0.5f, 0.5f, 0.55f));
        MinigameScreen.TitleBand(canvas, titleKey, hintKey, ChapterBarHeight);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>When <paramref name="outcome"/> happens the game's canvas goes and <paramref name="conversation"/> starts.</summary>
    public static void LeadsTo(Lanternfall.Engine.Events.AuthoredEvent outcome, SceneObject canvas, string conversation)
    {
        var trigger = canvas.AddComponent<ConversationTrigger>();
        trigger.conversation = conversation;
        outcome.AddCall(canvas, nameof(SceneObject.SetActive), false);
        outcome.AddCall(trigger, nameof(ConversationTrigger.OnUse));
    }

    // The faceless woman at the top of the flight, seen only with the ghost sight: she fades in as it opens.
    private static void StairGhost(SceneObject stage)
    {
        var ghost = new SceneObject(StairGhostName, stage);
        ghost.Transform.LocalPosition = new Vector3(0.35f, 1.1f, ExplorationBuilder.ViewDistance - 0.05f);
        var picture = ghost.AddComponent<SpriteRenderer>();
        picture.Sprite = Sprite.Create("art/portraits/portrait_ghost.png", 512, 768, pixelsPerUnit: 768f / 3.2f);
        picture.Color = new Color(0.7f, 1f, 0.95f, 0f);
        picture.SortingOrder = 4;
        var fade = ghost.AddComponent<SpriteAlphaAnimationBehaviour>();
        fade.duration = 1.2f;
        fade.delay = 0.1f;
        fade.animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.8f);
        ghost.SetActive(false);
        var listener = stage.AddComponent<GhostEyeModeListener>();
        listener.OnStart.AddCall(ghost, nameof(SceneObject.SetActive), true);
        listener.OnStart.AddCall(fade, nameof(SpriteAlphaAnimationBehaviour.Animate));
        listener.OnEnd.AddCall(ghost, nameof(SceneObject.SetActive), false);
    }
}
