namespace Lanternfall.Engine.Interface;

public enum HorizontalWrapMode
{
    /// <summary>Lines break to fit the rectangle's width.</summary>
    Wrap = 0,

    /// <summary>Lines break only at explicit line breaks and may run past the rectangle.</summary>
    Overflow = 1,
}
