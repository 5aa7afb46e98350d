/*
 * Compares the chapter table with the dialogue database, the text tables and the art files, and
 * adds an error finding for each mismatch instead of stopping at the first. The Check overloads
 * feed each other: one supplies ChapterTable.All, the next loads the database and tables, and the
 * last does the comparing on data already read. That last one walks the chapters with one shared
 * report and two sets that catch repeats across chapters, then checks the response marks of the
 * whole database.
 */
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Content.Data;

/// <summary>
/// Checks that every name the chapter table and the response marks give exists: chapters' location
/// records, quests, opening and ending conversations, ending names and cards, stage art, chapters
/// made available, and that "Remembered" and "Jade Price" sit on player lines with sound values.
/// </summary>
public static class ChapterTableLint
{
    /// <summary>
    /// Stands where a finding normally names its source file, because the table is declared in
    /// code.
    /// </summary>
    public const string TableFile = "chapter table";
    public const string EndingStrings = "EndingStrings";

    public static LintReport Check(string contentRoot) => Check(contentRoot, ChapterTable.All);

    /// <summary>Writes every finding and a summary line; returns the number of errors (a check of the desktop's --lint).</summary>
    public static int WriteFindings(string contentRoot, TextWriter output)
    {
        var report = Check(contentRoot);
        output.WriteLine(report.Describe());
        // Zero also comes back when the dialogue files fail to load, since Check then returns an
        // empty report; read this count together with the dialogue check's.
        return report.ErrorCount;
    }

    public static LintReport Check(string contentRoot, IReadOnlyList<ChapterDefinition> chapters)
    {
        var loaded = DialogueDatabaseLoader.TryLoadDirectory(Path.Combine(contentRoot, DialogueLint.DialogueFolder));
        if (loaded.Report.HasErrors)
        {
            // The dialogue check reports these; the table cannot be checked against a broken database.
            return new LintReport();
        }

        // Only the tables handed out are used; the call's own result is dropped.
        TextTableLibrary.Check(Path.Combine(contentRoot, DialogueLint.TextFolder), null, out var tables);
        return Check(contentRoot, chapters, loaded.Database, tables);
    }

    /// <summary>Checks the table against a database and text tables already read (the start-up check reads them once).</summary>
    public static LintReport Check(string contentRoot, IReadOnlyList<ChapterDefinition> chapters, DialogueDatabase database, IReadOnlyList<TextTable> tables)
    {
        var report = new LintReport();
        // Null when no table has this name; each ending card field is then reported as missing.
        var endingStrings = tables.FirstOrDefault(t => t.Name == EndingStrings);
        var endingConversations = new HashSet<string>(StringComparer.Ordinal);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var chapter in chapters)
        {
            var place = new TablePlace(report, chapter.SceneName);
            // The scene name is derived from the chapter id, so a repeat means the same id twice,
            // and ChapterTable.Get would only find the first.
            if (!ids.Add(chapter.SceneName))
            {
                place.Error("the chapter is listed twice");
            }

            // Done before the IsWritten test, so a locked placeholder needs its title card too.
            CheckTitle(database, place, chapter.SceneName, "title card");
            // A side chapter without SideOf equals no id and is reported as "none"; a DLC chapter
            // or another side chapter does not count as a host.
            if (chapter.GraphPlace == ChapterGraphPlace.Side && !chapters.Any(c => c.GraphPlace == ChapterGraphPlace.Main && c.Id.Equals(chapter.SideOf)))
            {
                place.Error($"a side chapter needs a main chapter of the table to hang beside, not {chapter.SideOf?.ToString() ?? "none"}");
            }

            // A chapter without stages has no scene and no record, so the remaining checks do not
            // apply to it.
            if (!chapter.IsWritten)
            {
                continue;
            }

            if (database.GetQuest(chapter.SceneName) is null)
            {
                place.Error($"no quest \"{chapter.SceneName}\" in the dialogue files");
            }

            CheckConversation(database, place, chapter.OpeningConversation, "opening");
            foreach (var stage in chapter.Stages)
            {
                if (!File.Exists(Path.Combine(contentRoot, stage.ArtPath)))
                {
                    place.Error($"stage \"{stage.ObjectName}\": no art file \"{stage.ArtPath}\"");
                }
            }

            // ChapterScene.Stage returns the first stage with a given name, so a second one could
            // not be reached. Grouping gives one finding per name, however often it repeats.
            foreach (var duplicate in chapter.Stages.GroupBy(s => s.ObjectName).Where(g => g.Count() > 1))
            {
                place.Error($"two stages are named \"{duplicate.Key}\"");
            }

            CheckEndings(database, chapters, place, chapter, endingConversations);
            // Only a chapter with an ending of type ReachEnding shows a card, so the others need
            // no card texts.
            if (chapter.HasEndingCard)
            {
                foreach (var field in new[] { chapter.EndingNameField, chapter.EndingFollowUpField })
                {
                    if (endingStrings is null || !endingStrings.HasField(field))
                    {
                        place.Error($"no text \"{field}\" in the text table \"{EndingStrings}\" for its ending card");
                    }
                }
            }
        }

