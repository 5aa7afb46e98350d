/*
 * Turns the icon about Z each time timeStep seconds have passed since the last turn; the defaults
 * make a full circle in twelve steps, about six seconds.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>An icon that ticks round clockwise by a fixed angle at a fixed interval.</summary>
public sealed class StepRotateBehaviour : Component
{
    public RectTransform? rotateIcon;
    public float timeStep = 0.5f;
    public float oneStepAngle = 30f;

    private float startTime;

    protected override void OnStart() => startTime = World.Time.Time;

    protected override void OnUpdate()
    {
        if (World.Time.Time - startTime < timeStep)
        {
            return;
        }

        var icon = rotateIcon!;
        icon.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -oneStepAngle * MathF.PI / 180f);
        // Counting from now drops any overshoot, so a long frame still gives a single step.
        startTime = World.Time.Time;
    }
}
