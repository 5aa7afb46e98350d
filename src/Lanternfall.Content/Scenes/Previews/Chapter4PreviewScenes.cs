using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Previews;

/// <summary>
/// Chapter 4's moments for screenshots: Aunt Qiao at her door, the altar lighting itself over the
/// receipts, the lobby's smoke-proof door, and each of the chapter's games started and played a little.
/// </summary>
public static class Chapter4PreviewScenes
{
    public const string Qiao = "Chapter4Preview_Qiao";
    public const string Altar = "Chapter4Preview_Altar";
    public const string Lobby = "Chapter4Preview_Lobby";
    public const string Door = "Chapter4Preview_Door";
    public const string Climb = "Chapter4Preview_Climb";

    private const string Chapter = "R1_CP04";

    public static SceneCatalog RegisterAll(SceneCatalog catalog) => catalog
        .Register(Qiao, _ => StagingPreviewScenes.Open(Chapter, null, "R1_CP04_Opening", 2))
        .Register(Altar, _ => StagingPreviewScenes.Open(Chapter, null, "R1_CP04_Receipts", 9))
        .Register(Lobby, _ => StagingPreviewScenes.Open(Chapter, Round1Chapter4Stages.StairDoor, "R1_CP04_埸景描述_DoorLantern"))
        .Register(Door, _ => Started(StagingPreviewScenes.Open(Chapter, Round1Chapter4Stages.StairDoor, "R1_CP04_Hands", 3)))
        .Register(Climb, ComposeClimb);

    private static void ComposeClimb(Scene scene)
    {
        var script = Started(StagingPreviewScenes.Open(Chapter, Round1Chapter4Stages.StairDoor, "R1_CP04_Climb", 4));

        // Steady steps, left and right, as a climber keeps up.
        for (var frame = 70; frame < 600; frame += 6)
        {
            script.At(frame, () => World.Current.FindComponent<ClimbStairGameController>()?.Walk());
        }
    }

    // The game's Start tapped once its canvas shows.
    private static PreviewScript Started(PreviewScript script) => script.At(60, () =>
    {
        var buttons = new List<Button>();
        World.Current.FindComponents(buttons);
        buttons.Find(b => b.SceneObject.Name == "Start" && b.SceneObject.ActiveInHierarchy)?.onClick.Invoke();
    });
}
