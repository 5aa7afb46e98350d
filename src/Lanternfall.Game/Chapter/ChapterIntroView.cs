/*
 * Displays the two title-card texts handed over by the intro controller and plays an intro sound
 * from the first frame. It listens for the end of the intro only while enabled, and then fades
 * that sound out.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Chapter;

/// <summary>The title card: chapter number and title, with an intro sound that fades when the intro ends.</summary>
public class ChapterIntroView : Component
{
    [Required]
    public Text? chapterNoText;
    [Required]
    public Text? chapterNameText;
    [Required]
    public AudioClip? introSFX;

    [NonSerialized]
    public AudioSource? introSound;

    public void SetTexts(string chapterNumber, string chapterName)
    {
        if (chapterNoText is not null)
        {
            chapterNoText.Value = chapterNumber;
        }

        if (chapterNameText is not null)
        {
            chapterNameText.Value = chapterName;
        }
    }

    protected override void OnEnable() => ChapterIntroBehaviour.OnIntroEnd += FadeOutIntroSound;

    protected override void OnStart() => introSound = AudioPlayer.PlayNew(introSFX, AudioMixerController.AudioGroups.SFX);

    protected override void OnDisable() => ChapterIntroBehaviour.OnIntroEnd -= FadeOutIntroSound;

    /// <summary>
    /// The end of the intro can be announced before the first frame has created the sound, or after
    /// its source is gone, so the fade starts only on a live source.
    /// </summary>
    private void FadeOutIntroSound()
    {
        if (EngineObject.IsAlive(introSound))
        {
            StartRoutine(AudioTransitionController.FadeOut(introSound!, 1f, 0f));
        }
    }
}
