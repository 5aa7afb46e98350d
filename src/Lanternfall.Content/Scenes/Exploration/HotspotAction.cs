namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>What tapping a stage object does.</summary>
public enum HotspotAction
{
    /// <summary>Starts its conversation (a scene description when the title carries the marker).</summary>
    Conversation = 0,

    /// <summary>Gives its item and disappears, then starts its conversation if it has one.</summary>
    PickUp = 1,

    /// <summary>Takes its item when that item is selected in the bar, else starts its other conversation.</summary>
    UseItem = 2,
}
