/*
 * Immutable pair of level and message, equal when both values match.
 */
namespace Lanternfall.Engine.Logging;

public readonly record struct LogLine(LogLevel Level, string Text);
