using System.Globalization;
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.Platform;

/// <summary>
/// The placeholder advertisement on screen: a labelled clip of a swaying lantern with a countdown and a
/// skip button, drawn by the screen the interface registered. It runs on real time (the game may be paused
/// under it) and reports once, when it ends, is skipped or is torn down with its scene.
/// </summary>
public class PlaceholderAdPlayer : Component
{
    public const string Table = "AdStrings";

    public Text? countdownText;
    public RectTransform? progressBar;
    public RectTransform? lantern;
    public Button? skipButton;
    public float duration = 5f;
    public Kind kind;

    private Action<Kind, bool>? finished;
    private Action? skipHandler;
    private string countdownFormat = "{0}";
    private float elapsed;
    private int shownSeconds = -1;

    public enum Kind
    {
        Rewarded = 0,
        Interstitial = 1,
    }

    public float Elapsed => elapsed;

    /// <summary>Starts the clip drawn around it; called by the drawing while it is built, before the clip's first frame.</summary>
    public void Begin(Kind kind, float duration, Action<Kind, bool> finished)
    {
        this.kind = kind;
        this.duration = duration;
        this.finished = finished;
        countdownFormat = Text(kind == Kind.Rewarded ? "AD_REWARD_IN" : "AD_CLOSES_IN");
    }

    /// <summary>Closes the clip before its end: a rewarded video then pays nothing.</summary>
    public void Skip() => Finish(false);

    protected override void OnStart() => Show();

    protected override void OnEnable() => skipButton?.onClick.AddListener(skipHandler ??= Skip);

    protected override void OnDisable() => skipButton?.onClick.RemoveListener(skipHandler ??= Skip);

    protected override void OnUpdate()
    {
        elapsed += World.Time.UnscaledDeltaTime;
        if (elapsed >= duration)
        {
            Finish(true);
            return;
        }

        Show();
    }

    // Torn down with its scene before it finished: the service hears of a skip, so it never waits forever.
    protected override void OnDestroy() => Finish(false);

    private static string Text(string key) => LocalisedText.Get(Table, key);

    private void Show()
    {
        var progress = Math.Clamp(elapsed / duration, 0f, 1f);
        if (progressBar is not null)
        {
            progressBar.AnchorMax = new Vector2(progress, 1f);
        }

        if (lantern is not null)
        {
            lantern.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f * MathF.Sin(elapsed * 2.4f));
        }

        var seconds = (int)MathF.Ceiling(duration - elapsed);
        if (seconds != shownSeconds && countdownText is not null)
        {
            shownSeconds = seconds;
            countdownText.Value = countdownFormat.Replace("{0}", seconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    private void Finish(bool watchedToTheEnd)
    {
        if (finished is not { } report)
        {
            return;
        }

        finished = null;
        if (!SceneObject.IsDestroyed)
        {
            Destroy(SceneObject);
        }

        report(kind, watchedToTheEnd);
    }
}
