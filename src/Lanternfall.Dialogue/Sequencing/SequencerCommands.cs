using Lanternfall.Dialogue.Sequencing.Commands;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Sequencing;

/// <summary>
/// Commands known by name: the built-in ones and those the game registers ("AudioFade",
/// "CameraMode", "GhostEyeMode"). Each command declares its arguments where it is registered:
/// <code>
/// SequencerCommands.Register&lt;SetActiveCommand&gt;("SetActive", "shows or hides an object",
///     SequencerArgument.Subject("subject"), SequencerArgument.Choice("state", "true", "false", "flip").Optional());
/// </code>
/// The lint checks every sequence against the declarations. Each occurrence in a sequence gets a new command object.
/// </summary>
public static class SequencerCommands
{
    private static readonly Dictionary<string, Registration> commands = new(StringComparer.Ordinal);

    static SequencerCommands()
    {
        StaticState.Register(typeof(SequencerCommands), RegisterBuiltIns);
        RegisterBuiltIns();
    }

    /// <summary>Every declared command, by name.</summary>
    public static IEnumerable<SequencerCommandDeclaration> Declarations =>
        commands.Values.Select(static r => r.Declaration).OrderBy(static d => d.Name, StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a command with its declaration.</summary>
    public static void Register(SequencerCommandDeclaration declaration, Func<SequencerCommand> factory) =>
        commands[declaration.Name] = new Registration(declaration, factory);

    /// <summary>Registers (or replaces) a command: its name, what it does and its arguments in order.</summary>
    public static void Register<T>(string name, string effect, params SequencerArgument[] arguments)
        where T : SequencerCommand, new() =>
        Register(new SequencerCommandDeclaration(name, effect, arguments), static () => new T());

    public static void Register(string name, string effect, Func<SequencerCommand> factory, params SequencerArgument[] arguments) =>
        Register(new SequencerCommandDeclaration(name, effect, arguments), factory);

    public static bool Unregister(string name) => commands.Remove(name);

    public static bool IsRegistered(string name) => commands.ContainsKey(name);

    /// <summary>The declaration of a registered command, or null.</summary>
    public static SequencerCommandDeclaration? Find(string name) => commands.TryGetValue(name, out var found) ? found.Declaration : null;

    /// <summary>
    /// Everything wrong with one parsed command: an unknown name, or arguments that do not fit its
    /// declaration (clip names checked when a lookup is given). Empty when the command is sound.
    /// </summary>
    public static List<string> Check(SequenceCommandSpec command, Func<string, bool>? clipExists = null)
    {
        var declaration = Find(command.Name);
        if (declaration is null)
        {
            return [$"unknown command {command.Name} (known: {string.Join(", ", commands.Keys.Order(StringComparer.Ordinal))})"];
        }

        return declaration.Check(command.Parameters, clipExists);
    }

    /// <summary>The markdown table of every declared command, as the content format lists them.</summary>
    public static string FormatTable()
    {
        var table = new System.Text.StringBuilder("| command | effect |\n|---|---|\n");
        foreach (var declaration in Declarations)
        {
            table.Append("| `").Append(declaration.Signature.Replace("|", "\\|", StringComparison.Ordinal)).Append("` | ")
                .Append(declaration.Effect).Append(" |\n");
        }

        return table.ToString();
    }

    internal static SequencerCommand? Create(string name) => commands.TryGetValue(name, out var found) ? found.Factory() : null;

    private static void RegisterBuiltIns()
    {
        commands.Clear();
        var subject = SequencerArgument.Subject("subject").Optional();
        Register<NoneCommand>("None", "does nothing");
        Register<DelayCommand>("Delay", "waits", SequencerArgument.Number("seconds"));
        Register<AudioCommand>("Audio", "plays a sound once on the subject's audio source (default: speaker)",
            SequencerArgument.Clip("clip"), subject);
        Register<AudioWaitCommand>("AudioWait", "plays a sound and finishes when it has played through", SequencerArgument.Clip("clip"), subject);
        Register<MoveToCommand>("MoveTo", "moves the subject (default: speaker) onto the target object, at once or gliding",
            SequencerArgument.Subject("target"), subject, SequencerArgument.Number("seconds").Optional());
        Register<SetActiveCommand>("SetActive", "shows or hides an object (default: shows)",
            SequencerArgument.Subject("subject"), SequencerArgument.Choice("state", "true", "false", "flip").Optional());
        Register<SendMessageCommand>("SendMessage", "calls a game operation by name with one text argument, on the subject (default: speaker)",
            SequencerArgument.Text("method"), SequencerArgument.Text("argument").Optional(), subject,
            SequencerArgument.Choice("broadcast", "broadcast").Optional());
        Register<SetContinueModeCommand>("SetContinueMode", "offers or withholds the continue control (default: offers)",
            SequencerArgument.Choice("mode", "true", "false", "original").Optional());
        Register<ContinueCommand>("Continue", "continues the conversation (on the next frame)");
        Register<AnimatorTriggerCommand>("AnimatorTrigger", "sets an animation trigger on the subject (default: speaker)",
            SequencerArgument.Text("trigger"), subject);
        Register<MessageCommand>("Message", "sends a message at once", SequencerArgument.Message("name"));
    }

    private sealed record Registration(SequencerCommandDeclaration Declaration, Func<SequencerCommand> Factory);
}
