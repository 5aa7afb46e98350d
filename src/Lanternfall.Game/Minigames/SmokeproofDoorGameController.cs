/*
 * Runs the door contest on one number, doorCurrentProgress, which the GameFlow routine raises and
 * OnClickDoor lowers. StartGame resets the round, shows the first pool's hands and starts the
 * routine, which each frame opens the door a little, turns its transform and, at intervals, calls
 * SpawnHand. Hands present in the gap limit how far a tap can push the door back. Victory and
 * GameOver both set isGameFlowDone, which ends the routine and makes further taps do nothing.
 */
using System.Collections;
using System.Numerics;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// Holding a smoke-proof door shut against ghosts: the door creeps open and opens further with every
/// hand that reaches into the gap; taps push it back, but never below the floor the strongest hand
/// present holds it at. Pushed shut (progress 0): won. Fully open: lost.
/// </summary>
public sealed class SmokeproofDoorGameController : Component
{
    public const float StartProgress = 20f;

    public Transform? smokeproofDoorTransform;
    public float doorMinRotation;
    public float doorMaxRotation = 80f;
    public float doorOpenRate = 2f;
    public float doorCloseRate = 2f;
    public float doorMaxProgress = 100f;
    public List<SmokeproofDoorGameHandBehaviour?> ghostHandPool1 = new();
    public List<SmokeproofDoorGameHandBehaviour?> ghostHandPool2 = new();
    public List<SmokeproofDoorGameHandBehaviour?> ghostHandPool3 = new();
    public float handSpawnRate = 4f;
    public float handSpawnDoorOpenRate = 5f;
    public AuthoredEvent OnGameOver = new();
    public AuthoredEvent OnVictory = new();

    /// <summary>
    /// Index is strength: entry 0 is the weakest pool and entry 2 the strongest. SpawnHand and
    /// FloorOfStrongestHand both rely on this order, and OnCreate must have filled the list before
    /// either runs.
    /// </summary>
    private readonly List<List<SmokeproofDoorGameHandBehaviour?>> ghostHandPoolList = new(3);
    private bool isStarted;
    private bool isGameFlowDone;
    private float doorCurrentProgress;
    private int handLevel = 1;

    public bool IsStarted => isStarted;

    public bool IsGameFlowDone => isGameFlowDone;

    public float DoorCurrentProgress => doorCurrentProgress;

    public int HandLevel => handLevel;

    public void StartGame()
    {
        Log.Info("Start Game");
        isStarted = true;
        isGameFlowDone = false;
        doorCurrentProgress = StartProgress;
        foreach (var hand in ghostHandPool1)
        {
            hand?.SceneObject.SetActive(true);
        }

        StartRoutine(GameFlow());
    }

    public void OnClickDoor()
    {
        if (!isStarted || isGameFlowDone)
        {
            return;
        }

        var floor = FloorOfStrongestHand();
        // The inner Max stops the push at the floor: at 41 with a second-pool hand present, 39
        // becomes 40. The outer Min keeps a tap from opening the door when progress is still under
        // the floor: at 46 with a third-pool hand, the floor of 50 would otherwise lift it, so it
        // stays at 46.
        var progress = Math.Min(Math.Max(doorCurrentProgress - doorCloseRate, floor), doorCurrentProgress);
        doorCurrentProgress = progress;
        // A tap gets here only with no hand in the gap, because the lowest floor a present hand
        // gives is 10.
        if (doorCurrentProgress <= 0f)
        {
            Victory();
        }
    }

    public void SpawnHand()
    {
        // Fills the weakest pools first, up to the current level, and activates at most one hand
        // per call. Empty slots and hands already present are passed over.
        for (var i = 0; i < handLevel; i++)
        {
            foreach (var hand in ghostHandPoolList[i])
            {
                if (hand is null || hand.IsPresent)
                {
                    continue;
                }

                hand.SceneObject.SetActive(true);
                if (i == 1)
                {
                    // A stronger hand forces the door open to a minimum as it arrives, but does
                    // not pull it back if it is already wider.
                    doorCurrentProgress = Math.Max(doorCurrentProgress, 40f);
                }
                else if (i == 2)
                {
                    doorCurrentProgress = Math.Max(doorCurrentProgress, 45f);
                }

                return;
            }
        }

        Log.Info("Cannot spawn hand");
    }

    public void KillAllHands()
    {
        for (var i = ghostHandPoolList.Count - 1; i >= 0; i--)
        {
            foreach (var hand in ghostHandPoolList[i])
            {
                if (hand is { IsPresent: true })
                {
                    hand.Kill();
                }
            }
        }
    }

    public void Victory()
    {
        isGameFlowDone = true;
        OnVictory.Invoke();
        Log.Info("Victory");
    }

    public void GameOver()
    {
        isGameFlowDone = true;
        KillAllHands();
        OnGameOver.Invoke();
        Log.Info("Game Over");
    }

    protected override void OnCreate()
    {
        ghostHandPoolList.Clear();
        ghostHandPoolList.Add(ghostHandPool1);
        ghostHandPoolList.Add(ghostHandPool2);
        ghostHandPoolList.Add(ghostHandPool3);
    }

    protected override void OnEnable()
    {
        if (smokeproofDoorTransform is null)
        {
            throw new InvalidOperationException($"Smokeproof Door Game Controller on \"{SceneObject.Name}\" has no door set");
        }
    }

    // Floors by the strongest pool with a hand in the gap: 50, 40, 10, or 0 with none.
    private float FloorOfStrongestHand()
    {
        for (var i = ghostHandPoolList.Count - 1; i >= 0; i--)
        {
            foreach (var hand in ghostHandPoolList[i])
            {
                // A withdrawing hand stays active until its shrink ends, so it still holds its
                // floor for that moment.
                if (hand is { IsPresent: true })
                {
                    return i switch { 2 => 50f, 1 => 40f, _ => 10f };
                }
            }
        }

        return 0f;
    }

    private IEnumerator GameFlow()
    {
        var spawnTimer = 0f;
        while (!isGameFlowDone)
        {
            spawnTimer += World.Time.DeltaTime;
            if (spawnTimer >= handSpawnRate)
            {
                doorCurrentProgress += handSpawnDoorOpenRate;
                // Integer division gives one level per 20 points: 33 gives level 2 and 47 gives
                // level 3. The clamp holds it at 3 from 60 upwards, which keeps SpawnHand inside
                // the three pools.
                handLevel = Math.Clamp(((int)doorCurrentProgress / 20) + 1, 1, 3);
                Log.Info("Hand level = " + handLevel);
                SpawnHand();
                spawnTimer = 0f;
            }

            doorCurrentProgress += doorOpenRate * World.Time.DeltaTime;
            // Progress may run past the maximum within a frame; the clamp stops the door at
            // doorMaxRotation.
            var angle = MathUtil.Lerp(doorMinRotation, doorMaxRotation, MathUtil.Clamp01(doorCurrentProgress / doorMaxProgress));
            smokeproofDoorTransform!.LocalRotation = Quaternion.CreateFromYawPitchRoll(angle * MathF.PI / 180f, 0f, 0f);
            if (doorCurrentProgress >= doorMaxProgress)
            {
                GameOver();
            }

            yield return null;
        }
    }
}
