/*
 * Builds a four-wheel code lock in the world, with invisible tap targets and a Try button on the
 * canvas above it. Build can serve another scene through its world parent and returns the
 * controller, whose success event the caller binds; Compose binds it to a win panel and makes no
 * loss panel. A tap turns one wheel and then has the controller read its wheels, while the Try
 * button asks for the check.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>The fuse box's code lock: four digit wheels and a Try button; the code is on the note by the door.</summary>
public static class CodeLockScene
{
    public const string Name = "Puzzle_CodeLock";
    public const string WheelPrefix = "Wheel ";
    public const string TryName = "Try Code";
    /// <summary>
    /// Four digits, as many as the wheels Build makes; a longer code would need more wheels.
    /// </summary>
    public const string Code = "0413";

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin(string.Empty, Color.FromHex("#0B0F12"), "LOCK_TITLE", "LOCK_HINT");
        MinigameScreen.WorldPicture("Stairwell", "art/stages/stage_r1cp01_stairwell.png", 540, 960, Vector2.Zero, 1920f, -10).Color = new Color(0.4f, 0.42f, 0.42f);
        var controller = Build(canvas);
        var win = MinigameScreen.Verdict(canvas, MinigameScreen.WinPanelName, "LOCK_WIN", Palette.Jade, Name);
        controller.OnPasswordSuccess.AddCall(win, nameof(SceneObject.SetActive), true);
    }

    /// <summary>
    /// The plate (a 320×640 picture), the wheels and the Try button; the pictures go under <paramref name="world"/>
    /// (a stage's picture in a chapter).
    /// </summary>
    public static NumpadController Build(SceneObject canvas, SceneObject? world = null, string plateArt = "art/minigames/door_fire.png")
    {
        var plate = MinigameScreen.WorldPicture("Lock Plate", plateArt, 320, 640, new Vector2(0f, 20f), 900f, 1, world);
        plate.Color = new Color(0.5f, 0.5f, 0.5f);
        var lockObject = new SceneObject("Code Lock", world);
        var controller = lockObject.AddComponent<NumpadController>();
        controller.password = Code;
        var digits = new List<Sprite?>(10);
        for (var d = 0; d < 10; d++)
        {
            // This scale makes a digit 280 reference units tall, the height the wheel pictures are
            // given below: 160 px at 160 × 192 / 280 ≈ 109.7 px per unit is about 1.46 world
            // units.
            digits.Add(Sprite.Create($"art/minigames/digit_{d}.png", 128, 160, pixelsPerUnit: 160f * MinigameScreen.ReferencePerUnit / 280f));
        }

        for (var i = 0; i < 4; i++)
        {
            // The centres fall at -330, -110, 110 and 330, so the 200-wide tap targets keep a gap
            // of 20.
            var x = -330f + (i * 220f);
            var wheel = MinigameScreen.WorldPicture(WheelPrefix + (i + 1), "art/minigames/digit_0.png", 128, 160, new Vector2(x, 60f), 280f, 2, world);
            wheel.Sprite = digits[0];
            var numpad = wheel.SceneObject.AddComponent<Numpad>();
            // The four wheels share this one list, so a change to it would reach them all.
            numpad.numImages = digits;
            numpad.numSprite = wheel;
            controller.numpads.Add(numpad);
            var tap = MinigameScreen.TapArea(canvas, WheelPrefix + (i + 1) + " Target", new Vector2(x, 60f), new Vector2(200f, 280f), numpad, nameof(Numpad.OnNumpadClick));
            // Added after the wheel's own click call, so that the controller reads the digit the
            // tap has just set.
            tap.onClick.AddCall(controller, nameof(NumpadController.OnUpdateInput));
        }

        // Runs once with all four wheels in the list, so the controller has an input before the
        // first tap.
        controller.OnUpdateInput();
        var attempt = Ui.Button(canvas, TryName, MinigameScreen.Text("LOCK_TRY"), new Vector2(0f, -420f), new Vector2(440f, 150f), Palette.Lacquer);
        attempt.onClick.AddCall(controller, nameof(NumpadController.CheckPw));
        return controller;
    }
}
