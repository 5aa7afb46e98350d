/*
 * Assembles the chapter's inventory interface in code. Build creates one controller and passes it
 * to the slot bar, the crafting component and the close-up, so these share a single model, while
 * the item notice is built without a reference to it. The bar and the controller point at each
 * other, and both links are set before Build returns. Each part starts out of sight: the bar's
 * body is inactive, its craft notice is transparent, and the close-up and item notice canvases are
 * disabled.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Items;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// The chapter's inventory: the model, the sliding bar of six slots with its craft button and notice,
/// the close-up of the selected item, the item-gained notice, crafting and the end-of-chapter clean-up.
/// </summary>
public static class InventoryInterfaceBuilder
{
    /// <summary>
    /// One text table serves the craft notice, the craft button, the close-up's close button and
    /// the item notice's heading, so it needs the keys CRAFT_BUTTON, CLOSE_UP_CLOSE and
    /// ITEM_GAINED.
    /// </summary>
    public const string CraftNoticeTable = "CraftNoticeStrings";
    public const string CraftButtonName = "Craft Button";
    public const string PanelName = "Inventory Panel";
    public const string FocusCloseName = "Close Up Close";
    /// <summary>
    /// Also sets the craft button's height, and the icons are 28 smaller, so 92 by 92. A larger
    /// slot widens the row towards the craft button, whose position is fixed.
    /// </summary>
    public const float SlotSize = 120f;
    public const float SlotGap = 10f;

    // The slot picture is the lit one; a slot that is not selected dims it.
    public static readonly Color SelectedSlotColor = Color.White;
    public static readonly Color PlainSlotColor = new(0.42f, 0.38f, 0.38f, 1f);
    public static readonly Color CraftOffColor = new(0.72f, 0.66f, 0.62f, 1f);

    public static InventoryController Build()
    {
        var holder = new SceneObject("Inventory");
        var inventory = holder.AddComponent<InventoryController>();
        holder.AddComponent<NonPersistentItemCleaner>();

        var canvas = Ui.Canvas("Inventory Canvas", 40);
        var panel = BuildPanel(canvas, inventory);
        // Closes the loop: BuildPanel gave the view its controller, and here the controller gets
        // its view.
        inventory.inventoryView = panel;

        var crafting = holder.AddComponent<CraftingBehaviour>();
        crafting.inventoryController = inventory;
        crafting.succeedSFX = AudioClip.Load("audio/jade_gain.wav");
        crafting.failSFX = AudioClip.Load("audio/ui_cancel.wav");

        BuildCloseUp(inventory);
        BuildItemNotice();
        return inventory;
    }

    private static InventoryView BuildPanel(SceneObject canvas, InventoryController inventory)
    {
        var panel = Ui.Box(canvas, PanelName, new Vector2(0f, -842f), new Vector2(1040f, 190f));
        var animator = panel.AddComponent<Animator>();
        animator.Controller = ShowHideAnimation.For(60f);
        var behaviour = panel.AddComponent<InventoryPanelBehaviour>();
        behaviour.animator = animator;
        // InventoryPanelReturn does nothing while its panel is null, so this assignment is what
        // lets it show the bar when a conversation ends.
        panel.AddComponent<InventoryPanelReturn>().panel = behaviour;

        // The child takes its name from ShowHideAnimation, which also supplies the animator's
        // controller above, so keep the two together.
        var body = Ui.Fill(panel, ShowHideAnimation.Body);
        body.AddComponent<CanvasGroup>().Alpha = 0f;
        body.SetActive(false);
        var back = body.AddComponent<Image>();
        back.Sprite = Ui.Art(Ui.PanelArt, 192, 192);
        back.Type = ImageType.Sliced;
        back.Color = new Color(1f, 1f, 1f, 0.94f);
        back.RaycastTarget = true;

        // The bar's logic stays on the panel, which is never switched off, so it follows the model while hidden.
        var view = panel.AddComponent<InventoryView>();
        view.inventoryController = inventory;
        view.offColor = CraftOffColor;
        // A missing table stops the build here, with its name in the message, before any slot is
        // made.
        view.craftNoticeTextTable = TextTableLibrary.Get(CraftNoticeTable)
            ?? throw new InvalidOperationException($"Inventory: the text table \"{CraftNoticeTable}\" is missing from content/text");

        // Centre of the first slot: the 1040-wide panel's left edge at -520, a margin of 30 and
        // half a slot give -430. Each next slot is 130 further, so the sixth stands at 220 and
        // ends at 280. The craft button covers 295 to 495, so a seventh slot, centred at 350,
        // would lie under it.
        var left = -520f + 30f + (SlotSize / 2f);
        for (var i = 0; i < InventoryController.inventoryItemMax; i++)
        {
            view.inventoryItemViews.Add(BuildSlot(body, i, new Vector2(left + (i * (SlotSize + SlotGap)), 0f)));
        }

        var craft = Ui.Button(body, CraftButtonName, string.Empty, new Vector2(395f, 0f), new Vector2(200f, SlotSize), Palette.Lacquer, 40f);
        view.toggleCraftingButton = craft;
        // The body is already inactive, so the search for the label must include inactive objects.
        view.craftLabelText = ContentTexts.Bind(craft.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!, ContentTexts.Key(CraftNoticeTable, "CRAFT_BUTTON"));
        // Hung on the panel and not on the body, so switching the body off does not take the
        // notice with it.
        view.craftNoticeBehaviour = BuildCraftNotice(panel);
        return view;
    }

    /// <summary>
    /// Builds one empty slot. The index only names the object, counting from one (index 0 gives
    /// "Slot 1"); its place comes from the centre passed in, and its order in the view from the
    /// caller's loop.
    /// </summary>
    private static InventoryItemView BuildSlot(SceneObject parent, int index, Vector2 centre)
    {
        var slot = Ui.Box(parent, "Slot " + (index + 1), centre, new Vector2(SlotSize, SlotSize));
        var frame = slot.AddComponent<Image>();
        frame.Sprite = Ui.Art("art/ui/inventory_slot_selected.png", 160, 160);
        frame.Color = PlainSlotColor;
        var button = slot.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.Colors = Palette.TapFeedback;

        var icon = Ui.Box(slot, "Icon", Vector2.Zero, new Vector2(SlotSize - 28f, SlotSize - 28f)).AddComponent<Image>();
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.Enabled = false;

        var view = slot.AddComponent<InventoryItemView>();
        view.button = button;
        view.itemImage = icon;
        view.selectedColor = SelectedSlotColor;
        view.defaultColor = PlainSlotColor;
        // A new slot holds nothing, so its button starts dead, just as its icon starts disabled.
        button.Interactable = false;
        return view;
    }

    private static UnlockHintsBehaviour BuildCraftNotice(SceneObject panel)
    {
        // Centred 160 above the panel's centre and 96 high, the strip starts at 112, which is 17
        // clear of the bar's top edge at 95.
        var strip = Ui.Box(panel, "Craft Notice", new Vector2(0f, 160f), new Vector2(900f, 96f));
        var background = strip.AddComponent<Image>();
        background.Color = new Color(0.05f, 0.04f, 0.06f, 0f);
        background.RaycastTarget = false;
        var text = Ui.Label(strip, "Text", string.Empty, Vector2.Zero, new Vector2(860f, 90f), 40f, Palette.Bone.WithAlpha(0f));
        var notice = strip.AddComponent<UnlockHintsBehaviour>();
        notice.bgImage = background;
        notice.hintsText = text;
        // Both default colours repeat the ones the label and background were built with, alpha 0
        // included. Change them together, or the notice's defaults will differ from its first
        // look.
        notice.hintsDefaultColor = Palette.Bone.WithAlpha(0f);
        notice.bgDefaultColor = background.Color;
        notice.fadeDuration = 2.4f;
        return notice;
    }

    private static void BuildCloseUp(InventoryController inventory)
    {
        var root = Ui.Canvas("Close Up Canvas", 60);
        var canvas = root.GetComponent<Canvas>()!;
        // The dim layer takes raycasts, so taps beside the card land on it and not on what is
        // behind.
        Ui.Shade(root, "Dim", new Color(0f, 0f, 0f, 0.72f)).RaycastTarget = true;
        var card = Ui.Box(root, "Card", new Vector2(0f, 80f), new Vector2(860f, 1100f));
        var plate = card.AddComponent<Image>();
        plate.Sprite = Ui.Art("art/ui/panel_popup.png", 256, 256);
        plate.Type = ImageType.Sliced;
        var picture = Ui.Box(card, "Picture", new Vector2(0f, 170f), new Vector2(560f, 560f)).AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var name = Ui.Label(card, "Item Name", string.Empty, new Vector2(0f, -170f), new Vector2(760f, 90f), 60f, Palette.Amber);
        var description = Ui.Label(card, "Item Description", string.Empty, new Vector2(0f, -330f), new Vector2(740f, 230f), 40f, Palette.Bone);
        // A child of the root and not of the card: the card's lower edge is at -470 and the
        // button's top at -560, leaving a gap of 90.
        var close = Ui.Button(root, FocusCloseName, string.Empty, new Vector2(0f, -620f), new Vector2(420f, 120f), Palette.Slate, 44f);
        ContentTexts.Bind(close.SceneObject.GetComponentInChildren<Text>()!, ContentTexts.Key(CraftNoticeTable, "CLOSE_UP_CLOSE"));

        var view = root.AddComponent<ItemFocusView>();
        view.inventoryController = inventory;
        view.itemFocusCanvas = canvas;
        view.hideFocusButton = close;
        view.image = picture;
        view.itemName = name;
        view.description = description;
        // Only the canvas is disabled; the root object stays active, and with it the ItemFocusView
        // that holds this canvas.
        canvas.Enabled = false;
    }

    private static void BuildItemNotice()
    {
        var root = Ui.Canvas("Item Notice Canvas", 70);
        var canvas = root.GetComponent<Canvas>()!;
        var strip = Ui.Box(root, "Item Notice", new Vector2(0f, 560f), new Vector2(760f, 170f));
        var group = strip.AddComponent<CanvasGroup>();
        var plate = strip.AddComponent<Image>();
        plate.Sprite = Ui.Art(Ui.PanelArt, 192, 192);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        // The icon covers -330 to -210 across the strip, and the left-aligned heading and name
        // start at -210, so widening the icon means moving both texts.
        var icon = Ui.Box(strip, "Icon", new Vector2(-270f, 0f), new Vector2(120f, 120f)).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var heading = Ui.Label(strip, "Heading", string.Empty, new Vector2(70f, 36f), new Vector2(560f, 56f), 34f, Palette.Mist, TextAnchor.MiddleLeft);
        ContentTexts.Bind(heading, ContentTexts.Key(CraftNoticeTable, "ITEM_GAINED"));
        var name = Ui.Label(strip, "Item Name", string.Empty, new Vector2(70f, -26f), new Vector2(560f, 70f), 50f, Palette.Amber, TextAnchor.MiddleLeft);

        var notice = root.AddComponent<ItemNoticeView>();
        notice.noticeCanvas = canvas;
        notice.image = icon;
        notice.itemName = name;
        notice.canvasGroup = group;
        notice.gainItemSFX = AudioClip.Load("audio/jade_gain.wav");
        canvas.Enabled = false;
    }
}
