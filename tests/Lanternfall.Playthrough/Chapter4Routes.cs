using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Playthrough;

/// <summary>
/// Chapter 4 tapped as a player would: Aunt Qiao asked, her flat searched for the key, the tin and the
/// towel soaked in tea, the smoke-proof door held (or let go), and the climb up the back stairs.
/// </summary>
public static class Chapter4Routes
{
    /// <summary>The line that shows the climb (R1_CP04.json, conversation 1507, entry 4).</summary>
    public static readonly (string Conversation, int Entry) ClimbLine = ("R1_CP04_Climb", 4);

    /// <summary>From the title card: asks Aunt Qiao (conversation, entry), takes the key from the paper bird and opens the tin, up to its choices.</summary>
    public static List<string> OpenTheTin(Player player, (int Conversation, int Entry) askAuntQiao)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        var lines = player.ReadOn();
        player.ChooseEntry(askAuntQiao.Conversation, askAuntQiao.Entry);
        lines.AddRange(player.ReadOn());
        player.TapStageObject("birdcage");
        lines.AddRange(player.ReadOn());
        player.TapSlotOf(Round1Chapter4Stages.TinKey);
        player.TapStageObject("biscuit_tin");
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>From the title card to the lobby: Aunt Qiao asked, the tin opened and asked about (a free question), the towel soaked in tea.</summary>
    public static void ToTheLobby(Player player, (int Conversation, int Entry) askAuntQiao, (int Conversation, int Entry) askAboutTheTin)
    {
        OpenTheTin(player, askAuntQiao);
        player.ChooseEntry(askAboutTheTin.Conversation, askAboutTheTin.Entry);
        player.ReadOn();
        SoakTheTowelAndGoOut(player);
    }

    /// <summary>After the tin's last line: the towel and the thermos, the towel soaked in tea, and out to the lobby.</summary>
    public static List<string> SoakTheTowelAndGoOut(Player player)
    {
        player.TapStageObject("towel");
        var lines = player.ReadOn();
        player.TapStageObject("thermos");
        lines.AddRange(player.ReadOn());
        player.TapSlotOf(Round1Chapter4Stages.Towel);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Chapter4Stages.Thermos);
        lines.AddRange(player.ReadOn());

        // Out of crafting, so the next tap on a slot selects.
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.MoveTo(Round1Chapter4Stages.ToLobby);
        return lines;
    }

    /// <summary>The smoke-proof door tapped bare: its game started, then each hand tapped away and the door pushed shut, or left alone to swing wide.</summary>
    public static List<string> HoldTheDoor(Player player, bool letGo = false)
    {
        player.TapStageObject("smoke_door");
        var lines = ReadUntilShown(player, Chapter4Minigames.SmokeDoorGame);
        lines.AddRange(BeatBackTheHands(player, letGo));
        return lines;
    }

    /// <summary>With the door's game shown: Start, then every hand tapped away and the door pushed shut (or nothing tapped), and the lines after.</summary>
    public static List<string> BeatBackTheHands(Player player, bool letGo = false)
    {
        var host = player.Host;
        var lines = new List<string>();
        player.Tap("Start");
        var game = host.World.FindComponent<SmokeproofDoorGameController>()!;
        for (var frame = 0; frame < 6000 && !game.IsGameFlowDone; frame++)
        {
            if (letGo)
            {
                host.Step();
                continue;
            }

            var hand = FirstPresentHand(game);
            player.TapAt(hand is null ? host.World.FindObject(SmokeproofDoorScene.DoorName)! : hand.SceneObject);
        }

        host.RunFrames(2);
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>With the door held and the wet towel held: the door opened, then left and right in turn up five flights, or too slowly for the towel.</summary>
    public static List<string> ClimbTheStairs(Player player, bool dawdle = false)
    {
        var host = player.Host;
        player.TapStageObject("smoke_door");
        var lines = ReadUntilShown(player, Chapter4Minigames.StairClimbGame);
        player.Tap("Start");
        var game = host.World.FindComponent<ClimbStairGameController>()!;
        for (var step = 0; step < 4000 && !game.IsGameDone; step++)
        {
            player.Tap(step % 2 == 0 ? ClimbStairScene.LeftName : ClimbStairScene.RightName);

            // A tired climber: one step a second buys less than the film needs.
            if (dawdle)
            {
                host.RunSeconds(1.2f);
            }
        }

        host.RunFrames(2);
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>Reads the lines up to the one that shows the game's canvas (that line included).</summary>
    public static List<string> ReadUntilShown(Player player, string game)
    {
        var lines = new List<string>();
        for (var i = 0; i < 50; i++)
        {
            player.Host.RunFrames(1);
            if (player.Line is not { } line)
            {
                throw new PlaythroughException($"the conversation ended before \"{game}\" showed");
            }

            lines.Add(line);
            if (player.Host.World.FindObject(game) is { ActiveInHierarchy: true })
            {
                return lines;
            }

            player.TapAt(player.Dialogue!.subtitlePanel!.SceneObject);
        }

        throw new PlaythroughException($"\"{game}\" never showed");
    }

    private static SmokeproofDoorGameHandBehaviour? FirstPresentHand(SmokeproofDoorGameController game)
    {
        foreach (var pool in new[] { game.ghostHandPool3, game.ghostHandPool2, game.ghostHandPool1 })
        {
            foreach (var hand in pool)
            {
                if (hand is { SceneObject.ActiveInHierarchy: true, IsDisabling: false })
                {
                    return hand;
                }
            }
        }

        return null;
    }
}
