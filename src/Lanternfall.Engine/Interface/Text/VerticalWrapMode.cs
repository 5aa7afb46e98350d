namespace Lanternfall.Engine.Interface;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the rectangle's height are not shown.</summary>
    Truncate = 0,

    /// <summary>Every line is shown, beyond the rectangle if need be.</summary>
    Overflow = 1,
}
