/*
 * Runs a stair-climbing game in which taps buy playing time for a video. StartGame launches the
 * Play routine, which spends the stored time each frame and pauses the current player when none is
 * left, while Walk adds time and switches the usable button. When a clip reaches its end,
 * SwapVideo changes between the flight and turn players, counts the floor and may end the game.
 * The routine and SwapVideo share currentVideoPlayer, so the routine drives whichever clip was
 * chosen last.
 */
using System.Collections;
using System.Globalization;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Tweening;
using Lanternfall.Engine.Video;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// Climbing a stairwell by tapping left and right in turn: each tap buys a little playing time, and the
/// flight's film runs only while bought time is left. After each flight the landing's turn plays; each
/// flight counts a floor. The top floor ends the game; from a minimum floor on the player may skip.
/// </summary>
public sealed class ClimbStairGameController : Component
{
    /// <summary>
    /// Upper limit of stored time, in the same unit as timePlayPerClick, so fast tapping cannot
    /// build up a long run of film.
    /// </summary>
    public const float maxPlayTimeStored = 1f;

    public VideoPlayer? videoPlayer;
    public VideoPlayer? videoPlayerTurn;
    public Graphic? meshRendererTurn;
    public float timePlayPerClick = 0.35f;
    public float timePlayDecayRate = 1f;
    public int maxFloor = 5;
    public int minFloorToEnableSkip = 3;
    public Button? leftButton;
    public Button? rightButton;
    public Button? skipButton;
    public Canvas? stairGameCanvas;
    public Text? floorText;
    public float textFadeOutDuration = 1.5f;
    public AudioSource? walkSoundAudioSource;
    public AuthoredEvent OnMaxFloorReached = new();
    public AuthoredEvent OnSkip = new();

    /// <summary>
    /// The same delegate is added to both players in OnEnable and removed from both in OnDisable.
    /// </summary>
    private readonly Action<VideoPlayer> swapVideo;
    private int currentFloor;
    private float currentPlayTime;
    private VideoPlayer? currentVideoPlayer;
    private RoutineHandle playRoutine;
    private bool isGameDone;
    private bool isButtonLeft = true;
    /// <summary>
    /// True from the end of a flight until the end of the turn that follows; it keeps the turn from
    /// counting as a floor.
    /// </summary>
    private bool isVideoTurn;

    public ClimbStairGameController()
    {
        swapVideo = SwapVideo;
    }

    public int CurrentFloor => currentFloor;

    public float CurrentPlayTime => currentPlayTime;

    public bool IsGameDone => isGameDone;

    public bool IsVideoTurn => isVideoTurn;

    public VideoPlayer? CurrentVideoPlayer => currentVideoPlayer;

    public void StartGame()
    {
        isGameDone = false;
        isButtonLeft = true;
        currentVideoPlayer = videoPlayer;
        leftButton!.Interactable = true;
        rightButton!.Interactable = false;
        stairGameCanvas!.Enabled = true;
        // Any earlier loop is stopped first, since two running together would spend the stored
        // time twice as fast.
        StopRoutine(playRoutine);
        playRoutine = StartRoutine(Play());
    }

    public void Walk()
    {
        if (isGameDone)
        {
            return;
        }

        // With the defaults, one tap buys 0.35 and three quick taps reach the cap of 1, not 1.05.
        currentPlayTime = Math.Min(currentPlayTime + timePlayPerClick, maxPlayTimeStored);
        Log.Info("current play time: " + currentPlayTime.ToString(CultureInfo.InvariantCulture));
        // Alternation is enforced only through the buttons' Interactable state; Walk does not
        // check which side called it.
        isButtonLeft = !isButtonLeft;
        leftButton!.Interactable = isButtonLeft;
        rightButton!.Interactable = !isButtonLeft;
        // A step sound that is still playing is left to run on, so quick taps do not restart it.
        if (walkSoundAudioSource is { IsPlaying: false } steps)
        {
            steps.Play();
        }
    }

