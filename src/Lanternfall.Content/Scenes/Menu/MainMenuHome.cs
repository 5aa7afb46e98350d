using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>
/// The home screen's one decision: Continue shows only once the story has opened a chapter beyond
/// the first. A game over also marks chapter 1 finished, and Continue would then find nothing to load.
/// </summary>
public class MainMenuHome : Component
{
    public ChapterRecordDataReference? chapterRecordDataReference;
    public SceneObject? continueControl;

    /// <summary>True when any chapter beyond the first is available.</summary>
    public static bool HasProgress(ChapterRecord? record)
    {
        if (record is null)
        {
            return false;
        }

        var chapters = record.ChapterRecordModels;
        for (var i = 0; i < chapters.Count; i++)
        {
            if (i > 0 && chapters[i].IsAvailable)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnStart() => continueControl?.SetActive(HasProgress(chapterRecordDataReference?.data));
}
