using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// Drives the chapter-flow machine and announces how a chapter ends. Each announcement raises the
/// ending's own event, then <see cref="OnChapterFinish"/> (every kind but game over), then
/// <see cref="ChapterEnd"/>, on which the game saves and the chapter cleans up.
/// </summary>
public class ChapterFlowController : Component
{
    public const string IntroState = "Intro";
    public const string PlayingState = "Playing";
    public const string SleepState = "Sleep";

    private StateMachine? stateMachine;

    static ChapterFlowController()
    {
        StaticState.Register(typeof(ChapterFlowController), ResetStatics);
    }

    /// <summary>Raised on the chapter flow's first frame.</summary>
    public static event Action? ChapterStart;

    public static event Action? OnStageClear;

    public static event Action? OnGameOver;

    public static event Action? OnReachEnding;

    public static event Action? OnReachFinalEnding;

    public static event Action? OnReachPromotionScene;

    /// <summary>Raised for every completed chapter: every kind of end except game over and termination.</summary>
    public static event Action? OnChapterFinish;

    /// <summary>Raised after every kind of chapter end, a termination included.</summary>
    public static event Action? ChapterEnd;

    /// <summary>The chapter-flow machine on this controller's object.</summary>
    public StateMachine? StateMachine => stateMachine;

    public static void StageClear()
    {
        OnStageClear?.Invoke();
        OnChapterFinish?.Invoke();
        ChapterEnd?.Invoke();
    }

    public static void GameOver()
    {
        OnGameOver?.Invoke();
        ChapterEnd?.Invoke();
    }

    public static void ReachEnding()
    {
        OnReachEnding?.Invoke();
        OnChapterFinish?.Invoke();
        ChapterEnd?.Invoke();
    }

    public static void ReachFinalEnding()
    {
        OnReachFinalEnding?.Invoke();
        OnChapterFinish?.Invoke();
        ChapterEnd?.Invoke();
    }

    public static void ReachPromotionScene()
    {
        OnReachPromotionScene?.Invoke();
        OnChapterFinish?.Invoke();
        ChapterEnd?.Invoke();
    }

    /// <summary>Stops the running conversation and ends the chapter without a result scene.</summary>
    public static void Terminate()
    {
        ConversationEngine.StopConversation();
        ChapterEnd?.Invoke();
    }

    public void Sleep() => stateMachine?.ChangeState(SleepState);

    public void Wake() => stateMachine?.ChangeState(IntroState);

    internal static void RaiseChapterEnd() => ChapterEnd?.Invoke();

    protected override void OnCreate() => stateMachine = GetComponent<StateMachine>();

    protected override void OnStart() => ChapterStart?.Invoke();

    protected override void OnDisable()
    {
        // While the scene is torn down, entering the intro would build components on dying objects.
        if (!SceneObject.Scene.IsUnloading && !SceneObject.IsPendingDestroy)
        {
            stateMachine?.ChangeState(IntroState);
        }
    }

    private static void ResetStatics()
    {
        ChapterStart = null;
        OnStageClear = null;
        OnGameOver = null;
        OnReachEnding = null;
        OnReachFinalEnding = null;
        OnReachPromotionScene = null;
        OnChapterFinish = null;
        ChapterEnd = null;
    }
}
