namespace Lanternfall.Engine.Rendering;

/// <summary>What a camera does to the picture before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill with the clear colour.</summary>
    SolidColor = 0,

    /// <summary>Keep the picture of earlier cameras; only depth is cleared (overlay cameras).</summary>
    DepthOnly = 1,

    /// <summary>Clear nothing.</summary>
    Nothing = 2,
}
