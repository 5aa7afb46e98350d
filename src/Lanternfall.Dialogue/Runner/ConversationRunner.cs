using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Runner;

/// <summary>
/// Runs one conversation at a time on the conversation engine's own object: shows each line as a
/// subtitle, waits for a continue or for the line's sequence, offers player responses and follows
/// links until an entry has no valid link. <see cref="ConversationEngine"/> is its static access point.
/// </summary>
public class ConversationRunner : Component, ISequenceConversation
{
    /// <summary>Lines shown within one call before the runner assumes a loop of empty lines.</summary>
    public const int MaxLinesPerStep = 500;

    /// <summary>The dialogue interface (a component implementing <see cref="IDialogueView"/>); found below this object when unset.</summary>
    public Component? dialogueView;

    private readonly ConversationParticipants participants = new();
    private readonly List<Response> responses = new();
    private readonly LinkEvaluator links = new();
    private IDialogueView? ui;
    private Phase phase;
    private Conversation? conversation;
    private SceneObject? actorObject;
    private SceneObject? conversantObject;
    private Subtitle? subtitle;
    private DialogueEntry? nextEntry;
    private DialogueEntry? pendingEntry;
    private bool continuePending;
    private bool endRequested;
    private bool pumping;
    private int generation;
    private SequenceHandle sequence;
    private Sequencer? sequencer;

    private enum Phase
    {
        Idle = 0,
        Line = 1,
        Responses = 2,
    }

    public bool IsConversationActive => conversation is not null;

    /// <summary>The conversation started last (the one running, or the one that ran before).</summary>
    public Conversation? LastConversationStarted { get; private set; }

    /// <summary>The line being shown, or null.</summary>
    public Subtitle? CurrentSubtitle => phase == Phase.Line ? subtitle : null;

    /// <summary>The responses being offered; empty unless the menu is open.</summary>
    public IReadOnlyList<Response> CurrentResponses => phase == Phase.Responses ? responses : Array.Empty<Response>();

    /// <summary>False while a sequence has taken the continue control away from the player.</summary>
    public bool AllowsPlayerContinue { get; private set; } = true;

    public SceneObject? CurrentActor => actorObject;

    public SceneObject? CurrentConversant => conversantObject;

    /// <summary>Starts a conversation by title, at its start entry or at the given entry id.</summary>
    public bool StartConversation(string title, SceneObject? actor = null, SceneObject? conversant = null, int entryId = -1)
    {
        var database = ConversationEngine.EnsureDatabase();
        var found = database?.GetConversation(title);
        if (found is null)
        {
            Log.Warning($"Conversation Engine: conversation \"{title}\" not found");
            return false;
        }

        var entry = entryId >= 0 ? found.GetDialogueEntry(entryId) : found.StartEntry;
        if (entry is null)
        {
            Log.Warning($"Conversation Engine: conversation \"{title}\" has no dialogue entry {entryId}");
            return false;
        }

        if (conversation is not null)
        {
            StopConversation();
        }

        var started = ++generation;
        conversation = found;
        LastConversationStarted = found;
        ConversationEngine.LastConversationStarted = found.Title;
        actorObject = actor ?? FindActorObject(found.ActorId);
        conversantObject = conversant ?? FindActorObject(found.ConversantId);
        AllowsPlayerContinue = true;
        endRequested = false;
        participants.Set(SceneObject, actorObject, conversantObject);
        participants.SendStart(actorObject);
        if (generation != started)
        {
            return true;
        }

        ui = ResolveInterface();
        ui?.Open(this);
        Show(entry);
        return true;
    }

    /// <summary>Stops the running conversation; its line and conversation end notifications are sent.</summary>
    public void StopConversation()
    {
        if (conversation is not null)
        {
            Finish();
        }
    }

    /// <summary>The player tapped the subtitle or its continue control; ignored while a sequence holds the control.</summary>
    public void OnContinue()
    {
        if (AllowsPlayerContinue)
        {
            Continue();
        }
    }

    /// <summary>Ends the current line now (the sequencer's Continue command, or code).</summary>
    public void Continue()
    {
        if (phase != Phase.Line)
        {
            return;
        }

        continuePending = true;
        Pump();
    }

    /// <summary>Whether the player may continue the line (the sequencer's SetContinueMode command).</summary>
    public void SetContinueMode(bool allowed) => AllowsPlayerContinue = allowed;

    /// <summary>The sequencer's SetContinueMode command; the original mode lets the player continue.</summary>
    public void SetContinueMode(ContinueMode mode) => AllowsPlayerContinue = mode != ContinueMode.Off;

    /// <summary>The sequencer that plays this runner's line sequences (on the engine's own object).</summary>
    public Sequencer Sequencer => sequencer ??= GetComponent<Sequencer>() ?? SceneObject.AddComponent<Sequencer>();

    /// <summary>The player chose a response of the open menu.</summary>
    public void OnResponseChosen(Response response)
    {
        if (phase != Phase.Responses || !responses.Contains(response))
        {
            return;
        }

        phase = Phase.Idle;
        ui?.HideResponses();
        Show(response.DestinationEntry);
    }

    protected override void OnEnable() => ConversationEngine.Register(this);

    protected override void OnUpdate()
    {
        // Lines without text end with their sequence; lines with text wait for a continue.
        if (phase == Phase.Line && subtitle is not null && !subtitle.HasText && (sequence.IsNone || !Sequencer.IsPlaying(sequence)))
        {
            Continue();
        }
    }