    public void OnSkipButtonClick() => SkipGame();

    public void SkipGame()
    {
        // The game is ended before the event, so its listeners already see IsGameDone as true.
        EndGame();
        OnSkip.Invoke();
    }

    public void EndGame()
    {
        // With this flag set, Walk ignores further taps and the condition of the Play loop fails.
        isGameDone = true;
        StopRoutine(playRoutine);
        videoPlayer!.Pause();
        walkSoundAudioSource?.Pause();
        DisableCanvas();
    }

    public void DisableCanvas() => stairGameCanvas!.Enabled = false;

    /// <summary>A clip has reached its end: a flight turns into the landing's turn, a turn into the next flight.</summary>
    public void SwapVideo(VideoPlayer vp)
    {
        vp.Pause();
        // The player that finished decides what comes next: the flight's player brings up the turn
        // and its graphic, and the other one hides that graphic again.
        if (ReferenceEquals(vp, videoPlayer))
        {
            currentVideoPlayer = videoPlayerTurn;
            meshRendererTurn!.Enabled = true;
        }
        else
        {
            currentVideoPlayer = videoPlayer;
            meshRendererTurn!.Enabled = false;
        }

        // The next clip starts at once, even with no time stored; the Play routine pauses it on
        // its next pass if the time is used up.
        currentVideoPlayer!.Play();
        // Floors count at the end of a flight, not of a turn. With the defaults, the third
        // flight's end shows the skip button and the fifth ends the game.
        if (!isVideoTurn)
        {
            currentFloor++;
            UpdateFloorText(currentFloor);
            if (currentFloor >= minFloorToEnableSkip && !skipButton!.SceneObject.ActiveSelf)
            {
                skipButton.SceneObject.SetActive(true);
            }

            if (currentFloor >= maxFloor)
            {
                EndGame();
                OnMaxFloorReached.Invoke();
                return;
            }

            isVideoTurn = true;
            return;
        }

        isVideoTurn = false;
    }

    public void UpdateFloorText(int floorNumber)
    {
        var label = floorText!;
        label.Value = floorNumber.ToString(CultureInfo.InvariantCulture) + "/F";
        label.Color = label.Color.WithAlpha(1f);
        // The previous fade is stopped before a new one starts, or both would drive the label's
        // alpha when floors follow closely.
        World.Tweens.Kill(label);
        ((IAlphaTarget)label).FadeTo(0f, textFadeOutDuration).WithEase(Ease.OutSine).WithTarget(label);
    }

    protected override void OnEnable()
    {
        if (videoPlayer is null || videoPlayerTurn is null || meshRendererTurn is null || leftButton is null || rightButton is null
            || skipButton is null || stairGameCanvas is null || floorText is null)
        {
            throw new InvalidOperationException($"Climb Stair Game Controller on \"{SceneObject.Name}\" is missing a player, button, canvas or label");
        }

        // Both players report to the same handler, which tells them apart by reference.
        videoPlayer.LoopPointReached += swapVideo;
        videoPlayerTurn.LoopPointReached += swapVideo;
    }

    protected override void OnDisable()
    {
        videoPlayer!.LoopPointReached -= swapVideo;
        videoPlayerTurn!.LoopPointReached -= swapVideo;
    }

    private IEnumerator Play()
    {
        while (!isGameDone)
        {
            // Read anew on each pass, because SwapVideo may have changed the player since the last
            // frame.
            var player = currentVideoPlayer!;
            if (currentPlayTime > 0f)
            {
                if (!player.IsPlaying)
                {
                    player.Play();
                }

                // Time drains by elapsed seconds, so at the default rate of 1 a single tap gives
                // about 0.35 seconds of film at any frame rate; the floor of 0 stops a long frame
                // from leaving a debt.
                currentPlayTime = Math.Max(currentPlayTime - (timePlayDecayRate * World.Time.DeltaTime), 0f);
            }
            else
            {
                player.Pause();
            }

            yield return null;
        }
    }
}
