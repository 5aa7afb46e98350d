namespace Lanternfall.Engine.Animation;

/// <summary>The single number a curve of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPositionX = 0,
    LocalPositionY = 1,
    LocalPositionZ = 2,
    LocalScaleX = 3,
    LocalScaleY = 4,
    LocalScaleZ = 5,

    /// <summary>Roll in degrees about the object's Z axis.</summary>
    LocalRotationZ = 6,
    AnchoredPositionX = 7,
    AnchoredPositionY = 8,

    /// <summary>Channels of the target's colour (its first colour target component).</summary>
    ColorR = 9,
    ColorG = 10,
    ColorB = 11,
    ColorA = 12,

    /// <summary>Opacity of the target's first alpha target (a canvas group, graphic or sprite).</summary>
    Alpha = 13,

    /// <summary>The target object is active while the value is at least 0.5; keys switch, they do not blend.</summary>
    Active = 14,
}
