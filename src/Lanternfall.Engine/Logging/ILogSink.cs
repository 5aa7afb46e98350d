/*
 * Log calls Write while holding its lock, so a slow sink delays other threads that are logging.
 */
namespace Lanternfall.Engine.Logging;

public interface ILogSink
{
    void Write(LogLevel level, string text);
}
