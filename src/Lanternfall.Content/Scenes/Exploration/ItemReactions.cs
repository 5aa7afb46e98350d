using Lanternfall.Content.Data.Chapters;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Items;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>A chapter's reactions to gaining one particular item: the line it starts when the item arrives.</summary>
public static class ItemReactions
{
    /// <summary>The addition of a chapter that starts <paramref name="conversation"/> whenever <paramref name="itemName"/> is gained.</summary>
    public static Action<ChapterScene> OnGain(string itemName, string conversation) => parts =>
    {
        var holder = new SceneObject("When " + itemName + " Is Gained", parts.ConversationEngine);
        var trigger = holder.AddComponent<ConversationTrigger>();
        trigger.conversation = conversation;
        var listener = holder.AddComponent<ItemListener>();
        listener.itemToListen = itemName;
        listener.OnGetItem.AddCall(trigger, nameof(ConversationTrigger.OnUse));
    };
}
