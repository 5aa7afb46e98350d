using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>The home screen's one decision: Continue shows only once the story has been played past its first chapter.</summary>
public class MainMenuHome : Component
{
    public ChapterRecordDataReference? chapterRecordDataReference;
    public SceneObject? continueControl;

    /// <summary>True when any chapter was finished or any chapter beyond the first was opened.</summary>
    public static bool HasProgress(ChapterRecord? record)
    {
        if (record is null)
        {
            return false;
        }

        var chapters = record.ChapterRecordModels;
        for (var i = 0; i < chapters.Count; i++)
        {
            if (chapters[i].IsFinish || (i > 0 && chapters[i].IsAvailable))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnStart() => continueControl?.SetActive(HasProgress(chapterRecordDataReference?.data));
}