        CheckResponseMarks(database, report);
        return report;
    }

    private static void CheckEndings(DialogueDatabase database, IReadOnlyList<ChapterDefinition> chapters, TablePlace place, ChapterDefinition chapter, HashSet<string> seen)
    {
        foreach (var ending in chapter.Endings)
        {
            CheckConversation(database, place, ending.Conversation, "ending");
            // The set is shared by all chapters because ChapterTable keys its flow data by
            // conversation name alone: a second chapter using the same name would be handed the
            // first one's unlocks.
            if (!seen.Add(ending.Conversation))
            {
                place.Error($"the ending conversation \"{ending.Conversation}\" ends more than one chapter");
            }

            foreach (var opened in ending.MakesAvailable)
            {
                // Being listed is not enough: the chapter record holds written chapters only, so a
                // placeholder would have no entry to make available.
                if (!chapters.Any(c => c.Id.Equals(opened) && c.IsWritten))
                {
                    place.Error($"ending \"{ending.Conversation}\" makes available {opened}, which is no written chapter of the table");
                }
            }
        }

        // Numbers are zero-based and the records one-based: ending 0 of R1_CP02 needs the location
        // R1_CP02_End_01, and death ending 0 needs R1_CP02_DeathEnd_01.
        foreach (var number in chapter.EndingNumbers)
        {
            CheckTitle(database, place, chapter.EndingLocation(number, death: false), "ending name");
        }

        foreach (var number in chapter.DeathEndingNumbers)
        {
            CheckTitle(database, place, chapter.EndingLocation(number, death: true), "death ending name");
        }
    }

    private static void CheckConversation(DialogueDatabase database, TablePlace place, string title, string role)
    {
        if (database.GetConversation(title) is null)
        {
            place.Error($"no {role} conversation \"{title}\" in the dialogue files");
        }
    }

    // A title card and an ending name are "number;name" in every shipped language.
    private static void CheckTitle(DialogueDatabase database, TablePlace place, string locationName, string role)
    {
        var location = database.GetLocation(locationName);
        if (location is null)
        {
            place.Error($"no location record \"{locationName}\" (its {role}) in the dialogue files");
            return;
        }

        foreach (var language in ShippedLanguages.All)
        {
            // A missing description or translation becomes empty text, which splits into one part
            // and is reported below. Text with two semicolons gives three parts and fails as well.
            var text = location.GetField(Location.DescriptionField)?.GetText(language) ?? string.Empty;
            if (text.Split(';').Length != 2)
            {
                place.Error($"the {role} \"{locationName}\" in {language} is \"{text}\", not \"number;name\"");
            }
        }
    }

    private static void CheckResponseMarks(DialogueDatabase database, LintReport report)
    {
        foreach (var conversation in database.Conversations)
        {
            foreach (var entry in conversation.DialogueEntries)
            {
                var remembered = entry.GetField(AuthoredResponses.RememberedField);
                var price = entry.GetField(AuthoredResponses.JadePriceField);
                if (remembered is null && price is null)
                {
                    continue;
                }

                // Captures the current conversation and entry, so each finding points at the exact
                // line that carries the mark.
                void Error(string message) => report.Add(new LintFinding(LintSeverity.Error, conversation.SourceFile, message)
                {
                    ConversationId = conversation.Id,
                    ConversationTitle = conversation.Title,
                    EntryId = entry.Id,
                });

                // An actor id that is not in the database fails this pattern too.
                if (database.GetActor(entry.ActorId) is not { IsPlayer: true })
                {
                    Error("only a player line is a response that can be remembered or paid for");
                }

                // AuthoredResponses.IsRemembered ignores a mark of another type, so the response
                // would silently not be remembered. A boolean false passes.
                if (remembered is not null && remembered.Type != FieldType.Boolean)
                {
                    Error($"\"{AuthoredResponses.RememberedField}\" is true or false");
                }

                if (price is not null && !IsWholeJade(price))
                {
                    Error($"\"{AuthoredResponses.JadePriceField}\" is a whole number of jade, at least 1");
                }
            }
        }
    }

    /// <summary>
    /// The limits follow from AuthoredResponses.Price, which reads the value as an int: 5 passes,
    /// while 0, 2.5 and anything above int.MaxValue fail.
    /// </summary>
    private static bool IsWholeJade(Field price)
    {
        var jade = price.Value.AsNumber();
        return price.Type == FieldType.Number && jade >= 1 && jade == Math.Floor(jade) && jade <= int.MaxValue;
    }

    /// <summary>
    /// Ties the report to one chapter, so the checks pass a single argument and each finding's
    /// Record names the chapter, as in "chapter R1_CP01".
    /// </summary>
    private readonly struct TablePlace(LintReport report, string chapter)
    {
        public void Error(string message) => report.Add(new LintFinding(LintSeverity.Error, TableFile, message) { Record = "chapter " + chapter });
    }
}
