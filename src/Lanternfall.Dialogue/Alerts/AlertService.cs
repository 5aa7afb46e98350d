using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Alerts;

/// <summary>
/// Shows alert texts: the model the interface listens to. Showing raises <see cref="Shown"/>; the
/// interface keeps the text up for the alert's duration and then calls <see cref="Hide"/>.
/// </summary>
public static class AlertService
{
    public const float DefaultDuration = 2f;

    static AlertService()
    {
        StaticState.Register(typeof(AlertService), Reset);
    }

    public static event Action<Alert>? Shown;

    public static event Action<Alert>? Hidden;

    /// <summary>The alert on screen, or null.</summary>
    public static Alert? Current { get; private set; }

    /// <summary>Shows a text for a duration in seconds (the default when 0 or less); replaces the alert on screen.</summary>
    public static Alert Show(string text, float duration = DefaultDuration)
    {
        var alert = new Alert(text, duration > 0f ? duration : DefaultDuration);
        Current = alert;
        Shown?.Invoke(alert);
        return alert;
    }

    /// <summary>Takes an alert down (only when it is the one on screen).</summary>
    public static void Hide(Alert alert)
    {
        if (!ReferenceEquals(Current, alert))
        {
            return;
        }

        Current = null;
        Hidden?.Invoke(alert);
    }

    private static void Reset()
    {
        Current = null;
        Shown = null;
        Hidden = null;
    }
}
