/*
 * Shows one item slot and turns presses of its button into OnItemClick events carrying the item's
 * id. InventoryView fills a slot through Initialise and clears it through ResetItemView; both go
 * through SetSprite for the icon. Selection is purely visual here: Select and Unselect change the
 * tint and IsSelected, and the decision to select is made by whoever handles the click.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Items;

/// <summary>One slot of the inventory bar: the icon of the item it holds and its selected colour.</summary>
public partial class InventoryItemView : Component
{
    public Button? button;

    public Image? itemImage;

    public Color selectedColor = Color.White;

    public Color defaultColor = Color.White;

    public int itemID = InventoryController.NoSelection;

    private Action? clicked;

    public event Action<InventoryItemClickEventArgs>? OnItemClick;

    public bool IsSelected { get; private set; }

    public void Initialise(int id, Sprite? sprite)
    {
        itemID = id;
        SetSprite(sprite);
        if (button is not null)
        {
            button.Interactable = true;
        }
    }

    public void SetSprite(Sprite? sprite)
    {
        if (itemImage is null)
        {
            return;
        }

        itemImage.Sprite = sprite;
        // Switches the image off when there is no sprite, so an empty slot draws no blank
        // rectangle.
        itemImage.Enabled = sprite is not null;
    }

    public void Select() => Colour(selectedColor, true);

    public void Unselect() => Colour(defaultColor, false);

    public void ResetItemView()
    {
        itemID = InventoryController.NoSelection;
        SetSprite(null);
        Unselect();
        if (button is not null)
        {
            button.Interactable = false;
        }
    }

    /// <summary>
    /// The delegate is kept in a field so that OnDisable can hand RemoveListener the same instance.
    /// </summary>
    protected override void OnEnable() => button?.onClick.AddListener(clicked ??= Click);

    protected override void OnDisable()
    {
        if (clicked is not null)
        {
            button?.onClick.RemoveListener(clicked);
        }
    }

    /// <summary>
    /// Reads itemID at the moment of the press, so a slot refilled with another item needs no new
    /// listener.
    /// </summary>
    private void Click() => OnItemClick?.Invoke(new InventoryItemClickEventArgs(itemID));

    private void Colour(Color color, bool selected)
    {
        IsSelected = selected;
        if (button?.TargetGraphic is { } graphic)
        {
            graphic.Color = color;
        }
    }
}
