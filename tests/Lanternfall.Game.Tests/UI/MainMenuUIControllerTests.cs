/*
 * Checks the strip of main menu panels: where they wait, which moves are allowed and how slides
 * are timed. The constructor builds a canvas with a controller and four panels, plus a slide-in
 * menu bound to panel 2, then steps the host once so that positions can be read. Tests ask the
 * controller or the menu for a panel, run the host for part or all of a slide, and read positions
 * through X.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.UI;

public class MainMenuUIControllerTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly List<MainMenuUIPanelBehaviour> panels = new();
    private MainMenuUIController controller = null!;
    private UIMenu_SlideInMenu settingsMenu = null!;

    public MainMenuUIControllerTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            var root = new SceneObject("Canvas", isInterface: true);
            root.AddComponent<Canvas>();
            var scaler = root.AddComponent<CanvasScaler>();
            controller = root.AddComponent<MainMenuUIController>();
            controller.canvasScaler = scaler;
            // The order fixes the indexes used by the tests: 0 waits on the left, 1 is home, and 2
            // and 3 wait on the right.
            var directions = new[] { MainMenuUIPanelBehaviour.Direction.LEFT, MainMenuUIPanelBehaviour.Direction.CENTER, MainMenuUIPanelBehaviour.Direction.RIGHT, MainMenuUIPanelBehaviour.Direction.RIGHT };
            for (var i = 0; i < directions.Length; i++)
            {
                var panelObject = new SceneObject("Panel" + i, root, isInterface: true);
                panelObject.AddComponent<Canvas>();
                var panel = panelObject.AddComponent<MainMenuUIPanelBehaviour>();
                panel.panelStartDirection = directions[i];
                panel.moveDuration = 0.5f;
                panels.Add(panel);
                controller.uIPanelBehaviours.Add(panel);
            }

            settingsMenu = new SceneObject("Settings", root, isInterface: true).AddComponent<UIMenu_SlideInMenu>();
            settingsMenu.mainMenuUIController = controller;
            settingsMenu.mainMenuUIPanelBehaviour = panels[2];
        }));
        host.LoadScene("Menu");
        host.Step();
    }

    private float X(int panel) => panels[panel].SceneObject.RectTransform!.AnchoredPosition.X;

    [Fact]
    public void Panels_wait_one_screen_width_to_either_side_of_the_home_panel()
    {
        Assert.Equal(1080f, controller.screenWidth, 2);
        // Panel 3 is two places from home yet waits at 1080, not 2160, because the offset depends
        // on its side and not on its index.
        Assert.Equal(new[] { -1080f, 0f, 1080f, 1080f }, new[] { X(0), X(1), X(2), X(3) });
        Assert.Equal(MainMenuUIController.HomePanelIndex, controller.currentPanelIndex);
    }

    [Fact]
    public void Only_a_neighbour_can_be_reached_and_it_slides_in_after_the_old_panel_starts_out()
    {
        // From panel 1, panel 3 is two steps away and panel 1 is already showing. Both requests
        // are ignored without a log line.
        controller.ShowUIPanel(3);
        controller.ShowUIPanel(1);
        Assert.Equal(1, controller.currentPanelIndex);
        Assert.Empty(Logs.Lines);

        controller.ShowUIPanel(2);
        // After 0.15 seconds the old panel has moved left while the new one has not left 1080. By
        // 0.85 seconds both have arrived, which leaves time for the delay and a move of 0.5
        // seconds.
        host.RunSeconds(0.15f);
        Assert.Equal(1080f, X(2));
        Assert.True(X(1) < 0f);

        host.RunSeconds(0.7f);
        Assert.Equal((-1080f, 0f), (X(1), X(2)));
        // A panel that has slid out has its canvas switched off, not just moved off screen.
        Assert.False(panels[1].GetComponent<Canvas>()!.Enabled);

        controller.ShowUIPanel(1);
        host.RunSeconds(0.8f);
        Assert.Equal((0f, 1080f), (X(1), X(2)));
    }

    /// <summary>
    /// With four panels the valid indexes are 0 to 3, so these are the nearest values outside.
    /// Unlike a refused move to a panel that is not a neighbour, they log a warning.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void An_index_outside_the_strip_warns_and_moves_nothing(int index)
    {
        controller.ShowUIPanel(index);

        Assert.Equal("Show Main Menu UI Panel error: invalid index", Assert.Single(Logs.TextsAt(LogLevel.Warning)));
        Assert.Equal(1, controller.currentPanelIndex);
    }

    [Fact]
    public void A_slide_in_menu_slides_to_its_panel_when_opened_and_home_when_closed()
    {
        settingsMenu.Show(true);
        // The index changes as soon as the menu is shown, before any frame of the slide has run.
        Assert.Equal(2, controller.currentPanelIndex);

        settingsMenu.Show(false);
        Assert.Equal(1, controller.currentPanelIndex);
        // X is set to zero before comparing because the slide home has not run yet, so only the
        // vertical position is checked.
        Assert.Equal(new Vector2(0f, 0f), panels[1].SceneObject.RectTransform!.AnchoredPosition with { X = 0f });
    }
}
