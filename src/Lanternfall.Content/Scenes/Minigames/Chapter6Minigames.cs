using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Chapter 6's puzzles, played on the paper shop's own picture: the paper maid who stirs at each touch,
/// the altar vase struck until it bleeds, and the strongbox's code lock that allows three tries. Each has
/// its pictures under the stage (shown with its canvas by the line that starts it) and a canvas of taps.
/// </summary>
public static class Chapter6Minigames
{
    public const string Table = "Chapter6Strings";
    public const string MaidGame = "Paper Maid Game";
    public const string MaidProps = "Maid Props";
    public const string VaseGame = "Vase Game";
    public const string VaseProps = "Vase Props";
    public const string LockGame = "Strongbox Lock";
    public const string LockProps = "Lock Props";
    public const string LockSaying = "Lock Saying";

    /// <summary>The fifteenth of the seventh month, month first: the slip in the vase.</summary>
    public const string Code = "0715";
    public const int LockTries = 3;

    public const string MaidAwake = "R1_CP06_MaidAwake";
    public const string VaseBroken = "R1_CP06_VaseBroken";
    public const string LockOpen = "R1_CP06_LockOpen";
    public const string LockEnding = "R1_CP06_End_Effigies";

    private const int StageMarksOrder = 10;

    private static readonly Sprite Quad = Sprite.Solid("Chapter 6 Shade", 100, 100);

    public static void PaperShop(ChapterScene scene)
    {
        var picture = scene.Stage(Round1Chapter6Stages.PaperShop).FindChild("Picture")
            ?? throw new InvalidOperationException($"Chapter {scene.Chapter.SceneName}: the paper shop has no picture");
        Maid(picture);
        Vase(picture);
        Strongbox(picture);
    }

    private static string Text(string key) => ContentTexts.Get(Table, key);

    private static void Maid(SceneObject picture)
    {
        var (canvas, props) = OverStage(picture, MaidGame, MaidProps, "MAID_TITLE", "MAID_HINT");
        var figure = new TouchFigure("Paper Maid", "art/minigames/paper_maid.png", "art/minigames/paper_maid_stir.png", "art/minigames/paper_maid_bare.png", "art/minigames/paper_maid_bare_stir.png")
        {
            GlassLine = Text("MAID_GLASS"),
            MouthLine = Text("MAID_MOUTH"),
            ClotheLine = Text("MAID_ROBE"),
            AgainLine = Text("MAID_AGAIN"),
        };
        var counter = TouchReactionsScene.Build(canvas, figure, props);
        AboveTheStage(props);
        Ends(MinigameScreen.After(canvas, counter.OnClickEnough, TouchReactionsScene.DoneSeconds), canvas, props, MaidAwake);
    }

    private static void Vase(SceneObject picture)
    {
        var (canvas, props) = OverStage(picture, VaseGame, VaseProps, "VASE_TITLE", "VASE_HINT");
        var game = VaseScene.Build(canvas, props);
        AboveTheStage(props);
        Ends(MinigameScreen.After(canvas, game.OnHitDone, VaseScene.DoneSeconds), canvas, props, VaseBroken);
    }

    private static void Strongbox(SceneObject picture)
    {
        var (canvas, props) = OverStage(picture, LockGame, LockProps, "LOCK_TITLE", "LOCK_HINT");
        var codeLock = CodeLockScene.Build(canvas, props, "art/minigames/strongbox_face.png");
        codeLock.password = Code;
        AboveTheStage(props);
        var tries = codeLock.SceneObject.AddComponent<CodeLockTries>();
        tries.codeLock = codeLock;
        tries.maxTries = LockTries;

        // After the lock's own check of the same tap, so a right code is never counted as wrong.
        var attempt = canvas.FindChild(CodeLockScene.TryName)?.GetComponent<Button>()
            ?? throw new InvalidOperationException($"{LockGame}: the code lock has no \"{CodeLockScene.TryName}\" button");
        attempt.onClick.AddCall(tries, nameof(CodeLockTries.CountTry));
        var saying = Ui.Label(canvas, LockSaying, string.Empty, new Vector2(0f, -640f), new Vector2(960f, 120f), 46f, Palette.Amber);
        tries.OnWrongTry.AddCall(saying, nameof(Lanternfall.Engine.Interface.Text.Value), Text("LOCK_WRONG"));
        Ends(codeLock.OnPasswordSuccess, canvas, props, LockOpen);
        Ends(tries.OnOutOfTries, canvas, props, LockEnding);
    }

    // The game's canvas over the stage (no picture of its own: the stage shows through) and its pictures'
    // holder on the stage, a shade first so the stage falls back behind them; both hidden until a line shows them.
    private static (SceneObject Canvas, SceneObject Props) OverStage(SceneObject picture, string name, string propsName, string titleKey, string hintKey)
    {
        var props = new SceneObject(propsName, picture);
        props.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        var shade = new SceneObject("Shade", props);
        shade.Transform.LocalScale = new Vector3(1080f / ExplorationBuilder.PixelsPerUnit, 1920f / ExplorationBuilder.PixelsPerUnit, 1f);
        var block = shade.AddComponent<SpriteRenderer>();
        block.Sprite = Quad;
        block.Color = new Color(0.02f, 0.01f, 0.01f, 0.72f);
        block.SortingOrder = 1;
        props.SetActive(false);

        var canvas = Ui.Canvas(name, ChapterMinigames.GameSortOrder);

        // Taps outside the game's own targets land here, not on the stage or the bar beneath.
        Ui.Fill(canvas, "Tap Guard").AddComponent<Image>().Color = Color.Clear;
        MinigameScreen.TitleBandOf(canvas, Text(titleKey), Text(hintKey), ChapterMinigames.ChapterBarHeight);
        canvas.SetActive(false);
        return (canvas, props);
    }

    // The stage's own marks (the tap frames and glints, up to order 9) stay under the game's shade and pictures.
    private static void AboveTheStage(SceneObject props)
    {
        var pictures = new List<SpriteRenderer>();
        props.GetComponentsInChildren(pictures, includeInactive: true);
        foreach (var picture in pictures)
        {
            picture.SortingOrder += StageMarksOrder;
        }
    }

    private static void Ends(AuthoredEvent outcome, SceneObject canvas, SceneObject props, string conversation)
    {
        outcome.AddCall(props, nameof(SceneObject.SetActive), false);
        ChapterMinigames.LeadsTo(outcome, canvas, conversation);
    }
}
