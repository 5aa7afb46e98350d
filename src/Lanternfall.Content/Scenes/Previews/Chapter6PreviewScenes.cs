using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Previews;

/// <summary>
/// Chapter 6's moments for screenshots: the shop and the back room with a line on each, the lantern
/// maker speaking, and each of the chapter's puzzles started and played a little.
/// </summary>
public static class Chapter6PreviewScenes
{
    public const string Shop = "Chapter6Preview_Shop";
    public const string Maker = "Chapter6Preview_Maker";
    public const string Maid = "Chapter6Preview_Maid";
    public const string Awake = "Chapter6Preview_Awake";
    public const string Vase = "Chapter6Preview_Vase";
    public const string Lock = "Chapter6Preview_Lock";

    private const string Chapter = "R1_CP06";

    public static SceneCatalog RegisterAll(SceneCatalog catalog) => catalog
        .Register(Shop, _ => StagingPreviewScenes.Open(Chapter, null, "R1_CP06_Opening", 4))
        .Register(Maker, _ => StagingPreviewScenes.Open(Chapter, Round1Chapter6Stages.Workshop, "R1_CP06_Maker", 9))
        .Register(Awake, _ => StagingPreviewScenes.Open(Chapter, null, "R1_CP06_MaidAwake", 4))
        .Register(Maid, _ => Started(StagingPreviewScenes.Open(Chapter, null, "R1_CP06_Maid", 2))
            .At(80, () => World.Current.FindComponent<TouchLarmController>()?.TouchGlass())
            .At(110, () => World.Current.FindComponent<TouchLarmController>()?.TouchMouth()))
        .Register(Vase, _ => Started(StagingPreviewScenes.Open(Chapter, null, "R1_CP06_VaseStrike", 1))
            .At(80, () => World.Current.FindComponent<VaseHitBehaviour>()?.Hit())
            .At(110, () => World.Current.FindComponent<VaseHitBehaviour>()?.Hit()))
        .Register(Lock, _ => Started(StagingPreviewScenes.Open(Chapter, null, "R1_CP06_Lock", 1)).At(80, TryAWrongCode));

    // The line that starts a puzzle read to its end (the puzzle shows when it is passed).
    private static PreviewScript Started(PreviewScript script) => script.At(60, ConversationEngine.StopConversation);

    // Two wheels turned and a wrong code tried, as a first guess would.
    private static void TryAWrongCode()
    {
        var codeLock = World.Current.FindComponent<NumpadController>();
        if (codeLock is null)
        {
            return;
        }

        codeLock.numpads[1]!.OnNumpadClick();
        codeLock.numpads[3]!.OnNumpadClick();
        codeLock.OnUpdateInput();
        var buttons = new List<Button>();
        World.Current.FindComponents(buttons);
        buttons.Find(b => b.SceneObject.Name == CodeLockScene.TryName)?.onClick.Invoke();
    }
}
