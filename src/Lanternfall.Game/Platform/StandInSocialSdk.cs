/*
 * Writes app events to a local text file: LogAppEvent has EventLine format an event and appends
 * the result to LogPath. Initialise has to run first, because events logged before it are dropped
 * without a message. The three consent switches start on and hold whatever was last set. The
 * automatic-event switch decides whether ActivateApp logs anything, while direct LogAppEvent calls
 * do not consult it.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.Platform;

/// <summary>A local stand-in for the social network: each app event becomes one JSON line of a log file in the data folder.</summary>
public sealed class StandInSocialSdk : ISocialSdk
{
    public const string LogFileName = "social-events.log";

    private static readonly Dictionary<string, string> EmptyParameters = [];

    public bool IsInitialised { get; private set; }

    public static string LogPath => Path.Combine(AppInfo.PersistentDataPath, LogFileName);

    public bool IsAdvertiserIDCollectionEnabled { get; private set; } = true;

    public bool IsAdvertiserTrackingEnabled { get; private set; } = true;

    public bool IsAutoLogAppEventsEnabled { get; private set; } = true;

    public void Initialise(Action? onInitialised)
    {
        IsInitialised = true;
        // The flag is already set here, so events logged from inside the callback are kept.
        onInitialised?.Invoke();
    }

    public void ActivateApp()
    {
        // Opening the app is an automatic event: the player's consent may switch these off.
        if (IsAutoLogAppEventsEnabled)
        {
            LogAppEvent(SocialAppEvents.ActivatedApp);
        }
    }

    public void SetAdvertiserIDCollectionEnabled(bool enabled) => IsAdvertiserIDCollectionEnabled = enabled;

    public void SetAdvertiserTrackingEnabled(bool enabled) => IsAdvertiserTrackingEnabled = enabled;

    public void SetAutoLogAppEventsEnabled(bool enabled) => IsAutoLogAppEventsEnabled = enabled;

    public void LogAppEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (!IsInitialised)
        {
            return;
        }

        var line = EventLine(DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture), eventName, parameters);
        try
        {
            // The append creates the file when it is missing. A failed write costs this event and
            // a warning, and the caller carries on.
            File.AppendAllText(LogPath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Social SDK: cannot write {LogPath}: {e.Message}");
        }
    }

    // {"time":...,"name":...,"parameters":{...}}, written by hand: no reflection on the first event of a run.
    internal static string EventLine(string time, string name, IReadOnlyDictionary<string, string>? parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // The writer must be disposed before the buffer is read, since disposal flushes the last
        // bytes into it.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            // Null parameters still give an empty object, as in
            // {"time":"t","name":"n","parameters":{}}.
            foreach (var (key, value) in parameters ?? EmptyParameters)
            {
                // The writer escapes line breaks inside a value, so an event stays on one line of
                // the log.
                json.WriteString(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
