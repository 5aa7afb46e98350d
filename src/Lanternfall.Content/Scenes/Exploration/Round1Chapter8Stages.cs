using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Exploration;
using static Lanternfall.Content.Scenes.Exploration.HotspotAction;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Chapter 8's stages: the roof of Lantern Court under every lantern ever lit there (the landlady's brush in
/// her tin), and the shrine thrown open, where the ledger lies beside the ink and Wei's lantern hangs last.
/// </summary>
public static class Round1Chapter8Stages
{
    public const string LanternRoof = "Stage_LanternRoof";
    public const string LedgerAltar = "Stage_LedgerAltar";
    public const string ToShrine = "To Shrine";
    public const string ToRoof = "To Roof";
    public const string QiaoBrush = "CP08_QiaoBrush";
    public const string InkStone = "CP08_InkStone";
    public const string InkedBrush = "CP08_InkedBrush";

    /// <summary>The true names laid over the ledger, tappable only while the ghost sight shows them.</summary>
    public const string TrueNames = "true_names";

    public const string TrueNamesArt = "art/stages/fx_r1cp08_true_names.png";

    private const string Describe = "R1_CP08_埸景描述_";

    public static IReadOnlyList<StageSpec> All { get; } =
    [
        new(LanternRoof, "art/stages/stage_r1cp08_lantern_roof.png", Color.FromHex("#0C0708"))
        {
            Hotspots =
            [
                new("lantern_rows", Conversation, Describe + "LanternRows"),
                new("tin_box", PickUp, "R1_CP08_TinBox", QiaoBrush),
                new("folding_stool", Conversation, "R1_CP08_Stool"),
                new("water_tank", Conversation, Describe + "WaterTank"),
                new("stair_hut", Conversation, Describe + "StairHut"),
                new("far_shrine", Conversation, Describe + "FarShrine"),
            ],
            Moves = [new(ToShrine, LedgerAltar, CameraModeController.State.Mode2D, "up")],
        },
        new(LedgerAltar, "art/stages/stage_r1cp08_ledger_altar.png", Color.FromHex("#0A0608"))
        {
            Hotspots =
            [
                new("ledger", Conversation, "R1_CP08_Ledger"),

                // Smaller than the ledger it lies on, so it takes the tap while it shows.
                new(TrueNames, Conversation, "R1_CP08_TrueNames") { Picture = TrueNamesArt, Area = new Rect(366, 1012, 276, 96) },
                new("ink_stone", PickUp, "R1_CP08_InkStone", InkStone),
                new("incense_burner", Conversation, Describe + "Incense"),
                new("shrine_doorway", Conversation, "R1_CP08_Doorway"),

                // Holding an inked brush (this chapter's, or the lantern maker's from Temple Street), Lin can write on it; without one Wei only calls out.
                new("last_lantern", Conversation, "R1_CP08_LastLantern"),
            ],
            Moves = [new(ToRoof, LanternRoof, CameraModeController.State.Mode2D, "down")],
        },
    ];
}
