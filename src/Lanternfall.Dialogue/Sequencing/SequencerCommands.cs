using Lanternfall.Dialogue.Sequencing.Commands;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Sequencing;

/// <summary>
/// Commands known by name: the built-in ones and those the game registers ("AudioFade",
/// "CameraMode", "GhostEyeMode"). Each occurrence in a sequence gets a new command object.
/// </summary>
public static class SequencerCommands
{
    private static readonly Dictionary<string, Func<SequencerCommand>> factories = new(StringComparer.Ordinal);

    static SequencerCommands()
    {
        StaticState.Register(typeof(SequencerCommands), RegisterBuiltIns);
        RegisterBuiltIns();
    }

    /// <summary>Registers (or replaces) a command by name.</summary>
    public static void Register(string name, Func<SequencerCommand> factory) => factories[name] = factory;

    public static void Register<T>(string name)
        where T : SequencerCommand, new() => factories[name] = static () => new T();

    public static bool Unregister(string name) => factories.Remove(name);

    public static bool IsRegistered(string name) => factories.ContainsKey(name);

    internal static SequencerCommand? Create(string name) => factories.TryGetValue(name, out var factory) ? factory() : null;

    private static void RegisterBuiltIns()
    {
        factories.Clear();
        Register<NoneCommand>("None");
        Register<DelayCommand>("Delay");
        Register<AudioCommand>("Audio");
        Register<AudioWaitCommand>("AudioWait");
        Register<MoveToCommand>("MoveTo");
        Register<SetActiveCommand>("SetActive");
        Register<SendMessageCommand>("SendMessage");
        Register<SetContinueModeCommand>("SetContinueMode");
        Register<ContinueCommand>("Continue");
        Register<AnimatorTriggerCommand>("AnimatorTrigger");
        Register<MessageCommand>("Message");
    }
}
