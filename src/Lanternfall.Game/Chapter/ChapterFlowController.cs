using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Chapter;

/// <summary>Drives the chapter flow and announces how a chapter ends.</summary>
public class ChapterFlowController : Component
{
    static ChapterFlowController()
    {
        StaticState.Register(typeof(ChapterFlowController), ResetStatics);
    }

    /// <summary>Raised after every kind of chapter end, a termination included.</summary>
    public static event Action? ChapterEnd;

    internal static void RaiseChapterEnd() => ChapterEnd?.Invoke();

    private static void ResetStatics() => ChapterEnd = null;
}
