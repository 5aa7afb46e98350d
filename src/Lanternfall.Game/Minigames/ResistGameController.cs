/*
 * Runs a tapping contest over currentCapacity: Consume takes a fixed amount off, while OnUpdate
 * refills it over time and shows the remaining fraction on the slider. Enabling raises OnStart and
 * then fills the gauge, unless the game is already won. Emptying the gauge, or calling Victory
 * directly, sets isWin, which halts both refill and slider.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>A gauge the player empties by tapping faster than it refills.</summary>
public sealed class ResistGameController : Component
{
    public float maxCapacity = 10f;
    public float recoverRate = 2f;
    public float consumeRate = 1f;
    public Slider? progressSlider;
    public new AuthoredEvent OnStart = new();
    public AuthoredEvent OnStop = new();
    public AuthoredEvent OnVictory = new();

    private float currentCapacity;
    private bool isWin;

    public float CurrentCapacity => currentCapacity;

    public bool IsWin => isWin;

    public void Consume()
    {
        currentCapacity -= consumeRate;
        if (currentCapacity <= 0f)
        {
            isWin = true;
            OnVictory.Invoke();
        }
    }

    public void Victory()
    {
        isWin = true;
        OnVictory.Invoke();
    }

    public void ResetGame() => currentCapacity = maxCapacity;

    protected override void OnEnable()
    {
        if (progressSlider is null)
        {
            throw new InvalidOperationException($"Resist Game Controller on \"{SceneObject.Name}\" has no slider set");
        }

        OnStart.Invoke();
        if (!isWin)
        {
            ResetGame();
        }
    }

    protected override void OnDisable() => OnStop.Invoke();

    protected override void OnUpdate()
    {
        if (isWin)
        {
            return;
        }

        // The test comes before the addition, so the last refill may pass the maximum by part of a
        // frame's worth. With the defaults, two taps a second only balance the refill.
        if (currentCapacity < maxCapacity)
        {
            currentCapacity += recoverRate * World.Time.DeltaTime;
        }

        progressSlider!.Value = currentCapacity / maxCapacity;
    }
}
