using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Exploration;
using static Lanternfall.Content.Scenes.Exploration.HotspotAction;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Chapter 7's stages: Lantern Court's lobby at night (the watchman's key, the swollen office door) and
/// the management office behind it, where the ledger lies and the door must be barred from inside.
/// </summary>
public static class Round1Chapter7Stages
{
    public const string Lobby = "Stage_CourtLobby";
    public const string Office = "Stage_Office";
    public const string ToOffice = "To Office";
    public const string ToLobby = "To Lobby";
    public const string OfficeKey = "OfficeKey";
    public const string LeaseLedger = "LeaseLedger";

    /// <summary>Named shades of the office, switched by the lines: the lamp dimming at each knock, and going out.</summary>
    public const string OfficeDim = "Office Dim";
    public const string OfficeDark = "Office Dark";

    private const string Describe = "R1_CP07_埸景描述_";

    public static IReadOnlyList<StageSpec> All { get; } =
    [
        new(Lobby, "art/stages/stage_r1cp07_lobby.png", Color.FromHex("#0C0E10"))
        {
            Hotspots =
            [
                new("watchman_booth", Conversation, "R1_CP07_Watchman"),
                new("stair_lanterns", Conversation, Describe + "StairLanterns"),
                new("demolition_notice", Conversation, Describe + "Notice"),
                new("mailboxes", Conversation, Describe + "Mailboxes"),

                // The key hangs on the board for anyone, but only the watchman says which hook.
                new("key_board", PickUp, Describe + "Key", OfficeKey) { HiddenUntil = "R1_CP07_Watchman" },

                // The key turns the lock; the swollen door still has to be forced (the tap-counter game).
                new("office_door", UseItem, "R1_CP07_OfficeDoor", OfficeKey, Describe + "OfficeLocked") { OnUsed = [ToOffice] },
            ],
            Moves = [new(ToOffice, Office, CameraModeController.State.Mode2D, "up") { StartsLocked = true }],
        },
        new(Office, "art/stages/stage_r1cp07_office.png", Color.FromHex("#0A0D0B"))
        {
            Hotspots =
            [
                // Read, and taken in the talk: the knock follows the reading, however often the chapter is tried.
                new("ledger", Conversation, "R1_CP07_Ledger"),
                new("wall_calendar", Conversation, Describe + "Calendar"),
                new("opening_photo", Conversation, Describe + "Photo"),
                new("rent_hatch", Conversation, Describe + "Hatch"),
                new("corner_lantern", Conversation, Describe + "CornerLantern"),
                new("inner_door", Conversation, Describe + "InnerDoor"),
            ],
            Moves = [new(ToLobby, Lobby, CameraModeController.State.Mode2D, "down")],
            Overlays =
            [
                new StageOverlaySpec(OfficeDim, new Rect(0, 0, 1080, 1920), new Color(0.01f, 0.02f, 0.02f, 0.45f)),
                new StageOverlaySpec(OfficeDark, new Rect(0, 0, 1080, 1920), new Color(0.005f, 0.01f, 0.01f, 0.85f)),
            ],
        },
    ];
}
