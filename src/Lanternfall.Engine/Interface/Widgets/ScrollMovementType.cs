namespace Lanternfall.Engine.Interface;

/// <summary>What a scroll view does when its content is pulled past its edges.</summary>
public enum ScrollMovementType
{
    Unrestricted = 0,

    /// <summary>The content stretches past the edge and springs back.</summary>
    Elastic = 1,

    /// <summary>The content stops at the edge.</summary>
    Clamped = 2,
}
