/*
 * Moves the menu one panel at a time along a strip. Initialise, run at start, measures one screen
 * width, gives each panel present its index and that width, and makes the home panel current.
 * ShowUIPanel slides the current panel out and the requested one in, then records the new index,
 * on which the next call's neighbour test relies.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>The main menu's strip of panels; only a neighbour of the panel on screen can be reached.</summary>
public class MainMenuUIController : Component
{
    /// <summary>The home panel's place in the strip.</summary>
    public const int HomePanelIndex = 1;

    public CanvasScaler? canvasScaler;
    public List<MainMenuUIPanelBehaviour?> uIPanelBehaviours = new();

    [NonSerialized]
    public float screenWidth;

    [NonSerialized]
    public int currentPanelIndex;

    public void Initialise()
    {
        screenWidth = LayoutScreenWidth.Of(canvasScaler, World.Screen);

        for (var i = 0; i < uIPanelBehaviours.Count; i++)
        {
            if (uIPanelBehaviours[i] is { } panel)
            {
                panel.PanelIndex = i;
                panel.Initialise(screenWidth);
            }
        }

        // The panels were placed by their own panelStartDirection, not by this index, so the two
        // must agree.
        currentPanelIndex = HomePanelIndex;
    }

    public void ShowUIPanel(int panelIndex)
    {
        if (panelIndex < 0 || panelIndex >= uIPanelBehaviours.Count || uIPanelBehaviours[panelIndex] is not { } next)
        {
            Log.Warning("Show Main Menu UI Panel error: invalid index");
            return;
        }

        if (panelIndex == currentPanelIndex || Math.Abs(panelIndex - currentPanelIndex) > 1)
        {
            return;
        }

        // Going from 1 to 2 gives -1 and the old panel leaves to the left; going from 1 to 0 gives
        // 1 and it leaves to the right.
        var direction = currentPanelIndex < panelIndex ? -1 : 1;
        if (currentPanelIndex >= 0 && currentPanelIndex < uIPanelBehaviours.Count)
        {
            uIPanelBehaviours[currentPanelIndex]?.HideUI(direction);
        }

        next.ShowUI();
        currentPanelIndex = panelIndex;
    }

    protected override void OnStart() => Initialise();
}
