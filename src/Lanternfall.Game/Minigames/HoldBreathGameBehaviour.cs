/*
 * Runs two routines side by side once StartGame is called: GhostLoop sends the visits, and Watch
 * compares the ghost's look with the player's breath frame by frame. They share isGameOver, which
 * ends both loops and keeps a lost game from being won. The outcome is reported through OnLose or
 * OnWin.
 */
using System.Collections;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// Hiding in the closet: the ghost looks in several times; the player must hold the breath whenever
/// it looks. Caught breathing, or out of breath: lost. Every visit survived: won.
/// </summary>
public sealed class HoldBreathGameBehaviour : Component
{
    public ClosetGhostController? closetGhostController;
    public ClosetHandController? closetHandController;
    public float minGhostInterval = 1.5f;
    public float maxGhostInterval = 3f;
    public int ghostRound = 3;
    /// <summary>
    /// Declared new because the base component already has an OnStart method; this event is raised
    /// by StartGame instead.
    /// </summary>
    public new AuthoredEvent OnStart = new();
    public AuthoredEvent OnWin = new();
    public AuthoredEvent OnLose = new();

    private bool isGameOver;

    public bool IsGameOver => isGameOver;

    public void StartGame()
    {
        StartRoutine(Watch());
        StartRoutine(GhostLoop());
        OnStart.Invoke();
    }

    public void GameOver()
    {
        isGameOver = true;
        OnLose.Invoke();
    }

    /// <summary>Nothing: the win is reported through <see cref="OnWin"/>.</summary>
    public void GameWin()
    {
    }

    protected override void OnEnable()
    {
        if (closetGhostController is null || closetHandController is null)
        {
            throw new InvalidOperationException($"Hold Breath Game Behaviour on \"{SceneObject.Name}\" needs its ghost and hand");
        }
    }

    private IEnumerator Watch()
    {
        while (!isGameOver)
        {
            if (closetGhostController!.IsLooking && !closetHandController!.IsHoldingBreath)
            {
                isGameOver = true;
                OnLose.Invoke();
                Log.Info("GameOver by not holding breath");
            }

            yield return null;
        }
    }

    private IEnumerator GhostLoop()
    {
        var visits = 0;
        var ghost = closetGhostController!;
        while (!isGameOver)
        {
            ghost.ShowGhost();
            // Lies between minGhostInterval and maxGhostInterval: with 1.5 and 3, a draw of 0.5
            // gives 1.5 + 0.5 * 1.5 = 2.25 seconds.
            var pause = minGhostInterval + (Random.Shared.NextSingle() * (maxGhostInterval - minGhostInterval));
            visits++;
            while (ghost.IsPlayingGhostShowAnimation)
            {
                yield return null;
            }

            // With ghostRound 3, visits 1 and 2 end in a pause and the third falls through to the
            // win at once; a loss during a visit also comes here, and the loop condition ends the
            // routine after the pause.
            if (visits < ghostRound || isGameOver)
            {
                yield return new WaitForSeconds(pause);
                continue;
            }

            isGameOver = true;
            GameWin();
            OnWin.Invoke();
        }
    }
}
