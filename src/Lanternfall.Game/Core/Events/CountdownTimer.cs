using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

/// <summary>
/// Counts down in game time while its object is active, showing the remaining share on a slider;
/// at zero it logs, reacts and deactivates its own object.
/// </summary>
public sealed class CountdownTimer : Component
{
    public float presetTimer = 20f;
    public AuthoredEvent? OnCountFinish = new();
    public Slider? timerSlider;

    [NonSerialized]
    private float curTimer;

    /// <summary>Seconds left; set from the preset on the first frame only.</summary>
    public float CurTimer => curTimer;

    protected override void OnStart() => curTimer = presetTimer;

    protected override void OnUpdate()
    {
        curTimer -= World.Time.DeltaTime;
        if (curTimer > 0f)
        {
            ShowRemaining();
            return;
        }

        Log.Info("End!");
        ShowRemaining();
        OnCountFinish?.Invoke();
        SceneObject.SetActive(false);
        ShowRemaining();
    }

    // A preset of zero would divide by zero: the slider then shows an empty bar.
    private void ShowRemaining()
    {
        if (timerSlider is not null)
        {
            timerSlider.Value = presetTimer > 0f ? curTimer / presetTimer : 0f;
        }
    }
}
