namespace Lanternfall.Playthrough;

/// <summary>The game did not do what the player waited for: no such button, a scene that never came.</summary>
public sealed class PlaythroughException : Exception
{
    public PlaythroughException(string message)
        : base(message)
    {
    }

    public PlaythroughException()
    {
    }

    public PlaythroughException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
