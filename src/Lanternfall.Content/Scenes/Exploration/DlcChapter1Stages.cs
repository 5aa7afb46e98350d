using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Exploration;
using static Lanternfall.Content.Scenes.Exploration.HotspotAction;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// The first DLC chapter's stages, 1958: Wing Kee's workshop (the ink stick for the lantern maker, who
/// writes the first name) and Lantern Court's new back stairwell (the mother's hairpin, the first lantern).
/// </summary>
public static class DlcChapter1Stages
{
    public const string Workshop = "Stage_Workshop1958";
    public const string Stairwell = "Stage_NewStairwell";
    public const string ToStairwell = "To Lantern Court";
    public const string ToWorkshop = "To Wing Kee";
    public const string InkStick = "DLC1_InkStick";
    public const string Hairpin = "DLC1_Hairpin";
    public const string StairsDark = "New Stairs Dark";

    private const string Describe = "R10_CP01_埸景描述_";

    public static IReadOnlyList<StageSpec> All { get; } =
    [
        new(Workshop, "art/stages/stage_r10cp01_workshop.png", Color.FromHex("#120C06"))
        {
            Hotspots =
            [
                new("ink_stone", PickUp, Describe + "InkStone", InkStick),
                new("old_photo", Conversation, Describe + "Frame"),
                new("wall_calendar", Conversation, Describe + "Calendar"),
                new("bamboo_frames", Conversation, Describe + "Frames"),
                new("drying_lanterns", Conversation, Describe + "Drying"),

                // The ink is what he waits for; once the name is written the way to Lantern Court opens.
                new("lantern_maker", UseItem, "R10_CP01_Name", InkStick, "R10_CP01_Master") { OnUsed = [ToStairwell] },
            ],
            Moves = [new(ToStairwell, Stairwell, CameraModeController.State.Mode2D, "up") { StartsLocked = true }],
        },
        new(Stairwell, "art/stages/stage_r10cp01_new_stairwell.png", Color.FromHex("#0E0A06"))
        {
            Hotspots =
            [
                new("top_of_stairs", Conversation, "R10_CP01_Stairs"),
                new("bare_bulb", Conversation, Describe + "Bulb"),
                new("brass_plaque", Conversation, Describe + "Plaque"),
                new("scorch_mark", Conversation, Describe + "Scorch"),
                new("hairpin", PickUp, Describe + "Hairpin", Hairpin),
            ],
            Moves = [new(ToWorkshop, Workshop, CameraModeController.State.Mode2D, "down")],

            // The lantern blown out: the stairwell goes black.
            Overlays = [new StageOverlaySpec(StairsDark, new Rect(0, 0, 1080, 1920), new Color(0.01f, 0.01f, 0.015f, 0.85f))],
        },
    ];
}
