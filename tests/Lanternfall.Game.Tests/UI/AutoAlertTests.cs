/*
 * Checks that automatic alerts appear once each, in order, and share a smaller set of spawn
 * places. Alerts builds the interface objects and a configured AutoAlertBehaviour; one test then
 * lets it run on the host's clock, while the other calls ShowNext directly to look at single
 * alerts.
 */
using System.Numerics;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.UI;

public sealed class AutoAlertTests : TestBase
{
    private readonly HeadlessHost host = new(fixedStep: 0.1f);

    [Fact]
    public void Three_texts_over_two_spawn_places_show_once_each_in_order_wrapping_the_places()
    {
        var alerts = Alerts(out _);
        alerts.StartAutoAlert();
        host.RunSeconds(10f);

        var shown = new List<AlertTextBehaviour>();
        // Inactive objects are included so that alerts already finished are counted too. That also
        // brings in the inactive template, which is removed on the next line.
        host.World.FindComponents(shown, includeInactive: true);
        shown.RemoveAll(a => a == alerts.alertTemplate);
        Assert.Equal(["first", "second", "third"], shown.ConvertAll(a => a.alertText!.Value));
        Assert.True(alerts.isAllAlertShown);
        Assert.Equal(3, alerts.currentReminderIndex);
    }

    [Fact]
    public void Each_alert_starts_from_its_spawn_place_by_index()
    {
        var alerts = Alerts(out var spawns);
        var starts = new List<Vector2>();
        for (var i = 0; i < 3; i++)
        {
            starts.Add(alerts.ShowNext()!.alertRect!.AnchoredPosition);
        }

        // The place is the alert index modulo the number of places: indexes 0, 1 and 2 over two
        // places give 0, 1 and 0. A fourth call has no text left and returns null.
        Assert.Equal([spawns[0], spawns[1], spawns[0]], starts);
        Assert.Null(alerts.ShowNext());
    }

    /// <summary>
    /// Keys are upper case and their texts lower case, so seeing "first" proves that the text was
    /// looked up in the table.
    /// </summary>
    private AutoAlertBehaviour Alerts(out Vector2[] spawns)
    {
        var table = new TextTable("Alerts");
        table.AddLanguage("en");
        foreach (var key in new[] { "first", "second", "third" })
        {
            table.SetFieldTextForLanguage(key.ToUpperInvariant(), "en", key);
        }

        var root = new SceneObject("Alerts", null, isInterface: true);
        var template = new SceneObject("Alert", root, isInterface: true);
        var behaviour = template.AddComponent<AlertTextBehaviour>();
        behaviour.alertRect = template.RectTransform;
        behaviour.alertText = template.AddComponent<Text>();
        template.SetActive(false);
        spawns = [new Vector2(-100f, 0f), new Vector2(100f, 0f)];
        var auto = root.AddComponent<AutoAlertBehaviour>();
        auto.alertTemplate = behaviour;
        auto.alertStrings = table;
        auto.alertTexts = ["FIRST", "SECOND", "THIRD"];
        // Equal limits fix the interval at one second, so ten seconds leave ample time for three
        // alerts.
        auto.alertRateMin = 1f;
        auto.alertRateMax = 1f;
        foreach (var spawn in spawns)
        {
            var place = new SceneObject("Spawn", root, isInterface: true);
            place.RectTransform!.AnchoredPosition = spawn;
            auto.alertSpawnPositions.Add(place.RectTransform);
            // The same place serves as spawn and tween end, so a tween has no distance to cover.
            auto.alertTweenEndPositions.Add(place.RectTransform);
        }

        host.RunFrames(1);
        return auto;
    }
}
