namespace Lanternfall.Engine.Animation;

/// <summary>
/// One curve of a clip: the target object by "/"-separated path of child names below the animator's
/// object (empty for the object itself) and the property it drives.
/// </summary>
public sealed record AnimationCurveBinding(string Path, AnimatedProperty Property, AnimationCurve Curve);
