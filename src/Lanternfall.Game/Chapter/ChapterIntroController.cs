using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// Fills the title card from the chapter's location record ("R1_CP01"), whose description holds
/// the chapter number and title separated by ";".
/// </summary>
public class ChapterIntroController : Component
{
    public ChapterIntroView? introView;

    private Action<string>? languageHandler;

    protected override void OnStart() => ShowTitle();

    // A language chosen while the card shows retitles it at once.
    protected override void OnEnable() => CurrentLanguage.Changed += languageHandler ??= _ => ShowTitle();

    protected override void OnDisable() => CurrentLanguage.Changed -= languageHandler;

    private void ShowTitle()
    {
        var locationName = ChapterSceneLoader.CurrentRoundName + "_" + ChapterSceneLoader.CurrentChapterName;
        var location = ConversationEngine.Database?.GetLocation(locationName);
        if (location is null)
        {
            Log.Error($"Chapter Intro: no location record \"{locationName}\" for the title card");
            return;
        }

        var description = location.LookupText(Location.DescriptionField, CurrentLanguage.Code);
        var pieces = description.Split(';');
        if (pieces.Length < 2)
        {
            Log.Error($"Chapter Intro: the description of location \"{locationName}\" has no \";\" between number and title");
            return;
        }

        introView?.SetTexts(pieces[0], pieces[1]);
    }
}
