namespace Lanternfall.Engine.Animation;

/// <summary>A test on one parameter; numbers are compared with the threshold.</summary>
public sealed record AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
