/*
 * Checks how sequence text is split into commands, by printing each parsed command in a compact
 * form and comparing it with the expected text. One table covers readable sequences, another
 * covers faulty commands, and the last test covers reuse of results. Nothing is played here, so
 * command names and arguments need not refer to anything that exists.
 */
using Lanternfall.Dialogue.Sequencing;

namespace Lanternfall.Dialogue.Tests.Sequencing;

public sealed class SequenceParserTests : TestBase
{
    /// <summary>
    /// Every sequence string the game composes, and each command it must read as:
    /// "[required ]Name(arguments|...)[@time][@@message][->message]".
    /// </summary>
    public static TheoryData<string, string[]> ComposedSequences => new()
    {
        { "Audio(step, SFX);required MoveTo(Ch3_scene9, Main Camera)@0.5;required CameraMode(Mode3D)@0.5;",
            ["Audio(step|SFX)", "required MoveTo(Ch3_scene9|Main Camera)@0.5", "required CameraMode(Mode3D)@0.5"] },
        { "Audio(door_creak, SFX);required MoveTo(Ch1_scene2, Main Camera)@0;required CameraMode(Mode2D)@0;",
            ["Audio(door_creak|SFX)", "required MoveTo(Ch1_scene2|Main Camera)", "required CameraMode(Mode2D)"] },
        { "Audio(step, SFX);required MoveTo(Ch3_scene9, Main Camera)@1;required CameraMode(Mode2D)@1;",
            ["Audio(step|SFX)", "required MoveTo(Ch3_scene9|Main Camera)@1", "required CameraMode(Mode2D)@1"] },
        { "AudioWait(Mia_3_12, VoiceOver);", ["AudioWait(Mia_3_12|VoiceOver)"] },
        { "SetContinueMode(false);", ["SetContinueMode(false)"] },
        { "SetContinueMode(false);AudioWait(Spy_7_3, SpyPhoneVoiceOver)->Message(VoiceOverDone);Delay(1.5)@Message(VoiceOverDone)->Message(AllDone);Continue()@Message(AllDone);",
            ["SetContinueMode(false)", "AudioWait(Spy_7_3|SpyPhoneVoiceOver)->VoiceOverDone", "Delay(1.5)@@VoiceOverDone->AllDone", "Continue()@@AllDone"] },
        { "SetContinueMode(false);AudioWait(Spy_7_9, SpyPhoneVoiceOver)->Message(VoiceOverDone);Delay(1.5)@Message(VoiceOverDone)->Message(AllDone);Continue()@Message(AllDone);SetContinueMode(true)@4;",
            ["SetContinueMode(false)", "AudioWait(Spy_7_9|SpyPhoneVoiceOver)->VoiceOverDone", "Delay(1.5)@@VoiceOverDone->AllDone", "Continue()@@AllDone", "SetContinueMode(true)@4"] },
        { "MoveTo(Ch3_scene9,Main Camera)", ["MoveTo(Ch3_scene9|Main Camera)"] },
        { "MoveTo(Ch3_scene8,Main Camera)@1", ["MoveTo(Ch3_scene8|Main Camera)@1"] },
        { "CameraMode()", ["CameraMode()"] },
        { "CameraMode(mode3d)", ["CameraMode(mode3d)"] },
        { "GhostEyeMode(Mode3D)", ["GhostEyeMode(Mode3D)"] },
        { "AudioFade(in, 1.5, Ambience)", ["AudioFade(in|1.5|Ambience)"] },
        { "AudioFade(OUT, 2, Music, 0.3)", ["AudioFade(OUT|2|Music|0.3)"] },
        { "SendMessage(Zoom, 0.5, Main Camera);SendMessage(FlipSequence, RIGHT, Aunt Qiao)@2",
            ["SendMessage(Zoom|0.5|Main Camera)", "SendMessage(FlipSequence|RIGHT|Aunt Qiao)@2"] },
        { "SendMessage(Shake, , Main Camera)", ["SendMessage(Shake||Main Camera)"] },
        { "AnimatorTrigger(Show, speaker);SetActive(Ghost, false)@0.25", ["AnimatorTrigger(Show|speaker)", "SetActive(Ghost|false)@0.25"] },
        { "  Delay( 2 ) @ 3 ;; ;\n None ; required   Continue()@Message(x)  ->  Message(y) ",
            ["Delay(2)@3", "None()", "required Continue()@@x->y"] },
        { "", [] },
        { " ; ; ", [] },
    };

    /// <summary>
    /// The table also fixes the lenient rules: spaces and line breaks around parts are dropped,
    /// empty pieces between semicolons vanish, and a bare "None" reads as "None()". Arguments keep
    /// their letter case, so "mode3d" and "OUT" come through as written, and an empty argument
    /// keeps its place, as in "SendMessage(Shake||Main Camera)".
    /// </summary>
    [Theory]
    [MemberData(nameof(ComposedSequences))]
    public void Composed_sequences_parse_into_their_commands(string sequence, string[] expected)
    {
        var result = SequenceParser.Parse(sequence);

        // Checked first, so that a faulty piece shows its message instead of just a missing
        // command.
        Assert.Empty(result.Errors);
        Assert.Equal(expected, result.Commands.Select(Describe));
    }

    /// <summary>
    /// Each row pairs one faulty command with its exact message, which quotes the command as
    /// written. For "@-2" the quoted time is a bare "@", because the minus sign is not read as part
    /// of a time.
    /// </summary>
    [Theory]
    [InlineData("Delay(1", "\"Delay(1\" has no closing parenthesis")]
    [InlineData("Delay(1)@soon", "\"Delay(1)@soon\": \"@soon\" is not a time in seconds")]
    [InlineData("Delay(1)@-2", "\"Delay(1)@-2\": \"@\" is not a time in seconds")]
    [InlineData("(x)", "\"(x)\" does not start with a command name")]
    [InlineData("Delay(1) later", "\"Delay(1) later\": unexpected \"later\" after the command")]
    [InlineData("Delay(1)->Note(x)", "\"Delay(1)->Note(x)\": \"->\" must be followed by Message(name)")]
    [InlineData("Delay(1)@Message()", "\"Delay(1)@Message()\": \"@Message\" must be written @Message(name)")]
    public void Unreadable_commands_are_reported_and_the_rest_still_parses(string bad, string error)
    {
        // The faulty text sits between two good commands to show that reading resumes at the next
        // semicolon. Even the open parenthesis of "Delay(1" does not swallow the Delay(2) after
        // it.
        var result = SequenceParser.Parse($"None();{bad};Delay(2)");

        // One fault gives one error. The text has no log prefix and no "skipped" here; those
        // appear in the warnings the sequencer logs.
        Assert.Equal([error], result.Errors);
        Assert.Equal(["None()", "Delay(2)"], result.Commands.Select(Describe));
    }

    [Fact]
    public void Parsing_the_same_text_twice_reuses_the_result()
    {
        // The same object is returned, so callers share it and must treat it as read-only.
        Assert.Same(SequenceParser.Parse("Delay(1);None()"), SequenceParser.Parse("Delay(1);None()"));
    }

    private static string Describe(SequenceCommandSpec c) =>
        (c.Required ? "required " : string.Empty) + c.Name + "(" + string.Join("|", c.Parameters) + ")"
        + (c.StartTime > 0 ? "@" + c.StartTime.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty)
        + (c.StartMessage is null ? string.Empty : "@@" + c.StartMessage)
        + (c.EndMessage is null ? string.Empty : "->" + c.EndMessage);
}
