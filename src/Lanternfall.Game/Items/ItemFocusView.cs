/*
 * Opens and closes a close-up in answer to an InventoryController's focus and unfocus events.
 * ShowItemFocus fills in whichever image and texts are assigned and then enables the canvas;
 * closing disables it and tells the controller. While open, a language change runs ShowItemFocus
 * again for the remembered item.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.Items;

/// <summary>The close-up of the selected item: its large picture, name and description.</summary>
public class ItemFocusView : Component
{
    public InventoryController? inventoryController;

    public Canvas? itemFocusCanvas;

    public Button? hideFocusButton;

    public Image? image;

    public Text? itemName;

    public Text? description;

    private InventoryController? subscribed;
    /// <summary>
    /// The last item shown. It is kept after the close-up is hidden, which is why the language
    /// handler also checks that the canvas is enabled.
    /// </summary>
    private Item? shown;
    private Action? languageChanged;

    public void ShowItemFocus(Item item)
    {
        shown = item;
        var language = ConversationEngine.Language;
        if (image is not null)
        {
            image.Sprite = ResourcesLoader.GetSprite(item, false);
            // Hides the image when no picture could be loaded, leaving the texts to stand alone.
            image.Enabled = image.Sprite is not null;
        }

        if (itemName is not null)
        {
            itemName.Value = item.LookupText(Item.DisplayNameField, language);
        }

        if (description is not null)
        {
            description.Value = item.LookupText(Item.DescriptionField, language);
        }

        if (itemFocusCanvas is not null)
        {
            itemFocusCanvas.Enabled = true;
        }
    }

    /// <summary>
    /// Serves both the close button and the controller's OnItemUnfocus, so either side can close
    /// the view. UnfocusItem is thus also called in answer to the controller's own event, and must
    /// not keep raising that event when nothing is focused, or the two would call each other
    /// without end.
    /// </summary>
    public void OnHideFocusButtonClick()
    {
        if (itemFocusCanvas is not null)
        {
            itemFocusCanvas.Enabled = false;
        }

        inventoryController?.UnfocusItem();
    }

    protected override void OnEnable()
    {
        // Both references are required; if either is missing, no handler is attached and the
        // close-up stays unused.
        if (inventoryController is null || itemFocusCanvas is null)
        {
            Log.Error($"Item Focus View: \"{SceneObject.Name}\" needs its inventory controller and close-up canvas");
            return;
        }

        subscribed = inventoryController;
        subscribed.OnItemFocus += ShowItemFocus;
        subscribed.OnItemUnfocus += OnHideFocusButtonClick;
        hideFocusButton?.onClick.AddListener(OnHideFocusButtonClick);
        LocalizationController.OnLanguageUpdate += languageChanged ??= RetellInNewLanguage;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null)
        {
            subscribed.OnItemFocus -= ShowItemFocus;
            subscribed.OnItemUnfocus -= OnHideFocusButtonClick;
            subscribed = null;
        }

        hideFocusButton?.onClick.RemoveListener(OnHideFocusButtonClick);
        // If OnEnable stopped early this may be null, and removing null from an event changes
        // nothing.
        LocalizationController.OnLanguageUpdate -= languageChanged;
    }

    // A close-up left open while the language changes speaks the new one.
    private void RetellInNewLanguage()
    {
        if (shown is not null && itemFocusCanvas is { Enabled: true })
        {
            ShowItemFocus(shown);
        }
    }
}
