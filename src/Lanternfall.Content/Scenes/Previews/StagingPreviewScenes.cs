using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes.Previews;

/// <summary>
/// Chapter moments for screenshots: the chapter opens, its title card is passed, and one of its
/// conversations starts where a playthrough would reach it, with its staging.
/// </summary>
public static class StagingPreviewScenes
{
    public const string Face = "StagingFacePreview";
    public const string Smoke = "StagingSmokePreview";
    public const string Lanterns = "StagingLanternsPreview";
    public const string Door = "StagingDoorPreview";
    public const string Lobby = "StagingLobbyPreview";
    public const string Wardrobe = "StagingWardrobePreview";

    public static void ComposeFace(Scene scene) => Open("R1_CP01", "Stage_Stairwell", "R1_CP01_End_GameOver");

    public static void ComposeSmoke(Scene scene) => Open("R1_CP02", null, "R1_CP02_Opening", 8);

    public static void ComposeDoor(Scene scene) => Open("R1_CP01", null, "R1_CP01_Opening", 7);

    public static void ComposeLanterns(Scene scene) => Open("R1_CP02", "Stage_Shrine", "R1_CP02_End_Lantern", 4);

    public static void ComposeLobby(Scene scene) => Open("R1_CP03", null, "R1_CP03_Opening", 4);

    public static void ComposeWardrobe(Scene scene) => Open("R1_CP03", "Stage_Bedroom", "R1_CP03_Wardrobe", 7);

    /// <summary>The chapter opened past its title card, at a stage, with a conversation started at an entry (-1: its start).</summary>
    internal static PreviewScript Open(string chapter, string? stage, string conversation, int entry = -1) =>
        PreviewScript.Opening(chapter)
            .At(4, () => World.Current.FindObject("Title Card")?.SetActive(false))
            .At(5, () =>
            {
                if (stage is not null)
                {
                    Move(stage);
                }
            })
            .At(40, () => ConversationEngine.StartConversation(conversation, entryId: entry));

    // The camera rig goes to the stage, as a stage-move button would take it.
    private static void Move(string stage)
    {
        var rig = World.Current.FindObject("Main Camera")!;
        var target = World.Current.FindObject(stage)!;
        rig.Transform.LocalPosition = target.Transform.LocalPosition;
    }
}
