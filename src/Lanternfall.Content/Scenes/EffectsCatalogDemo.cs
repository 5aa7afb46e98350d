using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Content.Scenes;

/// <summary>
/// Plays the effects catalog's tour as one sequence, through the same commands chapters use,
/// and plays it again when it ends until a button is tapped.
/// </summary>
public sealed class EffectsCatalogDemo : Component
{
    /// <summary>Seconds of one tour; each effect has its own slot.</summary>
    public const float TourSeconds = 12f;

    public const string Tour =
        "SceneFog(start, Scene Fog);"
        + "Shake(6)@0.5;"
        + "Flash()@2.5;"
        + "RedFlash()@4;"
        + "Zoom(1.5)@6;"
        + "Speedlines(true)@8;"
        + "Speedlines(false)@10;"
        + "SendMessage(ShakeIntense,,Main Camera)@10.5;"
        + "Delay(12)";

    public bool playing = true;

    private SequenceHandle tour;
    private bool started;

    /// <summary>Bound to every button: the player takes over.</summary>
    public void StopTour()
    {
        playing = false;
        if (started)
        {
            Sequencer.Main.Stop(tour);
        }
    }

    protected override void OnUpdate()
    {
        if (playing && (!started || !Sequencer.Main.IsPlaying(tour)))
        {
            tour = Sequencer.PlaySequence(Tour);
            started = true;
        }
    }
}
