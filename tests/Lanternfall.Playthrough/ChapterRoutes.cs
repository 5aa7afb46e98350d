using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Playthrough;

/// <summary>
/// The ways through round 1's stages, tapped as a player would: what to pick up, combine and use
/// to get from a chapter's opening to the conversation that decides its end.
/// </summary>
public static class ChapterRoutes
{
    /// <summary>From the end of the corridor's opening: the key in Wei's sneaker opens the gate, then up the stairs.</summary>
    public static void CorridorToStairs(Player player)
    {
        CorridorToStairwell(player);
        player.TapStageObject("stairs_up");
        player.ReadOn();
    }

    /// <summary>From the end of the corridor's opening to the stairwell, before the stairs are climbed.</summary>
    public static void CorridorToStairwell(Player player)
    {
        player.TapStageObject("sneaker");
        player.ReadOn();
        player.TapSlotOf(Round1Stages.GateKey);
        player.TapStageObject("ajar_door");
        player.ReadOn();
        player.MoveTo(Round1Stages.ToStairwell);
    }

    /// <summary>From the end of the laundry's opening: Wei tells of his matches, up to the shrine for the talisman, combined into fire.</summary>
    public static void LaundryToFire(Player player)
    {
        player.TapStageObject("open_washer");
        player.ReadOn();
        player.TapStageObject("matchbox");
        player.ReadOn();
        player.MoveTo(Round1Stages.ToShrine);
        player.TapStageObject("offering_plate");
        player.ReadOn();
        player.TapSlotOf(Round1Stages.Matchbox);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Stages.Talisman);

