/*
 * Tests the dialogue linter, which loads conversation databases from JSON and lists their problems
 * as findings. Several tests hand text or a folder to DialogueDatabaseLoader and compare the
 * findings with expected messages; LintSequence does the loading for one sequence string. The last
 * tests go through DialogueLint, which works on a content folder and either prints its report or
 * returns it. Findings are errors or warnings, and warnings alone leave the exit code at 0.
 */
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Audio;

namespace Lanternfall.Dialogue.Tests.Database;

public sealed class DatabaseLinterTests : TestBase
{
    [Fact]
    public void Broken_fixture_is_linted_completely()
    {
        // One malformed file does not end the lint: a_malformed.json gives a single error and the
        // other two files are still read and checked.
        var report = DialogueDatabaseLoader.TryLoadDirectory(Fixture.Broken, checkCode: true).Report;

        // The comparison includes order. Problems met while reading and merging the files come
        // first, such as unknown keys and ids used twice; those that need the whole database
        // follow, such as links and names that lead nowhere.
        Assert.Equal(
        [
            "error: a_malformed.json (line 4, position 5): malformed JSON: '{' is invalid after a value. Expected either ',', '}', or ']'.",
            "warning: b_shared.json: item 11 \"Rope\": unknown key \"colour\" (ignored)",
            "error: b_shared.json: quest 11 \"R1_CP02\", entry 1: unknown quest state \"pending\" (use unassigned, active, success, failure, abandoned, grantable)",
            "error: b_shared.json: variable \"isGhostEyeOn\": unknown \"type\" \"flag\" (use text, number or boolean)",
            "error: b_shared.json: variable \"count\": \"initial\" does not fit the type number",
            "error: b_shared.json: actor 2 \"Kai\": id 2 is already used by actor 2 \"Mia\" in b_shared.json",
            "error: b_shared.json: actor 4 \"Mia\": name \"Mia\" is already used by actor 2 \"Mia\" in b_shared.json",
            "error: b_shared.json: quest 11 \"R1_CP02\": id 11 is already used by item 11 \"Rope\" in b_shared.json",
            "error: c_chapter.json: conversation 5 \"Broken_Links\": entry at position 4: has no \"id\"",
            "error: c_chapter.json: conversation 5 \"Broken_Links_Again\": id 5 is already used by conversation \"Broken_Links\" in c_chapter.json",
            "error: c_chapter.json: conversation 7 \"No_Start\": title is already used by conversation 6 in c_chapter.json",
            "error: c_chapter.json: conversation 5 \"Broken_Links\": conversant \"Ghost\" is not an actor of the database",
            "warning: b_shared.json: actor 2 \"Mia\": displayName has no \"zh-CN\" text",
            "error: b_shared.json: item 10 \"Key\": field \"Quantity\" must be a number",
            "error: b_shared.json: item 10 \"Key\": recipe \"Rope,Hook\" names \"Hook\", which is not an item",
            "error: b_shared.json: item 10 \"Key\": recipe \"Wire\" must be \"partner,result\"",
            "error: c_chapter.json: conversation 5 \"Broken_Links\", entry 0: links to entry 7 of conversation 5 \"Broken_Links\", which does not exist",
            "error: c_chapter.json: conversation 5 \"Broken_Links\", entry 0: sequence: \"MoveTo(Ch1_scene2, Main Camera)@soon\": \"@soon\" is not a time in seconds",
            "error: c_chapter.json: conversation 5 \"Broken_Links\", entry 1: actor 99 is not an actor of the database",
            "error: c_chapter.json: conversation 5 \"Broken_Links\", entry 1: links to conversation 42, which does not exist",
            "error: c_chapter.json: conversation 5 \"Broken_Links\", entry 1: entry id is used twice in this conversation",
            "error: c_chapter.json: conversation 5 \"Broken_Links\", entry 1: condition names item \"Ladder\", which does not exist",
            "error: c_chapter.json: conversation 5 \"Broken_Links\", entry 1: condition names quest \"R9\", which does not exist",
            "warning: c_chapter.json: conversation 5 \"Broken_Links\", entry 1: text has no \"zh-TW\" text",
            "warning: c_chapter.json: conversation 5 \"Broken_Links\", entry 1: text has no \"zh-CN\" text",
            "error: c_chapter.json: conversation 6 \"No_Start\": has no start entry (an entry with id 0)",
            "error: c_chapter.json: conversation 6 \"No_Start\", entry 1: script does not compile: lua:(1,19-20): unexpected symbol near '='",
        ], report.Findings.Select(f => f.ToString()));
        // The four are the unknown key on Rope and three missing translations. The exit code of 1
        // comes from the 23 errors.
        Assert.Equal(4, report.WarningCount);
        Assert.Equal(1, report.ExitCode);
    }

