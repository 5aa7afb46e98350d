/*
 * Writes lines stamped with UTC time and level to one file, held open until Dispose.
 */
namespace Lanternfall.Engine.Logging;

public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        // An existing file is emptied; AutoFlush keeps lines from waiting in the writer's buffer.
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(LogLevel level, string text) =>
        writer.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} [{level}] {text}");

    public void Dispose() => writer.Dispose();
}
