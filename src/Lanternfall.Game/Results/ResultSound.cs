using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Results;

/// <summary>The jingle of a result screen: played as a new effects sound and faded out when the player leaves.</summary>
internal static class ResultSound
{
    public const float FadeSeconds = 1f;

    public static AudioSource? Play(AudioClip? clip) => AudioPlayer.PlayNew(clip, AudioMixerController.AudioGroups.SFX);

    /// <summary>Fades the sound to silence over a second, run by <paramref name="owner"/>; a sound already gone is skipped.</summary>
    public static void FadeOut(Component owner, AudioSource? sound)
    {
        if (EngineObject.IsAlive(sound) && owner.IsActiveAndEnabled)
        {
            owner.StartRoutine(AudioTransitionController.FadeOut(sound!, FadeSeconds, 0f));
        }
    }
}
