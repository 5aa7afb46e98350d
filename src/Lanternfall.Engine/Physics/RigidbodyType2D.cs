namespace Lanternfall.Engine.Physics;

public enum RigidbodyType2D
{
    /// <summary>Moved by its velocity and by gravity.</summary>
    Dynamic = 0,

    /// <summary>Moved by its velocity only; code and animation move it freely.</summary>
    Kinematic = 1,

    /// <summary>Never moved by physics.</summary>
    Static = 2,
}
