using Lanternfall.Dialogue.Database;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Items;

/// <summary>
/// The panel the inventory bar sits in: slides away when a conversation starts (unless it describes
/// the scene) and comes back when an item is gained.
/// </summary>
public class InventoryPanelBehaviour : Component
{

    public Animator? animator;

    public bool isShow;

    private Action<Item>? showOnItem;

    public void Show() => ShowHideTriggers.Show(animator, ref isShow);

    public void Hide() => ShowHideTriggers.Hide(animator, ref isShow);

    public void AutoHide()
    {
        if (!SceneDescription.IsLastStarted())
        {
            Hide();
        }
    }

    protected override void OnEnable()
    {
        ChapterConversationEvent.OnStart += AutoHide;
        InventoryController.OnItemGet += showOnItem ??= _ => Show();
    }

    protected override void OnDisable()
    {
        ChapterConversationEvent.OnStart -= AutoHide;
        if (showOnItem is not null)
        {
            InventoryController.OnItemGet -= showOnItem;
        }
    }
}
