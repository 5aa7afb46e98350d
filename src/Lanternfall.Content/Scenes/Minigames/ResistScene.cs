/*
 * Builds a tapping game in which a gauge must be emptied before a countdown ends. Compose sets up
 * the screen and calls Build, which makes the gauge, button and clock under one inactive holder
 * and hands back the controller and timer. Compose then binds their outcomes to the win and lose
 * panels, and the start panel to showing the holder. Taps reach the controller through Consume.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>Something has Lin by the ankle: tap faster than its grip recovers to empty the gauge before the time runs out.</summary>
public static class ResistScene
{
    public const string Name = "Puzzle_Resist";
    public const string StruggleName = "Struggle";
    public const string GameName = "Resist Game";
    public const float TimeLimit = 8f;

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin("art/stages/stage_r1cp01_stairwell.png", Color.FromHex("#0B0F12"), "RESIST_TITLE", "RESIST_HINT");
        var game = Build(canvas, out var timer);
        var (win, lose) = MinigameScreen.Verdicts(canvas, "RESIST_WIN", "RESIST_LOSE", Name);
        game.OnVictory.AddCall(win, nameof(SceneObject.SetActive), true);
        timer.OnCountFinish!.AddCall(lose, nameof(SceneObject.SetActive), true);
        // The object switched on here is the holder from Build, so the gauge, the button and the
        // clock all come alive with the same tap.
        MinigameScreen.StartPanel(canvas).onClick.AddCall(game.SceneObject, nameof(SceneObject.SetActive), true);
    }

    /// <summary>The gauge starts when its object is enabled (the Start tap), against a countdown; the caller decides what a win and a loss lead to.</summary>
    public static ResistGameController Build(SceneObject canvas, out CountdownTimer countdown)
    {
        var hand = Ui.Box(canvas, "Grip", new Vector2(-60f, -260f), new Vector2(760f, 475f)).AddComponent<Image>();
        hand.Sprite = Ui.Art("art/minigames/ghost_hand.png", 256, 160);
        hand.RaycastTarget = false;

        var holder = Ui.Box(canvas, GameName, new Vector2(0f, 420f), new Vector2(800f, 44f));
        // Inactive before any component is added, so neither the game nor the countdown runs while
        // the start panel is up.
        holder.SetActive(false);
        var game = holder.AddComponent<ResistGameController>();
        game.maxCapacity = 10f;
        game.recoverRate = 3f;
        game.consumeRate = 1f;
        game.progressSlider = HoldBreathScene.Gauge(Ui.Box(holder, "Grip Gauge", Vector2.Zero, new Vector2(800f, 44f)));

        var spinner = Ui.Box(holder, "Struggle Mark", new Vector2(0f, -130f), new Vector2(140f, 140f));
        var mark = spinner.AddComponent<Image>();
        mark.Sprite = GhostEyeBuilder.Spent;
        mark.RaycastTarget = false;
        var step = spinner.AddComponent<StepRotateBehaviour>();
        step.rotateIcon = spinner.RectTransform;
        // A 45 degree turn each 0.25 seconds brings the mark round in 8 steps, or 2 seconds.
        step.timeStep = 0.25f;
        step.oneStepAngle = 45f;

        var struggle = Ui.Button(holder, StruggleName, MinigameScreen.Text("RESIST_TAP"), new Vector2(0f, -1180f), new Vector2(600f, 180f), Palette.Lacquer, 60f);
        struggle.onClick.AddCall(game, nameof(ResistGameController.Consume));

        var clock = Ui.Box(holder, "Time Left", new Vector2(0f, 60f), new Vector2(800f, 16f));
        var timer = clock.AddComponent<CountdownTimer>();
        timer.presetTimer = TimeLimit;
        timer.timerSlider = HoldBreathScene.Gauge(Ui.Box(clock, "Time Gauge", Vector2.Zero, new Vector2(800f, 16f)), Palette.Amber);

        // Each outcome shuts off the other: a win hides the clock, so the countdown can't go on to
        // a loss, and a loss hides the whole holder, button included, so no more taps count.
        game.OnVictory.AddCall(clock, nameof(SceneObject.SetActive), false);
        timer.OnCountFinish!.AddCall(holder, nameof(SceneObject.SetActive), false);
        countdown = timer;
        return game;
    }
}
