using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.UI;

/// <summary>The home panel's choice: a new game while only the first chapter is available, else continue and the chapters.</summary>
public class MainMenuButtonView : Component
{
    public ChapterRecordDataReference? chapterRecordDataReference;
    public SceneObject? newGameButton;
    public SceneObject? continueButton;
    public SceneObject? chapterSelection;
    public SceneObject? horizontalGroupButtons;

    /// <summary>True when the story has opened a chapter beyond the first.</summary>
    public static bool HasProgress(ChapterRecord? record) =>
        record?.GetLatestAvailableChapter() is { } latest && !(latest.Round == 0 && latest.Chapter == 0);

    protected override void OnStart()
    {
        var progress = HasProgress(chapterRecordDataReference?.data);
        newGameButton?.SetActive(!progress);
        continueButton?.SetActive(progress);
        chapterSelection?.SetActive(progress);
        horizontalGroupButtons?.SetActive(false);
    }
}
