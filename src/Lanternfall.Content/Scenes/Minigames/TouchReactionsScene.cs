using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>A figure reacts to touches of her glasses, mouth and clothes (Xiaoman in the catalog); once each spot has been touched she has had enough.</summary>
public static class TouchReactionsScene
{
    public const string Name = "Puzzle_TouchReactions";
    public const string GlassName = "Touch Glasses";
    public const string MouthName = "Touch Mouth";
    public const string ClotheName = "Touch Blouse";
    public const string SayingName = "Saying";

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = MinigameScreen.Begin(string.Empty, Color.FromHex("#101018"), "TOUCH_TITLE", "TOUCH_HINT");
        MinigameScreen.WorldPicture("Corridor", "art/stages/stage_r1cp01_corridor.png", 540, 960, Vector2.Zero, 1920f, -10).Color = new Color(0.5f, 0.5f, 0.55f);
        var counter = Build(canvas, TouchFigure.Xiaoman());
        var win = MinigameScreen.Verdict(canvas, MinigameScreen.WinPanelName, "TOUCH_WIN", Palette.Slate, Name);
        MinigameScreen.After(canvas, counter.OnClickEnough, DoneSeconds).AddCall(win, nameof(SceneObject.SetActive), true);
    }

    /// <summary>How long the last reaction is shown before the game is over.</summary>
    public const float DoneSeconds = 1f;

    /// <summary>
    /// The figure, its tap spots and its words; returns the counter whose OnClickEnough says every spot has been
    /// touched. The pictures go under <paramref name="world"/> (a stage's picture in a chapter).
    /// </summary>
    public static ClickCounter Build(SceneObject canvas, TouchFigure figure, SceneObject? world = null)
    {
        var girl = MinigameScreen.WorldPicture(figure.Name, figure.Glasses, 384, 512, new Vector2(0f, -80f), 1200f, 2, world);
        var ppu = girl.Sprite!.PixelsPerUnit;
        var game = girl.SceneObject.AddComponent<TouchLarmController>();
        game.larmSpriteRenderer = girl;
        game.glassNormalSprite = girl.Sprite;
        game.glassShySprite = Sprite.Create(figure.GlassesStirred, 384, 512, pixelsPerUnit: ppu);
        game.noGlassNormalSprite = Sprite.Create(figure.Bare, 384, 512, pixelsPerUnit: ppu);
        game.noGlassShySprite = Sprite.Create(figure.BareStirred, 384, 512, pixelsPerUnit: ppu);

        // Spots on the picture (1200 units tall, its top 520 above the middle, 2.34 units to a pixel): the
        // glasses at pixel row 214, the mouth at 282, the clothes below 360.
        MinigameScreen.TapArea(canvas, GlassName, new Vector2(0f, 20f), new Vector2(420f, 150f), game, nameof(TouchLarmController.TouchGlass));
        MinigameScreen.TapArea(canvas, MouthName, new Vector2(0f, -140f), new Vector2(220f, 120f), game, nameof(TouchLarmController.TouchMouth));
        MinigameScreen.TapArea(canvas, ClotheName, new Vector2(0f, -520f), new Vector2(700f, 300f), game, nameof(TouchLarmController.TouchClothe));

        var saying = Ui.Label(canvas, SayingName, string.Empty, new Vector2(0f, 560f), new Vector2(960f, 120f), 54f, Palette.Amber);
        Say(game.OnTouchGlass, saying, figure.GlassLine);
        Say(game.OnTouchMouth, saying, figure.MouthLine);
        Say(game.OnTouchClothe, saying, figure.ClotheLine);
        Say(game.OnRepeatTouch, saying, figure.AgainLine);
        game.OnTouchGlass.AddCall(game, nameof(TouchLarmController.SetLarmNoGlass));
        game.OnTouchMouth.AddCall(game, nameof(TouchLarmController.SetLarmShy));
        game.OnTouchClothe.AddCall(game, nameof(TouchLarmController.SetLarmShy));
        game.OnRepeatTouch.AddCall(game, nameof(TouchLarmController.SetLarmNormal));

        // Three first touches and she has had enough.
        var counter = girl.SceneObject.AddComponent<ClickCounter>();
        counter.presetClicks = 3;
        game.OnTouch.AddCall(counter, nameof(ClickCounter.AddClick));
        return counter;
    }

    private static void Say(Lanternfall.Engine.Events.AuthoredEvent when, Text label, string line) =>
        when.AddCall(label, nameof(Text.Value), line);
}
