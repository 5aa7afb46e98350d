/*
 * Turns one story state into the arrivals that a single player action can lead to. All walks the
 * reachable stages, taps each hotspot and then tries crafting; Start does the same for one named
 * conversation. Conversations go through StartInto to the walker, and Settle turns each path's end
 * into an ending, a state to explore on from, or further conversations after a mini-game. States
 * are not changed in place: each With call gives the state used from there on, so actions stay
 * alternatives to one another.
 */
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Database;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// What a player can do in a chapter between conversations, from one state: tap every object of every
/// stage they can get to (talk, pick up, use the selected item or tap without it) and craft what they hold.
/// Each action gives the paths it leads along, settled into arrivals.
/// </summary>
internal sealed class ChapterActions
{
    /// <summary>
    /// A state's marks share one collection, so prefixes keep their kinds apart: this one is
    /// followed by a hotspot name, the next by a move name and the last by a conversation title.
    /// </summary>
    public const string PickedMark = "picked:";
    public const string OpenMark = "open:";
    public const string DoneMark = "done:";

    private readonly ChapterDefinition chapter;
    private readonly DialogueDatabase database;
    private readonly ConversationWalker walker;
    private readonly StoryFindings findings;
    private readonly IReadOnlyList<SceneStarter> starters;
    private readonly IReadOnlySet<string> endings;
    private readonly IReadOnlySet<string> watchedConversations;