        // The fire says what it is for (its words, in every language, are in the golden transcripts).
        if (player.ReadOn().Count == 0)
        {
            throw new PlaythroughException("the burning talisman says nothing");
        }
    }

    /// <summary>Holding the burning talisman, selects it and burns Wei's lantern on the water tank.</summary>
    public static void BurnTheLantern(Player player)
    {
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Stages.BurningTalisman);
        player.TapStageObject("water_tank");
        player.ReadOn();
        StruggleFree(player);
    }

    /// <summary>The lanterns' pull: Start, then struggle (tap) until the grip gives, and read the ending that follows.</summary>
    public static void StruggleFree(Player player, bool giveIn = false, bool readEnding = true)
    {
        var host = player.Host;
        player.Tap("Start");
        var game = host.World.FindComponent<ResistGameController>()!;
        for (var i = 0; i < 600 && !game.IsWin && game.SceneObject.ActiveInHierarchy; i++)
        {
            if (giveIn)
            {
                host.Step();
            }
            else
            {
                player.Tap(ResistScene.StruggleName);
            }
        }

        host.RunFrames(2);
        if (readEnding)
        {
            player.ReadOn();
        }
    }

    /// <summary>Under the stairs: holds the breath (press and hold the pad) whenever the ghost looks in, and breathes between, until the game ends.</summary>
    public static void HoldBreathUnderTheStairs(Player player, bool breatheWhileSheLooks = false)
    {
        var host = player.Host;
        player.Tap("Start");
        var game = host.World.FindComponent<HoldBreathGameBehaviour>()!;
        var ghost = host.World.FindComponent<ClosetGhostController>()!;
        var pad = host.World.FindObject(HoldBreathScene.HoldButtonName)!.RectTransform!.ScreenRect.Center;
        var held = false;
        for (var frame = 0; frame < 4000 && !game.IsGameOver; frame++)
        {
            var hold = !breatheWhileSheLooks && ghost.IsPlayingGhostShowAnimation && ghost.animator!.StateTime > HoldBreathScene.LookFrom - 0.4f;
            if (hold != held)
            {
                if (hold)
                {
                    host.PressAt(pad);
                }
                else
                {
                    host.ReleaseAt(pad);
                }

                held = hold;
            }

            host.Step();
        }

        if (held)
        {
            host.ReleaseAt(pad);
        }

        host.RunFrames(2);
        player.ReadOn();
    }

    /// <summary>
    /// Chapter 3 from its title card: Aunt Qiao asked (conversation, entry), the key taken from the mailbox,
    /// up to the bedroom, and Wei found under the bed unless <paramref name="findWei"/> is false.
    /// </summary>
    public static List<string> LobbyToBedroom(Player player, (int Conversation, int Entry) askAuntQiao, bool findWei = true)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        var lines = player.ReadOn();
        player.ChooseEntry(askAuntQiao.Conversation, askAuntQiao.Entry);
        lines.AddRange(player.ReadOn());
        player.TapStageObject("mailbox_letter");
        lines.AddRange(player.ReadOn());
        player.MoveTo(Round1Chapter3Stages.ToBedroom);
        if (findWei)
        {
            player.TapStageObject("under_bed");
            lines.AddRange(player.ReadOn());
        }

        return lines;
    }

    /// <summary>
    /// The side story from its title card: the girl answered (conversation, entry), the stockroom key from the
    /// hook, the stockroom opened, a lantern and (unless <paramref name="takeThePen"/> is false) the marker taken,
    /// then back to the shop floor. Returns the lines read.
    /// </summary>
    public static List<string> ShopToStockroomAndBack(Player player, (int Conversation, int Entry) answerTheGirl, bool takeThePen = true)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        var lines = player.ReadOn();
        player.ChooseEntry(answerTheGirl.Conversation, answerTheGirl.Entry);
        lines.AddRange(player.ReadOn());
        player.TapStageObject("key_hook");
        lines.AddRange(player.ReadOn());
        player.TapSlotOf(Round1SideChapterStages.StockroomKey);
        player.TapStageObject("stockroom_door");
        lines.AddRange(player.ReadOn());
        player.MoveTo(Round1SideChapterStages.ToStockroom);
        player.TapStageObject("lantern_box");
        lines.AddRange(player.ReadOn());
        if (takeThePen)
        {
            player.TapStageObject("clipboard");
            lines.AddRange(player.ReadOn());
        }

        player.MoveTo(Round1SideChapterStages.ToShopFloor);
        return lines;
    }

    /// <summary>Gives the girl the lantern, reads until the Keeper comes in, and hides behind the counter (the hold-breath game).</summary>
    public static List<string> HideBehindTheCounter(Player player, bool breatheWhileSheLooks = false)
    {
        player.TapSlotOf(Round1SideChapterStages.PaperLantern);
        player.TapStageObject("girl_in_yellow");

        var lines = ReadUntilShown(player, SideChapterMinigames.CounterHidingGame);
        HoldBreathUnderTheStairs(player, breatheWhileSheLooks);
        return lines;
    }

    /// <summary>The first DLC chapter from its title card: Master answered (conversation, entry) and the ink stick taken to him, up to the name's responses.</summary>
    public static List<string> WorkshopToTheName(Player player, (int Conversation, int Entry) answerMaster)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        var lines = player.ReadOn();
        player.ChooseEntry(answerMaster.Conversation, answerMaster.Entry);
        lines.AddRange(player.ReadOn());
        player.TapStageObject("ink_stone");
        lines.AddRange(player.ReadOn());
        player.TapSlotOf(DlcChapter1Stages.InkStick);
        player.TapStageObject("lantern_maker");
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>After the name is written: up to Lantern Court's new stairs, the mother's hairpin taken unless <paramref name="takeTheHairpin"/> is false.</summary>
    public static List<string> UpTheNewStairs(Player player, bool takeTheHairpin = true)
    {
        player.MoveTo(DlcChapter1Stages.ToStairwell);
        if (!takeTheHairpin)
        {
            return [];
        }

        player.TapStageObject("hairpin");
        return player.ReadOn();
    }

    /// <summary>Climbs to the first lantern, reads until it calls, and struggles against the pull (won unless <paramref name="giveIn"/>).</summary>
    public static List<string> FaceTheFirstLantern(Player player, bool giveIn = false)
    {
        player.TapStageObject("top_of_stairs");
        var lines = ReadUntilShown(player, DlcChapter1Minigames.LanternCallGame);
        StruggleFree(player, giveIn);
        return lines;
    }

    // The line that hands over a game stays under it: reads up to there, not past it.
    private static List<string> ReadUntilShown(Player player, string game)
    {
        var lines = new List<string>();
        for (var i = 0; i < 20 && player.Host.World.FindObject(game) is null; i++)
        {
            lines.AddRange(player.ReadOn(maxLines: 1));
        }

        return lines;
    }

    /// <summary>Taps the wardrobe's gap with nothing selected and reads up to its choices.</summary>
    public static List<string> FaceTheWardrobe(Player player)
    {
        player.TapStageObject("wardrobe_gap");
        return player.ReadOn();
    }

    /// <summary>
    /// Chapter 5 from its title card: Uncle Tak asked in the opening (conversation, entry), perhaps his hatch
    /// tapped for a word of advice first, then the wall phone lifted up to the start of its game.
    /// </summary>
    public static List<string> BasementToPhone(Player player, (int Conversation, int Entry) askUncleTak, (int Conversation, int Entry)? atTheHatch = null)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        var lines = player.ReadOn();
        player.ChooseEntry(askUncleTak.Conversation, askUncleTak.Entry);
        lines.AddRange(player.ReadOn());
        if (atTheHatch is { } ask)
        {
            player.TapStageObject("lodge_hatch");
            lines.AddRange(player.ReadOn());
            player.ChooseEntry(ask.Conversation, ask.Entry);
            lines.AddRange(player.ReadOn());
        }

        player.TapStageObject("wall_phone");
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>
    /// The overheard call: Start, then the receiver held to the ear until <paramref name="linesToHear"/> lines have
    /// been heard (all five unless fewer), let go, and the call left to run out; returns what follows it.
    /// </summary>
    public static List<string> ListenIn(Player player, int linesToHear = 5)
    {
        var host = player.Host;
        var canvas = host.World.FindObject(Chapter5Minigames.SpyPhoneGame)!;
        player.Tap("Start");
        var spy = host.World.FindComponent<SpyPhoneController>()!;
        var tally = spy.SceneObject.GetComponent<SpyPhoneListenTally>()!;
        var phone = host.World.FindObject(SpyPhoneScene.PhoneName)!.RectTransform!.ScreenRect.Center;
        var held = linesToHear > 0;
        if (held)
        {
            host.PressAt(phone);
        }

        for (var frame = 0; frame < 4000 && !spy.IsFlowEnd; frame++)
        {
            if (held && tally.Heard >= linesToHear)
            {
                host.ReleaseAt(phone);
                held = false;
            }

            host.Step();
        }

        if (held)
        {
            host.ReleaseAt(phone);
        }

        // The last line heard plays out by itself; then the call's verdict starts its conversation.
        if (!host.RunUntil(() => !canvas.ActiveSelf, 600))
        {
            throw new PlaythroughException("the overheard call never ended");
        }

        return player.ReadOn();
    }

    /// <summary>After the call: the key from Uncle Tak's counter opens the steel door, the cap from the toolbox (and the lantern on the water, if asked) taken, the cap used on the burst pipe.</summary>
    public static List<string> BoilerRoomToPipe(Player player, bool takeTheLantern)
    {
        player.TapStageObject("boiler_key");
        var lines = player.ReadOn();
        player.TapSlotOf(Round1Chapter5Stages.BoilerKey);
        player.TapStageObject("boiler_door");
        lines.AddRange(player.ReadOn());
        player.MoveTo(Round1Chapter5Stages.ToBoilerRoom);
        player.TapStageObject("toolbox");
        lines.AddRange(player.ReadOn());
        if (takeTheLantern)
        {
            player.TapStageObject("floating_lantern");
            lines.AddRange(player.ReadOn());
        }

        player.TapSlotOf(Round1Chapter5Stages.PipeCap);
        player.TapStageObject("burst_pipe");
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>The burst pipe: Start, then fix it (close-up, cap, turn) and open the tap, or stand still while the water rises; returns the ending's lines.</summary>
    public static List<string> MendThePipe(Player player, bool inTime = true)
    {
        var host = player.Host;
        var canvas = host.World.FindObject(Chapter5Minigames.PipeGame)!;
        player.Tap("Start");
        var game = host.World.FindComponent<WaterPipeController>()!;
        if (inTime)
        {
            player.Tap(WaterPipeScene.FixName);
            host.RunSeconds(0.5f);
            player.Tap(WaterPipeScene.CapName);
            player.Tap(WaterPipeScene.TurnName);
            if (!host.RunUntil(() => game.IsFixed && !game.IsInFixMode, 400))
            {
                throw new PlaythroughException("the pipe never came upright");
            }

            // The camera glides back to the room a second later; then the tap is opened.
            host.RunSeconds(1.2f);
            player.Tap(WaterPipeScene.TapName);
        }

        if (!host.RunUntil(() => !canvas.ActiveSelf, 1200))
        {
            throw new PlaythroughException("the water-pipe puzzle never ended");
        }

        return player.ReadOn();
    }

    /// <summary>From the end of the roof's opening: the brush from Aunt Qiao's tin, up to the shrine for the ink, and the two crafted into the inked brush.</summary>
    public static void RoofToInkedBrush(Player player)
    {
        player.TapStageObject("tin_box");
        player.ReadOn();
        player.MoveTo(Round1Chapter8Stages.ToShrine);
        player.TapStageObject("ink_stone");
        player.ReadOn();
        player.TapSlotOf(Round1Chapter8Stages.QiaoBrush);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Chapter8Stages.InkStone);

        // The inked brush says what it is for.
        if (player.ReadOn().Count == 0)
        {
            throw new PlaythroughException("the inked brush says nothing");
        }
    }

    /// <summary>At the altar: the ledger read with plain eyes, then the ghost eye opened and the true names it shows read.</summary>
    public static List<string> ReadTheTrueNames(Player player)
    {
        var host = player.Host;
        player.TapStageObject("ledger");
        var lines = player.ReadOn();
        var eye = host.World.FindComponent<GhostEyeModeController>()!;
        if (!host.RunUntil(() => eye.CurrentState == GhostEyeModeController.StandbyState, 300))
        {
            throw new PlaythroughException($"the ghost eye is not ready but {eye.CurrentState}");
        }

        player.Tap(GhostEyeBuilder.ButtonName);
        if (!host.RunUntil(() => host.World.FindObject(Round1Chapter8Stages.TrueNames) is { ActiveInHierarchy: true }, 300))
        {
            throw new PlaythroughException("the ghost sight shows no true names on the ledger");
        }

        host.RunSeconds(1.2f);
        player.TapStageObject(Round1Chapter8Stages.TrueNames);
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>With the inked brush held, taps the last lantern and reads up to the Keeper's question.</summary>
    public static List<string> WriteOnTheLastLantern(Player player)
    {
        player.TapStageObject("last_lantern");
        return player.ReadOn();
    }

    /// <summary>Writes the name the ghost eye showed: on the blank lantern from Temple Street when Lin carries it, else over Wei's; reads on to the pull.</summary>
    public static List<string> WriteTheTrueName(Player player)
    {
        var blank = Lanternfall.Dialogue.Runner.ConversationEngine.Variables.GetItemQuantity("BlankLantern") > 0;
        player.ChooseEntry(1912, blank ? 14 : 6);
        return player.ReadOn();
    }
}
