using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Sequencing;

/// <summary>
/// Plays sequence strings over frames: each command starts at its time (or when the message it
/// waits for is sent), runs until it reports completion and may send a message when done. A
/// sequence ends when nothing is left to run, or when it is stopped; stopping still runs its
/// "required" commands that had not started. Unknown or unreadable commands are warned about and skipped.
/// </summary>
public sealed class Sequencer : Component
{
    public const string DefaultLogPrefix = "Conversation Engine";

    private static readonly Predicate<SequencerCommand> isRemoved = static c => c.IsRemoved;
    private static int nextId;
    private static Sequencer? main;

    private readonly List<PlayingSequence> playing = new();

    static Sequencer()
    {
        StaticState.Register(typeof(Sequencer), ResetStatics);
    }

    /// <summary>The conversation engine's warning switch: command warnings are logged only while it is on.</summary>
    public static bool ReportWarnings { get; set; } = true;

    /// <summary>The prefix of the conversation engine's log lines ("{prefix}: Sequencer: ...").</summary>
    public static string LogPrefix { get; set; } = DefaultLogPrefix;

    /// <summary>The sequencer for sequences played outside any conversation; made on first use and kept across scenes.</summary>
    public static Sequencer Main
    {
        get
        {
            if (main is null || main.IsDestroyed || main.SceneObject.IsDestroyed || !World.HasCurrent || main.World != World.Current)
            {
                var holder = new SceneObject("Sequencer");
                KeepAcrossScenes(holder);
                main = holder.AddComponent<Sequencer>();
            }

            return main;
        }
    }

    /// <summary>Raised when a sequence ends, whether it ran out or was stopped.</summary>
    public event Action<SequenceHandle>? SequenceEnded;

