using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Effects;

/// <summary>
/// What a scene's music is: on its first frame the run's audio player fades over to this loop (menu music,
/// a chapter's ambience), or to silence when it has none (result screens play their own jingles).
/// </summary>
public class SceneMusic : Component
{
    public AudioClip? music;
    public float fadeTime = 2f;

    protected override void OnStart()
    {
        if (AudioPlayer.Current is not { } player)
        {
            Log.Error($"SceneMusic: no audio player in the scene to play \"{music?.Name ?? "silence"}\"");
            return;
        }

        player.FadeToMusic(music, fadeTime);
    }
}
