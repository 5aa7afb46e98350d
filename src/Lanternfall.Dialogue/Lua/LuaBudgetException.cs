namespace Lanternfall.Dialogue.Lua;

/// <summary>A condition or script went past its instruction budget or memory bound, or its source past the size limits.</summary>
public sealed class LuaBudgetException : Exception
{
    public LuaBudgetException(string message)
        : base(message)
    {
    }
}
