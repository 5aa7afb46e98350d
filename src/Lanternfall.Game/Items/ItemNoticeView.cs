/*
 * Pops up a notice for each item gained while the component is enabled, plays a sound and lets the
 * notice fade away. Show fills in the content and calls FadeDelay, whose tween ends in Hide; Hide
 * closes the canvas and restores the alpha for the next notice. One tween field is shared by these
 * methods, and each stops the old tween before going on.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.Items;

/// <summary>
/// The short notice shown whenever an item is gained: its icon and name, faded out two seconds later.
/// A second gain replaces the content and restarts the wait.
/// </summary>
public class ItemNoticeView : Component
{
    /// <summary>
    /// The wait comes before the fade, so an undisturbed notice is gone 2 + 0.5 = 2.5 seconds after
    /// the gain.
    /// </summary>
    public const float FadeDelaySeconds = 2f;
    public const float FadeSeconds = 0.5f;

    public Canvas? noticeCanvas;

    public Image? image;

    public Text? itemName;

    public CanvasGroup? canvasGroup;

    public AudioClip? gainItemSFX;

    private Tween? fade;
    private Action? fadeCompleted;
    private Action? languageChanged;
    private Item? shown;

    public bool IsShowing => noticeCanvas is { Enabled: true };

    public void Show(Item item)
    {
        shown = item;
        if (image is not null)
        {
            image.Sprite = ResourcesLoader.GetSprite(item, true);
            image.Enabled = image.Sprite is not null;
        }

        if (itemName is not null)
        {
            itemName.Value = item.LookupText(Item.DisplayNameField, ConversationEngine.Language);
        }

        if (noticeCanvas is not null)
        {
            noticeCanvas.Enabled = true;
        }

        AudioPlayer.PlaySFX(gainItemSFX);
        FadeDelay();
    }

    /// <summary>Starts the wait and fade afresh; a fade under way stops where it is.</summary>
    public void FadeDelay()
    {
        // Stops the earlier countdown so that it cannot close the newer notice. With a second gain
        // at 1.5 seconds, the old tween would hide it at 2.5; restarted, it stays until 4.
        fade?.Kill();
        fade = null;
        // Without a canvas group nothing can fade, so no tween starts and the notice stays up
        // until Hide is called.
        if (canvasGroup is null)
        {
            return;
        }

        fade = canvasGroup.FadeTo(0f, FadeSeconds).WithDelay(FadeDelaySeconds).WhenComplete(fadeCompleted ??= Hide);
    }

    public void Hide()
    {
        fade?.Kill();
        fade = null;
        if (noticeCanvas is not null)
        {
            noticeCanvas.Enabled = false;
        }

        if (canvasGroup is not null)
        {
            // The fade leaves alpha at 0; without this the next notice would be enabled but
            // invisible.
            canvasGroup.Alpha = 1f;
        }
    }

    protected override void OnEnable()
    {
        InventoryController.OnItemGet += Show;
        LocalizationController.OnLanguageUpdate += languageChanged ??= RenameInNewLanguage;
    }

    protected override void OnDisable()
    {
        InventoryController.OnItemGet -= Show;
        LocalizationController.OnLanguageUpdate -= languageChanged;
    }

    private void RenameInNewLanguage()
    {
        // The item is remembered after the notice has gone, so the label is rewritten only while
        // the notice is on screen.
        if (shown is not null && itemName is not null && IsShowing)
        {
            itemName.Value = shown.LookupText(Item.DisplayNameField, ConversationEngine.Language);
        }
    }
}
