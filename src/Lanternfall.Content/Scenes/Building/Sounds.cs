using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Effects;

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

    public static AudioClip? MenuMusic => AudioClip.Load("audio/menu_music_loop.wav");

    public static AudioClip? ChapterAmbience => AudioClip.Load("audio/ambience_drone_loop.wav");

    /// <summary>Places the scene's music: the loop it fades over to, or silence when null.</summary>
    public static SceneMusic PlaceMusic(AudioClip? music)
    {
        var placed = new SceneObject("Scene Music").AddComponent<SceneMusic>();
        placed.music = music;
        return placed;
    }

    public static AudioClip? AchievementUnlock => AudioClip.Load("audio/achievement_unlock.wav");
}
