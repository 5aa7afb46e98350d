using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Chapter;

/// <summary>Shows the chapter's title card and announces when the player closes it.</summary>
public class ChapterIntroBehaviour : Component
{
    static ChapterIntroBehaviour()
    {
        StaticState.Register(typeof(ChapterIntroBehaviour), ResetStatics);
    }

    /// <summary>Raised when the player closes the chapter intro.</summary>
    public static event Action? OnIntroEnd;

    internal static void RaiseIntroEnd() => OnIntroEnd?.Invoke();

    private static void ResetStatics() => OnIntroEnd = null;
}
