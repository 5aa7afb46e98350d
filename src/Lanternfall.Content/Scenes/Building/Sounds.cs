using Lanternfall.Engine.Audio;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The sounds the scenes hand to their components, read from the content folder.</summary>
public static class Sounds
{
    public static AudioClip? StageClear => AudioClip.Load("audio/stage_clear.wav");

    public static AudioClip? GameOver => AudioClip.Load("audio/game_over_hit.wav");

    public static AudioClip? JadeGain => AudioClip.Load("audio/jade_gain.wav");

    public static AudioClip? ChapterIntro => AudioClip.Load("audio/door_creak.wav");

    public static AudioClip? Ending => AudioClip.Load("audio/horror_stinger.wav");

    public static AudioClip? Click => AudioClip.Load("audio/ui_click.wav");

    public static AudioClip? CoreClick => AudioClip.Load("audio/ui_confirm.wav");
}
