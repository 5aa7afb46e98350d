using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Takes a pick-up of a persistent item off the stage when the chapter opens with the item already
/// held (kept from an earlier play), so a replayed chapter does not hand out a second one.
/// </summary>
public class HeldItemPickupHider : Component
{
    public string itemName = string.Empty;

    protected override void OnStart()
    {
        var item = ConversationEngine.Database?.GetItem(itemName);
        if (item is not null && item.LookupBool(Item.IsPersistentField) && ConversationEngine.Variables.GetItemQuantity(itemName) > 0)
        {
            SceneObject.SetActive(false);
        }
    }
}
