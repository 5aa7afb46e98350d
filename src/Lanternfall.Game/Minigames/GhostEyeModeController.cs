/*
 * Runs the ghost sight as named machine states plus one static on/off flag. Player requests come
 * through SetMode, which filters them, and story requests through ForceActive and ForceDeactive;
 * unless the mode is already on when forced, the change is handed to Blink as a callback, so flag,
 * state and event move together when it runs. EnterMode starts the countdown that leads to
 * ExitMode, which starts the cooldown that ends in Standby. A conversation's end can take the
 * button out of Sleep, and disabling the component switches the mode off without a blink.
 */
using System.Collections;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Core;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// The timed ghost sight. The button switches it on for <see cref="duration"/> seconds, then it
/// switches itself off and the button refills over <see cref="cooldown"/> seconds; story moments can
/// force it on and off. Every switch happens behind a blink, while the screen is dark, and the
/// conversation variable "isGhostEyeOn" follows it.
/// </summary>
public sealed class GhostEyeModeController : Component
{
    public const string InactiveState = "Inactive";
    public const string SleepState = "Sleep";
    public const string StandbyState = "Standby";
    public const string IntroductionState = "Introduction";
    public const string ActiveState = "Active";
    public const string CooldownState = "Cooldown";
    public const string ForceActiveState = "ForceActive";

    /// <summary>The conversation variable that is true exactly while the mode is on.</summary>
    public const string GhostEyeVariable = "isGhostEyeOn";

    /// <summary>Conversations whose title holds this describe a scene and leave the button alone when they end.</summary>
    public const string SceneDescriptionMarker = "埸景描述";

    /// <summary>From this zero-based chapter of zero-based round 1 on, the mode is open without authoring.</summary>
    public const int UnlockRound = 1;
    public const int UnlockChapter = 4;

    /// <summary>
    /// Static, so listeners can ask for the mode without holding a controller; it changes in SetOn,
    /// together with the conversation variable, and in ResetStatics.
    /// </summary>
    private static bool isOn;

    public float duration = 10f;
    public float cooldown = 15f;
    public StateMachine? stateMachine;
    public bool isUnlocked;

    private ScreenBlinkEffect? blinkEffect;
    private RoutineHandle durationCountDown;
    private RoutineHandle cooldownCountDown;
    private bool isCooldown;
    /// <summary>
    /// True from an accepted switch-on until EnterMode runs or the component is disabled; isOn is
    /// still false in that gap, so this flag is what turns away a second tap.
    /// </summary>
    private bool isEntering;

    static GhostEyeModeController()
    {
        StaticState.Register(typeof(GhostEyeModeController), ResetStatics);
    }

    public static event Action? OnEnterMode;

    public static event Action? OnExitMode;

    public static bool IsOn => isOn;

    public bool IsCooldown => isCooldown;

    public bool IsEntering => isEntering;

    public string? CurrentState => stateMachine?.currentState;

    public void Activate() => SetMode(true);

    public void SetMode(bool status)
    {
        // Switching on is refused during the cooldown, switching off is not; while an entry is
        // pending both are, and asking for the present state does nothing.
        if ((status && isCooldown) || isEntering || status == isOn)
        {
            return;
        }

        if (status)
        {
            isEntering = true;
        }

        Blink(status ? EnterMode : ExitMode);
    }

    public void ForceActive()
    {
        // Already on, so there is no blink and no second OnEnterMode: stopping the countdown
        // removes the time limit, which would otherwise still end in ExitMode.
        if (isOn)
        {
            StopDurationCountDown();
            Machine.ChangeState(ForceActiveState);
            return;
        }

        // A cooldown left running would move the machine to Standby while the mode is held on.
        StopCooldown();
        Blink(ForceActiveMode);
    }

    public void ForceDeactive() => Blink(ForceDeactiveMode);

    public void GoIntroduction() => Machine.ChangeState(IntroductionState);

    public void EnterMode()
    {
        SetOn(true);
        Machine.ChangeState(ActiveState);
        StartDurationCountDown();
        isEntering = false;
        OnEnterMode?.Invoke();
    }

    public void ExitMode()
    {
        SetOn(false);
        Machine.ChangeState(CooldownState);
        StartCooldown();
        OnExitMode?.Invoke();
    }

