using System.Collections;
using System.Globalization;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Game.Core;

/// <summary>Loads the intro scene in the background and shows how far the load has come.</summary>
public class FirstInitialiseSceneController : Component
{
    /// <summary>The engine's load progress stops here until the scene is switched in.</summary>
    public const float ReadyProgress = 0.9f;

    public Slider? loadingProgressSlider;
    public Text? loadingPercentageText;
    public SceneObject? loadingText;
    public SceneObject? loadingCompleteText;

    /// <summary>"50%" for half way: the share of <see cref="ReadyProgress"/> reached, in whole percent (never rounded up to 100).</summary>
    public static string FormatPercentage(float progress) =>
        ((int)MathF.Floor((Progress(progress) * 100f) + 0.001f)).ToString(CultureInfo.InvariantCulture) + "%";

    public static float Progress(float reported) => Math.Clamp(reported / ReadyProgress, 0f, 1f);

    public void LoadLevel(string sceneName) => StartRoutine(Loading(sceneName));

    protected override void OnStart() => LoadLevel(StartUpScenes.AppIntroScene);

    private IEnumerator Loading(string sceneName)
    {
        var operation = SceneManager.LoadSceneAsync(sceneName);
        if (operation is null)
        {
            yield break;
        }

        var shown = float.NaN;
        while (!operation.IsDone)
        {
            // The text is rebuilt only when the progress moved.
            if (operation.Progress != shown)
            {
                shown = operation.Progress;
                if (loadingProgressSlider is not null)
                {
                    loadingProgressSlider.Value = Progress(shown);
                }

                if (loadingPercentageText is not null)
                {
                    loadingPercentageText.Value = FormatPercentage(shown);
                }
            }

            yield return null;
        }

        loadingText?.SetActive(false);
        loadingCompleteText?.SetActive(true);
    }
}
