using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Core;
using Lanternfall.Game.Minigames;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>
/// Chapter 5's games: the old line to Lantern Court overheard on the basement's wall phone (hear enough
/// of the call and Lin learns where the first lantern was made; miss it and the line hears her), and the
/// burst pipe of the flooded boiler room, to be mended before the water rises over Lin's head.
/// </summary>
public static class Chapter5Minigames
{
    public const string SpyPhoneGame = "Spy Phone Game";
    public const string PipeGame = "Water Pipe Game";
    public const string PipeProps = "Boiler Pipe Props";
    public const string CallConversation = "R1_CP05_SpyCall";
    public const string CallHeard = "R1_CP05_CallHeard";
    public const string LineEnding = "R1_CP05_End_Line";
    public const string PipeConversation = "R1_CP05_Pipe";
    public const string ClearEnding = "R1_CP05_End_Clear";
    public const string DrownedEnding = "R1_CP05_End_Drowned";
    public const string WaterClockName = "Water Rising";

    /// <summary>Of the call's five lines, the four that must be heard: one may be missed, not more.</summary>
    public const int LinesToHear = 4;

    /// <summary>Seconds before the water closes over Lin's head; the quickest mend takes about eight.</summary>
    public const float WaterSeconds = 30f;

    /// <summary>Above the bar and the stage buttons, below the speakers' figures and the lines, so the call is read as it is heard.</summary>
    public const int CallSortOrder = 44;

    /// <summary>The pipe's long hint clears the hint button too, lower than a game's band usually sits in a chapter.</summary>
    private const float TitleDrop = 230f;

    /// <summary>The tap of the puzzle on the boiler-room picture, and the close-up's place above that room in the world.</summary>
    private static readonly Vector2 TapOnPicture = new(330f, -150f);
    private static readonly Vector2 CloseUpOffset = new(0f, 30f);

    public static void Place(ChapterScene scene)
    {
        SpyPhone();
        WaterPipe(scene);
    }

    private static void SpyPhone()
    {
        // The old line's own words (a receiver, not a mobile), and a lamp's glow so the black receiver reads on the dark.
        var canvas = ChapterMinigames.Overlay(SpyPhoneGame, Round1Chapter5Stages.BasementArt, "CP05_CALL_TITLE", "CP05_CALL_HINT", CallSortOrder);
        Ui.Block(canvas, "Receiver Glow", new Vector2(0f, 160f), new Vector2(760f, 960f), Palette.Amber.WithAlpha(0.3f)).Sprite = Ui.Art(ChapterStaging.Glow, 256, 256);
        var spy = SpyPhoneScene.Build(canvas, CallConversation, "art/minigames/receiver_r1cp05.png");
        var tally = spy.SceneObject.AddComponent<SpyPhoneListenTally>();
        tally.spyPhone = spy;
        tally.linesToHear = LinesToHear;
        spy.OnEnd.AddCall(tally, nameof(SpyPhoneListenTally.Judge));
        MinigameScreen.StartPanel(canvas, spy, nameof(SpyPhoneController.StartSpyPhoneFlow));
        ChapterMinigames.LeadsTo(tally.OnHeardEnough, canvas, CallHeard);
        ChapterMinigames.LeadsTo(tally.OnMissedTooMuch, canvas, LineEnding);
    }

    // The puzzle is played on the boiler room itself: its tap and water are laid on the stage's picture and
    // the camera rises to the close-up of the pipe; the controls and the rising water are on a clear canvas.
    private static void WaterPipe(ChapterScene scene)
    {
        var props = new SceneObject(PipeProps);
        props.Transform.LocalPosition = scene.Stage(Round1Chapter5Stages.BoilerRoom).Transform.Position with { Z = -0.05f };
        props.SetActive(false);

        var canvas = Ui.Canvas(PipeGame, CallSortOrder);
        // The stage's objects and the item bar stay out of reach (and out of sight) while the pipe is mended.
        Ui.Fill(canvas, "Tap Guard").AddComponent<Image>().Color = Color.Clear;
        Ui.Block(canvas, "Bar Cover", new Vector2(0f, -800f), new Vector2(1080f, 320f), new Color(0f, 0f, 0f, 0.92f));
        MinigameScreen.TitleBand(canvas, "PIPE_TITLE", "PIPE_FLOOD_HINT", TitleDrop);
        var game = WaterPipeScene.BuildPuzzle(canvas, props, CloseUpOffset, "art/minigames/pipe_wall_r1cp05.png", TapOnPicture, out var mended);
        canvas.SetActive(false);

        // The water rises from the Start tap; it stops once the mended pipe runs.
        var clock = Ui.Box(canvas, WaterClockName, new Vector2(0f, 440f), new Vector2(800f, 24f));
        var timer = clock.AddComponent<CountdownTimer>();
        timer.presetTimer = WaterSeconds;
        timer.timerSlider = HoldBreathScene.Gauge(Ui.Box(clock, "Water Gauge", Vector2.Zero, new Vector2(800f, 24f)), Palette.Ember);
        clock.SetActive(false);
        MinigameScreen.StartPanel(canvas).onClick.AddCall(clock, nameof(SceneObject.SetActive), true);
        mended.AddCall(clock, nameof(SceneObject.SetActive), false);

        mended.AddCall(props, nameof(SceneObject.SetActive), false);
        timer.OnCountFinish!.AddCall(props, nameof(SceneObject.SetActive), false);
        timer.OnCountFinish.AddCall(game, nameof(WaterPipeController.ExitFixMode));
        ChapterMinigames.LeadsTo(mended, canvas, ClearEnding);
        ChapterMinigames.LeadsTo(timer.OnCountFinish, canvas, DrownedEnding);
    }
}
