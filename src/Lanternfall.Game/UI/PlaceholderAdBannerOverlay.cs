using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.Platform;

namespace Lanternfall.Game.UI;

/// <summary>The placeholder banner's drawing: a labelled medium rectangle at the bottom of the screen, just under the clip.</summary>
public static class PlaceholderAdBannerOverlay
{
    public static PlaceholderAdBanner Build(bool personalised)
    {
        using var batch = World.Current.Lifecycle.BeginConstruction();
        // One below the clip's 250, so a clip shown at the same time covers the banner.
        var root = InterfaceParts.Canvas("Placeholder Banner", null, PlaceholderAdClipOverlay.SortOrder - 1);
        var box = InterfaceParts.Box(root, "Banner", new Vector2(0f, 60f), new Vector2(600f, 500f));
        var rect = box.RectTransform!;
        // Anchors and pivot all sit at bottom centre, so the offset of 60 is the gap under the
        // banner: it spans 60 to 560 above the screen's bottom edge.
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        InterfaceParts.Fill(box, Palette.Panel, catchesTaps: true);
        InterfaceParts.Label(box, "Label", LocalisedText.Get(PlaceholderAdPlayer.Table, "AD_BANNER"), null, 40f, Palette.Title,
            TextAnchor.MiddleCenter, new Vector2(0f, 40f), new Vector2(560f, 120f));
        InterfaceParts.Label(box, "Consent", LocalisedText.Get(PlaceholderAdPlayer.Table, personalised ? "AD_PERSONALISED" : "AD_NOT_PERSONALISED"),
            null, 32f, Palette.Muted, TextAnchor.MiddleCenter, new Vector2(0f, -80f), new Vector2(560f, 80f));
        return root.AddComponent<PlaceholderAdBanner>();
    }
}
