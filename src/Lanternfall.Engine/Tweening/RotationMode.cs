namespace Lanternfall.Engine.Tweening;

/// <summary>How a rotation tween travels to its target angles.</summary>
public enum RotationMode
{
    /// <summary>The shortest way to the target orientation; never more than half a turn.</summary>
    Shortest = 0,

    /// <summary>Each Euler angle moves from its current value to the given one, so 360 is a full turn.</summary>
    EulerAngles = 1,
}
