/*
 * Describes two chapters as plain data, linked by strings: a move's destination is another stage's
 * object name, an item id from one pick-up is asked for by another hotspot, and OnUsed names a
 * move button. LaundryScene hands Chapter2 to ChapterSceneBuilder. Nothing here checks the links,
 * so both ends must change together; the constants do that for stages, buttons and items, while
 * conversation ids are written out. Each list is built once and every read returns the same one.
 */
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Exploration;
using static Lanternfall.Content.Scenes.Exploration.HotspotAction;


namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// The explorable stages of round 1's chapters: what each object does when tapped, the items found
/// and used, and the buttons between stages. Conversations with the scene-description marker only describe.
/// </summary>
public static class Round1Stages
{
    /// <summary>
    /// Each stage name serves twice: as the object name of its StageSpec and as the destination of
    /// the move that leads back to it.
    /// </summary>
    public const string Corridor = "Stage_Corridor";
    public const string Stairwell = "Stage_Stairwell";
    public const string Laundry = "Stage_Laundry";
    public const string Shrine = "Stage_Shrine";
    /// <summary>
    /// Names of the move buttons. ToStairwell is also listed in the corridor door's OnUsed, so the
    /// door and the button must share this exact text.
    /// </summary>
    public const string ToStairwell = "To Stairwell";
    public const string ToCorridor = "To Corridor";
    public const string ToShrine = "To Shrine";
    public const string ToLaundry = "To Laundry";
    public const string GateKey = "GateKey";
    public const string WeiDoll = "WeiDoll";
    public const string Matchbox = "Matchbox";
    public const string Talisman = "Talisman";
    /// <summary>
    /// The shrine's water tank asks for this item, not for the plain Talisman, and no hotspot below
    /// hands it out.
    /// </summary>
    public const string BurningTalisman = "BurningTalisman";

    /// <summary>
    /// Spliced into conversation ids, so the lantern's becomes R1_CP01_, this marker, then
    /// _Lantern. Changing a single character changes every id built from it.
    /// </summary>
    private const string Describe = "埸景描述";

    /// <summary>Chapter 1: the corridor (a key in Wei's sneaker opens the gate) and the back stairwell, seen in 3D.</summary>
    public static IReadOnlyList<StageSpec> Chapter1 { get; } =
    [
        new(Corridor, "art/stages/stage_r1cp01_corridor.png", Color.FromHex("#0E1210"))
        {
            // The way out is a chain: the sneaker gives GateKey, ajar_door takes it, and its
            // OnUsed names the ToStairwell button, which starts locked. Without the key the door
            // has the GateLocked conversation instead. The doll carries its own picture and area,
            // x 640 to 770 and y 1450 to 1580.
            Hotspots =
            [
                new("lantern", Conversation, $"R1_CP01_{Describe}_Lantern"),
                new("note_on_door", Conversation, $"R1_CP01_{Describe}_Note"),
                new("far_window", Conversation, $"R1_CP01_{Describe}_Window"),
                new("sneaker", PickUp, $"R1_CP01_{Describe}_Sneaker", GateKey),
                new("doll", PickUp, $"R1_CP01_{Describe}_Doll", WeiDoll) { Picture = "art/item/doll.png", Area = new Rect(640, 1450, 130, 130) },
                new("ajar_door", UseItem, "R1_CP01_GateOpen", GateKey, $"R1_CP01_{Describe}_GateLocked") { OnUsed = [ToStairwell] },
            ],
            Moves = [new(ToStairwell, Stairwell, CameraModeController.State.Mode3D, "right") { StartsLocked = true }],
        },
        new(Stairwell, "art/stages/stage_r1cp01_stairwell.png", Color.FromHex("#0B0F12"))
        {
            Hotspots =
            [
                new("fuse_box", Conversation, $"R1_CP01_{Describe}_FuseBox"),
                new("child_drawing", Conversation, $"R1_CP01_{Describe}_Drawing"),
                new("wall_lamp", Conversation, $"R1_CP01_{Describe}_WallLamp"),
                new("landing_window", Conversation, $"R1_CP01_{Describe}_LandingWindow"),
                new("stairs_up", Conversation, "R1_CP01_Stairwell"),
            ],
            Moves = [new(ToCorridor, Corridor, CameraModeController.State.Mode2D, "left")],

            // "The green lamp dies": the stairwell goes dark around the climb.
            Overlays = [new StageOverlaySpec("Stairwell Dark", new Rect(0, 0, 1080, 1920), new Color(0.01f, 0.02f, 0.03f, 0.72f))],
        },
    ];

    /// <summary>Chapter 2: the laundry (a matchbox) and the rooftop shrine in 3D (a talisman to burn with it).</summary>
    public static IReadOnlyList<StageSpec> Chapter2 { get; } =
    [
        new(Laundry, "art/stages/stage_r1cp02_laundry.png", Color.FromHex("#0C1114"))
        {
            // The washer's conversation id is repeated in the matchbox's HiddenUntil, so renaming
            // one alone would leave the matchbox waiting for another conversation. In the shrine,
            // the Talisman item comes from offering_plate; the hotspot called talisman only talks.
            Hotspots =
            [
                new("open_washer", Conversation, "R1_CP02_Washer"),
                new("floating_doll", Conversation, $"R1_CP02_{Describe}_Doll"),
                new("drain_valve", Conversation, $"R1_CP02_{Describe}_Valve"),
                new("notice", Conversation, $"R1_CP02_{Describe}_Notice"),
                new("ceiling_tube", Conversation, $"R1_CP02_{Describe}_Tube"),
                new("matchbox", PickUp, $"R1_CP02_{Describe}_Matchbox", Matchbox)
                {
                    // Wei tells where he hid them; until then the shelf looks bare.
                    Picture = "art/item/matchbox.png",
                    Area = new Rect(150, 1180, 120, 120),
                    HiddenUntil = "R1_CP02_Washer",
                },
            ],
            Moves = [new(ToShrine, Shrine, CameraModeController.State.Mode3D, "up")],
        },
        new(Shrine, "art/stages/stage_r1cp02_shrine.png", Color.FromHex("#160B0A"))
        {
            Hotspots =
            [
                new("shrine_doors", Conversation, "R1_CP02_Shrine"),
                new("incense_burner", Conversation, $"R1_CP02_{Describe}_Incense"),
                new("offering_plate", PickUp, $"R1_CP02_{Describe}_Plate", Talisman),
                new("talisman", Conversation, $"R1_CP02_{Describe}_Seal"),
                new("water_tank", UseItem, ChapterMinigames.BurningConversation, BurningTalisman, $"R1_CP02_{Describe}_Tank"),
                new("stair_door", Conversation, $"R1_CP02_{Describe}_StairDoor"),
            ],
            Moves = [new(ToLaundry, Laundry, CameraModeController.State.Mode2D, "down")],
        },
    ];
}
