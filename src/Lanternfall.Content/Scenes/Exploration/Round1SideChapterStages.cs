using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Exploration;
using static Lanternfall.Content.Scenes.Exploration.HotspotAction;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// The side story's stages: the all-night shop floor (the stockroom key behind the till, the girl at the
/// counter) and the stockroom behind the staff door (a paper lantern and a marker for her name).
/// </summary>
public static class Round1SideChapterStages
{
    public const string ShopFloor = "Stage_NightShop";
    public const string Stockroom = "Stage_Stockroom";
    public const string ToStockroom = "To Stockroom";
    public const string ToShopFloor = "To Shop Floor";
    public const string StockroomKey = "CP11_StockroomKey";
    public const string PaperLantern = "CP11_PaperLantern";
    public const string MarkerPen = "CP11_MarkerPen";
    public const string ShopDark = "Shop Dark";

    private const string Describe = "R1_CP11_埸景描述_";

    public static IReadOnlyList<StageSpec> All { get; } =
    [
        new(ShopFloor, "art/stages/stage_r1cp11_shop.png", Color.FromHex("#0C0F12"))
        {
            Hotspots =
            [
                new("till", Conversation, Describe + "Till"),
                new("cctv_monitor", Conversation, Describe + "Monitor"),
                new("missing_poster", Conversation, Describe + "Poster"),
                new("offering_shelf", Conversation, Describe + "Shelf"),
                new("key_hook", PickUp, Describe + "KeyHook", StockroomKey),
                new("stockroom_door", UseItem, "R1_CP11_StockroomOpen", StockroomKey, Describe + "StockroomLocked") { OnUsed = [ToStockroom] },

                // The lantern from the stockroom is what she came for; without it she waits.
                new("girl_in_yellow", UseItem, "R1_CP11_Lantern", PaperLantern, "R1_CP11_Yan"),
            ],
            Moves = [new(ToStockroom, Stockroom, CameraModeController.State.Mode2D, "up") { StartsLocked = true }],

            // The lights going out from the door to the counter as she comes in.
            Overlays = [new StageOverlaySpec(ShopDark, new Rect(0, 0, 1080, 1920), new Color(0.01f, 0.015f, 0.03f, 0.78f))],
        },
        new(Stockroom, "art/stages/stage_r1cp11_stockroom.png", Color.FromHex("#070A08"))
        {
            Hotspots =
            [
                new("lantern_box", PickUp, Describe + "Lanterns", PaperLantern),
                new("clipboard", PickUp, Describe + "Clipboard", MarkerPen),
                new("security_mirror", Conversation, Describe + "Mirror"),
                new("back_door", Conversation, Describe + "BackDoor"),
                new("tube_light", Conversation, Describe + "Tube"),
            ],
            Moves = [new(ToShopFloor, ShopFloor, CameraModeController.State.Mode2D, "down")],
        },
    ];
}
