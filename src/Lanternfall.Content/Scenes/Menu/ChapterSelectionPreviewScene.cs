using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>The main menu with its chapter-selection screen already open on one tab, for looking at the graphs.</summary>
public static class ChapterSelectionPreviewScene
{
    public const string Name = "ChapterSelectionPreview";
    public const string DlcName = "ChapterSelectionDlcPreview";

    public static void Compose(Scene scene) => Compose(scene, showDlc: false);

    public static void ComposeDlc(Scene scene) => Compose(scene, showDlc: true);

    private static void Compose(Scene scene, bool showDlc)
    {
        MainMenuScene.Compose(scene);
        new SceneObject("Chapter Selection Preview").AddComponent<ChapterSelectionPreviewOpener>().showDlc = showDlc;
    }
}
