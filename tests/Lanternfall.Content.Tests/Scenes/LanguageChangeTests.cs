/*
 * Checks that texts and pictures already on screen follow a language change at once. The
 * constructor sets English and prepares a host, and each test loads its own scene, switches
 * through RunServices.Localization and reads the screen again without running a frame in between.
 * The broad test compares two snapshots taken by VisibleTexts, which relies on IsDrawn to leave
 * out hidden text and on Path to match texts across the switch.
 */
using System.Text.RegularExpressions;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Content.Tests.Scenes;

public sealed partial class LanguageChangeTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public LanguageChangeTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create());
        player = new Player(host);
    }

    public static TheoryData<string> Scenes() =>
    [
        "InitialiseScene", "AppIntroScene", "StartScreenScene_TapTap", "MainMenuScene", "StageClearScene", "GameOverScene",
        "EndingScene", "FinalEndingScene", "PromotionScene", "R1_CP01", "R1_CP02", "ExplorationSample", "ExplorationSample_CloseUp",
    ];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_word_drawn_on_screen_changes_language_the_moment_it_is_chosen(string scene)
    {
        host.LoadScene(scene);
        host.RunFrames(5);

        // The privacy dialog of a first run comes before any settings can be reached.
        player.AnswerConsent();
        host.RunFrames(30);
        var before = VisibleTexts();
        // Without at least one English word on screen the comparison below would pass with nothing
        // to compare.
        Assert.Contains(before.Values, Words);

        RunServices.Localization.SetLanguage("zh-TW");

        // A text counts as unchanged only if the same path held the same value and that value
        // contains a word. A number such as 12 may stay as it is, and a text that appears only
        // after the switch is ignored.
        var unchanged = VisibleTexts().Where(t => before.TryGetValue(t.Key, out var was) && was == t.Value && Words(was)).Select(t => $"{t.Key}: {t.Value}");
        Assert.Empty(unchanged);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Theory]
    [InlineData("StartScreenScene_TapTap")]
    [InlineData("MainMenuScene")]
    public void The_title_picture_changes_language_at_once(string scene)
    {
        host.LoadScene(scene);
        host.RunFrames(3);
        var title = host.World.FindComponent<LocalizeUIImage>()!.GetComponent<Image>()!;
        Assert.Equal("art/ui/title_en.png", title.Sprite!.TexturePath);

        RunServices.Localization.SetLanguage("zh-CN");

        Assert.Equal("art/ui/title_zh_cn.png", title.Sprite!.TexturePath);
        // The fitter must take the new picture's proportions too, about 3.846 to three decimals,
        // or the title would be drawn stretched.
        Assert.Equal(1000f / 260f, title.GetComponent<AspectRatioFitter>()!.AspectRatio, 3);
    }

    [Fact]
    public void The_line_and_the_responses_of_a_running_conversation_change_language_with_the_title_card()
    {
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        var card = host.World.FindObject("Title Card")!;
        Assert.Equal("The Corridor", card.FindChild("Chapter Name")!.GetComponent<Text>()!.Value);

        RunServices.Localization.SetLanguage("zh-CN");
        Assert.Equal("走廊", card.FindChild("Chapter Name")!.GetComponent<Text>()!.Value);

        // The card was checked first because tapping it moves on to the conversation, whose
        // current line is then switched to Chinese and back.
        player.TapAt(card);
        Assert.StartsWith("灯笼苑", player.Line);
        RunServices.Localization.SetLanguage("en");
        Assert.StartsWith("Lantern Court", player.Line);

        // Reads on to the point where the responses are offered, so the switch happens while their
        // buttons are showing.
        player.ReadOn();
        RunServices.Localization.SetLanguage("zh-TW");
        Assert.True(player.HasButton("呼喊小偉。") && player.HasButton("保持安靜，仔細聽。"), "the responses stayed in English");
        Assert.False(player.HasButton("Call out for Wei."));
    }

    private Dictionary<string, string> VisibleTexts()
    {
        var texts = new List<Text>();
        host.World.FindComponents(texts);
        var shown = new Dictionary<string, string>();
        foreach (var text in texts)
        {
            if (text.IsActiveAndEnabled && text.Value.Length > 0 && IsDrawn(text.SceneObject))
            {
                // Keyed by path, so of several texts with an identical path only the last one
                // found is kept.
                shown[Path(text.SceneObject)] = text.Value;
            }
        }

        return shown;
    }

    // On screen: no canvas above it switched off and no group above it faded out.
    private static bool IsDrawn(SceneObject o)
    {
        // Starts at the object itself and climbs to the root, since a disabled canvas or a fully
        // faded group hides whatever lies beneath it.
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { Enabled: false } || at.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Builds the name from the root down, as in Menu/Panel/Label.
    /// </summary>
    private static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;

    private static bool Words(string text) => LatinWord().IsMatch(text);

    /// <summary>
    /// Three Latin letters in a row count as a word, so "OK" or "1/3" may stay the same in all
    /// languages.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{3,}")]
    private static partial Regex LatinWord();
}
