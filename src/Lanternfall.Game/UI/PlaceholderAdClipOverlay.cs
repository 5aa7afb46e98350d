using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.UI;

/// <summary>The placeholder advertisement's drawing: a labelled screen with a swaying lantern, its progress, countdown and skip button.</summary>
public static class PlaceholderAdClipOverlay
{
    /// <summary>
    /// PlaceholderAdBannerOverlay derives its own order from this value, so changing it moves both.
    /// </summary>
    public const int SortOrder = 250;

    /// <summary>Builds the clip over the current scene and starts it.</summary>
    public static PlaceholderAdPlayer Build(PlaceholderAdPlayer.Kind kind, float duration, bool personalised, Action<PlaceholderAdPlayer.Kind, bool> finished)
    {
        // Held until the method returns, so Begin also runs inside the construction batch.
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Placeholder Advertisement", null, SortOrder);
        // Opaque and tap-catching, so the scene below is neither seen nor pressed while the clip
        // is up.
        InterfaceParts.Fill(InterfaceParts.Stretch(root, "Screen"), Palette.Ink, catchesTaps: true);

        var badge = InterfaceParts.Box(root, "Badge", new Vector2(0f, 760f), new Vector2(900f, 110f));
        InterfaceParts.Fill(badge, new Color(0.85f, 0.7f, 0.2f, 1f));
        InterfaceParts.Label(badge, "Label", Text("AD_BADGE"), null, 50f, new Color(0.08f, 0.06f, 0.02f, 1f), TextAnchor.MiddleCenter)
            .RectTransform.StretchToParent();

        // A sibling of the lantern, added before it: it lies behind and does not move with the
        // lantern's transform.
        var glow = InterfaceParts.Box(root, "Glow", new Vector2(0f, 200f), new Vector2(520f, 520f));
        InterfaceParts.Fill(glow, Palette.PanelEdge.WithAlpha(0.18f));
        var lanternBody = InterfaceParts.Box(root, "Lantern", new Vector2(0f, 200f), new Vector2(220f, 300f));
        InterfaceParts.Fill(lanternBody, new Color(0.75f, 0.18f, 0.12f, 1f));
        // Flame and cap are children of the lantern body, so they follow when the player moves it.
        // The cap's centre at 165 puts its 30-high box at 150 to 180, resting on the 300-high
        // body's top edge.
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
        // Starts empty; the player receives this label below and owns its text from then on.
        var countdown = InterfaceParts.Label(root, "Countdown", string.Empty, null, 44f, Palette.Title, TextAnchor.MiddleCenter,
            new Vector2(0f, -530f), new Vector2(900f, 70f));

        // Only a rewarded clip labels the button as a skip; other kinds label it as a close.
        var skip = InterfaceParts.TextButton(root, "Skip Advertisement", Text(kind == PlaceholderAdPlayer.Kind.Rewarded ? "AD_SKIP" : "AD_CLOSE"), null,
            new Vector2(0f, -700f), new Vector2(600f, InterfaceParts.ButtonHeight), Palette.Button);

        // The player works on these references, so each must be set before Begin.
        var player = root.AddComponent<PlaceholderAdPlayer>();
        player.countdownText = countdown;
        player.progressBar = bar.RectTransform;
        player.lantern = lanternBody.RectTransform;
        player.skipButton = skip;
        player.Begin(kind, duration, finished);
        return player;
    }

    /// <summary>
    /// Looks the text up once, while building; the labels get a plain string.
    /// </summary>
    private static string Text(string key) => LocalisedText.Get(PlaceholderAdPlayer.Table, key);
}
