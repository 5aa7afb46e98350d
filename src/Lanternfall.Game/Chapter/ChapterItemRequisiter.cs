using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// Gives the items a chapter needs when it starts, at quantity 1 in the conversation engine's
/// variable table (which the inventory reads), whether or not earlier chapters were played.
/// </summary>
public class ChapterItemRequisiter : Component
{
    public List<string> requisite = new();

    protected override void OnCreate()
    {
        var variables = ConversationEngine.Variables;
        foreach (var itemName in requisite)
        {
            if (!variables.HasItem(itemName))
            {
                Log.Warning($"Chapter Item Requisiter: no item named \"{itemName}\" in the conversation database");
                continue;
            }

            variables.SetItemQuantity(itemName, 1);
        }
    }
}
