/*
 * Finds the places where a conversation can stop when entered in a given state. Walk answers from
 * its cache or calls Explore, which takes pairs of line and state from a queue, runs the line's
 * script, adds marks through MarksAfter and asks WaysOn for the lines that can follow. The single
 * StoryLua is shared by all of this, so loading, running, capturing and testing links must stay in
 * that order for each line. Lines with nothing to follow become the returned ends, and
 * ReportDeadEnd reports those that stopped early.
 */
using System.Text.RegularExpressions;
using Lanternfall.Dialogue.Database;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// Follows every path through a conversation from one state, breadth first, as the runner would:
/// each line's script runs, links whose destination condition is false are hidden, the first valid
/// link decides between the next line and a menu of every valid player line. Paths stop where no
/// link is valid. Lines that show a watched scene object (SetActive) mark the state "on:" it.
/// </summary>
internal sealed partial class ConversationWalker
{
    private readonly DialogueDatabase database;
    private readonly StoryLua lua;
    private readonly StoryFindings findings;
    private readonly StoryBounds bounds;
    private readonly IReadOnlySet<string> watchedObjects;
    private readonly Dictionary<string, IReadOnlyList<WalkEnd>> walked = new(StringComparer.Ordinal);

    public ConversationWalker(DialogueDatabase database, StoryLua lua, StoryFindings findings, StoryBounds bounds, IReadOnlySet<string> watchedObjects)
    {
        this.database = database;
        this.lua = lua;
        this.findings = findings;
        this.bounds = bounds;
        this.watchedObjects = watchedObjects;
    }

    public const string ShownMark = "on:";

    public IReadOnlyList<WalkEnd> Walk(Conversation conversation, StoryState state)
    {
        // The result depends on both conversation and state, so both form the key. A repeated walk
        // returns the same list and reports its findings only once.
        var key = conversation.Id + "|" + state.Key;
        if (!walked.TryGetValue(key, out var ends))
        {
            ends = Explore(conversation, state);
            walked[key] = ends;
        }

        return ends;
    }

    private List<WalkEnd> Explore(Conversation conversation, StoryState state)
    {
        var ends = new List<WalkEnd>();
        // The empty result means that starting this conversation gives the caller no path to go on
        // with.
        if (conversation.StartEntry is not { } start)
        {
            findings.AtEntry(conversation, null, "the conversation has no entries, so starting it shows nothing");
            return ends;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<(DialogueEntry Entry, StoryState Before)>();
        queue.Enqueue((start, state));
        // One list is reused for every line; WaysOn clears it, and its contents are queued before
        // the next line is taken.
        var next = new List<DialogueEntry>();
        while (queue.Count > 0)
        {
            var (entry, before) = queue.Dequeue();
            // A line is followed again only in a different state, so a loop that changes nothing
            // ends. The conversation id is part of the key because links can lead into other
            // conversations.
            if (!seen.Add(entry.ConversationId + ":" + entry.Id + "|" + before.Key))
            {
                continue;
            }

            // The ends found up to this point are still returned, and Walk caches them.
            if (seen.Count > bounds.LinesPerWalk)
            {
                findings.AtEntry(conversation, null, $"exploration stopped after {bounds.LinesPerWalk} lines in different states from one start; the check cannot vouch for this conversation");
                break;
            }

            findings.Reach(entry);
            lua.Load(before);
            lua.Run(entry);
            // Capture must follow Run to include what the script changed. Marks are worked out
            // separately from the sequence text.
            var after = lua.Capture(MarksAfter(entry, before));
            findings.Hold(after);
            WaysOn(entry, next);
            if (next.Count == 0)
            {
                // The end names the conversation of its last line, which can differ from the one
                // that was started.
                var end = new WalkEnd(after, database.GetConversation(entry.ConversationId) ?? conversation, entry);
                ReportDeadEnd(end);
                ends.Add(end);
                continue;
            }

            foreach (var destination in next)
            {
                queue.Enqueue((destination, after));
            }
        }

        return ends;
    }

    // The runner's choice: the first valid link leads on, unless it is a player line, then every valid player line is offered.
    private void WaysOn(DialogueEntry entry, List<DialogueEntry> next)
    {
        next.Clear();
        // Becomes true when the first valid link is a player line. Valid links to player A,
        // non-player B and player C then offer A and C; if B came first, B alone would follow.
        var offering = false;
        foreach (var link in entry.OutgoingLinks)
        {
            var destination = database.GetDialogueEntry(link.DestinationConversationId, link.DestinationDialogueId);
            if (destination is null || !lua.IsTrue(destination))
            {
                continue;
            }

            // A line whose actor is not found counts as a non-player line.
            var isPlayer = database.GetActor(destination.ActorId)?.IsPlayer ?? false;
            if (!offering)
            {
                if (!isPlayer)
                {
                    next.Add(destination);
                    return;
                }

                offering = true;
            }

            if (isPlayer)
            {
                next.Add(destination);
            }
        }
    }

    private void ReportDeadEnd(WalkEnd end)
    {
        if (end.Finished)
        {
            return;
        }

        var why = end.Entry.OutgoingLinks.Count == 0
            ? "the line has no links"
            : "none of its links can be followed here (their conditions are false)";
        findings.AtEntry(end.Conversation, end.Entry.Id,
            $"leads nowhere: {why}, and it is not the closing line (entry {end.Conversation.LastEntry!.Id}), so the conversation stops unfinished");
    }

    private IReadOnlyCollection<string> MarksAfter(DialogueEntry entry, StoryState before)
    {
        // With no sequence or nothing watched the marks cannot change, so they are passed on
        // without a copy. The cast needs Marks to be an IReadOnlyCollection of strings at run
        // time.
        if (entry.Sequence.Length == 0 || watchedObjects.Count == 0)
        {
            return (IReadOnlyCollection<string>)before.Marks;
        }

        var marks = new SortedSet<string>(before.Marks, StringComparer.Ordinal);
        foreach (Match match in SetActivePattern().Matches(entry.Sequence))
        {
            var subject = match.Groups["subject"].Value.Trim();
            var how = match.Groups["how"].Value.Trim();
            // A call without a second argument counts as showing the object. Other values, false
            // included, add nothing and do not remove a mark set earlier.
            if (watchedObjects.Contains(subject) && (how.Length == 0 || how.Equals("true", StringComparison.OrdinalIgnoreCase)))
            {
                marks.Add(ShownMark + subject);
            }
        }

        return marks;
    }

    /// <summary>
    /// "SetActive(Safe, true)" gives the subject Safe and how true; "SetActive(Safe)" leaves how
    /// empty. The name is matched with exact case.
    /// </summary>
    [GeneratedRegex(@"SetActive\s*\(\s*(?<subject>[^,\)]+?)\s*(?:,\s*(?<how>[^\)]*?)\s*)?\)")]
    private static partial Regex SetActivePattern();
}
