using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Engine.Interface;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// The first-time help a new player meets in a chapter: when the opening ends and the stage is theirs to
/// explore, a hint in the scene says to tap what stands out; the first menu that offers an answer for jade
/// explains, on two pages, what the talisman means and where jade comes from; the first mini-game is
/// introduced on two pages before its start. Each shows once per installation.
/// </summary>
public static class ChapterTutorials
{
    public const string ExploreKey = "Tutorial_Explore";
    public const string PaidResponseKey = "Tutorial_PaidResponse";
    public const string MinigameKey = "Tutorial_Minigame";

    public static void Build(ChapterDefinition chapter, ResponseMenu responseMenu)
    {
        var canvas = Ui.Canvas("Explore Hint Canvas", 5);
        var text = LocalisedText.Bind(
            Ui.Label(canvas, "Explore Hint", string.Empty, new Vector2(0f, -420f), new Vector2(900f, 120f), 46f, Palette.Amber),
            TutorialOverlayBuilder.Table,
            "EXPLORE_HINT");
        text.RaycastTarget = false;
        var hint = canvas.AddComponent<SceneTutorialBehaviour>();
        hint.hintText = text;
        hint.tutorialPreferenceKey = ExploreKey;
        hint.conversationToTrigger = chapter.OpeningConversation;

        var paid = TutorialOverlayBuilder.Build("Paid Response Tutorial", PaidResponseKey, [("PAID_TITLE", "PAID_BODY"), ("JADE_TITLE", "JADE_BODY")], startAfterIntroEnd: false);
        var trigger = paid.SceneObject.AddComponent<PaidResponseTutorialTrigger>();
        trigger.responseMenu = responseMenu;
        trigger.tutorial = paid;

        // The first game the story hands over is explained before its start panel.
        var play = TutorialOverlayBuilder.Build("Minigame Tutorial", MinigameKey, [("GAME_TITLE", "GAME_BODY"), ("OUTCOME_TITLE", "OUTCOME_BODY")], startAfterIntroEnd: false);
        var firstGame = play.SceneObject.AddComponent<FirstShowTutorialTrigger>();
        firstGame.tutorial = play;
        firstGame.watchedObjectNames = [Minigames.ChapterMinigames.HidingGame, Minigames.ChapterMinigames.LanternPullGame];
    }
}
