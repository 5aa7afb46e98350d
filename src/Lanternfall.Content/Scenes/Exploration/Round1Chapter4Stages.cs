using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Exploration;
using static Lanternfall.Content.Scenes.Exploration.HotspotAction;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Chapter 4's stages: Aunt Qiao's flat (the key in the paper bird opens her tin of receipts; a towel and
/// cold tea make something to breathe through) and the ground-floor lobby, where the smoke-proof door to
/// the back stairs is held against the hands and then, with the wet towel, opened onto the smoke.
/// </summary>
public static class Round1Chapter4Stages
{
    public const string QiaoFlat = "Stage_QiaoFlat";
    public const string StairDoor = "Stage_StairDoor";
    public const string ToLobby = "To Lobby";
    public const string ToFlat = "To Flat";
    public const string TinKey = "CP04_TinKey";
    public const string Towel = "CP04_Towel";
    public const string Thermos = "CP04_Thermos";
    public const string WetTowel = "CP04_WetTowel";
    public const string WetTowelConversation = Describe + "WetTowel";

    private const string Describe = "R1_CP04_埸景描述_";

    public static IReadOnlyList<StageSpec> All { get; } =
    [
        new(QiaoFlat, "art/stages/stage_r1cp04_qiao_flat.png", Color.FromHex("#120C0A"))
        {
            Hotspots =
            [
                new("altar", Conversation, Describe + "Altar"),
                new("abacus", Conversation, Describe + "Abacus"),
                new("photo", Conversation, Describe + "Photo"),
                new("calendar", Conversation, Describe + "Calendar"),
                new("front_door", Conversation, Describe + "FrontDoor"),
                new("birdcage", PickUp, Describe + "Birdcage", TinKey),
                new("towel", PickUp, Describe + "Towel", Towel),
                new("thermos", PickUp, Describe + "Thermos", Thermos),

                // Opening the tin brings the smoke, and Aunt Qiao unlocks her gate: the lobby opens.
                new("biscuit_tin", UseItem, "R1_CP04_Receipts", TinKey, Describe + "TinLocked") { OnUsed = [ToLobby] },
            ],
            Moves = [new(ToLobby, StairDoor, CameraModeController.State.Mode2D, "up") { StartsLocked = true }],
        },
        new(StairDoor, "art/stages/stage_r1cp04_stair_door.png", Color.FromHex("#0C100E"))
        {
            Hotspots =
            [
                new("door_lantern", Conversation, Describe + "DoorLantern"),
                new("floor_sign", Conversation, Describe + "FloorSign"),
                new("hose_reel", Conversation, Describe + "HoseReel"),
                new("lift_door", Conversation, Describe + "LiftDoor"),
                new("qiao_gate", Conversation, Describe + "QiaoGate"),

                // First the door is held against the hands; then, with the wet towel over Lin's mouth, it opens onto the stairs.
                new("smoke_door", Conversation, "R1_CP04_Hands"),
            ],
            Moves = [new(ToFlat, QiaoFlat, CameraModeController.State.Mode2D, "down")],
        },
    ];
}
