using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Exploration;
using static Lanternfall.Content.Scenes.Exploration.HotspotAction;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Chapter 5's stages: the basement of Kam Fung Mansions, where the old line to Lantern Court rings and the
/// caretaker keeps the boiler-room key, and the flooded boiler room behind the steel door.
/// </summary>
public static class Round1Chapter5Stages
{
    public const string Basement = "Stage_Basement";
    public const string BoilerRoom = "Stage_BoilerRoom";
    public const string ToBoilerRoom = "To Boiler Room";
    public const string ToBasement = "To Basement";
    public const string BoilerKey = "BoilerKey";
    public const string PipeCap = "PipeCap";
    public const string LanternReceipt = "LanternReceipt";
    public const string BasementArt = "art/stages/stage_r1cp05_basement.png";
    public const string BoilerRoomArt = "art/stages/stage_r1cp05_boiler.png";

    private const string Describe = "R1_CP05_埸景描述_";

    public static IReadOnlyList<StageSpec> All { get; } =
    [
        new(Basement, BasementArt, Color.FromHex("#0B0C0B"))
        {
            Hotspots =
            [
                new("lodge_hatch", Conversation, "R1_CP05_Tak"),
                new("wall_phone", Conversation, "R1_CP05_Phone"),
                new("key_board", Conversation, Describe + "Keys"),
                new("calendar", Conversation, Describe + "Calendar"),
                new("water_seep", Conversation, Describe + "Seep"),

                // Uncle Tak puts the key on his counter once the call is heard; it opens the steel door.
                new("boiler_key", PickUp, Describe + "KeyTaken", BoilerKey)
                {
                    Picture = "art/item/key.png",
                    Area = new Rect(80, 1150, 130, 130),
                    HiddenUntil = Chapter5Minigames.CallHeard,
                },
                new("boiler_door", UseItem, "R1_CP05_DoorOpen", BoilerKey, Describe + "DoorLocked") { OnUsed = [ToBoilerRoom] },
            ],
            Moves = [new(ToBoilerRoom, BoilerRoom, CameraModeController.State.Mode2D, "up") { StartsLocked = true }],
        },
        new(BoilerRoom, BoilerRoomArt, Color.FromHex("#0A0807"))
        {
            Hotspots =
            [
                new("pressure_gauge", Conversation, Describe + "Gauge"),
                new("valve_wheel", Conversation, Describe + "Valve"),
                new("boiler", Conversation, Describe + "Boiler"),
                new("toolbox", PickUp, Describe + "Toolbox", PipeCap),
                new("floating_lantern", PickUp, Describe + "Lantern", LanternReceipt),

                // Capping the burst pipe is the water-pipe puzzle; without the cap the pipe is only looked at.
                new("burst_pipe", UseItem, Chapter5Minigames.PipeConversation, PipeCap, Describe + "BurstPipe"),
            ],
            Moves = [new(ToBasement, Basement, CameraModeController.State.Mode2D, "down")],
        },
    ];
}
