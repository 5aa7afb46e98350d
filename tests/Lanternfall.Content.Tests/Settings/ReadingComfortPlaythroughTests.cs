/*
 * Plays the opening of chapter 1 with the reading aids and checks the typing, the advance, the
 * skipping and the backlog. SetSwitch turns an aid on through the pause's settings, and
 * OpenChapter then loads the chapter afresh and taps past its title card. The Player reads the
 * current line and the choices and taps for the reader, while the host's frames move time on.
 */
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Data;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Settings;

/// <summary>Typed lines, auto-advance, skipping read lines and the backlog in chapter 1, from a fresh data folder.</summary>
public sealed class ReadingComfortPlaythroughTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public ReadingComfortPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        // No scene is loaded yet, so a test can change a setting before the chapter opens.
        player = new Player(host);
    }

    private Text LineText => player.Dialogue!.subtitlePanel!.subtitleText!;

    [Fact]
    public void A_line_types_out_at_the_set_speed_the_first_tap_completes_it_and_the_next_moves_on()
    {
        // Set before the chapter opens, so that its very first line already types at this speed.
        ReadingSettings.TextSpeed = 0.2f;
        OpenChapter();
        var first = player.Line;
        host.RunFrames(2);
        // Two frames are 0.1 s: something must show, but not yet the whole line.
        Assert.InRange(LineText.VisibleCharacters, 1, first!.Length - 1);

        player.TapAt(player.Dialogue!.subtitlePanel!.SceneObject);
        host.RunFrames(1);
        // The same line is still there, so the tap finished it and was not also taken as a tap to
        // move on.
        Assert.Equal(first, player.Line);
        // -1 stands for no limit on the characters shown, that is, the whole line.
        Assert.Equal(-1, LineText.VisibleCharacters);

        player.TapAt(player.Dialogue!.subtitlePanel!.SceneObject);
        host.RunFrames(1);
        Assert.NotEqual(first, player.Line);

        // Left alone, the next line finishes typing by itself.
        host.RunSeconds(6f);
        Assert.Equal(-1, LineText.VisibleCharacters);
    }

    [Fact]
    public void Auto_advance_reads_on_without_taps_and_waits_at_the_first_choice()
    {
        SetSwitch("Auto Advance");
        Assert.True(ReadingSettings.AutoAdvance);
        OpenChapter();
        var first = player.Line;
        Assert.True(host.RunUntil(() => player.Line != first, 200), "the line did not move on by itself");
        // 2000 frames at 1/20 s are 100 seconds, for all the lines up to the choice.
        Assert.True(host.RunUntil(() => player.ResponseLabels().Count > 0, 2000), "auto-advance never reached the first choice");

        // Ten idle seconds show that auto-advance does not pick an answer for the player.
        host.RunSeconds(10f);
        Assert.Contains("Call out for Wei.", player.ResponseLabels());
    }

    [Fact]
    public void Skipping_passes_lines_read_before_stops_at_a_new_one_and_the_read_lines_live_in_their_own_file()
    {
        OpenChapter();
        player.ReadOn();
        // The first reading takes this answer, so its lines become known while those of the other
        // stay unread.
        player.Choose("Call out for Wei.");
        player.ReadOn();
        // Quitting comes before the check for the file and ends the first session, so the second
        // one works from what was kept.
        host.Quit();
        Assert.True(File.Exists(DataFile(ReadLinesRecord.FileName)));

        SetSwitch("Skip Read Lines");
        OpenChapter();
        // Nothing is tapped in these two seconds and auto-advance is off, so only skipping can
        // reach the choice.
        Assert.True(host.RunUntil(() => player.ResponseLabels().Count > 0, 40), "the read opening was not skipped");
        player.Choose("Stay quiet and listen.");

        // This answer's line was never read: skipping stops on it.
        host.RunFrames(1);
        var unread = player.Line;
        Assert.Equal("I hold my breath and listen.", unread);
        host.RunSeconds(3f);
        Assert.Equal(unread, player.Line);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void The_backlog_from_the_pause_shows_the_chapter_lines_and_the_choice_made()
    {
        OpenChapter();
        var lines = player.ReadOn();
        player.Choose("Stay quiet and listen.");
        host.RunFrames(2);
        player.Tap("Pause");
        host.RunFrames(10);
        player.Tap("Backlog");
        host.RunFrames(10);
        Assert.Equal("Backlog Panel", UIManager.PeekOverlay()?.SceneObject.Name);

        var rows = new List<string>();
        host.World.FindObject("Content")!.Visit(o =>
        {
            // Inactive objects are left out, so hidden rows do not count.
            if (o.ActiveInHierarchy && o.GetComponent<Text>() is { } text)
            {
                rows.Add(text.Value);
            }
        });
        // One row for each line that ReadOn returned and one for the choice, which comes last.
        Assert.Equal(lines.Count + 1, rows.Count);
        // Compares the end only, since a row may put something in front of the line.
        Assert.EndsWith(lines[0], rows[0], StringComparison.Ordinal);
        Assert.Equal("You chose: Stay quiet and listen.", rows[^1]);

        host.PressBack();
        host.RunFrames(10);
        Assert.Equal("Pause Overlay", UIManager.PeekOverlay()?.SceneObject.Name);
    }

    private void OpenChapter()
    {
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");
        host.RunFrames(1);
    }

    // Through the pause's settings, as a player turns a reading aid on.
    private void SetSwitch(string name)
    {
        // The scene is loaded here just to reach the pause. It is left with the settings open, and
        // OpenChapter replaces it.
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Pause");
        host.RunFrames(10);
        player.Tap("Settings");
        host.RunFrames(10);
        player.Tap(name);
        host.RunFrames(2);
        // The tap flips the switch, so this holds only if it was off before. Any name other than
        // Auto Advance is checked against the skip key, so a third switch would need its own case.
        Assert.Equal(1, Preferences.GetInt(name == "Auto Advance" ? ReadingSettings.AutoAdvanceKey : ReadingSettings.SkipReadKey));
    }
}
