/*
 * Paints a slot in answer to the instance events of the ItemController on the same object. Item
 * changes go to SetPicture, and selection changes go to Tint with the colour for that state. It
 * only listens and keeps no selection state of its own, so what it shows is the result of the last
 * event received.
 */
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Items;

/// <summary>The look of an <see cref="ItemController"/> slot: its picture and the selection colours of its button.</summary>
public class ItemView : Component
{
    private static readonly Color Opaque = Color.White;
    private static readonly Color Transparent = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// The image that takes the selection colours; despite its name it is an Image, not a Button.
    /// </summary>
    public Image? button;

    public Image? image;

    public Color selectedColor = Color.White;

    public Color focusSelectedColor = Color.White;

    private ItemController? itemController;

    /// <summary>
    /// Stays null when the object has no ItemController; OnEnable then blanks the picture and
    /// attaches nothing.
    /// </summary>
    protected override void OnCreate() => itemController = GetComponent<ItemController>();

    protected override void OnEnable()
    {
        // Starts blank on each enable; a picture appears with the next OnItemUpdate.
        SetPicture(null);
        if (itemController is null)
        {
            return;
        }

        itemController.OnItemUpdate += ShowItem;
        itemController.OnSelect += ShowSelected;
        itemController.OnFocusSelect += ShowFocusSelected;
        itemController.OnDeselect += ShowPlain;
        itemController.OnFocusDeselect += ShowPlain;
    }

    protected override void OnDisable()
    {
        if (itemController is null)
        {
            return;
        }

        itemController.OnItemUpdate -= ShowItem;
        itemController.OnSelect -= ShowSelected;
        itemController.OnFocusSelect -= ShowFocusSelected;
        itemController.OnDeselect -= ShowPlain;
        itemController.OnFocusDeselect -= ShowPlain;
    }

    private void ShowItem(ItemController.ItemUpdateEventArgs args) => SetPicture(args.sprite);

    private void SetPicture(Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        // Alpha 0 hides the empty image, which stays enabled and would otherwise draw as a plain
        // white box.
        image.Color = sprite is null ? Transparent : Opaque;
    }

    private void ShowSelected() => Tint(selectedColor);

    private void ShowFocusSelected() => Tint(focusSelectedColor);

    /// <summary>
    /// Answers both deselect events with white, the button's untinted colour.
    /// </summary>
    private void ShowPlain() => Tint(Color.White);

    private void Tint(Color color)
    {
        if (button is not null)
        {
            button.Color = color;
        }
    }
}
