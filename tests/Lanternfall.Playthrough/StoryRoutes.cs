using Lanternfall.Content;
using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Playthrough;

/// <summary>
/// The story's routes, one per ending, chosen by the entries the responses lead to so they play
/// the same in every language. A new ending of the story gets a route here.
/// </summary>
public static class StoryRoutes
{
    // Hiding on the stairs leads into the hold-breath game before its ending.
    private static readonly (int Conversation, int Entry) HideUnderTheStairs = (1102, 6);

    /// <summary>Chapter 1 cleared through the fuse with Wei's doll, chapter 2 bought with its reward and ended by burning the lantern.</summary>
    public static readonly StoryRoute LanternEnding = new("lantern-ending", player =>
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor(player, (1101, 4), (1102, 4), pickUpTheDoll: true);
        player.WaitForScene("StageClearScene");
        player.Host.RunFrames(5);
        player.Tap("Next Stage");
        player.WaitForScene("R1_CP02");
        OpenChapter(player, (1201, 5));
        ChapterRoutes.LaundryToFire(player);
        ChapterRoutes.BurnTheLantern(player);
        player.WaitForScene("EndingScene");

        // The review prompt asks once per game after chapter 2; this player declines twice.
        player.Host.RunFrames(10);
        player.Tap("Review Prompt Leave");
        player.Host.RunFrames(10);
        player.Tap("Review Plea Leave");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 2 ended by opening the last machine: the death ending.</summary>
    public static readonly StoryRoute MachineDeathEnding = new("machine-death-ending", player =>
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor(player, (1101, 4), (1102, 4), pickUpTheDoll: false);
        player.WaitForScene("StageClearScene");
        player.Host.RunFrames(5);
        player.Tap("Next Stage");
        player.WaitForScene("R1_CP02");
        OpenChapter(player, (1201, 4));
        player.MoveTo(Round1Stages.ToShrine);
        player.TapStageObject("shrine_doors");
        player.ReadOn();
        player.ChooseEntry(1202, 4);
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>The torch in chapter 1: game over, nothing opens.</summary>
    public static readonly StoryRoute TorchGameOver = new("torch-game-over", player =>
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor(player, (1101, 5), (1102, 5), pickUpTheDoll: false);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Hiding under the stairs: the one-time promotion, skipped to the stage clear.</summary>
    public static readonly StoryRoute HidingPromotion = new("hiding-promotion", player =>
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor(player, (1101, 5), HideUnderTheStairs, pickUpTheDoll: false);
        player.WaitForScene("PromotionScene");
        player.Host.RunFrames(3);
        player.Tap("Skip");
        player.WaitForScene("StageClearScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 3 after the lantern ending: the look through the gap bought, the lamp switched off, the stage clear.</summary>
    public static readonly StoryRoute DarkStageClear = new("dark-stage-clear", player =>
    {
        PlayToTheFourthFloor(player);
        ClearTheFourthFloorInTheDark(player);
        BackToMainMenu(player);
    });

    /// <summary>Chapter 3 after the lantern ending: the key from the mailbox used on the wardrobe, the death ending.</summary>
    public static readonly StoryRoute WardrobeDeathEnding = new("wardrobe-death-ending", player =>
    {
        PlayToTheFourthFloor(player);
        ChapterRoutes.LobbyToBedroom(player, (1401, 6));
        player.TapSlotOf(Round1Chapter3Stages.WardrobeKey);
        player.TapStageObject("wardrobe_gap");
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 4 after the dark: the scratched-out name asked about (bought), the door held, the five flights climbed.</summary>
    public static readonly StoryRoute HomeStageClear = new("home-stage-clear", player =>
    {
        PlayToChapter4(player);
        ClearChapter4(player);
        BackToMainMenu(player);
    });

    /// <summary>Chapter 5: the whole call heard after Uncle Tak's advice, the lantern's receipt taken, the pipe mended: the stage clear.</summary>
    public static readonly StoryRoute BoilerStageClear = new("boiler-stage-clear", player =>
    {
        PlayToChapter5(player);
        ClearChapter5(player);
        BackToMainMenu(player);
    });

    /// <summary>Chapter 4: the smoke-proof door left to the hands, the game over.</summary>
    public static readonly StoryRoute HandsGameOver = new("hands-game-over", player =>
    {
        PlayToChapter4(player);
        Chapter4Routes.ToTheLobby(player, (1501, 5), (1502, 4));
        Chapter4Routes.HoldTheDoor(player, letGo: true);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 5: the receiver put down after two lines, and the line hears Lin: game over.</summary>
    public static readonly StoryRoute LineGameOver = new("line-game-over", player =>
    {
        PlayToChapter5(player);
        ChapterRoutes.BasementToPhone(player, (1600, 6));
        ChapterRoutes.ListenIn(player, linesToHear: 2);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 4: the door held, but the climb too slow for the towel: the death ending.</summary>
    public static readonly StoryRoute SmokeDeathEnding = new("smoke-death-ending", player =>
    {
        PlayToChapter4(player);
        Chapter4Routes.ToTheLobby(player, (1501, 4), (1502, 5));
        Chapter4Routes.HoldTheDoor(player);
        Chapter4Routes.ClimbTheStairs(player, dawdle: true);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 5: the call heard, then the water in the boiler room left to rise: the death ending.</summary>
    public static readonly StoryRoute DrownedDeathEnding = new("drowned-death-ending", player =>
    {
        PlayToChapter5(player);
        ChapterRoutes.BasementToPhone(player, (1600, 5));
        ChapterRoutes.ListenIn(player);
        ChapterRoutes.BoilerRoomToPipe(player, takeTheLantern: false);
        ChapterRoutes.MendThePipe(player, inTime: false);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>
    /// Chapter 6 reached as a player reaches it (chapter 5 cleared, chapter 6 bought on the graph): the maid, the vase
    /// and the strongbox (the right code at once), the lantern and the brush made and taken to Lantern Court.
    /// </summary>
    public static readonly StoryRoute PaperShopStageClear = new("paper-shop-stage-clear", player =>
    {
        PlayToChapter6(player);
        ClearChapter6(player);
        BackToMainMenu(player);
    });

    /// <summary>Chapter 6: three wrong codes on the strongbox, and the paper figures keep Lin (game over).</summary>
    public static readonly StoryRoute PaperShopGameOver = new("paper-shop-game-over", player =>
    {
        PaperShopRoutes.OpenFromMainMenu(player);
        PaperShopRoutes.WakeTheMaidAndBreakTheVase(player, (1701, 6));
        PaperShopRoutes.TryTheStrongbox(player, "1507", "7150", "0000");
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 6: a wrong code, then the right one; Wei's name written on the lantern, the death ending.</summary>
    public static readonly StoryRoute PaperShopDeathEnding = new("paper-shop-death-ending", player =>
    {
        PaperShopRoutes.OpenFromMainMenu(player);
        PaperShopRoutes.WakeTheMaidAndBreakTheVase(player, (1701, 5));
        PaperShopRoutes.TryTheStrongbox(player, "1507", Chapter6Minigames.Code);
        PaperShopRoutes.IntoTheBackRoom(player);
        PaperShopRoutes.MakeTheLanternAndTheBrush(player);
        player.ChooseEntry(1710, 33);
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>The side story after chapter 3: the question to the girl bought, her name written and burned, the ending.</summary>
    public static readonly StoryRoute AshesEnding = new("ashes-ending", player =>
    {
        PlayToTheNightShift(player);
        ChapterRoutes.ShopToStockroomAndBack(player, (2101, 6));
        ChapterRoutes.HideBehindTheCounter(player);
        player.ChooseEntry(2105, 4);
        player.Host.RunFrames(2);
        player.Tap("Confirm");
        player.Host.RunFrames(2);
        player.ChooseEntry(2105, 4);
        player.ReadOn();
        player.ChooseEntry(2105, 5);
        player.ReadOn();
        player.WaitForScene("EndingScene");
        BackToMainMenu(player);
    });

    /// <summary>The side story with no marker taken: the lantern given blank, the stage clear.</summary>
    public static readonly StoryRoute NightShiftStageClear = new("night-shift-stage-clear", player =>
    {
        PlayToTheNightShift(player);
        ChapterRoutes.ShopToStockroomAndBack(player, (2101, 7), takeThePen: false);
        ChapterRoutes.HideBehindTheCounter(player);
        player.ChooseEntry(2105, 7);
        player.ReadOn();
        player.WaitForScene("StageClearScene");
        BackToMainMenu(player);
    });

    /// <summary>The side story: her name written as the Keeper asks, the death ending.</summary>
    public static readonly StoryRoute GuarantorDeathEnding = new("guarantor-death-ending", player =>
    {
        PlayToTheNightShift(player);
        ChapterRoutes.ShopToStockroomAndBack(player, (2101, 7));
        ChapterRoutes.HideBehindTheCounter(player);
        player.ChooseEntry(2105, 6);
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>The side story: a breath taken behind the counter while she looks, the game over.</summary>
    public static readonly StoryRoute CounterGameOver = new("counter-game-over", player =>
    {
        PlayToTheNightShift(player);
        ChapterRoutes.ShopToStockroomAndBack(player, (2101, 6));
        ChapterRoutes.HideBehindTheCounter(player, breatheWhileSheLooks: true);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>
    /// Chapter 8 after the round so far: the abacus read and the Keeper asked about her son (both bought), the true
    /// names read with the ghost eye, Ah Lok's name written and Wei held on to: the final ending.
    /// </summary>
    public static readonly StoryRoute EveryoneHomeFinalEnding = new("everyone-home-final-ending", player =>
    {
        PlayToTheLedger(player);
        OpenChapter(player, (1900, 5));
        player.TapStageObject("folding_stool");
        player.ReadOn();
        Buy(player, 1904, 3);
        player.ReadOn();
        ChapterRoutes.RoofToInkedBrush(player);
        ChapterRoutes.ReadTheTrueNames(player);
        ChapterRoutes.WriteOnTheLastLantern(player);
        Buy(player, 1912, 7);
        player.ReadOn();
        ChapterRoutes.WriteTheTrueName(player);
        ChapterRoutes.StruggleFree(player);
        player.WaitForScene("FinalEndingScene");
        player.WaitForScene("MainMenuScene");
        player.Host.RunFrames(2);
    });

    /// <summary>Chapter 8: the brush lowered once, then Lin's own name written over Wei's: the death ending.</summary>
    public static readonly StoryRoute OwnNameDeathEnding = new("own-name-death-ending", player =>
    {
        PlayToTheLedger(player);
        OpenChapter(player, (1900, 6));
        ChapterRoutes.RoofToInkedBrush(player);
        ChapterRoutes.WriteOnTheLastLantern(player);
        player.ChooseEntry(1912, 8);
        player.ReadOn();
        ChapterRoutes.WriteOnTheLastLantern(player);
        player.ChooseEntry(1912, 5);
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 8: the true names read and Ah Lok's name written, but Wei let go in the lanterns' pull: game over.</summary>
    public static readonly StoryRoute LetGoGameOver = new("let-go-game-over", player =>
    {
        PlayToTheLedger(player);
        OpenChapter(player, (1900, 5));
        ChapterRoutes.RoofToInkedBrush(player);
        ChapterRoutes.ReadTheTrueNames(player);
        ChapterRoutes.WriteOnTheLastLantern(player);
        ChapterRoutes.WriteTheTrueName(player);
        ChapterRoutes.StruggleFree(player, giveIn: true);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>The DLC chapter bought after chapter 1: the question to Master bought, the hairpin given back, the ending.</summary>
    public static readonly StoryRoute KeptEnding = new("kept-ending", player =>
    {
        PlayToTheFirstLantern(player);
        ChapterRoutes.WorkshopToTheName(player, (3001, 6));
        player.ChooseEntry(3003, 5);
        player.Host.RunFrames(2);
        player.Tap("Confirm");
        player.Host.RunFrames(2);
        player.ChooseEntry(3003, 5);
        player.ReadOn();
        player.ChooseEntry(3003, 6);
        player.ReadOn();
        ChapterRoutes.UpTheNewStairs(player);
        ChapterRoutes.FaceTheFirstLantern(player);
        player.ChooseEntry(3005, 4);
        player.ReadOn();
        player.WaitForScene("EndingScene");
        BackToMainMenu(player);
    });

    /// <summary>The DLC chapter: no hairpin, the run back to Wing Kee, the stage clear.</summary>
    public static readonly StoryRoute ShutStageClear = new("shut-stage-clear", player =>
    {
        PlayToTheFirstLantern(player);
        ChapterRoutes.WorkshopToTheName(player, (3001, 7));
        player.ChooseEntry(3003, 6);
        player.ReadOn();
        ChapterRoutes.UpTheNewStairs(player, takeTheHairpin: false);
        ChapterRoutes.FaceTheFirstLantern(player);
        player.ChooseEntry(3005, 6);
        player.ReadOn();
        player.WaitForScene("StageClearScene");
        BackToMainMenu(player);
    });

    /// <summary>The DLC chapter: the first lantern blown out, the death ending.</summary>
    public static readonly StoryRoute LightsOutDeathEnding = new("lights-out-death-ending", player =>
    {
        PlayToTheFirstLantern(player);
        ChapterRoutes.WorkshopToTheName(player, (3001, 7));
        player.ChooseEntry(3003, 6);
        player.ReadOn();
        ChapterRoutes.UpTheNewStairs(player);
        ChapterRoutes.FaceTheFirstLantern(player);
        player.ChooseEntry(3005, 5);
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>The DLC chapter: the lantern's pull not fought, the game over.</summary>
    public static readonly StoryRoute CalledGameOver = new("called-game-over", player =>
    {
        PlayToTheFirstLantern(player);
        ChapterRoutes.WorkshopToTheName(player, (3001, 6));
        player.ChooseEntry(3003, 6);
        player.ReadOn();
        ChapterRoutes.UpTheNewStairs(player);
        ChapterRoutes.FaceTheFirstLantern(player, giveIn: true);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 7: the door forced, the ledger taken, the knocks counted and the door barred; the stage clear without Wei.</summary>
    public static readonly StoryRoute BarredStageClear = new("barred-stage-clear", player =>
    {
        OpenTheManagementOffice(player, (1801, 5));
        Chapter7Routes.ForceTheOfficeDoor(player);
        Chapter7Routes.OfficeToTheKnock(player);
        player.ChooseEntry(1807, 4);
        player.ReadOn();
        player.ChooseEntry(1807, 5);
        player.ReadOn();
        Chapter7Routes.BarTheDoor(player);
        player.WaitForScene("StageClearScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 7: the knock answered; the death ending.</summary>
    public static readonly StoryRoute OpenedDeathEnding = new("opened-death-ending", player =>
    {
        OpenTheManagementOffice(player, (1801, 6));
        Chapter7Routes.ForceTheOfficeDoor(player);
        Chapter7Routes.OfficeToTheKnock(player);
        player.ChooseEntry(1807, 3);
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 7: the office door not forced in time; the lanterns' game over.</summary>
    public static readonly StoryRoute LanternsGameOver = new("lanterns-game-over", player =>
    {
        OpenTheManagementOffice(player, (1801, 5));
        Chapter7Routes.ForceTheOfficeDoor(player, force: false);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 7: the bolt dropped beside the latch; the game over.</summary>
    public static readonly StoryRoute BoltGameOver = new("bolt-game-over", player =>
    {
        OpenTheManagementOffice(player, (1801, 6));
        Chapter7Routes.ForceTheOfficeDoor(player);
        Chapter7Routes.OfficeToTheKnock(player);
        player.ChooseEntry(1807, 5);
        player.ReadOn();
        Chapter7Routes.BarTheDoor(player, miss: true);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    public static readonly IReadOnlyList<StoryRoute> All =
        [LanternEnding, MachineDeathEnding, TorchGameOver, HidingPromotion, DarkStageClear, WardrobeDeathEnding, HomeStageClear, HandsGameOver, SmokeDeathEnding,
         BoilerStageClear, LineGameOver, DrownedDeathEnding,
         PaperShopStageClear, PaperShopGameOver, PaperShopDeathEnding,
            AshesEnding, NightShiftStageClear, GuarantorDeathEnding, CounterGameOver,
         EveryoneHomeFinalEnding, OwnNameDeathEnding, LetGoGameOver,
            KeptEnding, ShutStageClear, LightsOutDeathEnding, CalledGameOver,
        BarredStageClear, OpenedDeathEnding, LanternsGameOver, BoltGameOver];

    /// <summary>
    /// From a new game's main menu into chapter 7, up to its door game. Chapters 5 and 6 are not written yet, so
    /// nothing on the graph leads there: the chapter opens as its node will open it.
    /// </summary>
    public static void OpenTheManagementOffice(Player player, (int Conversation, int Entry) opening)
    {
        player.StartUpToMainMenu();
        OpenChapterSeven(player);
        Chapter7Routes.LobbyToOfficeDoor(player, opening);
    }

    /// <summary>Loads chapter 7 as its node on the chapter graph would, and waits for it.</summary>
    public static void OpenChapterSeven(Player player)
    {
        var id = Round1Chapter7.Definition.Id;
        ChapterSceneLoader.LoadChapter(id.Round, id.Chapter);
        player.WaitForScene(Round1Chapter7.Definition.SceneName);
    }

    /// <summary>From a new game: chapter 1 cleared (its gift and reward in hand), then the DLC chapter bought in the DLC tab.</summary>
    public static void PlayToTheFirstLantern(Player player)
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor(player, (1101, 4), (1102, 4), pickUpTheDoll: false);
        player.WaitForScene("StageClearScene");
        BackToMainMenu(player);
        player.Tap("Chapters");
        player.Host.RunFrames(2);
        player.Tap("DLC Tab");
        player.Host.RunFrames(2);
        player.TapAt(DlcNode(player).SceneObject);
        player.Host.RunFrames(2);
        player.Tap("Confirm");
        player.WaitForScene("R10_CP01");
    }

    /// <summary>The DLC tab's node of the first DLC chapter.</summary>
    public static ChapterSelectionNodeBehaviour DlcNode(Player player)
    {
        var view = player.Host.World.FindComponent<ChapterSelectionView>()!;
        return view.dlcChapterSelectionNodes.First(n => DlcChapter1.Definition.Id.Equals(n.ChapterNodeModel?.chapterID));
    }


    /// <summary>From a new game: chapter 3 cleared in the dark, then the side story beside it bought from its node on the chapter graph.</summary>
    public static void PlayToTheNightShift(Player player)
    {
        DarkStageClear.Play(player);
        player.Tap("Chapters");
        player.Host.RunFrames(2);
        player.TapAt(SwipeToTheSideStory(player).SceneObject);
        player.Host.RunFrames(2);
        player.Tap("Confirm");
        player.WaitForScene("R1_CP11");
    }

    /// <summary>On the open chapter graph: the side story's node, which hangs right of chapter 3's death ending past the screen's edge, swiped into view.</summary>
    public static ChapterSelectionNodeBehaviour SwipeToTheSideStory(Player player)
    {
        var node = ChapterNode(player, ChapterNodeModel.ChapterNodeType.Side, Round1SideChapter.Definition.Id);
        for (var i = 0; i < 4 && node.SceneObject.RectTransform!.ScreenRect.XMax > player.Host.World.Screen.Width; i++)
        {
            var y = node.SceneObject.RectTransform.ScreenRect.Center.Y;
            player.Drag(new System.Numerics.Vector2(1000f, y + 150f), new System.Numerics.Vector2(500f, y + 150f));
        }

        return node;
    }

    /// <summary>The chapter graph's node of a kind for a chapter, on the main story's tab.</summary>
    public static ChapterSelectionNodeBehaviour ChapterNode(Player player, ChapterNodeModel.ChapterNodeType kind, ChapterID chapter)
    {
        var view = player.Host.World.FindComponent<ChapterSelectionView>()!;
        return view.mainStoryChapterSelectionNodes.First(n => n.ChapterNodeModel?.nodeType == kind && chapter.Equals(n.ChapterNodeModel.chapterID));
    }


    /// <summary>
    /// From a new game to chapter 8, each main chapter bought on the chapter graph with the jade earned on the way
    /// and played to its clear. A chapter not written yet cannot make the next one available, so that link is made in
    /// the record on the clear screen before it, as the missing chapter's clear would.
    /// </summary>
    public static void PlayToTheLedger(Player player)
    {
        PlayToTheFourthFloor(player);
        ClearTheFourthFloorInTheDark(player);
        var record = GameData.ChapterRecord.data;
        var previousWritten = true;
        foreach (var chapter in ChapterTable.All.Where(c => c.GraphPlace == ChapterGraphPlace.Main && c.Id.Round == 0 && c.Id.Chapter > Round1.FourthFloor.Id.Chapter))
        {
            if (!previousWritten && record.HasChapter(chapter.Id) && !record.isChapterAvailable(chapter.Id))
            {
                record.SetChaperAvailable(chapter.Id);
            }

            previousWritten = chapter.IsWritten;
            if (!chapter.IsWritten)
            {
                continue;
            }

            BackToMainMenu(player);
            BuyOnTheGraph(player, chapter.Id, chapter.SceneName);
            if (chapter.Id.Equals(Round1Chapter8.Definition.Id))
            {
                return;
            }

            ClearRoutes.TryGetValue(chapter.SceneName, out var clear);
            (clear ?? throw new PlaythroughException($"{chapter.SceneName} is written but has no route to its clear in StoryRoutes.ClearRoutes"))(player);
        }
    }

    /// <summary>Each main chapter after the third, from its title card to its clear screen, for the whole round's playthrough.</summary>
    private static readonly Dictionary<string, Action<Player>> ClearRoutes = new(StringComparer.Ordinal)
    {
        ["R1_CP04"] = ClearChapter4,
        ["R1_CP05"] = ClearChapter5,
        ["R1_CP06"] = ClearChapter6,
        ["R1_CP07"] = ClearChapter7,
    };

    /// <summary>From chapter 3's title card to its stage clear: the look through the gap bought, the lamp switched off.</summary>
    public static void ClearTheFourthFloorInTheDark(Player player)
    {
        ChapterRoutes.LobbyToBedroom(player, (1401, 5));
        ChapterRoutes.FaceTheWardrobe(player);
        Buy(player, 1403, 6);
        player.ReadOn();
        player.ChooseEntry(1403, 5);
        player.ReadOn();
        player.WaitForScene("StageClearScene");
    }

    /// <summary>From chapter 4's title card to its stage clear: the scratched-out name asked about (bought), the door held, the five flights climbed.</summary>
    public static void ClearChapter4(Player player)
    {
        Chapter4Routes.OpenTheTin(player, (1501, 4));
        Buy(player, 1502, 6);
        player.ReadOn();
        Chapter4Routes.SoakTheTowelAndGoOut(player);
        Chapter4Routes.HoldTheDoor(player);
        Chapter4Routes.ClimbTheStairs(player);
        player.WaitForScene("StageClearScene");
    }

    /// <summary>From chapter 5's title card to its stage clear: the whole call heard after Uncle Tak's advice, the lantern's receipt taken, the pipe mended.</summary>
    public static void ClearChapter5(Player player)
    {
        ChapterRoutes.BasementToPhone(player, (1600, 5), (1601, 3));
        ChapterRoutes.ListenIn(player);
        ChapterRoutes.BoilerRoomToPipe(player, takeTheLantern: true);
        ChapterRoutes.MendThePipe(player);
        player.WaitForScene("StageClearScene");
    }

    /// <summary>From chapter 7's title card to its stage clear: the door forced, the first page bought, the door barred.</summary>
    public static void ClearChapter7(Player player)
    {
        Chapter7Routes.LobbyToOfficeDoor(player, (1801, 5));
        Chapter7Routes.ForceTheOfficeDoor(player);
        player.MoveTo(Round1Chapter7Stages.ToOffice);
        player.TapStageObject("ledger");
        player.ReadOn();
        Buy(player, 1806, 4);
        player.ReadOn();
        player.ChooseEntry(1806, 5);
        player.ReadOn();
        player.ChooseEntry(1807, 4);
        player.ReadOn();
        player.ChooseEntry(1807, 5);
        player.ReadOn();
        Chapter7Routes.BarTheDoor(player);
        player.WaitForScene("StageClearScene");
    }

    /// <summary>From chapter 6's title card to its stage clear: the maid, the vase and the strongbox, the lantern and the brush made and taken along.</summary>
    public static void ClearChapter6(Player player)
    {
        PaperShopRoutes.WakeTheMaidAndBreakTheVase(player, (1701, 5));
        PaperShopRoutes.TryTheStrongbox(player, Chapter6Minigames.Code);
        PaperShopRoutes.IntoTheBackRoom(player);
        PaperShopRoutes.MakeTheLanternAndTheBrush(player);
        player.ChooseEntry(1710, 32);
        player.ReadOn();
        player.WaitForScene("StageClearScene");
    }

    /// <summary>Taps a paid response, confirms the price, and takes it.</summary>
    public static void Buy(Player player, int conversation, int entry)
    {
        player.ChooseEntry(conversation, entry);
        player.Host.RunFrames(2);
        player.Tap("Confirm");
        player.Host.RunFrames(2);
        player.ChooseEntry(conversation, entry);
    }

    /// <summary>From a new game: chapter 3 cleared in the dark, then chapter 4 bought from its node on the chapter graph.</summary>
    public static void PlayToChapter4(Player player)
    {
        DarkStageClear.Play(player);
        BuyOnTheGraph(player, Round1Chapter4.Definition.Id, "R1_CP04");
    }

    /// <summary>From a new game: chapter 4 cleared (the five flights climbed), then chapter 5 bought from its node on the chapter graph.</summary>
    public static void PlayToChapter5(Player player)
    {
        HomeStageClear.Play(player);
        BuyOnTheGraph(player, Round1Chapter5.Definition.Id, Round1Chapter5.Definition.SceneName);
    }

    /// <summary>From a new game: chapter 5 cleared (the pipe mended), then chapter 6 bought from its node on the chapter graph.</summary>
    public static void PlayToChapter6(Player player)
    {
        BoilerStageClear.Play(player);
        BuyOnTheGraph(player, Round1Chapter6.Definition.Id, Round1Chapter6.Definition.SceneName);
    }

    /// <summary>From a new game: the lantern ending of chapter 2, then chapter 3 bought from its node on the chapter graph.</summary>
    public static void PlayToTheFourthFloor(Player player)
    {
        LanternEnding.Play(player);
        BuyOnTheGraph(player, Round1.FourthFloor.Id, "R1_CP03");
    }

    /// <summary>From the main menu: the chapter's node tapped on the chapter graph and its price confirmed.</summary>
    public static void BuyOnTheGraph(Player player, ChapterID chapter, string scene)
    {
        player.Tap("Chapters");
        player.Host.RunFrames(2);
        var view = player.Host.World.FindComponent<ChapterSelectionView>()!;
        var node = view.mainStoryChapterSelectionNodes.First(n =>
            n.ChapterNodeModel?.nodeType == ChapterNodeModel.ChapterNodeType.Main && chapter.Equals(n.ChapterNodeModel.chapterID)).SceneObject;

        // Later chapters sit higher up the graph: drag it down until the node is well inside the list.
        for (var drag = 0; drag < 12 && node.RectTransform!.ScreenRect.Center.Y < player.Host.World.Screen.Height * 0.3f; drag++)
        {
            DragDown(player);
        }

        player.TapAt(node);
        player.Host.RunFrames(2);
        player.Tap("Confirm");
        player.WaitForScene(scene);
    }

    /// <summary>Taps the title card, reads the opening and takes its response (conversation, entry).</summary>
    public static void OpenChapter(Player player, (int Conversation, int Entry) choice)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.ChooseEntry(choice.Conversation, choice.Entry);
        player.ReadOn();
    }

    /// <summary>The corridor's opening, perhaps Wei's doll, the key to the stairwell, and the choice on the stairs.</summary>
    public static void PlayCorridor(Player player, (int Conversation, int Entry) opening, (int Conversation, int Entry) stairs, bool pickUpTheDoll)
    {
        OpenChapter(player, opening);
        if (pickUpTheDoll)
        {
            player.TapStageObject("doll");
            player.ReadOn();
        }

        ChapterRoutes.CorridorToStairs(player);
        player.ChooseEntry(stairs.Conversation, stairs.Entry);
        player.ReadOn();
        if (stairs == HideUnderTheStairs)
        {
            ChapterRoutes.HoldBreathUnderTheStairs(player);
        }
    }

    // A finger drawn down the middle of the screen, slowly enough that the list follows it and stops.
    private static void DragDown(Player player)
    {
        var host = player.Host;
        var x = host.World.Screen.Width / 2f;
        var top = host.World.Screen.Height * 0.35f;
        host.PressAt(new System.Numerics.Vector2(x, top));
        host.Step();
        for (var k = 1; k <= 10; k++)
        {
            host.MoveTo(new System.Numerics.Vector2(x, top + (k * host.World.Screen.Height * 0.03f)));
            host.Step();
        }

        host.RunFrames(5);
        host.ReleaseAt(new System.Numerics.Vector2(x, top + (host.World.Screen.Height * 0.3f)));
        host.RunFrames(30);
    }

    public static void BackToMainMenu(Player player)
    {
        player.Host.RunFrames(3);
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        player.Host.RunFrames(2);
    }
}
