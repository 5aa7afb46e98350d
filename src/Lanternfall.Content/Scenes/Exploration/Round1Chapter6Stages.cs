/*
 * Declares chapter 6's two stages as data: what can be tapped on each picture, which item or
 * conversation a tap leads to, and the moves between them. The shop comes first and holds the key
 * to its own back door; using that key opens the move to the workshop, while the way back is never
 * locked at the start. The item, move and overlay names are constants, so an entry that refers to
 * another uses the same text.
 */
using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Exploration;
using static Lanternfall.Content.Scenes.Exploration.HotspotAction;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Chapter 6's stages: the paper shop on Temple Street (the paper maid, the altar vase, the strongbox and
/// the locked back door) and the lantern maker's back room, where a blank lantern and an inked brush are made.
/// </summary>
public static class Round1Chapter6Stages
{
    public const string PaperShop = "Stage_PaperShop";
    public const string Workshop = "Stage_Workshop";
    public const string ToWorkshop = "To Workshop";
    public const string ToPaperShop = "To Paper Shop";
    public const string MakerGone = "Maker Gone";

    /// <summary>
    /// Hotspots below hand out the paper, frame, brush, ink stick, key and slip. BlankLantern and
    /// NameBrush are given by none of them, since they are made from other items.
    /// </summary>
    public const string LanternPaper = "LanternPaper";
    public const string BambooFrame = "BambooFrame";
    public const string BlankLantern = "BlankLantern";
    public const string Brush = "Brush";
    public const string InkStick = "InkStick";
    public const string NameBrush = "NameBrush";
    public const string BackRoomKey = "BackRoomKey";
    public const string CodeSlip = "CodeSlip";

    /// <summary>
    /// Prefix of the ids for descriptive lines; Describe + "Slip" is one whole id. Ids written out
    /// in full, such as R1_CP06_Maid, do not use it.
    /// </summary>
    private const string Describe = "R1_CP06_埸景描述_";

    public static IReadOnlyList<StageSpec> All { get; } =
    [
        new(PaperShop, "art/stages/stage_r1cp06_paper_shop.png", Color.FromHex("#0A0606"))
        {
            // The back door plays R1_CP06_DoorOpen when BackRoomKey is held and the BackDoor
            // description otherwise. Its OnUsed entry must equal the name of the move that starts
            // locked. The key and brush wait on the same id, R1_CP06_LockOpen, so they appear
            // together, side by side: x 40 to 150 and 300 to 420. Keep the key on this stage,
            // because the workshop cannot be entered without it.
            Hotspots =
            [
                new("paper_maid", Conversation, "R1_CP06_Maid"),
                new("altar_vase", Conversation, "R1_CP06_Vase"),
                new("strongbox", Conversation, "R1_CP06_Strongbox"),
                new("order_book", Conversation, Describe + "OrderBook"),
                new("paper_house", Conversation, Describe + "PaperHouse"),
                new("lantern_paper", PickUp, Describe + "LanternPaper", LanternPaper),
                new("back_door", UseItem, "R1_CP06_DoorOpen", BackRoomKey, Describe + "BackDoor") { OnUsed = [ToWorkshop] },

                // What the puzzles give lies where they gave it, to be picked up.
                new("red_slip", PickUp, Describe + "Slip", CodeSlip) { Picture = "art/item/code_slip.png", Area = new Rect(550, 930, 80, 80), HiddenUntil = "R1_CP06_VaseBroken" },
                new("strongbox_key", PickUp, Describe + "Key", BackRoomKey) { Picture = "art/item/key.png", Area = new Rect(40, 1110, 110, 110), HiddenUntil = "R1_CP06_LockOpen" },
                new("strongbox_brush", PickUp, Describe + "Brush", Brush) { Picture = "art/item/brush.png", Area = new Rect(300, 1100, 120, 120), HiddenUntil = "R1_CP06_LockOpen" },
            ],
            Moves = [new(ToWorkshop, Workshop, CameraModeController.State.Mode2D, "up") { StartsLocked = true }],
        },
        new(Workshop, "art/stages/stage_r1cp06_workshop.png", Color.FromHex("#050808"))
        {
            Hotspots =
            [
                new("lantern_maker", Conversation, "R1_CP06_Maker"),
                new("ink_stone", PickUp, Describe + "InkStick", InkStick),
                new("bamboo_frames", PickUp, Describe + "Bamboo", BambooFrame),
                new("old_photo", Conversation, Describe + "Photo"),
                new("wall_calendar", Conversation, Describe + "Calendar"),
                new("drying_lanterns", Conversation, Describe + "DryingLanterns"),
            ],
            Moves = [new(ToPaperShop, PaperShop, CameraModeController.State.Mode2D, "down")],

            // The bench left empty when the maker is gone.
            Overlays = [new StageOverlaySpec(MakerGone, new Rect(380, 880, 300, 260), new Color(0.04f, 0.07f, 0.06f, 0.92f))],
        },
    ];
}
