/*
 * Drives the menu by counting updates: the first opens the screen, the third picks the tab and
 * switches this component off.
 */
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Selection;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>Opens the chapter-selection screen once the menu has started, then switches tab if asked.</summary>
public sealed class ChapterSelectionPreviewOpener : Component
{
    public bool showDlc;

    private int frames;

    protected override void OnUpdate()
    {
        frames++;
        // The screen is built inactive, so a search of active objects alone would miss it before
        // it opens.
        var view = World.FindComponent<ChapterSelectionView>(includeInactive: true);
        if (view is null)
        {
            return;
        }

        if (frames == 1)
        {
            view.SceneObject.GetComponent<UIMenuActive>()!.Show(true);
        }
        else if (frames == 3)
        {
            if (showDlc)
            {
                view.ShowDLCGraphView();
            }

            Enabled = false;
        }
    }
}
