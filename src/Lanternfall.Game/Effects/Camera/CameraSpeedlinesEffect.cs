using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Effects;

/// <summary>Speed lines over the picture: a copy of the authored lines, shown or hidden by "true" or "false".</summary>
public class CameraSpeedlinesEffect : Component
{
    public SceneObject? speedlinesTemplate;

    public SceneObject? currentSpeedlines;

    /// <summary>"true" shows the lines, "false" hides them (any letter case); anything else logs and hides them.</summary>
    public void SpeedlinesEffect(string status)
    {
        if (!bool.TryParse(status.Trim(), out var show))
        {
            Log.Warning($"CameraSpeedlinesEffect: SpeedlinesEffect({status}) parse parameter to float failed.");
            show = false;
        }

        EnsureCopy().SetActive(show);
    }

    protected override void OnStart() => EnsureCopy();

    // A sequence may ask before the first frame: the copy is made then.
    private SceneObject EnsureCopy()
    {
        if (currentSpeedlines is null)
        {
            var template = speedlinesTemplate
                ?? throw new InvalidOperationException($"CameraSpeedlinesEffect on {SceneObject.Name}: no speed lines are set (speedlinesTemplate)");
            currentSpeedlines = Instantiate(template, SceneObject);
            currentSpeedlines.SetActive(false);
        }

        return currentSpeedlines;
    }
}
