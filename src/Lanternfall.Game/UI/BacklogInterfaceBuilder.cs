/*
 * Assembles the backlog overlay in code and returns its BacklogView with the references already
 * wired. The view and its recorder sit on the canvas root, and the view fills the list when the
 * overlay opens. Lines are copied from one hidden template, so the anchors, pivots and widths set
 * here decide how BacklogView's positions are read. OpenButton needs a view whose overlay is set,
 * as Build leaves it.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.UI;

/// <summary>Builds a chapter's backlog: the recorder of its lines and the scrolling overlay that shows them.</summary>
public static class BacklogInterfaceBuilder
{
    public const int SortOrder = 97;
    /// <summary>
    /// Also the content's starting height; BacklogView never makes the content shorter than the
    /// viewport.
    /// </summary>
    private const float ViewportHeight = 1240f;

    public static BacklogView Build()
    {
        // Stays open until the method returns, so it spans the assignments at the end.
        // BacklogView.OnEnable subscribes to the overlay only if backlogUIOverlay is set by then.
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Backlog", null, SortOrder);
        root.AddComponent<LocalizeUICanvas>();
        var overlay = InterfaceParts.FadingOverlay(root, "Backlog Panel", new Vector2(980f, 1600f), SortOrder, out var panel);
        Label(panel, "Title", "BACKLOG_TITLE", 60f, new Vector2(0f, 720f), new Vector2(800f, 100f));

        var viewport = InterfaceParts.Box(panel, "Viewport", new Vector2(0f, 20f), new Vector2(900f, ViewportHeight));
        InterfaceParts.Fill(viewport, Palette.Backdrop.WithAlpha(0.35f), catchesTaps: true);
        viewport.AddComponent<RectMask2D>();
        var content = InterfaceParts.Box(viewport, "Content", Vector2.Zero, new Vector2(860f, ViewportHeight));
        var contentRect = content.RectTransform!;
        // Hung from the viewport's top edge: at y = 0 the first line shows, and a larger y moves
        // the content up towards later lines. BacklogView.Refresh scrolls by this rule.
        contentRect.AnchorMin = new Vector2(0.5f, 1f);
        contentRect.AnchorMax = new Vector2(0.5f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;

        var template = InterfaceParts.Label(content, "Line", string.Empty, null, 40f, Palette.Body, TextAnchor.UpperLeft);
        template.LineSpacing = 1.1f;
        var templateRect = template.RectTransform;
        // The same top anchoring lets Refresh place a copy at minus its distance from the
        // content's top. The width is the content's 860; the height is replaced by each line's
        // measured one.
        templateRect.AnchorMin = new Vector2(0.5f, 1f);
        templateRect.AnchorMax = new Vector2(0.5f, 1f);
        templateRect.Pivot = new Vector2(0.5f, 1f);
        templateRect.SizeDelta = new Vector2(860f, 50f);
        // The template is only a source for copies and must not show as a line; Refresh activates
        // each copy it fills.
        template.SceneObject.SetActive(false);
        var empty = Label(panel, "Empty", "BACKLOG_EMPTY", 42f, new Vector2(0f, 20f), new Vector2(800f, 80f));
        empty.Color = Palette.Muted;

        var close = LocalisedParts.TextButton(panel, "Close Backlog", SettingsPanelBuilder.Table, "CLOSE", new Vector2(0f, -700f), new Vector2(440f, InterfaceParts.ButtonHeight), Palette.PrimaryButton);
        overlay.exitButton = close;

        var view = root.AddComponent<BacklogView>();
        view.backlogRecorder = root.AddComponent<BacklogRecorder>();
        view.backlogUIOverlay = overlay;
        view.content = contentRect;
        view.viewport = viewport.RectTransform;
        view.rowTemplate = template;
        view.emptyText = empty;
        return view;
    }

    /// <summary>A button that opens the backlog, labelled in the current language.</summary>
    public static AdvancedButton OpenButton(SceneObject parent, BacklogView backlog, Vector2 position, Vector2 size)
    {
        var button = LocalisedParts.TextButton(parent, "Backlog", SettingsPanelBuilder.Table, "BACKLOG", position, size, Palette.Button);
        // Bound by method name, so the call reaches Show on the overlay with the argument true.
        button.onClick.AddCall(backlog.backlogUIOverlay!, nameof(UIView.Show), true);
        return button;
    }

    private static Text Label(SceneObject parent, string name, string key, float size, Vector2 position, Vector2 box) =>
        LocalisedParts.Label(parent, name, SettingsPanelBuilder.Table, key, size, Palette.Title, position, box);
}
