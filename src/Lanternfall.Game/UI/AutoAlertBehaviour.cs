using System.Collections;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Routines;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.UI;

/// <summary>
/// Shows a list of texts one after another as floating alerts at random intervals, each from its own
/// spawn place towards its own target (both lists wrap around by their own length), and stops after the last.
/// </summary>
public class AutoAlertBehaviour : Component
{
    public SceneObject? alertCanvas;

    [Required]
    public AlertTextBehaviour? alertTemplate;
    public List<RectTransform> alertSpawnPositions = new();
    public List<RectTransform> alertTweenEndPositions = new();
    public float alertRateMin = 1.5f;
    public float alertRateMax = 3f;
    public TextTable? alertStrings;
    public List<string> alertTexts = new();

    [NonSerialized]
    public bool isAllAlertShown;

    [NonSerialized]
    public int currentReminderIndex;

    [NonSerialized]
    public RoutineHandle? alertRoutine;

    private readonly Random random = new();

    public void StartAutoAlert() => alertRoutine = StartRoutine(AlertRoutine());

    public void StopAutoAlert()
    {
        if (alertRoutine is { } routine)
        {
            StopRoutine(routine);
            alertRoutine = null;
        }
    }

    /// <summary>The next alert at once: its text, place and animation (the routine calls it when its wait is over).</summary>
    public AlertTextBehaviour? ShowNext()
    {
        if (isAllAlertShown || alertTemplate is null || alertTexts.Count == 0)
        {
            isAllAlertShown = true;
            return null;
        }

        var i = currentReminderIndex;
        var alert = Instantiate(alertTemplate.SceneObject, alertCanvas ?? SceneObject).GetComponent<AlertTextBehaviour>()!;
        if (alertSpawnPositions.Count > 0 && alertTweenEndPositions.Count > 0)
        {
            alert.SetAlertPosition(alertSpawnPositions[i % alertSpawnPositions.Count], alertTweenEndPositions[i % alertTweenEndPositions.Count]);
        }

        alert.SetText(LocalisedText.Get(alertStrings, alertTexts[i]));
        alert.Animate();
        currentReminderIndex = Math.Min(i + 1, alertTexts.Count);
        isAllAlertShown = currentReminderIndex == alertTexts.Count;
        return alert;
    }

    private IEnumerator AlertRoutine()
    {
        var wait = NextWait();
        var elapsed = 0f;
        while (!isAllAlertShown)
        {
            elapsed += World.Time.DeltaTime;
            if (elapsed >= wait)
            {
                ShowNext();
                elapsed = 0f;
                wait = NextWait();
            }

            yield return null;
        }
    }

    private float NextWait() => alertRateMin + ((alertRateMax - alertRateMin) * (float)random.NextDouble());
}
