/*
 * Checks that AlertService keeps one current alert, announces each one shown and ignores a request
 * to hide an alert that is no longer current.
 */
using Lanternfall.Dialogue.Alerts;

namespace Lanternfall.Dialogue.Tests.Alerts;

public sealed class AlertServiceTests : TestBase
{
    [Fact]
    public void Showing_announces_the_alert_and_only_the_current_one_can_be_hidden()
    {
        var shown = new List<Alert>();
        var hidden = new List<Alert>();
        AlertService.Shown += shown.Add;
        AlertService.Hidden += hidden.Add;

        var first = AlertService.Show("Listen!", 3f);
        var second = AlertService.Show("Closer...", 0f);
        AlertService.Hide(first);

        Assert.Equal([first, second], shown);
        // A duration of 0 is replaced by the default.
        Assert.Equal(AlertService.DefaultDuration, second.Duration);
        Assert.Same(second, AlertService.Current);
        // Replacing the first alert and hiding it afterwards raised no Hidden event.
        Assert.Empty(hidden);

        AlertService.Hide(second);
        Assert.Null(AlertService.Current);
        Assert.Equal([second], hidden);
    }
}
