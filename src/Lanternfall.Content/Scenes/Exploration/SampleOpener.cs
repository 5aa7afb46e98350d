using Lanternfall.Engine.Objects;
using Lanternfall.Game.Exploration;
using Lanternfall.Game.Items;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>On its first frame, shows the inventory bar and every stage-move button, as an ended conversation would.</summary>
public sealed class SampleOpener : Component
{
    protected override void OnStart()
    {
        World.FindComponent<InventoryPanelBehaviour>()?.Show();
        World.VisitAllObjects(o =>
        {
            if (o.GetComponent<MoveToStageTrigger>() is { } move)
            {
                o.SetActive(true);
                move.Show();
            }
        });
    }
}