    public void ForceActiveMode()
    {
        SetOn(true);
        Machine.ChangeState(ForceActiveState);
        OnEnterMode?.Invoke();
    }

    public void ForceDeactiveMode()
    {
        SetOn(false);
        ReturnToDefaultState();
        OnExitMode?.Invoke();
    }

    public void ReturnToDefaultState()
    {
        // A scene being unloaded may already have taken the machine down.
        if (!Machine.IsDestroyed)
        {
            Machine.ChangeState(isUnlocked ? SleepState : InactiveState);
        }
    }

    public void OnConversationEnd()
    {
        if (Machine.currentState == ForceActiveState)
        {
            Blink(ForceDeactiveMode);
        }

        // Ordinal match on the title: without the marker an unlocked button goes to Standby, which
        // makes it tappable, and a locked one to Inactive.
        if (!ConversationEngine.LastConversationStarted.Contains(SceneDescriptionMarker, StringComparison.Ordinal))
        {
            Machine.ChangeState(isUnlocked ? StandbyState : InactiveState);
        }
    }

    public void StartDurationCountDown()
    {
        StopDurationCountDown();
        durationCountDown = StartRoutine(DurationCountDown());
    }

    public void StartCooldown()
    {
        StopCooldown();
        cooldownCountDown = StartRoutine(CooldownCountDown());
    }

    protected override void OnCreate()
    {
        if (stateMachine is null)
        {
            throw new InvalidOperationException($"Ghost Eye Mode Controller on \"{SceneObject.Name}\" has no state machine set");
        }

        blinkEffect = World.FindComponent<ScreenBlinkEffect>(includeInactive: true)
            ?? throw new InvalidOperationException($"Ghost Eye Mode Controller on \"{SceneObject.Name}\": the scene has no screen blink effect");
    }

    protected override void OnEnable() => ChapterConversationEvent.OnEnd += OnConversationEnd;

    protected override void OnStart()
    {
        // The round must match exactly: round 1 chapter 4 or 5 unlocks, while round 1 chapter 3 or
        // round 2 chapter 0 leaves isUnlocked as it was.
        if (ChapterSceneLoader.CurrentRound == UnlockRound && ChapterSceneLoader.CurrentChapter >= UnlockChapter)
        {
            isUnlocked = true;
        }

        Machine.ChangeState(isUnlocked ? SleepState : InactiveState);
    }

    protected override void OnDisable()
    {
        ChapterConversationEvent.OnEnd -= OnConversationEnd;

        // Disabling stops the countdowns with the component.
        isCooldown = false;
        isEntering = false;
        // Called directly, not through Blink, so the flag and the conversation variable are
        // already cleared when OnDisable returns; OnExitMode is raised even if the mode was off.
        ForceDeactiveMode();
    }

    private StateMachine Machine => stateMachine!;

    private void Blink(Action atClosure) => blinkEffect!.Blink(null, atClosure);

    private static void SetOn(bool on)
    {
        isOn = on;
        ConversationEngine.Variables.SetVariable(GhostEyeVariable, on);
    }

    /// <summary>
    /// Time is added before each yield: 10 seconds at 0.5 per frame yields 20 times, then the exit
    /// is requested directly, past SetMode's checks. The view drains its picture in a routine of
    /// its own, timed by the same duration field.
    /// </summary>
    private IEnumerator DurationCountDown()
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += World.Time.DeltaTime;
            yield return null;
        }

        Blink(ExitMode);
    }

    private IEnumerator CooldownCountDown()
    {
        isCooldown = true;
        var elapsed = 0f;
        while (elapsed < cooldown)
        {
            elapsed += World.Time.DeltaTime;
            yield return null;
        }

        isCooldown = false;
        Machine.ChangeState(StandbyState);
    }

    private void StopDurationCountDown() => StopRoutine(durationCountDown);

    private void StopCooldown()
    {
        StopRoutine(cooldownCountDown);
        // The stopped routine can't reach its own reset, and a flag left true would keep
        // SetMode(true) refused.
        isCooldown = false;
    }

    private static void ResetStatics()
    {
        isOn = false;
        OnEnterMode = null;
        OnExitMode = null;
    }
}