    [Fact]
    public void A_line_without_any_actor_is_an_error_but_a_silent_start_entry_is_not()
    {
        // Neither the conversation nor its entries name an actor. Entry 0 has no text to speak and
        // passes, also without a title; entry 1 has a line and is reported.
        var report = DialogueDatabaseLoader.TryLoad([new DatabaseSource("x.json", """
            { "conversations": [ { "id": 1, "title": "T", "entries": [ { "id": 0, "links": [1] }, { "id": 1, "text": "Hi" } ] } ] }
            """)], ["en"]).Report;

        var finding = Assert.Single(report.Findings);
        Assert.Equal("error: x.json: conversation 1 \"T\", entry 1: names no actor (a line needs one that speaks)", finding.ToString());
    }

    [Fact]
    public void Only_shipped_languages_are_required_and_a_renamed_start_entry_is_warned()
    {
        // Only en and zh-TW are required here, so the missing zh-CN text goes unmentioned and so
        // does the extra fr text. The condition reads two variables, of which only seen is
        // defined.
        var report = DialogueDatabaseLoader.TryLoad([new DatabaseSource("x.json", """
            {
              "actors": [ { "id": 1, "name": "A" } ],
              "variables": [ { "name": "seen", "initial": true } ],
              "conversations": [ { "id": 1, "title": "T", "actor": 1, "conversant": 1, "entries": [
                { "id": 0, "title": "Begin", "links": [1] },
                { "id": 1, "text": { "en": "Hi", "fr": "Salut" }, "condition": "Variable['seen'] and Variable['unset'] == nil" } ] } ]
            }
            """)], ["en", "zh-TW"]).Report;

        Assert.False(report.HasErrors);
        Assert.Equal(
        [
            "warning: x.json: conversation 1 \"T\", entry 0: the start entry is titled \"Begin\"; start entries are titled \"START\"",
            "warning: x.json: conversation 1 \"T\", entry 1: condition names variable \"unset\", which the database does not define (it starts empty)",
            "warning: x.json: conversation 1 \"T\", entry 1: text has no \"zh-TW\" text",
        ], report.Findings.Select(f => f.ToString()));
        Assert.Equal(0, report.ExitCode);
    }

    /// <summary>
    /// Each row pairs one faulty command with the start of its message: the command as written,
    /// then the problem. The expected text may stop early, as with the list of known commands after
    /// FlyToTheMoon.
    /// </summary>
    [Theory]
    [InlineData("FlyToTheMoon(speaker)", "FlyToTheMoon(speaker): unknown command FlyToTheMoon (known: Animator")]
    [InlineData("Delay(abc)", "Delay(abc): seconds must be a number, not \"abc\"")]
    [InlineData("Delay()", "Delay(): seconds is missing (Delay(seconds))")]
    [InlineData("SetActive(x, maybe)", "SetActive(x, maybe): state must be true, false or flip, not \"maybe\"")]
    [InlineData("SetActive(x, true, now)", "SetActive(x, true, now): takes at most 2 arguments, not 3 (SetActive(subject[, true|false|flip]))")]
    [InlineData("Audio(no_such_clip)", "Audio(no_such_clip): there is no sound clip named \"no_such_clip\"")]
    [InlineData("AudioWait(../step)", "AudioWait(../step): clip names a clip by file name, not a path: \"../step\"")]
    [InlineData("MoveTo(Door, speaker, soon)@1", "MoveTo(Door, speaker, soon)@1: seconds must be a number, not \"soon\"")]
    public void Every_sequence_command_is_checked_against_its_declaration(string sequence, string problem)
    {
        // The faulty command stands between two valid ones, so a single finding also shows that
        // its neighbours pass, FLIP in capitals included.
        var report = LintSequence($"SetActive(Door, FLIP);{sequence};Delay(0.5)@1");

        var finding = Assert.Single(report.Findings);
        Assert.StartsWith($"error: x.json: conversation 1 \"T\", entry 0: sequence: {problem}", finding.ToString());
    }

