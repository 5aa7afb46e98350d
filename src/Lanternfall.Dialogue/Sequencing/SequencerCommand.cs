using System.Collections;
using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Dialogue.Sequencing;

/// <summary>
/// One running occurrence of a sequence command. The sequencer creates it when its time comes,
/// calls <see cref="OnStart"/>, then <see cref="OnUpdate"/> every frame until the command calls
/// <see cref="Finish"/>; <see cref="OnStop"/> runs once when it is removed, whether it finished or its
/// sequence was stopped.
/// </summary>
public abstract class SequencerCommand
{
    private IReadOnlyList<string> parameters = [];

    /// <summary>The sequencer running the command.</summary>
    public Sequencer Sequencer { get; private set; } = null!;

    public string Name { get; private set; } = string.Empty;

    public IReadOnlyList<string> Parameters => parameters;

    /// <summary>The object standing for the line's speaker, when the sequence plays for a line.</summary>
    public SceneObject? Speaker { get; private set; }

    public SceneObject? Listener { get; private set; }

    /// <summary>The conversation the sequence plays for, or null outside conversations.</summary>
    public ISequenceConversation? Conversation { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>Seconds since the command started (game time).</summary>
    public float Elapsed { get; internal set; }

    internal string Text { get; private set; } = string.Empty;

    /// <summary>Where the sequence comes from (conversation and entry), for warnings.</summary>
    internal string? Origin { get; private set; }

    internal SequenceCommandSpec Planned { get; set; } = null!;

    internal int StartFrame { get; set; } = -1;

    internal bool IsRemoved { get; set; }

    internal void Bind(Sequencer sequencer, SequenceCommandSpec planned, SceneObject? speaker, SceneObject? listener,
        ISequenceConversation? conversation, string? origin)
    {
        Origin = origin;
        Sequencer = sequencer;
        Name = planned.Name;
        Text = planned.Text;
        parameters = planned.Parameters;
        Speaker = speaker;
        Listener = listener;
        Conversation = conversation;
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnStop()
    {
    }

    /// <summary>Reports completion: the command is removed after this call.</summary>
    protected void Finish() => IsFinished = true;

    internal void ForceFinish() => IsFinished = true;

    /// <summary>Parameter i as written, or the default when it is missing or empty.</summary>
    protected string GetParameter(int index, string defaultValue = "") =>
        index < parameters.Count && parameters[index].Length > 0 ? parameters[index] : defaultValue;

    protected bool HasParameter(int index) => index < parameters.Count && parameters[index].Length > 0;

    /// <summary>Parameter i as a number (point as decimal separator), or the default when missing or not a number.</summary>
    protected float GetParameterFloat(int index, float defaultValue = 0f) =>
        float.TryParse(GetParameter(index), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>Parameter i as true/false (any case), or the default.</summary>
    protected bool GetParameterBool(int index, bool defaultValue = false) =>
        bool.TryParse(GetParameter(index), out var value) ? value : defaultValue;

    /// <summary>
    /// The scene object named by parameter i: "speaker" and "listener" are the line's participants,
    /// any other text names a scene object (active ones first). The default when the parameter is missing.
    /// </summary>
    protected SceneObject? GetSubject(int index, SceneObject? defaultSubject = null) =>
        HasParameter(index) ? Sequencer.FindSubject(GetParameter(index), Speaker, Listener) : defaultSubject;

    /// <summary>The warning switch of the conversation engine.</summary>
    protected static bool ReportWarnings => Sequencer.ReportWarnings;

    protected static string LogPrefix => Sequencer.LogPrefix;

    /// <summary>Logs "{prefix}: Sequencer: {text}" when warnings are on, followed by the conversation and entry when played for one.</summary>
    protected void Warn(string text)
    {
        if (Sequencer.ReportWarnings)
        {
            Log.Warning($"{Sequencer.LogPrefix}: Sequencer: {text}{Sequencer.Where(Origin)}");
        }
    }

    /// <summary>Runs a routine owned by the sequencer; it stops when the sequencer goes away.</summary>
    protected RoutineHandle StartRoutine(IEnumerator routine) => Sequencer.StartRoutine(routine);

    protected void StopRoutine(RoutineHandle handle) => Sequencer.StopRoutine(handle);

    public override string ToString() => Text;
}
