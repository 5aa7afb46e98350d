namespace Lanternfall.Engine.Logging;

/// <summary>
/// The one place every log line goes through; sinks decide where it lands. Lines may come from the
/// save writer's thread, so sinks see one line at a time.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new() { new ConsoleLogSink() };
    private static readonly Lock gate = new();

    public static void Info(string text) => Write(LogLevel.Information, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            for (var i = 0; i < sinks.Count; i++)
            {
                sinks[i].Write(level, text);
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Remove(sink);
        }
    }

    /// <summary>Replaces every sink; tests use it to silence the console and capture lines.</summary>
    public static void SetSinks(params ILogSink[] newSinks)
    {
        lock (gate)
        {
            sinks.Clear();
            sinks.AddRange(newSinks);
        }
    }
}