    protected override void OnDisable()
    {
        StopConversation();
        ConversationEngine.Unregister(this);
    }

    private void Show(DialogueEntry entry)
    {
        pendingEntry = entry;
        Pump();
    }

    // Every change of line goes through this loop, so a sequence or handler that continues or
    // chains lines while a line is being set up never nests another line inside it. A stop or a
    // new start from inside a handler bumps the generation, which ends the loop.
    private void Pump()
    {
        if (pumping)
        {
            return;
        }

        pumping = true;
        var running = generation;
        var shown = 0;
        try
        {
            while (conversation is not null && generation == running && !endRequested)
            {
                if (pendingEntry is not null)
                {
                    if (++shown > MaxLinesPerStep)
                    {
                        Log.Error($"Conversation Engine: conversation \"{conversation.Title}\" loops through lines without waiting; stopped");
                        endRequested = true;
                        break;
                    }

                    var entry = pendingEntry;
                    pendingEntry = null;
                    BeginLine(entry);
                }
                else if (continuePending)
                {
                    continuePending = false;
                    EndLine();
                }
                else
                {
                    break;
                }
            }
        }
        finally
        {
            pumping = false;
        }

        if (endRequested && generation == running && conversation is not null)
        {
            Finish();
        }
    }

    private void BeginLine(DialogueEntry entry)
    {
        ConversationEngine.Lua.Run(entry.UserScript, entry);
        links.Evaluate(entry, responses, out nextEntry);
        subtitle = CreateSubtitle(entry);
        phase = Phase.Line;
        continuePending = false;
        var running = generation;
        participants.SendLine(subtitle);
        if (generation != running)
        {
            return;
        }

        if (subtitle.HasText)
        {
            ui?.ShowSubtitle(subtitle);
        }

        var played = Sequencer.Play(subtitle.Sequence, subtitle.Speaker, subtitle.Listener, this,
            origin: $"conversation {entry.ConversationId} \"{conversation?.Title}\", entry {entry.Id}");
        if (generation != running)
        {
            Sequencer.Stop(played);
            return;
        }

        sequence = played;
        if (!subtitle.HasText && !Sequencer.IsPlaying(played))
        {
            continuePending = true;
        }
    }

    private void EndLine()
    {
        var ended = subtitle!;
        phase = Phase.Idle;
        StopLineSequence();
        if (ended.HasText)
        {
            ui?.HideSubtitle(ended);
        }

        var running = generation;
        participants.SendLineEnd(ended);
        if (generation != running)
        {
            return;
        }

        if (responses.Count > 0)
        {
            phase = Phase.Responses;
            ui?.ShowResponses(ended, responses);
        }
        else if (nextEntry is not null)
        {
            pendingEntry = nextEntry;
        }
        else
        {
            endRequested = true;
        }
    }

    private void Finish()
    {
        var ending = phase == Phase.Line ? subtitle : null;
        var actor = actorObject;
        var closing = ui;
        var finishing = ++generation;

        // Inactive before anyone hears of the end, so handlers may start the next conversation.
        conversation = null;
        phase = Phase.Idle;
        ui = null;
        subtitle = null;
        nextEntry = null;
        pendingEntry = null;
        continuePending = false;
        endRequested = false;
        responses.Clear();
        AllowsPlayerContinue = true;
        StopLineSequence();

        if (ending is not null)
        {
            if (ending.HasText)
            {
                closing?.HideSubtitle(ending);
            }

            participants.SendLineEnd(ending);
        }

        if (generation == finishing)
        {
            closing?.HideResponses();
            closing?.Close();
        }

        participants.SendEnd(actor);
        if (generation == finishing)
        {
            participants.Clear();
            actorObject = null;
            conversantObject = null;
        }
    }

    private void StopLineSequence()
    {
        var playing = sequence;
        sequence = default;
        if (!playing.IsNone && sequencer is not null && !sequencer.IsDestroyed)
        {
            sequencer.Stop(playing);
        }
    }

    private Subtitle CreateSubtitle(DialogueEntry entry)
    {
        var database = ConversationEngine.Database!;
        var speakerActor = database.GetActor(entry.ActorId);
        var listenerActor = database.GetActor(entry.ConversantId);
        var speaker = ObjectFor(entry.ActorId, speakerActor);
        var listener = ObjectFor(entry.ConversantId, listenerActor);
        var text = entry.GetText(ConversationEngine.Language);
        return new Subtitle(entry, speakerActor, listenerActor, speaker, listener, text, entry.Sequence, entry.EntryTag)
        {
            SpeakerName = speakerActor?.GetDisplayName(ConversationEngine.Language) ?? string.Empty,
        };
    }

    private SceneObject? ObjectFor(int actorId, Actor? actor)
    {
        if (conversation is not null && actorId == conversation.ActorId && actorObject is not null)
        {
            return actorObject;
        }

        if (conversation is not null && actorId == conversation.ConversantId && conversantObject is not null)
        {
            return conversantObject;
        }

        return actor is null ? null : ConversationActor.FindObject(actor.Name);
    }

    private static SceneObject? FindActorObject(int actorId)
    {
        var actor = ConversationEngine.Database?.GetActor(actorId);
        return actor is null ? null : ConversationActor.FindObject(actor.Name);
    }

    private IDialogueView? ResolveInterface()
    {
        if (dialogueView is IDialogueView chosen && !dialogueView.IsDestroyed)
        {
            return chosen;
        }

        return SceneObject.GetComponentInChildren<IDialogueView>(includeInactive: true);
    }
}
