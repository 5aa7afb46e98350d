using System.Globalization;

namespace Lanternfall.Game.Data;

/// <summary>
/// The stored moment of the last lucky draw. It is written in one fixed form that no locale changes
/// ("2026-12-25T14:30:00"). Saves from before were written in whatever culture the machine had, so
/// reading also tries the machine's culture and the cultures the game is played in. An old form can be
/// ambiguous (10/03 is March in one culture and October in another): a last draw cannot lie in the
/// future, so a reading after "now" gives way to one that is not.
/// </summary>
public static class LastDrawDateText
{
    public const string Format = "yyyy-MM-dd'T'HH:mm:ss";

    private static readonly string[] OldFormCultures = ["en-US", "en-GB", "zh-TW", "zh-CN", "zh-HK", "ja-JP", "ko-KR", "de-DE", "fr-FR"];

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, DateTime now, out DateTime moment)
    {
        moment = DateTime.MinValue;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var trimmed = text.Trim();
        if (DateTime.TryParseExact(trimmed, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment))
        {
            return true;
        }

        // The culture that wrote an old save is most likely the machine's own, so it goes first.
        var found = false;
        var first = DateTime.MinValue;
        DateTime? latestPast = null;
        foreach (var culture in Cultures())
        {
            if (!DateTime.TryParse(trimmed, culture, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeLocal, out var reading))
            {
                continue;
            }

            reading = DateTime.SpecifyKind(reading, DateTimeKind.Unspecified);
            if (!found && reading <= now)
            {
                moment = reading;
                return true;
            }

            if (!found)
            {
                first = reading;
                found = true;
            }

            if (reading <= now && (latestPast is null || reading > latestPast))
            {
                latestPast = reading;
            }
        }

        moment = latestPast ?? first;
        return found;
    }

    private static IEnumerable<CultureInfo> Cultures()
    {
        yield return CultureInfo.CurrentCulture;
        yield return CultureInfo.InvariantCulture;
        foreach (var name in OldFormCultures)
        {
            yield return CultureInfo.GetCultureInfo(name);
        }
    }
}
