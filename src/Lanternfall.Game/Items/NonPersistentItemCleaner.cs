using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Items;

/// <summary>When a chapter ends, sets every item that is not persistent back to quantity 0.</summary>
public class NonPersistentItemCleaner : Component
{
    public void RemoveNonPersistentItems()
    {
        var database = ConversationEngine.Database;
        if (database is null)
        {
            return;
        }

        var variables = ConversationEngine.Variables;
        foreach (var item in database.Items)
        {
            if (item.IsItem && !IsPersistent(item))
            {
                variables.SetItemQuantity(item.Name, 0);
            }
        }
    }

    protected override void OnEnable() => ChapterFlowController.ChapterEnd += RemoveNonPersistentItems;

    protected override void OnDisable() => ChapterFlowController.ChapterEnd -= RemoveNonPersistentItems;

    // Read from the variable table, where conversations may have changed it.
    private static bool IsPersistent(Item item) =>
        ConversationEngine.Variables.TryGetItemField(item.Name, Item.IsPersistentField, out var value)
            ? value.AsBoolean()
            : item.LookupBool(Item.IsPersistentField);
}
