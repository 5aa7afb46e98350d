using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// Writes quantities into the "Quantity" field of the running database's item records, which is
/// what the inventory reads until the conversation engine keeps them in its variable table.
/// </summary>
public sealed class DatabaseItemQuantityStore : IItemQuantityStore
{
    public void SetQuantity(string itemName, int quantity)
    {
        var item = ConversationEngine.Database?.GetItem(itemName);
        if (item is null || !item.IsItem)
        {
            Log.Warning($"Chapter Item Requisiter: no item named \"{itemName}\" in the conversation database");
            return;
        }

        item.SetField(new Field(Item.QuantityField, DialogueValue.FromNumber(quantity)));
    }
}
