/*
 * Drains or refills a breath value on each update, depending on whether the hand controller
 * reports a held breath, and shows it on a slider. At zero it raises its event and deactivates its
 * own object, which ends the updates.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>The breath gauge: it drains while the breath is held, recovers while it is not, and stops for good when empty.</summary>
public sealed class BreathController : Component
{
    public float capacity = 5f;
    public float consumeRate = 1f;
    public float recoverRate = 1.5f;
    public ClosetHandController? closetHandController;
    public Slider? breathSlider;
    public AuthoredEvent OnCapacityReachZero = new();

    private float currentCapacity;

    public float CurrentCapacity => currentCapacity;

    protected override void OnEnable()
    {
        if (closetHandController is null || breathSlider is null)
        {
            throw new InvalidOperationException($"Breath Controller on \"{SceneObject.Name}\" needs its hand and slider");
        }
    }

    protected override void OnStart() => currentCapacity = capacity;

    protected override void OnUpdate()
    {
        var dt = World.Time.DeltaTime;
        if (closetHandController!.IsHoldingBreath)
        {
            currentCapacity -= consumeRate * dt;
            if (currentCapacity <= 0f)
            {
                // The slider is set here because the return below skips the usual write at the
                // end.
                currentCapacity = 0f;
                breathSlider!.Value = 0f;
                OnCapacityReachZero.Invoke();
                SceneObject.SetActive(false);
                return;
            }
        }
        else
        {
            // Recovery stops at capacity: with the defaults, a full drain takes 5 seconds and a
            // full refill about 3.3.
            currentCapacity = Math.Min(currentCapacity + (recoverRate * dt), capacity);
        }

        // The slider gets a fraction, so 2.5 of 5 shows as 0.5.
        breathSlider!.Value = currentCapacity / capacity;
    }
}
