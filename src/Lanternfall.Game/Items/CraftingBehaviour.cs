/*
 * Listens to one inventory controller while enabled and hands each requested pair to
 * CraftingController, which looks up the recipe and changes the quantities. This class adds only
 * the sound and the authored event for the outcome.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.Items;

/// <summary>Answers the inventory's craft requests: tries the recipe and plays the success or failure feedback.</summary>
public class CraftingBehaviour : Component
{
    public InventoryController? inventoryController;

    public AudioClip? succeedSFX;

    public AudioClip? failSFX;

    public AuthoredEvent OnSucceed = new();

    public AuthoredEvent OnFail = new();

    /// <summary>
    /// Remembers the controller actually subscribed to, so OnDisable detaches from that one even if
    /// inventoryController was reassigned meanwhile.
    /// </summary>
    private InventoryController? subscribed;

    public void TryCraft(InventoryController.ItemCraftEventArgs itemCraftEventArgs)
    {
        var names = itemCraftEventArgs.itemName;
        if (names[0].Length == 0 || names[1].Length == 0)
        {
            return;
        }

        // Order matters: only recipes carried by the first name are searched. When this returns
        // true, both items are already used, the compound is granted and OnCraftSuccess has been
        // raised, so the feedback below sees the updated inventory.
        if (CraftingController.TryCraft(names[0], names[1]))
        {
            AudioPlayer.PlaySFX(succeedSFX);
            OnSucceed.Invoke();
            return;
        }

        ItemController.ResetFocusItem();
        AudioPlayer.PlaySFX(failSFX);
        OnFail.Invoke();
    }

    protected override void OnEnable()
    {
        if (inventoryController is null)
        {
            Log.Error($"Crafting Behaviour: no inventory controller on \"{SceneObject.Name}\"");
            return;
        }

        subscribed = inventoryController;
        subscribed.OnItemCraft += TryCraft;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null)
        {
            subscribed.OnItemCraft -= TryCraft;
            subscribed = null;
        }
    }
}
