namespace Lanternfall.Engine.Tweening;

/// <summary>The local value of a transform that a punch or shake moves around its resting value.</summary>
internal enum TransformChannel
{
    LocalPosition = 0,
    LocalScale = 1,

    /// <summary>Offsets are Euler degrees turned on top of the resting rotation.</summary>
    LocalRotation = 2,
}
