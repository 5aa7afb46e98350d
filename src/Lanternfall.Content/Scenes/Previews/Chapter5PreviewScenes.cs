/*
 * Registers four chapter 5 previews, each a chain of steps tied to frame numbers. Opened loads the
 * chapter on frame 1 and hides its title card on frame 4, and each entry adds its own steps to
 * that script, which goes on counting frames after the scene change. Later steps act on what
 * earlier ones brought up, so their order matters.
 */
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Previews;

/// <summary>
/// Chapter 5's moments for screenshots: Uncle Tak at his hatch, the call on the wall phone being heard,
/// the boiler room, and the burst pipe's close-up while the water rises.
/// </summary>
public static class Chapter5PreviewScenes
{
    public const string Caretaker = "Chapter5Preview_Caretaker";
    public const string Call = "Chapter5Preview_Call";
    public const string BoilerRoom = "Chapter5Preview_BoilerRoom";
    public const string Pipe = "Chapter5Preview_Pipe";

    private const string Chapter = "R1_CP05";

    /// <summary>
    /// Both game previews start a conversation at 40, stop it at 60 and tap Start at 70. In the
    /// pipe preview the fix tap at 80 swaps the room controls for the fix controls holding the cap
    /// button, so the cap tap has to follow it.
    /// </summary>
    public static SceneCatalog RegisterAll(SceneCatalog catalog) => catalog
        .Register(Caretaker, _ => Opened().At(40, () => ConversationEngine.StartConversation("R1_CP05_Opening", entryId: 4)))
        .Register(Call, _ => Opened()
            .At(40, () => ConversationEngine.StartConversation("R1_CP05_Phone", entryId: 2))
            .At(60, ConversationEngine.StopConversation)
            .At(70, () => Tap("Start"))
            .At(80, () => World.Current.FindComponent<SpyPhoneController>()!.OnStartSpy()))
        .Register(BoilerRoom, _ => Opened().At(6, () => Move(Round1Chapter5Stages.BoilerRoom)))
        .Register(Pipe, _ => Opened()
            .At(6, () => Move(Round1Chapter5Stages.BoilerRoom))
            .At(40, () => ConversationEngine.StartConversation(Chapter5Minigames.PipeConversation, entryId: 2))
            .At(60, ConversationEngine.StopConversation)
            .At(70, () => Tap("Start"))
            .At(80, () => Tap(WaterPipeScene.FixName))
            .At(110, () => Tap(WaterPipeScene.CapName)));

    private static PreviewScript Opened() =>
        PreviewScript.Opening(Chapter).At(4, () => World.Current.FindObject("Title Card")?.SetActive(false));

    // As a tap on the button would: its authored calls run.
    private static void Tap(string button) =>
        World.Current.FindObject(button)!.GetComponent<Lanternfall.Engine.Interface.Button>()!.onClick.Invoke();

    /// <summary>
    /// Puts the camera rig at the stage's local position in one step; a missing rig or stage fails
    /// here instead of being skipped.
    /// </summary>
    private static void Move(string stage)
    {
        var rig = World.Current.FindObject(ExplorationBuilder.CameraRigName)!;
        rig.Transform.LocalPosition = World.Current.FindObject(stage)!.Transform.LocalPosition;
    }
}
