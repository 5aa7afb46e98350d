/*
 * Builds the loading screen and creates the game data controller that menus rely on. Compose
 * assigns the data controller right after the canvas exists, then nests the bar's fill inside a
 * slider and gives slider, percentage and two captions to FirstInitialiseSceneController. The
 * captions are bound to text keys, so their labels start with empty strings.
 */
using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Data;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.StartUp;

/// <summary>The loading screen: a thin amber bar with its percentage while the intro loads.</summary>
public static class InitialiseSceneComposition
{
    public static void Compose(Scene scene)
    {
        _ = scene;
        var font = StartUpLook.Font;
        var canvas = StartUpLook.Screen("Loading Canvas");

        // The run's first data controller: the save files are read here, before any menu looks at them.
        GameData.AssignTo(new SceneObject("Game Data").AddComponent<GameDataController>());

        var bar = InterfaceParts.Box(canvas, "Loading Bar", new Vector2(0f, -520f), new Vector2(760f, 18f));
        InterfaceParts.Fill(bar, Palette.Button);
        var fillArea = InterfaceParts.Stretch(bar, "Fill Area");
        var fill = InterfaceParts.Stretch(fillArea, "Fill");
        InterfaceParts.Fill(fill, Palette.PanelEdge);
        var slider = bar.AddComponent<Slider>();
        // The slider only displays progress: it resizes this rectangle, while the two settings
        // below keep the player from moving it and keep it from changing its look.
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.Transition = SelectableTransition.None;

        var controller = canvas.AddComponent<FirstInitialiseSceneController>();
        controller.loadingProgressSlider = slider;
        controller.loadingPercentageText = InterfaceParts.Label(canvas, "Percentage", "0%", font, 44f, Palette.Body, TextAnchor.MiddleCenter, new Vector2(0f, -590f), new Vector2(400f, 70f));
        // The controller receives the caption's scene object, not its text component, so the whole
        // caption can be switched on or off.
        controller.loadingText = ContentTexts.Bind(InterfaceParts.Label(canvas, "Loading", string.Empty, font, 40f, Palette.Muted, TextAnchor.MiddleCenter, new Vector2(0f, -450f), new Vector2(600f, 70f)), StartUpLook.Text("LOADING")).SceneObject;
        controller.loadingCompleteText = ContentTexts.Bind(InterfaceParts.Label(canvas, "Complete", string.Empty, font, 40f, Palette.Title, TextAnchor.MiddleCenter, new Vector2(0f, -450f), new Vector2(600f, 70f)), StartUpLook.Text("READY")).SceneObject;
        // Both captions sit at the same position, so this one starts hidden to keep them from
        // overlapping.
        controller.loadingCompleteText.SetActive(false);
    }
}
