/*
 * Composes the stage-clear screen and wires its behaviours by hand; the decisions are made later,
 * in those behaviours. ResultScreen.Begin has to run first, because it creates the canvas and the
 * GameDataController that the reward looks up in the world. The next-stage button, its price label
 * and the chapter selection go to StageClearBehaviour, while TrialRewardJadeOnStageClear gets the
 * trial record and the rewarded chapters. When its OnRewarded event fires, it starts the notes
 * prepared by RewardNotes.
 */
using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Results;
using Lanternfall.Game.Selection;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Results;

/// <summary>The stage-clear screen: the first clear of chapter 1 pays its jade; the next chapter is bought here at once.</summary>
public static class StageClearScene
{
    public const string Name = ChapterScenes.StageClearScene;

    public const string RewardNotesName = "Reward Notes";

    /// <summary>The notes after a first clear's jade, in showing order (AlertStrings).</summary>
    public static readonly string[] RewardNoteKeys = ["REWARD_JADE", "REWARD_SPEND", "REWARD_HINT"];

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = ResultScreen.Begin("Stage Clear", Palette.Amber.WithAlpha(0.35f));
        ResultScreen.Heading(
            canvas,
            ContentTexts.Key(ContentTexts.ResultStrings, "STAGE_CLEAR_TITLE"),
            ContentTexts.Key(ContentTexts.ResultStrings, "STAGE_CLEAR_LINE"),
            Palette.Amber);

        JadeTexts.BuildInterface(withLuckyDraw: false);

        // Holds the chapter record and the prices; StageClearBehaviour receives this same
        // controller below, so both fields belong to the next-stage purchase.
        var selection = new SceneObject("Chapter Selection").AddComponent<ChapterSelectionController>();
        selection.chapterRecordDataReference = GameData.ChapterRecord;
        selection.chapterSelectionModels = GameData.ChapterPrices();

        var next = Ui.Button(canvas, "Next Stage", ContentTexts.Key(ContentTexts.ResultStrings, "NEXT_STAGE"),
            new Vector2(0f, -300f), new Vector2(640f, 150f), Palette.Lacquer, 54f);
        var price = Ui.Box(next.SceneObject, "Price", new Vector2(250f, 0f), new Vector2(140f, 70f));
        var jade = Ui.Block(price, "Jade", new Vector2(-40f, 0f), new Vector2(44f, 44f), Palette.Jade);
        jade.Sprite = Ui.Art("art/ui/icon_jade_small.png", 48, 48);
        // Starts empty and is handed to StageClearBehaviour as nextStageJadeLabel, so no price is
        // written here.
        var priceText = Ui.Label(price, "Amount", string.Empty, new Vector2(25f, 0f), new Vector2(80f, 60f), 42f, Palette.Jade, TextAnchor.MiddleLeft);
        // Moves the caption 50 units left to make room for the price box on the right. This
        // depends on the button having a child named "Label"; without one, the lookup fails here.
        next.SceneObject.FindChild("Label")!.RectTransform!.AnchoredPosition = new Vector2(-50f, 0f);
        var menu = Ui.Button(canvas, "Main Menu", ContentTexts.Key(ContentTexts.ResultStrings, "MAIN_MENU"),
            new Vector2(0f, -500f), new Vector2(640f, 130f), Palette.Slate, 48f);

        var behaviour = canvas.AddComponent<StageClearBehaviour>();
        behaviour.chapterSelectionController = selection;
        behaviour.nextStageButton = next;
        behaviour.mainMenuButton = menu;
        behaviour.nextStageJadeLabel = priceText;
        behaviour.stageClearSFX = Sounds.StageClear;

        var reward = canvas.AddComponent<TrialRewardJadeOnStageClear>();
        reward.trialDataReference = GameData.Trial;
        reward.targetRewardChapter = ChapterTable.StageClearRewardChapters();
        reward.rewardSFX = Sounds.JadeGain;
        // Finds the controller that ResultScreen.Begin placed in this world, so this line cannot
        // move above that call.
        reward.gameDataController = canvas.World.FindComponent<GameDataController>();
        reward.OnRewarded.AddCall(RewardNotes(canvas), nameof(AutoAlertBehaviour.StartAutoAlert));

        // No banner here: the area stays empty.
        canvas.AddComponent<StageClearAdsBehaviour>().bannerAdsUI = Ui.Box(canvas, "Banner Area", new Vector2(0f, -820f), new Vector2(600f, 200f));
        StoreReviewInterfaceBuilder.Build(GameData.Trial, StoreReviewLooks.All());
    }

    /// <summary>After a first clear's jade, notes drift up one after another between the heading and the buttons: what jade is for.</summary>
    private static AutoAlertBehaviour RewardNotes(SceneObject canvas)
    {
        // The holder is both the parent of the template and positions and the alert canvas, so all
        // the notes share one coordinate space.
        var holder = Ui.Fill(canvas, RewardNotesName);
        var notes = holder.AddComponent<AutoAlertBehaviour>();
        notes.alertCanvas = holder;
        notes.alertTemplate = FloatingAlerts.Alert(holder, "Reward Note", new Vector2(960f, 80f), 44f);
        for (var i = 0; i < RewardNoteKeys.Length; i++)
        {
            // Rows are 90 units apart and each note rises 70: the starts are 20, -70 and -160, the
            // ends 90, 0 and -90. With notes 80 high, they stay between 130 and -200, clear of the
            // heading's lower rule at 160 and the top of the next-stage button at -225. A fourth
            // key would start at -250, on that button.
            var y = 20f - (90f * i);
            notes.alertSpawnPositions.Add(FloatingAlerts.Place(holder, $"Note {i + 1} From", new Vector2(0f, y)));
            notes.alertTweenEndPositions.Add(FloatingAlerts.Place(holder, $"Note {i + 1} To", new Vector2(0f, y + 70f)));
        }

        notes.alertRateMin = 0.8f;
        notes.alertRateMax = 1.2f;
        notes.alertStrings = ContentTexts.Table(FloatingAlerts.Table);
        // One start, one end and one text are added per key, so the three lists keep equal lengths
        // and the same order.
        notes.alertTexts.AddRange(RewardNoteKeys);
        return notes;
    }
}
