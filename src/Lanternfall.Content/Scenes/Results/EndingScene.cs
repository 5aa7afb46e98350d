/*
 * Lays out the ending card and hands its parts to EndingClearBehaviour. The number, name and
 * follow-up labels start empty because their text depends on the ending, so the behaviour receives
 * them together with the ending strings and the card data. The review prompt is built last, beside
 * the card.
 */
using System.Numerics;
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Results;

namespace Lanternfall.Content.Scenes.Results;

/// <summary>The ending card: the ending's number and name and what became of Lin and Wei, then the main menu.</summary>
public static class EndingScene
{
    public const string Name = ChapterScenes.EndingScene;

    public const string LaundryArt = "art/stages/stage_r1cp02_shrine.png";

    public static void Compose(Scene scene)
    {
        _ = scene;
        var canvas = ResultScreen.Begin("Ending", Palette.Jade.WithAlpha(0.3f), LaundryArt);
        // Kept in a variable, like the name and follow-up below, because the behaviour needs the
        // label itself; the rule between them is fixed decoration.
        var number = Ui.Label(canvas, "Ending Number", string.Empty, new Vector2(0f, 500f), new Vector2(900f, 80f), 50f, Palette.Amber);
        var name = Ui.Label(canvas, "Ending Name", string.Empty, new Vector2(0f, 380f), new Vector2(1000f, 150f), 100f, Palette.Bone);
        Ui.Block(canvas, "Rule", new Vector2(0f, 280f), new Vector2(560f, 3f), Palette.Amber.WithAlpha(0.7f));
        var followUp = Ui.Label(canvas, "Follow Up", string.Empty, new Vector2(0f, 80f), new Vector2(880f, 320f), 46f, Palette.Mist);
        followUp.LineSpacing = 1.2f;
        // Its caption is set here, but no click call is added: the button is passed to the
        // behaviour below.
        var menu = Ui.Button(canvas, "Main Menu", ContentTexts.Key(ContentTexts.ResultStrings, "MAIN_MENU"),
            new Vector2(0f, -450f), new Vector2(640f, 140f), Palette.Slate, 50f);

        // Each label, table and button must be assigned here, since the behaviour is given its
        // references by this method alone.
        var behaviour = canvas.AddComponent<EndingClearBehaviour>();
        behaviour.endingStrings = ContentTexts.Table(ContentTexts.EndingStrings);
        behaviour.chapterEndingDatas = GameData.EndingCards();
        behaviour.endingNumberName = number;
        behaviour.endingName = name;
        behaviour.endingFollowUp = followUp;
        behaviour.mainMenuButton = menu;
        behaviour.endingSFX = Sounds.Ending;

        // Chapter 2 of round 1 ends on this card: the review prompt asks here, once per game.
        StoreReviewInterfaceBuilder.Build(GameData.Trial, StoreReviewLooks.All());
    }
}
