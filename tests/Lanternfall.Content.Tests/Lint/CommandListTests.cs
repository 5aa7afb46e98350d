/*
 * Keeps the command list inside FORMAT.md equal to the table that the sequencer command
 * declarations produce. The one test either compares the two or, when
 * LANTERNFALL_WRITE_COMMAND_LIST is "1", writes the table into the document.
 */
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Content.Tests.Lint;

public sealed class CommandListTests : TestBase
{
    private const string Start = "-->\n";
    private const string End = "<!-- end of commands -->";

    [Fact]
    public void Command_list_of_the_content_format_is_the_one_the_declarations_write()
    {
        // Registration comes first because FormatTable is meant to include the game's commands.
        GameSequencerCommands.RegisterAll();
        var path = Path.Combine(Fonts.ContentCharacters.ContentProject, "content", "dialogue", "FORMAT.md");
        // Line endings are normalised so that a checkout with CRLF compares equal.
        var text = File.ReadAllText(path).ReplaceLineEndings("\n");
        var marker = text.IndexOf("<!-- commands:", StringComparison.Ordinal);
        Assert.True(marker >= 0, "FORMAT.md has lost its <!-- commands: --> marker");
        var from = text.IndexOf(Start, marker, StringComparison.Ordinal) + Start.Length;
        var to = text.IndexOf(End, from, StringComparison.Ordinal);
        var written = SequencerCommands.FormatTable();

        if (Environment.GetEnvironmentVariable("LANTERNFALL_WRITE_COMMAND_LIST") == "1")
        {
            // Only the text between the two markers is replaced, and the run ends without
            // comparing anything.
            File.WriteAllText(path, text[..from] + written + text[to..]);
            return;
        }

        Assert.True(written == text[from..to],
            "FORMAT.md's command list differs from the declarations; run "
            + "LANTERNFALL_WRITE_COMMAND_LIST=1 dotnet test tests/Lanternfall.Content.Tests --filter Command_list");
    }
}
