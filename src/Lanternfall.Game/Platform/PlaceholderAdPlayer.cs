using System.Globalization;
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Platform;

/// <summary>
/// The placeholder advertisement on screen: a labelled clip of a swaying lantern with a countdown and a
/// skip button. It runs on real time (the game may be paused under it) and reports once, when it ends,
/// is skipped or is torn down with its scene.
/// </summary>
public class PlaceholderAdPlayer : Component
{
    public const int SortOrder = 250;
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

    /// <summary>Builds the clip over the current scene and starts it.</summary>
    public static PlaceholderAdPlayer Build(Kind kind, float duration, bool personalised, Action<Kind, bool> finished)
    {
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Placeholder Advertisement", null, SortOrder);
        InterfaceParts.Fill(InterfaceParts.Stretch(root, "Screen"), Palette.Ink, catchesTaps: true);

        var badge = InterfaceParts.Box(root, "Badge", new Vector2(0f, 760f), new Vector2(900f, 110f));
        InterfaceParts.Fill(badge, new Color(0.85f, 0.7f, 0.2f, 1f));
        InterfaceParts.Label(badge, "Label", Text("AD_BADGE"), null, 50f, new Color(0.08f, 0.06f, 0.02f, 1f), TextAnchor.MiddleCenter)
            .RectTransform.StretchToParent();

        var glow = InterfaceParts.Box(root, "Glow", new Vector2(0f, 200f), new Vector2(520f, 520f));
        InterfaceParts.Fill(glow, Palette.PanelEdge.WithAlpha(0.18f));
        var lanternBody = InterfaceParts.Box(root, "Lantern", new Vector2(0f, 200f), new Vector2(220f, 300f));
        InterfaceParts.Fill(lanternBody, new Color(0.75f, 0.18f, 0.12f, 1f));
        InterfaceParts.Fill(InterfaceParts.Box(lanternBody, "Flame", Vector2.Zero, new Vector2(80f, 120f)), Palette.Title);
        InterfaceParts.Fill(InterfaceParts.Box(lanternBody, "Cap", new Vector2(0f, 165f), new Vector2(140f, 30f)), new Color(0.2f, 0.12f, 0.08f, 1f));

        var body = InterfaceParts.Label(root, "Body", Text("AD_BODY"), null, 44f, Palette.Body, TextAnchor.MiddleCenter, new Vector2(0f, -200f), new Vector2(900f, 200f));
        body.LineSpacing = 1.1f;
        InterfaceParts.Label(root, "Consent", Text(personalised ? "AD_PERSONALISED" : "AD_NOT_PERSONALISED"), null, 36f, Palette.Muted,
            TextAnchor.MiddleCenter, new Vector2(0f, -330f), new Vector2(900f, 60f));

        var track = InterfaceParts.Box(root, "Progress", new Vector2(0f, -450f), new Vector2(900f, 16f));
        InterfaceParts.Fill(track, Palette.Button);
        var bar = InterfaceParts.Stretch(track, "Bar");
        InterfaceParts.Fill(bar, Palette.Title);
        var countdown = InterfaceParts.Label(root, "Countdown", string.Empty, null, 44f, Palette.Title, TextAnchor.MiddleCenter,
            new Vector2(0f, -530f), new Vector2(900f, 70f));

        var skip = InterfaceParts.TextButton(root, "Skip Advertisement", Text(kind == Kind.Rewarded ? "AD_SKIP" : "AD_CLOSE"), null,
            new Vector2(0f, -700f), new Vector2(600f, InterfaceParts.ButtonHeight), Palette.Button);

        var player = root.AddComponent<PlaceholderAdPlayer>();
        player.kind = kind;
        player.duration = duration;
        player.countdownText = countdown;
        player.progressBar = bar.RectTransform;
        player.lantern = lanternBody.RectTransform;
        player.skipButton = skip;
        player.finished = finished;
        player.countdownFormat = Text(kind == Kind.Rewarded ? "AD_REWARD_IN" : "AD_CLOSES_IN");
        return player;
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
