using System.Text;

namespace Lanternfall.Desktop.Launch;

/// <summary>
/// Stands in for <see cref="Console.Out"/> or <see cref="Console.Error"/> and opens it at the first
/// write. Opening the console costs about 10 ms, and a normal run writes nothing before its first
/// frame, so the cost leaves the start-up path.
/// </summary>
public sealed class DeferredConsoleWriter : TextWriter
{
    private readonly Func<TextWriter> open;
    private TextWriter? target;

    public DeferredConsoleWriter(Func<TextWriter> open) => this.open = open;

    public override Encoding Encoding => Target.Encoding;

    private TextWriter Target => target ??= open();

    public override void Write(char value) => Target.Write(value);

    public override void Write(string? value) => Target.Write(value);

    public override void WriteLine(string? value) => Target.WriteLine(value);

    public override void Flush() => target?.Flush();
}
