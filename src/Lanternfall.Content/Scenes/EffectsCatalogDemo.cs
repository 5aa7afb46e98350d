using Lanternfall.Dialogue.Sequencing;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Content.Scenes;

/// <summary>
/// Plays the effects catalog's tour as one sequence, through the same message commands chapters use,
/// and plays it again when it ends until a button is tapped.
/// </summary>
public sealed class EffectsCatalogDemo : Component
{
    /// <summary>Seconds of one tour; each effect has its own slot.</summary>
    public const float TourSeconds = 12f;

    public const string Tour =
        "SendMessage(StartFog,,Scene Fog);"
        + "SendMessage(Shake,6,Main Camera)@0.5;"
        + "SendMessage(Flash,,Main Camera)@2.5;"
        + "SendMessage(RedFlash,,Main Camera)@4;"
        + "SendMessage(Zoom,1.5,Main Camera)@6;"
        + "SendMessage(SpeedlinesEffect,true,Speed Lines)@8;"
        + "SendMessage(SpeedlinesEffect,false,Speed Lines)@10;"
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
