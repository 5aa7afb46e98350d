namespace Lanternfall.Engine.Interface;

public enum PointerButton
{
    /// <summary>The primary button, and every touch.</summary>
    Left = 0,
    Right = 1,
    Middle = 2,
}