    public ChapterActions(ChapterDefinition chapter, DialogueDatabase database, ConversationWalker walker, StoryFindings findings, IReadOnlyList<SceneStarter> starters)
    {
        this.chapter = chapter;
        this.database = database;
        this.walker = walker;
        this.findings = findings;
        this.starters = starters;
        endings = chapter.Endings.Select(e => e.Conversation).ToHashSet(StringComparer.Ordinal);
        // Only conversations that some hotspot waits for get a done mark in Settle; finishing
        // another leaves no such mark.
        watchedConversations = chapter.Stages.SelectMany(s => s.Hotspots).Select(h => h.HiddenUntil)
            .Where(t => t.Length > 0).ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>The file findings about stage objects name: stages are declared in code.</summary>
    public string StageFile => chapter.SceneName + " stages";

    public List<Arrival> Start(string title, StoryState state, string how)
    {
        var arrivals = new List<Arrival>();
        StartInto(title, state, how, arrivals, depth: 0);
        return arrivals;
    }

    /// <summary>
    /// Every action starts from the same given state, so the result lists choices and not a
    /// sequence of steps.
    /// </summary>
    public List<Arrival> All(StoryState state)
    {
        var arrivals = new List<Arrival>();
        foreach (var stage in ReachableStages(state))
        {
            foreach (var spot in stage.Hotspots)
            {
                Tap(stage, spot, state, arrivals);
            }
        }

        Craft(state, arrivals);
        return arrivals;
    }

    private void Tap(StageSpec stage, HotspotSpec spot, StoryState state, List<Arrival> arrivals)
    {
        if (spot.HiddenUntil.Length > 0 && !state.Has(DoneMark + spot.HiddenUntil))
        {
            return;
        }

        var how = $"tapping \"{spot.Name}\" on {stage.ObjectName}";
        switch (spot.Action)
        {
            case HotspotAction.Conversation:
                StartInto(spot.Conversation, state, how, arrivals, 0);
                break;
            case HotspotAction.PickUp:
                // A pick-up works once per state history. The mark holds the name without the
                // stage, so pick-ups of the same name count as one.
                if (state.Has(PickedMark + spot.Name))
                {
                    return;
                }

                // The item and mark are added before the conversation starts, so its conditions
                // and scripts already see them.
                var picked = state.WithMark(PickedMark + spot.Name).WithQuantity(spot.Item, state.Quantity(spot.Item) + 1);
                findings.Hold(picked);
                // Starts collects the conversation's arrivals in a list of their own, because Gain
                // must look at each before it joins the result. Without a conversation there is
                // one arrival with no line.
                Gain(spot.Item, spot.Conversation.Length > 0 ? Starts(spot.Conversation, picked, how) : [new Arrival(picked, null, null, how)], arrivals);
                break;
            case HotspotAction.UseItem:
                // Tapping without the item is tried even when the player holds it, since it need
                // not be selected.
                StartInto(spot.OtherConversation, state, how + " without " + spot.Item, arrivals, 0);
                if (state.Quantity(spot.Item) > 0)
                {
                    // The item is spent and the moves are opened before the conversation runs.
                    // ReachableStages later matches these open marks against the names of locked
                    // moves.
                    var used = state.WithQuantity(spot.Item, state.Quantity(spot.Item) - 1);
                    foreach (var opened in spot.OnUsed)
                    {
                        used = used.WithMark(OpenMark + opened);
                    }

                    StartInto(spot.Conversation, used, how + " with " + spot.Item, arrivals, 0);
                }

                break;
        }
    }

    private void Craft(StoryState state, List<Arrival> arrivals)
    {
        foreach (var item in database.Items)
        {
            if (!item.IsItem || state.Quantity(item.Name) <= 0 || item.GetField(Item.CraftingRecipeField)?.Value.ToString() is not { Length: > 0 } recipe)
            {
                continue;
            }

            // A recipe is a list of "partner,result" pairs: "rope,ladder; nail,frame" on a plank
            // makes a ladder with rope or a frame with a nail. Pairs without exactly two parts are
            // skipped.
            foreach (var pair in recipe.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var parts = pair.Split(',', StringSplitOptions.TrimEntries);
                // An item combined with itself needs two of it; any other partner needs one.
                if (parts.Length != 2 || state.Quantity(parts[0]) < (parts[0] == item.Name ? 2 : 1))
                {
                    continue;
                }

                var made = state.WithQuantity(item.Name, state.Quantity(item.Name) - 1);
                // Reads the count from made, not from state, so that combining an item with itself
                // spends both: 2 becomes 1 above and 0 here.
                made = made.WithQuantity(parts[0], made.Quantity(parts[0]) - 1);
                made = made.WithQuantity(parts[1], made.Quantity(parts[1]) + 1);
                findings.Hold(made);
                Gain(parts[1], [new Arrival(made, null, null, $"crafting {item.Name} with {parts[0]}")], arrivals);
            }
        }
    }

    // Gaining an item may start a conversation of the scene's (an item reaction) from wherever the player is then.
    private void Gain(string item, List<Arrival> gained, List<Arrival> arrivals)
    {
        var reactions = starters.Where(s => s.Kind == SceneStarterKind.WhenGained && s.Subject == item).SelectMany(s => s.Conversations).ToList();
        foreach (var arrival in gained)
        {
            // An ending has no state to go on from, so it passes through unchanged, as does
            // everything when the item has no reactions.
            if (arrival.State is null || reactions.Count == 0)
            {
                arrivals.Add(arrival);
                continue;
            }

            // Each reaction is a separate path that replaces the plain arrival, which is not added
            // as well.
            foreach (var reaction in reactions)
            {
                StartInto(reaction, arrival.State, $"{arrival.How}, then gaining {item}", arrivals, 1);
            }
        }
    }

    private List<Arrival> Starts(string title, StoryState state, string how)
    {
        var arrivals = new List<Arrival>();
        StartInto(title, state, how, arrivals, 0);
        return arrivals;
    }

    private void StartInto(string title, StoryState state, string how, List<Arrival> arrivals, int depth)
    {
        // A missing conversation is reported and adds no arrival, so this path ends here.
        if (database.GetConversation(title) is not { } conversation)
        {
            findings.AtRecord(StageFile, chapter.SceneName, $"{how} starts conversation \"{title}\", which does not exist");
            return;
        }

        foreach (var end in walker.Walk(conversation, state))
        {
            Settle(end, how, arrivals, depth);
        }
    }

    // A path's end: an ending finishes the chapter; a shown mini-game plays out into its outcomes; else the player explores on.
    private void Settle(WalkEnd end, string how, List<Arrival> arrivals, int depth)
    {
        // Tested before anything else, so an ending leaves no state to explore. An ending
        // conversation that stopped short of its closing line is not Finished and goes on below
        // like any other.
        if (end.Finished && endings.Contains(end.Conversation.Title))
        {
            arrivals.Add(new Arrival(null, end.Conversation.Title, end, how));
            return;
        }

        var state = end.State;
        if (end.Finished && watchedConversations.Contains(end.Conversation.Title))
        {
            state = state.WithMark(DoneMark + end.Conversation.Title);
        }

        var shown = state.Marks.Where(m => m.StartsWith(ConversationWalker.ShownMark, StringComparison.Ordinal)).ToList();
        // The depth limit stops mini-games whose outcomes keep showing one another. Past it the
        // state is kept as it is, with its shown marks still set.
        if (shown.Count == 0 || depth > 8)
        {
            arrivals.Add(new Arrival(state, null, end, how));
            return;
        }

        // All shown marks are cleared before any outcome starts. Otherwise the outcome's own end
        // would still carry them, and Settle would play the same mini-game again.
        foreach (var mark in shown)
        {
            state = state.WithMark(mark, present: false);
        }

        foreach (var mark in shown)
        {
            var subject = mark[ConversationWalker.ShownMark.Length..];
            foreach (var outcome in starters.Where(s => s.Kind == SceneStarterKind.WhenShown && s.Subject == subject).SelectMany(s => s.Conversations))
            {
                StartInto(outcome, state, $"{how}, then \"{subject}\" leading to {outcome}", arrivals, depth + 1);
            }
        }
    }

    private IEnumerable<StageSpec> ReachableStages(StoryState state)
    {
        if (chapter.Stages.Count == 0)
        {
            yield break;
        }

        // The first stage listed is where the player begins. Names already seen are not queued
        // again, so stages that lead back to each other do not loop.
        var seen = new HashSet<string>(StringComparer.Ordinal) { chapter.Stages[0].ObjectName };
        var queue = new Queue<StageSpec>([chapter.Stages[0]]);
        while (queue.Count > 0)
        {
            var stage = queue.Dequeue();
            yield return stage;
            foreach (var move in stage.Moves)
            {
                // The lock is tested before seen.Add on purpose: a stage behind a locked move is
                // not marked as seen and can still be reached by another move.
                if ((!move.StartsLocked || state.Has(OpenMark + move.Name)) && seen.Add(move.Destination)
                    && chapter.Stages.FirstOrDefault(s => s.ObjectName == move.Destination) is { } destination)
                {
                    queue.Enqueue(destination);
                }
            }
        }
    }
}