    public int PlayingCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < playing.Count; i++)
            {
                if (!playing[i].Ended)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Plays a sequence outside any conversation on the main sequencer.</summary>
    public static SequenceHandle PlaySequence(string sequence) => Main.Play(sequence);

    /// <summary>
    /// Starts a sequence: commands without a time start at once (in this call). Speaker and listener
    /// are what "speaker" and "listener" name; the conversation receives SetContinueMode and Continue.
    /// A sequence with nothing to wait for ends within this call (its end notice comes before the handle).
    /// The origin (conversation 3 "R1_CP01", entry 5) ends every warning about the sequence.
    /// </summary>
    public SequenceHandle Play(string sequence, SceneObject? speaker = null, SceneObject? listener = null,
        ISequenceConversation? conversation = null, Action? onEnded = null, string? origin = null)
    {
        var parsed = SequenceParser.Parse(sequence ?? string.Empty);
        foreach (var error in parsed.Errors)
        {
            if (ReportWarnings)
            {
                Log.Warning($"{LogPrefix}: Sequencer: {error}; skipped{Where(origin)}");
            }
        }

        var handle = new SequenceHandle(++nextId);
        var state = new PlayingSequence(handle, speaker, listener, conversation, onEnded) { Origin = origin };
        playing.Add(state);
        foreach (var planned in parsed.Commands)
        {
            if (planned.StartMessage is not null)
            {
                state.Waiting.Add(planned);
            }
            else
            {
                state.Timed.Add(planned);
            }
        }

        StartDue(state);
        EndIfDone(state);
        return handle;
    }

    public bool IsPlaying(SequenceHandle handle)
    {
        var state = Find(handle);
        return state is not null && !state.Ended;
    }

    /// <summary>Stops a sequence: running commands stop, required commands not yet started run now.</summary>
    public void Stop(SequenceHandle handle)
    {
        var state = Find(handle);
        if (state is not null)
        {
            StopSequence(state);
        }
    }

    public void StopAll()
    {
        for (var i = 0; i < playing.Count; i++)
        {
            StopSequence(playing[i]);
        }

        playing.Clear();
    }

    /// <summary>Sends a message to this sequencer's sequences: commands waiting for it start.</summary>
    public void SendSequencerMessage(string message)
    {
        for (var i = 0; i < playing.Count; i++)
        {
            var state = playing[i];
            if (state.Ended || state.Waiting.Count == 0)
            {
                continue;
            }

            var starting = state.Waiting.FindAll(s => s.StartMessage == message);
            if (starting.Count == 0)
            {
                continue;
            }

            state.Waiting.RemoveAll(s => s.StartMessage == message);
            foreach (var planned in starting)
            {
                if (!state.Ended)
                {
                    StartCommand(state, planned);
                }
            }

            EndIfDone(state);
        }
    }

    /// <summary>Finds a scene object by name: "speaker"/"listener" first, then active objects, then inactive ones.</summary>
    public SceneObject? FindSubject(string name, SceneObject? speaker, SceneObject? listener)
    {
        if (string.Equals(name, "speaker", StringComparison.OrdinalIgnoreCase))
        {
            return speaker;
        }

        if (string.Equals(name, "listener", StringComparison.OrdinalIgnoreCase))
        {
            return listener;
        }

        var world = SceneObject?.World ?? World.Current;
        var found = world.FindObject(name);
        if (found is not null)
        {
            return found;
        }

        world.VisitAllObjects(o =>
        {
            if (found is null && o.Name == name && !o.IsDestroyed)
            {
                found = o;
            }
        });
        return found;
    }

    protected override void OnUpdate()
    {
        var delta = World.Time.DeltaTime;
        var frame = World.Time.FrameCount;
        for (var i = 0; i < playing.Count; i++)
        {
            var state = playing[i];
            if (state.Ended)
            {
                continue;
            }

            state.Elapsed += delta;
            StartDue(state);
            var active = state.Active;
            for (var j = 0; j < active.Count && !state.Ended; j++)
            {
                var command = active[j];
                if (command.IsRemoved || command.StartFrame == frame)
                {
                    continue;
                }

                command.Elapsed += delta;
                Guard(command, static c => c.OnUpdate());
                if (command.IsFinished && !command.IsRemoved)
                {
                    Complete(state, command);
                }
            }

            active.RemoveAll(isRemoved);
            EndIfDone(state);
        }

        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Ended)
            {
                playing.RemoveAt(i);
            }
        }
    }

    protected override void OnDisable() => StopAll();

    private PlayingSequence? Find(SequenceHandle handle)
    {
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i].Handle == handle)
            {
                return playing[i];
            }
        }

        return null;
    }

    private void StartDue(PlayingSequence state)
    {
        // Index loop: starting a command can start or stop others.
        for (var i = 0; i < state.Timed.Count && !state.Ended;)
        {
            var planned = state.Timed[i];
            if (planned.StartTime <= state.Elapsed)
            {
                state.Timed.RemoveAt(i);
                StartCommand(state, planned);
            }
            else
            {
                i++;
            }
        }
    }

    private void StartCommand(PlayingSequence state, SequenceCommandSpec planned)
    {
        var command = SequencerCommands.Create(planned.Name);
        if (command is null)
        {
            if (ReportWarnings)
            {
                Log.Warning($"{LogPrefix}: Sequencer: unknown command {planned.Text}; skipped{Where(state.Origin)}");
            }

            // A skipped command still passes its message on, so commands waiting for it do not hang.
            if (planned.EndMessage is not null)
            {
                SendSequencerMessage(planned.EndMessage);
            }

            return;
        }

        command.Bind(this, planned, state.Speaker, state.Listener, state.Conversation, state.Origin);
        command.StartFrame = World.HasCurrent ? (SceneObject?.World ?? World.Current).Time.FrameCount : 0;
        command.Planned = planned;
        state.Active.Add(command);
        Guard(command, static c => c.OnStart());
        if (command.IsFinished && !command.IsRemoved)
        {
            Complete(state, command);
        }
    }

    private void Complete(PlayingSequence state, SequencerCommand command)
    {
        command.IsRemoved = true;
        Guard(command, static c => c.OnStop());
        if (command.Planned.EndMessage is not null && !state.Ended)
        {
            SendSequencerMessage(command.Planned.EndMessage);
        }
    }

    private void StopSequence(PlayingSequence state)
    {
        if (state.Ended)
        {
            return;
        }

        state.Ended = true;
        foreach (var command in state.Active)
        {
            if (!command.IsRemoved)
            {
                command.IsRemoved = true;
                Guard(command, static c => c.OnStop());
            }
        }

        state.Active.Clear();
        RunRequired(state, state.Timed);
        RunRequired(state, state.Waiting);
        Announce(state);
    }

    // Required commands run even when their sequence is cut short: started, then stopped at once.
    private void RunRequired(PlayingSequence state, List<SequenceCommandSpec> specs)
    {
        foreach (var planned in specs)
        {
            if (!planned.Required)
            {
                continue;
            }

            var command = SequencerCommands.Create(planned.Name);
            if (command is null)
            {
                if (ReportWarnings)
                {
                    Log.Warning($"{LogPrefix}: Sequencer: unknown command {planned.Text}; skipped{Where(state.Origin)}");
                }

                continue;
            }

            command.Bind(this, planned, state.Speaker, state.Listener, state.Conversation, state.Origin);
            command.Planned = planned;
            Guard(command, static c => c.OnStart());
            command.IsRemoved = true;
            Guard(command, static c => c.OnStop());
        }

        specs.Clear();
    }

    private void EndIfDone(PlayingSequence state)
    {
        if (!state.Ended && state.IsDone)
        {
            state.Ended = true;
            Announce(state);
        }
    }

    private void Announce(PlayingSequence state)
    {
        state.OnEnded?.Invoke();
        SequenceEnded?.Invoke(state.Handle);
    }

    private static void Guard(SequencerCommand command, Action<SequencerCommand> step)
    {
        try
        {
            step(command);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{LogPrefix}: Sequencer: {command} failed: {e.Message}{Where(command.Origin)}");
            command.ForceFinish();
        }
    }

    /// <summary>The end of a warning that names where the sequence comes from: " (conversation 3 "R1_CP01", entry 5)".</summary>
    internal static string Where(string? origin) => origin is null ? string.Empty : $" ({origin})";

    private static void ResetStatics()
    {
        ReportWarnings = true;
        LogPrefix = DefaultLogPrefix;
        main = null;
    }
}
