/*
 * Rewrites the backlog from BacklogRecorder whenever the overlay raises OnOpen, so lines recorded
 * while it is open wait for the next Refresh. Refresh walks the entries in order, fills one row
 * for each, stacks the rows by measured height and hides the rest. The rows list only grows, and
 * row i always serves entry i. The overlay has to be assigned before the component is enabled, or
 * nothing subscribes.
 */
using System.Numerics;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.UI;

/// <summary>
/// The backlog: the chapter's lines and the player's choices, oldest at the top, written in the current
/// language when it opens and scrolled to the latest line. Row texts are reused from one opening to the next.
/// </summary>
public class BacklogView : Component
{
    public const float RowGap = 18f;

    [Required]
    public BacklogRecorder? backlogRecorder;

    [Required]
    public UIOverlay? backlogUIOverlay;

    [Required]
    public RectTransform? content;

    [Required]
    public RectTransform? viewport;

    [Required]
    public Text? rowTemplate;
    public Text? emptyText;
    public string textTable = SettingsPanelBuilder.Table;

    private readonly List<Text> rows = new();
    private Action? openHandler;

    public int ShownRows { get; private set; }

    public void Refresh()
    {
        if (backlogRecorder is null || content is null || rowTemplate is null || viewport is null)
        {
            return;
        }

        var entries = backlogRecorder.Entries;
        // The width decides where text wraps and so how tall each row is; the template's width
        // serves while the content has none.
        var width = content.Rect.Width > 0f ? content.Rect.Width : rowTemplate.RectTransform.SizeDelta.X;
        var y = 0f;
        var language = CurrentLanguage.Code;
        var choice = LocalisedText.Get(textTable, "BACKLOG_CHOICE");
        for (var i = 0; i < entries.Count; i++)
        {
            var row = Row(i);
            var entry = entries[i];
            var speaker = entry.Speaker?.GetDisplayName(language) ?? string.Empty;
            // A player entry without menu text in this language is shown as ordinary speech.
            var isChoice = entry.Speaker is { IsPlayer: true } && entry.Entry.GetMenuText(language).Length > 0;
            row.Value = isChoice
                ? choice + " " + entry.Entry.GetMenuText(language)
                : speaker.Length > 0 ? speaker + SpeakerMark(language) + entry.Entry.GetText(language) : entry.Entry.GetText(language);
            row.Color = isChoice ? Palette.JadeLight : Palette.Body;
            // Measured after the text is set, since wrapping decides the height. Rows 50 and 100
            // high sit at 0 and -68 and leave y at 186, with a gap after the last row too.
            var height = row.GetPreferredHeight(width);
            row.RectTransform.SizeDelta = new Vector2(width, height);
            row.RectTransform.AnchoredPosition = new Vector2(0f, -y);
            row.SceneObject.SetActive(true);
            y += height + RowGap;
        }

        // Rows left over from a longer list are hidden and kept for later openings.
        for (var i = entries.Count; i < rows.Count; i++)
        {
            rows[i].SceneObject.SetActive(false);
        }

        ShownRows = entries.Count;
        emptyText?.SceneObject.SetActive(entries.Count == 0);
        var viewportHeight = viewport.SizeDelta.Y;
        // With y at 1600 and a viewport of 1240, the content is 1600 high and scrolls by 360; with
        // y at 700 it is 1240 high and stays at 0.
        content.SizeDelta = new Vector2(content.SizeDelta.X, MathF.Max(y, viewportHeight));

        // The latest line at the bottom of the view.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, MathF.Max(0f, y - viewportHeight));
    }

    protected override void OnEnable()
    {
        if (backlogUIOverlay is not null)
        {
            backlogUIOverlay.OnOpen += openHandler ??= Refresh;
        }
    }

    protected override void OnDisable()
    {
        if (backlogUIOverlay is not null)
        {
            backlogUIOverlay.OnOpen -= openHandler;
        }
    }

    /// <summary>
    /// Chinese takes the full-width colon with no space after it; the prefix test also covers codes
    /// such as zh-TW.
    /// </summary>
    private static string SpeakerMark(string language) => language.StartsWith("zh", StringComparison.Ordinal) ? "：" : ": ";

    /// <summary>
    /// Creates copies until the index exists. Refresh has already checked the template and content
    /// for null.
    /// </summary>
    private Text Row(int index)
    {
        while (rows.Count <= index)
        {
            var copy = Instantiate(rowTemplate!.SceneObject, content!.SceneObject).GetComponent<Text>()!;
            rows.Add(copy);
        }

        return rows[index];
    }
}
