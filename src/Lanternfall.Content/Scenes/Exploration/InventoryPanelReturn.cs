using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Items;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// Brings the inventory bar back when a conversation ends. The panel hides itself at every
/// conversation start and otherwise returns only when an item is gained, which would leave a player
/// who must combine what they hold without a bar.
/// </summary>
public class InventoryPanelReturn : Component
{
    public InventoryPanelBehaviour? panel;

    protected override void OnEnable() => ChapterConversationEvent.OnEnd += ShowPanel;

    protected override void OnDisable() => ChapterConversationEvent.OnEnd -= ShowPanel;

    private void ShowPanel()
    {
        if (panel is not null && !SceneDescription.IsLastStarted())
        {
            panel.Show();
        }
    }
}