    [Fact]
    public void The_lint_reports_code_beyond_the_budget_and_sources_beyond_the_limits()
    {
        // 500 nested brackets are far beyond the limit of 64 levels, so this source is refused
        // before it can run.
        var deep = "x = " + new string('(', 500) + "1" + new string(')', 500);
        // With checkCode on, code that compiles is run once under limits. The condition loops for
        // ever and hits the instruction budget. The script of entry 2 starts with 2 bytes and
        // doubles them: after 23 of its 40 rounds the string alone would take 2 to the power of 24
        // bytes, 16 MB, so memory runs out first.
        var report = DialogueDatabaseLoader.TryLoad([new DatabaseSource("x.json", $$"""
            { "actors": [ { "id": 1, "name": "A" } ],
              "conversations": [ { "id": 1, "title": "T", "actor": 1, "conversant": 1, "entries": [
                { "id": 0, "title": "START", "links": [1, 2] },
                { "id": 1, "condition": "(function() while true do end end)()", "script": "{{deep}}" },
                { "id": 2, "script": "local s = 'xx' for i = 1, 40 do s = s .. s end" } ] } ] }
            """)], ["en"], checkCode: true).Report;

        Assert.Equal(
        [
            "error: x.json: conversation 1 \"T\", entry 1: condition ran past its budget of 200000 instructions when run once",
            "error: x.json: conversation 1 \"T\", entry 1: script does not compile: the source nests deeper than 64 levels (brackets, blocks and unary operators)",
            "error: x.json: conversation 1 \"T\", entry 2: script used more than its 16 MB of memory when run once",
        ], report.Findings.Select(f => f.ToString()));
    }

    [Fact]
    public void Declared_commands_with_optional_arguments_left_empty_pass()
    {
        // The clip is registered first because the linter looks up clip names; without it
        // Audio(step) would be reported like no_such_clip above.
        AudioClipFinder.Add(new AudioClip("step", 0.3f, 44100, 1));

        // An argument may be left out at the end or left empty in the middle, as after Open; a
        // command may also stand without brackets, like None.
        var report = LintSequence("SendMessage(Open);SendMessage(Open, , Door, BROADCAST);Audio(step);SetContinueMode();Continue();None");

        Assert.Empty(report.Findings);
    }

    /// <summary>
    /// Wraps one sequence in a small database that has no findings of its own: a known actor, a
    /// start entry titled START and English as the only language. The sequence is pasted into a
    /// JSON string as it is, so it must not contain quotation marks or backslashes.
    /// </summary>
    private static LintReport LintSequence(string sequence) =>
        DialogueDatabaseLoader.TryLoad([new DatabaseSource("x.json", $$"""
            { "actors": [ { "id": 1, "name": "A" } ],
              "conversations": [ { "id": 1, "title": "T", "actor": 1, "conversant": 1,
                "entries": [ { "id": 0, "title": "START", "sequence": "{{sequence}}" } ] } ] }
            """)], ["en"], checkCode: true).Report;

    [Fact]
    public void Lint_entry_point_prints_findings_and_returns_the_exit_code()
    {
        var root = Path.Combine(Path.GetTempPath(), "lint-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "dialogue"));
            // Only the chapter file is copied. b_shared.json, with the actors, items and quests of
            // the fixture, is left out, so the totals differ from those of the full fixture.
            File.Copy(Path.Combine(Fixture.Broken, "c_chapter.json"), Path.Combine(root, "dialogue", "c_chapter.json"));
            var output = new StringWriter();

            var code = DialogueLint.Run(root, output);

            Assert.Equal(1, code);
            Assert.Contains("c_chapter.json: conversation 6 \"No_Start\": has no start entry", output.ToString());
            Assert.EndsWith("18 error(s), 2 warning(s)" + Environment.NewLine, output.ToString());

            // An empty object is a valid database without conversations, so the same folder now
            // gives 0.
            File.WriteAllText(Path.Combine(root, "dialogue", "c_chapter.json"), "{}");
            Assert.Equal(0, DialogueLint.Run(root, new StringWriter()));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Shipped_content_database_is_clean()
    {
        // Five levels up from the test's output folder lies the repository root, so the content in
        // the source tree is checked, not a copy beside the tests.
        var content = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Lanternfall.Content", "content"));

        Lanternfall.Engine.Assets.ContentPaths.Root = content;

        var report = DialogueLint.Check(content);

        // The game declares its own commands (Shake, Fade, SceneFog...); the game's content lint checks their uses.
        var findings = report.Findings.Where(f => !f.Message.Contains(": unknown command ", StringComparison.Ordinal)).ToList();
        // The message joins the findings, so a failure lists each of them.
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
