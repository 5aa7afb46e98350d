using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Chapter;

/// <summary>Loads chapter scenes and remembers which chapter is being played.</summary>
public class ChapterSceneLoader : Component
{
    /// <summary>Chapter part of the current scene name, for example "CP01".</summary>
    public static string CurrentChapterName = string.Empty;

    /// <summary>Round part of the current scene name, for example "R1".</summary>
    public static string CurrentRoundName = string.Empty;

    static ChapterSceneLoader()
    {
        StaticState.Register(typeof(ChapterSceneLoader), ResetStatics);
    }

    private static void ResetStatics()
    {
        CurrentChapterName = string.Empty;
        CurrentRoundName = string.Empty;
    }
}
