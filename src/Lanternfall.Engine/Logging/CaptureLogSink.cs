/*
 * Stores log lines in memory, in order of arrival, for later queries by level and text.
 */
namespace Lanternfall.Engine.Logging;

/// <summary>Keeps every line so tests can assert on the game's exact wording.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<LogLine> lines = new();

    public IReadOnlyList<LogLine> Lines => lines;

    public void Write(LogLevel level, string text) => lines.Add(new LogLine(level, text));

    /// <summary>
    /// Matches the whole text, case included; use ContainsFragment for part of a line.
    /// </summary>
    public bool Contains(LogLevel level, string text) => lines.Exists(l => l.Level == level && l.Text == text);

    public bool ContainsFragment(LogLevel level, string fragment) =>
        lines.Exists(l => l.Level == level && l.Text.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Evaluated lazily, so it reflects the lines present when it is enumerated.
    /// </summary>
    public IEnumerable<string> TextsAt(LogLevel level) => lines.Where(l => l.Level == level).Select(l => l.Text);

    public void Clear() => lines.Clear();
}
