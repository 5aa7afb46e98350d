/*
 * Builds a graph of the states a player can be in and looks for those with no way left to an
 * ending. Explore seeds a queue from the opening conversation, then expands each state through
 * ChapterActions; Enumerate numbers new states, queues them and collects endings. Once the queue
 * is empty, ReportSoftLocks uses Good to work back from the states that end the chapter. Explore
 * adds to the lists and never clears them, so one explorer holds the results of one chapter.
 */
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Dialogue.Database;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// Explores one chapter breadth first over the distinct states a player can be in between
/// conversations, from its opening conversation with the database's starting values; each state
/// tries every action. Then finds soft-locks: states from which no ending can be reached any more.
/// </summary>
internal sealed class ChapterExplorer
{
    private const int SoftLocksShown = 5;

    private readonly ChapterDefinition chapter;
    private readonly DialogueDatabase database;
    private readonly ChapterActions actions;
    private readonly StoryFindings findings;
    private readonly StoryBounds bounds;
    /// <summary>
    /// This list and the next three run in parallel: a state's number is its position in all of
    /// them. Enumerate must therefore add to all four together, and index finds the number again by
    /// state key.
    /// </summary>
    private readonly List<StoryState> states = [];
    /// <summary>
    /// The first way each state was found; later arrivals at the same state do not replace it, and
    /// soft-lock messages quote it.
    /// </summary>
    private readonly List<Arrival> arrivedBy = [];
    private readonly List<List<int>> successors = [];
    private readonly List<bool> ends = [];
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);

    public ChapterExplorer(ChapterDefinition chapter, DialogueDatabase database, ChapterActions actions, StoryFindings findings, StoryBounds bounds)
    {
        this.chapter = chapter;
        this.database = database;
        this.actions = actions;
        this.findings = findings;
        this.bounds = bounds;
    }

    /// <summary>The ending conversations some path finishes.</summary>
    public HashSet<string> EndingsReached { get; } = new(StringComparer.Ordinal);

    public int StateCount => states.Count;

    /// <summary>What the player holds where a path finishes an ending (persistent items go on to later chapters).</summary>
    public List<StoryState> EndStates { get; } = [];

    /// <summary>Explores from each way the chapter can begin (the items kept from earlier chapters differ).</summary>
    public void Explore(IEnumerable<StoryState> starts)
    {
        if (database.GetConversation(chapter.OpeningConversation) is null)
        {
            findings.AtRecord(actions.StageFile, chapter.SceneName, $"the opening conversation \"{chapter.OpeningConversation}\" does not exist");
            return;
        }

        var queue = new Queue<int>();
        foreach (var start in starts)
        {
            // Enumerate is an iterator, so nothing is recorded or queued until it is run through.
            // The yielded values are dropped because no earlier state exists to link from.
            foreach (var _ in Enumerate(actions.Start(chapter.OpeningConversation, start, "the opening"), queue))
            {
            }
        }

        while (queue.Count > 0)
        {
            // Stopping here also skips the soft-lock report: states still in the queue have no
            // successors yet and would wrongly look locked. The count is checked between
            // expansions, so one expansion can carry it past the bound.
            if (states.Count > bounds.StatesPerChapter)
            {
                findings.AtRecord(actions.StageFile, chapter.SceneName,
                    $"exploration stopped after {bounds.StatesPerChapter} states; the check cannot vouch for the rest of the chapter");
                return;
            }

            var at = queue.Dequeue();
            foreach (var (next, isEnd) in Enumerate(actions.All(states[at]), queue))
            {
                if (isEnd)
                {
                    ends[at] = true;
                }
                else
                {
                    successors[at].Add(next);
                }
            }
        }

        ReportSoftLocks();
    }

    /// <summary>
    /// Yields a number for known states too, so links that lead back are recorded, but only a new
    /// key is queued. Endings yield -1, which must not be used as a position.
    /// </summary>
    private IEnumerable<(int Next, bool IsEnd)> Enumerate(List<Arrival> arrivals, Queue<int> queue)
    {
        foreach (var arrival in arrivals)
        {
            if (arrival.Ending is { } ending)
            {
                EndingsReached.Add(ending);
                // From is set here because arrivals with an ending are made only from a walk's
                // end.
                EndStates.Add(arrival.From!.State);
                yield return (-1, true);
                continue;
            }

            var state = arrival.State!;
            if (!index.TryGetValue(state.Key, out var at))
            {
                at = states.Count;
                index[state.Key] = at;
                states.Add(state);
                arrivedBy.Add(arrival);
                successors.Add([]);
                ends.Add(false);
                queue.Enqueue(at);
            }

            yield return (at, false);
        }
    }

    private void ReportSoftLocks()
    {
        // In a chapter without endings every state would count as locked.
        if (chapter.Endings.Count == 0 || states.Count == 0)
        {
            return;
        }

        var good = Good();
        var shown = 0;
        // States are numbered as they are found, so the few that are reported are the earliest.
        for (var at = 0; at < states.Count && shown < SoftLocksShown; at++)
        {
            if (good[at])
            {
                continue;
            }

            shown++;
            var arrival = arrivedBy[at];
            var message = $"soft-lock: after {arrival.How}, no ending of the chapter can be reached any more ({Describe(states[at])})";
            if (arrival.From is { } from)
            {
                findings.AtEntry(from.Conversation, from.Entry.Id, message);
            }
            else
            {
                findings.AtRecord(actions.StageFile, chapter.SceneName, message);
            }
        }
    }

    // A state is good when an ending can still be reached from it.
    private bool[] Good()
    {
        // Starts from a copy of the states that end the chapter directly and repeats until a pass
        // changes nothing. With links 0 to 1 to 2, where 2 ends, the first pass marks 1, the
        // second marks 0 and the third stops. A loop with no way out stays false.
        var good = ends.ToArray();
        var changed = true;
        while (changed)
        {
            changed = false;
            for (var at = 0; at < states.Count; at++)
            {
                if (!good[at] && successors[at].Any(n => good[n]))
                {
                    good[at] = true;
                    changed = true;
                }
            }
        }

        return good;
    }

    /// <summary>
    /// Gives text such as "holding rope x2; open:Gate"; items with a count of zero are left out.
    /// </summary>
    private static string Describe(StoryState state)
    {
        var held = state.Items.Where(i => i.Value != 0).Select(i => $"{i.Key} x{i.Value}").ToList();
        var marks = state.Marks.ToList();
        return "holding " + (held.Count == 0 ? "nothing" : string.Join(", ", held)) + (marks.Count == 0 ? string.Empty : "; " + string.Join(", ", marks));
    }
}
