using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Chapter 7's two puzzles, played on the stage they happen on: forcing the swollen office door in the lobby
/// (the tap counter) and barring it again from inside the office (the latch). Their pieces stand in the world
/// in front of the stage picture, so the chapter's camera and its shake see them; a line shows the canvas and
/// the pieces together, and an outcome hides both and starts the conversation it leads to.
/// </summary>
public static class Chapter7Minigames
{
    public const string OfficeDoorGame = "Office Door Game";
    public const string OfficeDoorPieces = "Office Door Pieces";
    public const string LatchGame = "Latch Game";
    public const string LatchPieces = "Latch Pieces";
    public const string DoorOpens = "R1_CP07_DoorOpen";
    public const string LanternsArrive = "R1_CP07_End_Lanterns";
    public const string DoorBarred = "R1_CP07_End_Taken";
    public const string BoltFalls = "R1_CP07_End_Bolt";

    public static void Office(ChapterScene scene)
    {
        var doorCanvas = Overlay(OfficeDoorGame, "COUNT_TITLE", "COUNT_HINT");
        var doorPieces = Pieces(scene.Stage(Round1Chapter7Stages.Lobby), OfficeDoorPieces);
        var (counter, timer) = TapCounterScene.Game(doorCanvas, doorPieces);
        MinigameScreen.StartPanel(doorCanvas).onClick.AddCall(counter.SceneObject, nameof(SceneObject.SetActive), true);
        LeadsTo(counter.OnClickEnough, doorCanvas, doorPieces, DoorOpens);
        LeadsTo(timer.OnCountFinish!, doorCanvas, doorPieces, LanternsArrive);

        var latchCanvas = Overlay(LatchGame, "LATCH_TITLE", "LATCH_HINT");
        var latchPieces = Pieces(scene.Stage(Round1Chapter7Stages.Office), LatchPieces);
        var (grab, fallen) = LatchScene.Game(latchCanvas, latchPieces);
        LeadsTo(grab.OnAfterAddJoint, latchCanvas, latchPieces, DoorBarred);
        LeadsTo(fallen.OnReachPosition, latchCanvas, latchPieces, BoltFalls);
    }

    // The game's canvas without a backdrop (the stage shows through), blocking taps on the stage's objects.
    private static SceneObject Overlay(string name, string titleKey, string hintKey)
    {
        var canvas = Ui.Canvas(name, ChapterMinigames.GameSortOrder);
        Ui.Shade(canvas, "Tap Blocker", Color.Clear);

        // Lower than the games' usual band: the chapter's pause button and jade counter stay above the stage.
        Ui.Block(canvas, "Title Band", new Vector2(0f, 760f), new Vector2(1080f, 170f), new Color(0f, 0f, 0f, 0.55f));
        Ui.Label(canvas, "Title", MinigameScreen.Text(titleKey), new Vector2(0f, 795f), new Vector2(900f, 80f), 60f, Palette.Amber);
        Ui.Label(canvas, "Hint", MinigameScreen.Text(hintKey), new Vector2(0f, 725f), new Vector2(960f, 70f), 36f, Palette.Bone);
        canvas.SetActive(false);
        return canvas;
    }

    // A hidden holder just in front of the stage's picture, with a veil that dims the stage behind the pieces.
    private static SceneObject Pieces(SceneObject stage, string name)
    {
        var holder = new SceneObject(name, stage);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, ExplorationBuilder.ViewDistance - 0.1f);
        var veil = new SceneObject("Veil", holder);
        veil.Transform.LocalScale = new Vector3(1080f / ExplorationBuilder.PixelsPerUnit, 1920f / ExplorationBuilder.PixelsPerUnit, 1f);
        var shade = veil.AddComponent<SpriteRenderer>();
        shade.Sprite = Sprite.Solid("Puzzle Veil", 100, 100);
        shade.Color = new Color(0f, 0f, 0f, 0.55f);
        shade.SortingOrder = 10;
        holder.SetActive(false);
        return holder;
    }

    private static void LeadsTo(Lanternfall.Engine.Events.AuthoredEvent outcome, SceneObject canvas, SceneObject pieces, string conversation)
    {
        ChapterMinigames.LeadsTo(outcome, canvas, conversation);
        outcome.AddCall(pieces, nameof(SceneObject.SetActive), false);
    }
}
