/*
 * Fills the ending card once, in OnStart, then plays the jingle and hooks up the menu button. The
 * entry is looked up by the round and chapter that ChapterSceneLoader holds as current, so those
 * must still be those of the chapter just played. Its texts come from endingStrings in the current
 * language.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Results;

/// <summary>The ending card: the ending's number, name and follow-up text for the chapter just played.</summary>
public class EndingClearBehaviour : Component
{
    public TextTable? endingStrings;
    public List<ChapterEndingData> chapterEndingDatas = new();
    public Text? endingNumberName;
    public Text? endingName;
    public Text? endingFollowUp;
    public Button? mainMenuButton;
    public AudioClip? endingSFX;

    [NonSerialized]
    public AudioSource? endingSound;

    public void LoadMainMenu() => SceneChanger.ChangeScene(ChapterScenes.MainMenuScene);

    protected override void OnStart()
    {
        SetEndingTexts();
        endingSound = ResultSound.Play(endingSFX);
        mainMenuButton?.onClick.AddListener(LeaveToMainMenu);
    }

    private void SetEndingTexts()
    {
        var data = FindEndingData();
        if (data is null)
        {
            // With no matching entry the labels keep the text they already have.
            return;
        }

        var language = CurrentLanguage.Code;
        // One field holds both number and name: "Ending 2;Homecoming" gives "Ending 2" and
        // "Homecoming". A missing table or field becomes an empty string, which splits into one
        // piece and ends in the error below.
        var pieces = (endingStrings?.GetFieldTextForLanguage(data.EndingName, language) ?? string.Empty).Split(';');
        if (pieces.Length != 2)
        {
            Log.Error("Set ending text failed.");
            return;
        }

        SetText(endingNumberName, pieces[0]);
        SetText(endingName, pieces[1]);
        // Two pieces can come only from a table that exists, hence the null-forgiving operator.
        SetText(endingFollowUp, endingStrings!.GetFieldTextForLanguage(data.FollowUpText, language));
    }

    private ChapterEndingData? FindEndingData()
    {
        foreach (var data in chapterEndingDatas)
        {
            // Null entries and entries without an Id are skipped; the first match wins.
            if (data?.Id is { } id && id.RoundID == ChapterSceneLoader.CurrentRound && id.ChapterID == ChapterSceneLoader.CurrentChapter)
            {
                return data;
            }
        }

        return null;
    }

    private void LeaveToMainMenu()
    {
        // FadeOut needs this component active and enabled, so it is called before the scene
        // change.
        ResultSound.FadeOut(this, endingSound);
        LoadMainMenu();
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
