using System.Text.Json;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Platform;
using Lanternfall.Game.Services;

namespace Lanternfall.Game.Tests.Services;

public class SocialSdkTests : TestBase
{
    private readonly HeadlessHost host;

    /// <summary>
    /// Loads an empty scene before each test body, so the components a test adds join a running
    /// host.
    /// </summary>
    public SocialSdkTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Any", _ => { }));
        host.LoadScene("Any");
    }

    /// <summary>
    /// Parses the log one line at a time, so an event spread over several lines would fail here. A
    /// missing file counts as no events, which lets tests assert emptiness before anything has been
    /// written.
    /// </summary>
    private static List<JsonElement> Events()
    {
        if (!File.Exists(StandInSocialSdk.LogPath))
        {
            return new List<JsonElement>();
        }

        var lines = File.ReadAllLines(StandInSocialSdk.LogPath);
        return lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
    }

    [Fact]
    public void The_first_initialiser_starts_the_service_and_every_one_announces_the_app()
    {
        new SceneObject("Social").AddComponent<InitialiseSocialSdk>();
        new SceneObject("Social again").AddComponent<InitialiseSocialSdk>();

        Assert.True(SocialSdk.Current.IsInitialised);
        Assert.Equal(new[] { SocialAppEvents.ActivatedApp, SocialAppEvents.ActivatedApp }, Events().Select(e => e.GetProperty("name").GetString()));
    }

    [Fact]
    public void A_first_chapter_finish_is_sent_as_an_achieved_level_named_after_the_chapter()
    {
        new SceneObject("Social").AddComponent<InitialiseSocialSdk>();
        var controller = new SceneObject("Controller").AddComponent<SocialSdkController>();

        // The starting initialiser has already logged an activation, so the level event is the
        // last entry. Chapter indexes count from zero while names count from one: (0, 2) becomes
        // R01_CH03.
        controller.LogAchievedLevelEvent(new ChapterEndFlowController.ChapterFinishEventArgs(new ChapterID(0, 2)));

        var sent = Events()[^1];
        Assert.Equal(SocialAppEvents.AchievedLevel, sent.GetProperty("name").GetString());
        Assert.Equal("R01_CH03", sent.GetProperty("parameters").GetProperty(SocialAppEvents.LevelParameter).GetString());
        Assert.Contains("Social SDK: achieved level R01_CH03", Logs.TextsAt(LogLevel.Information));
    }

    [Fact]
    public void An_event_line_is_one_line_of_JSON_that_keeps_quotes_breaks_and_chinese_exactly()
    {
        // Puts quotes, a line break and Chinese text in keys and values, since one raw line break
        // would split the event in a log that is read line by line.
        var parameters = new Dictionary<string, string> { ["say \"hi\""] = "line\nbreak", ["名字"] = "林" };

        var line = StandInSocialSdk.EventLine("2026-12-25T00:00:00.0000000+00:00", "a\\b", parameters);

        Assert.DoesNotContain('\n', line);
        var read = JsonDocument.Parse(line).RootElement;
        Assert.Equal("a\\b", read.GetProperty("name").GetString());
        Assert.Equal("line\nbreak", read.GetProperty("parameters").GetProperty("say \"hi\"").GetString());
        Assert.Equal("林", read.GetProperty("parameters").GetProperty("名字").GetString());
        // Null parameters must still give an empty object, so readers can rely on the property
        // being there.
        Assert.Equal("{}", JsonDocument.Parse(StandInSocialSdk.EventLine("t", "n", null)).RootElement.GetProperty("parameters").GetRawText());
    }

    [Fact]
    public void Nothing_is_sent_before_the_service_is_started()
    {
        // No initialiser is added, so neither the level event nor the return from pause may write
        // an event or even a log line.
        var controller = new SceneObject("Controller").AddComponent<SocialSdkController>();
        controller.LogAchievedLevelEvent(new ChapterEndFlowController.ChapterFinishEventArgs(new ChapterID(0, 0)));
        host.Pause(true);
        host.Pause(false);

        Assert.Empty(Events());
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Coming_back_from_the_background_announces_the_app_again()
    {
        new SceneObject("Social").AddComponent<InitialiseSocialSdk>();
        new SceneObject("Controller").AddComponent<SocialSdkController>();
        // One event comes from the initialiser and one from the resume, which makes two in total.
        host.Pause(true);
        host.Pause(false);

        Assert.Equal(2, Events().Count);
    }

    [Theory]
    [InlineData("https://example.org/lanternfall", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void A_social_link_opens_only_web_addresses(string address, bool opens)
    {
        // Only the first page address is set, so the second link has nothing to open and a valid
        // address gives one opening, not two.
        PlatformSettings.Current = new PlatformSettings { social = new SocialLinkSettings { pageUrl = address } };
        var link = new SceneObject("Link").AddComponent<SocialMediaLinkBehaviour>();

        link.OpenSocialPageURL();
        link.OpenSecondSocialPageURL();

        Assert.Equal(opens ? 1 : 0, Urls.Opened.Count);
    }
}
