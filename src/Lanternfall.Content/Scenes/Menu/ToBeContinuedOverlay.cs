/*
 * Builds a hidden dialog over the menu and returns its overlay, which the caller binds to the
 * event that should show it. It can be left through OK, the veil around the panel, or the button
 * that goes on to the chapter screen.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>What Continue shows once every written chapter is finished: where the story stands, and the way to the chapters.</summary>
public static class ToBeContinuedOverlay
{
    public static UIOverlayActive Build(UIView chapterScreen)
    {
        var root = Ui.Canvas("To Be Continued", 90);
        var veil = Ui.Fill(root, "Veil").AddComponent<Image>();
        veil.Color = Palette.Veil;
        // The whole veil is a button, so a tap beside the panel cancels; without a transition it
        // does not change its look when pressed.
        var veilButton = veil.SceneObject.AddComponent<Button>();
        veilButton.Transition = SelectableTransition.None;
        var panel = Ui.Block(root, "Panel", Vector2.Zero, new Vector2(860f, 620f), Palette.Dusk);
        panel.Sprite = Ui.Art(Ui.PanelArt, 192, 192);
        panel.Type = ImageType.Sliced;
        Ui.Label(panel.SceneObject, "Title", Text("TO_BE_CONTINUED"), new Vector2(0f, 200f), new Vector2(760f, 110f), 70f, Palette.Amber);
        Ui.Label(panel.SceneObject, "Line", Text("STORY_SO_FAR"), new Vector2(0f, 40f), new Vector2(740f, 170f), 40f, Palette.Bone);
        var chapters = Ui.Button(panel.SceneObject, "Open Chapters", ContentTexts.Key(ContentTexts.MenuStrings, "CHAPTERS"),
            new Vector2(-190f, -190f), new Vector2(320f, 120f), Palette.Lacquer, 46f);
        var ok = Ui.Button(panel.SceneObject, "OK", Text("OK"), new Vector2(190f, -190f), new Vector2(320f, 120f), Palette.Slate, 46f);

        var overlay = root.AddComponent<UIOverlayActive>();
        overlay.cancelButton = ok;
        overlay.backgroundCancelButton = veilButton;
        // The dialog is told to hide before the chapter screen is told to show, so that it does
        // not stay open over it.
        chapters.onClick.AddCall(overlay, nameof(UIView.Show), false);
        chapters.onClick.AddCall(chapterScreen, nameof(UIView.Show), true);
        // Hidden only once everything is wired; it appears when Show is called with true.
        root.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Keys passed here must exist in the chapter pause table; the chapters button takes its
    /// caption from the menu strings instead.
    /// </summary>
    private static TextKey Text(string key) => ContentTexts.Key(ChapterPauseOverlay.TableName, key);
}
