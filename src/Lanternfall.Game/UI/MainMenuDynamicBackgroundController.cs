using System.Collections;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Video;

namespace Lanternfall.Game.UI;

/// <summary>The main menu's background film: shows its first frame at once instead of an empty surface.</summary>
public class MainMenuDynamicBackgroundController : Component
{
    public VideoPlayer? backgroundVideoPlayer;
    public VideoClip? backgroundClip;

    public void ResetBackgroundRenderTexture()
    {
        if (backgroundVideoPlayer is null)
        {
            return;
        }

        backgroundVideoPlayer.Frame = 0;
        StartRoutine(PlayOneFrame());
    }

    public IEnumerator PlayOneFrame()
    {
        if (backgroundVideoPlayer is null || backgroundVideoPlayer.Clip is null)
        {
            yield break;
        }

        backgroundVideoPlayer.Play();
        while (backgroundVideoPlayer.Frame <= 0)
        {
            yield return null;
        }

        backgroundVideoPlayer.Pause();
    }

    public void PlayVideoPlayer()
    {
        if (backgroundVideoPlayer is null || backgroundClip is null)
        {
            return;
        }

        backgroundVideoPlayer.Clip = backgroundClip;
        backgroundVideoPlayer.Frame = 0;
        backgroundVideoPlayer.Play();
        Log.Info("Name: " + backgroundClip.Name + ", length: " + backgroundClip.Length);
    }

    // The first frame rather than creation: a routine can only run once the object is live.
    protected override void OnStart()
    {
        if (backgroundVideoPlayer is not null)
        {
            backgroundVideoPlayer.Enabled = true;
        }

        ResetBackgroundRenderTexture();
    }
}
