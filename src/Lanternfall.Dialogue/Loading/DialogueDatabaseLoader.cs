using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Validation;

namespace Lanternfall.Dialogue.Loading;

/// <summary>
/// Loads the database files of a folder (or given texts), merges them into one master database and
/// validates it. <c>Load</c> refuses a broken database with an exception listing every error;
/// <c>TryLoad</c> returns the database with every finding for tools and the lint.
/// </summary>
public static class DialogueDatabaseLoader
{
    /// <summary>Loads every *.json file of a folder in name order; throws when the database has errors.</summary>
    public static DialogueDatabase LoadDirectory(string directory) => ThrowIfBroken(TryLoadDirectory(directory));

    public static DialogueDatabase Load(IEnumerable<DatabaseSource> sources) => ThrowIfBroken(TryLoad(sources));

    public static DatabaseLoadResult TryLoadDirectory(string directory, IReadOnlyList<string>? languages = null, bool checkCode = false)
    {
        if (!Directory.Exists(directory))
        {
            var report = new LintReport();
            report.Add(new LintFinding(LintSeverity.Error, directory, "the conversation database folder does not exist"));
            return new DatabaseLoadResult(new DialogueDatabase(), report);
        }

        var files = Directory.GetFiles(directory, "*.json", SearchOption.TopDirectoryOnly);
        Array.Sort(files, StringComparer.Ordinal);
        var sources = new List<DatabaseSource>(files.Length);
        foreach (var path in files)
        {
            sources.Add(DatabaseSource.FromFile(path));
        }

        return TryLoad(sources, languages, checkCode);
    }

    /// <summary>Loads and checks; <paramref name="checkCode"/> also compiles every condition and script and parses every sequence (the content lint).</summary>
    public static DatabaseLoadResult TryLoad(IEnumerable<DatabaseSource> sources, IReadOnlyList<string>? languages = null, bool checkCode = false)
    {
        var read = Read(sources);
        read.Report.AddRange(DatabaseLinter.Lint(read.Database, languages, checkCode));
        return read;
    }

    /// <summary>Reads and merges the files with the findings of reading alone, before the database's check.</summary>
    public static DatabaseLoadResult Read(IEnumerable<DatabaseSource> sources)
    {
        var report = new LintReport();
        var database = new DialogueDatabase();
        var references = new List<ActorReference>();
        var merger = new DatabaseMerger(database, report);
        foreach (var source in sources)
        {
            var fragment = new DialogueDatabase();
            DatabaseFileReader.Read(source, fragment, references, report);
            database.SourceFiles.Add(source.FileName);
            merger.Merge(fragment);
        }

        ResolveActorNames(database, references, report);
        return new DatabaseLoadResult(database, report);
    }

    private static DialogueDatabase ThrowIfBroken(DatabaseLoadResult result) =>
        result.Report.HasErrors ? throw new DialogueDatabaseException(result.Report) : result.Database;

    private static void ResolveActorNames(DialogueDatabase database, List<ActorReference> references, LintReport report)
    {
        foreach (var reference in references)
        {
            var actor = database.GetActor(reference.Name);
            if (actor is null)
            {
                // An entry that inherits its conversation's unknown actor is reported once, with the conversation.
                if (!reference.Inherited)
                {
                    report.Add(new LintFinding(LintSeverity.Error, reference.File,
                        $"{(reference.IsConversant ? "conversant" : "actor")} \"{reference.Name}\" is not an actor of the database")
                    {
                        ConversationId = reference.Conversation.Id,
                        ConversationTitle = reference.Conversation.Title,
                        EntryId = reference.Entry?.Id,
                    });
                }

                continue;
            }

            switch (reference.Entry, reference.IsConversant)
            {
                case (null, false):
                    reference.Conversation.ActorId = actor.Id;
                    break;
                case (null, true):
                    reference.Conversation.ConversantId = actor.Id;
                    break;
                case (_, false):
                    reference.Entry.ActorId = actor.Id;
                    break;
                default:
                    reference.Entry.ConversantId = actor.Id;
                    break;
            }
        }
    }
}
