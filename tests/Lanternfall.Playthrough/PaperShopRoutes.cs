using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Playthrough;

/// <summary>
/// The ways through chapter 6, tapped as a player would: the paper maid woken, the vase broken, the
/// strongbox opened, the back room reached, and the blank lantern and the inked brush made there.
/// </summary>
public static class PaperShopRoutes
{
    /// <summary>
    /// A short way in for the routes through chapter 6's other endings (the stage-clear route plays the whole line to
    /// it): from the main menu the chapter is loaded as the chapter graph loads one, so the result screens know it.
    /// </summary>
    public static void OpenFromMainMenu(Player player)
    {
        player.StartUpToMainMenu();
        ChapterSceneLoader.LoadChapter(Round1Chapter6.Definition.Id.Round, Round1Chapter6.Definition.Id.Chapter);
        player.WaitForScene("R1_CP06");
    }

    /// <summary>From the title card: the opening (conversation, entry), the maid woken, the vase broken; returns the lines read.</summary>
    public static List<string> WakeTheMaidAndBreakTheVase(Player player, (int Conversation, int Entry) opening)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        var lines = player.ReadOn();
        player.ChooseEntry(opening.Conversation, opening.Entry);
        lines.AddRange(player.ReadOn());

        player.TapStageObject("paper_maid");
        lines.AddRange(player.ReadOn());
        TouchTheMaid(player);
        lines.AddRange(player.ReadOn());

        player.TapStageObject("altar_vase");
        lines.AddRange(player.ReadOn());
        player.ChooseEntry(1704, 3);
        lines.AddRange(player.ReadOn());
        StrikeTheVase(player);
        lines.AddRange(player.ReadOn());
        player.TapStageObject("red_slip");
        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>Each of the maid's spots once, then the wait until she has had enough.</summary>
    public static void TouchTheMaid(Player player)
    {
        player.Tap(TouchReactionsScene.GlassName);
        player.Host.RunSeconds(0.3f);
        player.Tap(TouchReactionsScene.GlassName);
        player.Tap(TouchReactionsScene.MouthName);
        player.Tap(TouchReactionsScene.ClotheName);
        player.Host.RunSeconds(TouchReactionsScene.DoneSeconds + 0.2f);
    }

    /// <summary>Blows at the vase until it breaks, each after the last has landed.</summary>
    public static void StrikeTheVase(Player player)
    {
        var vase = player.Host.World.FindComponent<VaseHitBehaviour>()!;
        for (var i = 0; i < 12 && !vase.IsDone; i++)
        {
            player.Tap(VaseScene.VaseTargetName);
            player.Host.RunSeconds(0.7f);
        }

        player.Host.RunSeconds(VaseScene.DoneSeconds + 0.2f);
    }

    /// <summary>At the strongbox with the slip: sets the wheels to each code in turn and tries it; returns the lines read after.</summary>
    public static List<string> TryTheStrongbox(Player player, params string[] codes)
    {
        player.TapStageObject("strongbox");
        var lines = player.ReadOn();
        player.ChooseEntry(1706, 3);
        lines.AddRange(player.ReadOn());
        var codeLock = player.Host.World.FindComponent<NumpadController>()!;
        foreach (var code in codes)
        {
            for (var w = 0; w < code.Length; w++)
            {
                var numpad = codeLock.numpads[w]!;
                while (numpad.num != code[w] - '0')
                {
                    player.Tap(CodeLockScene.WheelPrefix + (w + 1) + " Target");
                }
            }

            player.Tap(CodeLockScene.TryName);
            player.Host.RunFrames(2);
        }

        lines.AddRange(player.ReadOn());
        return lines;
    }

    /// <summary>With the strongbox open: its key and brush and the lantern paper taken, the back door opened with the key, and into the back room.</summary>
    public static List<string> IntoTheBackRoom(Player player)
    {
        player.TapStageObject("strongbox_key");
        var lines = player.ReadOn();
        player.TapStageObject("strongbox_brush");
        lines.AddRange(player.ReadOn());
        player.TapStageObject("lantern_paper");
        lines.AddRange(player.ReadOn());
        player.TapSlotOf(Round1Chapter6Stages.BackRoomKey);
        player.TapStageObject("back_door");
        lines.AddRange(player.ReadOn());
        player.MoveTo(Round1Chapter6Stages.ToWorkshop);
        return lines;
    }

    /// <summary>The maker's story heard (asking about Aunt Qiao), the frame and the ink taken, the lantern and the brush made, and back to the maker's choice.</summary>
    public static List<string> MakeTheLanternAndTheBrush(Player player)
    {
        player.TapStageObject("lantern_maker");
        var lines = player.ReadOn();
        player.ChooseEntry(1710, 7);
        lines.AddRange(player.ReadOn());
        player.TapStageObject("bamboo_frames");
        lines.AddRange(player.ReadOn());
        player.TapStageObject("ink_stone");
        lines.AddRange(player.ReadOn());

        player.TapSlotOf(Round1Chapter6Stages.LanternPaper);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Chapter6Stages.BambooFrame);
        lines.AddRange(player.ReadOn());

        // Craft mode stays on after a craft with nothing chosen: out of it, choose the brush, and in again.
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Chapter6Stages.Brush);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Chapter6Stages.InkStick);
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);

        player.TapStageObject("lantern_maker");
        lines.AddRange(player.ReadOn());
        return lines;
    }
}
