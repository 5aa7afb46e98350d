using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Exploration;
using static Lanternfall.Content.Scenes.Exploration.HotspotAction;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Chapter 3's stages: the lift lobby of Lin's new block (the key in the mailbox) and Wei's bedroom,
/// where the wardrobe is opened with that key, held shut, or left to the dark.
/// </summary>
public static class Round1Chapter3Stages
{
    public const string LiftLobby = "Stage_LiftLobby";
    public const string Bedroom = "Stage_Bedroom";
    public const string ToBedroom = "To Bedroom";
    public const string ToLiftLobby = "To Lift Lobby";
    public const string WardrobeKey = "WardrobeKey";
    public const string BedroomDark = "Bedroom Dark";

    private const string Describe = "R1_CP03_埸景描述_";

    public static IReadOnlyList<StageSpec> All { get; } =
    [
        new(LiftLobby, "art/stages/stage_r1cp03_lift_lobby.png", Color.FromHex("#0D1110"))
        {
            Hotspots =
            [
                new("floor_indicator", Conversation, Describe + "Indicator"),
                new("jammed_lift", Conversation, Describe + "JammedLift"),
                new("closed_lift", Conversation, Describe + "ClosedLift"),
                new("call_button", Conversation, Describe + "CallButton"),
                new("mailbox_letter", PickUp, Describe + "Letter", WardrobeKey),
            ],
            Moves = [new(ToBedroom, Bedroom, CameraModeController.State.Mode2D, "up")],
        },
        new(Bedroom, "art/stages/stage_r1cp03_bedroom.png", Color.FromHex("#0B0D14"))
        {
            Hotspots =
            [
                new("under_bed", Conversation, "R1_CP03_UnderBed"),
                new("diary", Conversation, Describe + "Diary"),
                new("desk_lamp", Conversation, Describe + "Lamp"),
                new("window", Conversation, Describe + "Window"),
                new("photo_frame", Conversation, Describe + "Photo"),

                // The key from the mailbox opens the wardrobe, and that is the end of Lin; without it the gap is faced in talk.
                new("wardrobe_gap", UseItem, "R1_CP03_End_Wardrobe", WardrobeKey, "R1_CP03_Wardrobe"),
            ],
            Moves = [new(ToLiftLobby, LiftLobby, CameraModeController.State.Mode2D, "down")],

            // The lamp switched off: the room goes dark while Lin counts.
            Overlays = [new StageOverlaySpec(BedroomDark, new Rect(0, 0, 1080, 1920), new Color(0.01f, 0.01f, 0.03f, 0.8f))],
        },
    ];
}
