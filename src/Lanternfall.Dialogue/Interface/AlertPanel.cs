using Lanternfall.Dialogue.Alerts;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Interface;

/// <summary>
/// Shows the conversation engine's alerts: the text stays up for the alert's duration (real time,
/// so it also counts down while the game is paused), then the alert is taken down.
/// </summary>
public class AlertPanel : Component
{
    public Text? alertText;

    /// <summary>The object shown while an alert is up (a child, so this component keeps running).</summary>
    public SceneObject? panel;

    private Alert? shown;
    private float remaining;

    public Alert? CurrentAlert => shown;

    protected override void OnEnable()
    {
        AlertService.Shown += Show;
        AlertService.Hidden += Hide;
        if (AlertService.Current is { } current)
        {
            Show(current);
        }
        else
        {
            panel?.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        AlertService.Shown -= Show;
        AlertService.Hidden -= Hide;
    }

    protected override void OnUpdate()
    {
        if (shown is null)
        {
            return;
        }

        remaining -= World.Time.UnscaledDeltaTime;
        if (remaining <= 0f)
        {
            AlertService.Hide(shown);
        }
    }

    private void Show(Alert alert)
    {
        shown = alert;
        remaining = alert.Duration;
        if (alertText is not null)
        {
            alertText.Value = alert.Text;
        }

        panel?.SetActive(true);
    }

    private void Hide(Alert alert)
    {
        if (!ReferenceEquals(shown, alert))
        {
            return;
        }

        shown = null;
        panel?.SetActive(false);
    }
}
