using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// One tappable object of a stage: a hotspot painted into the picture (by its name in the hotspots
/// file) or, with <see cref="Picture"/> and <see cref="Area"/>, a picture laid over the stage.
/// <see cref="OnUsed"/> lists objects to switch on when the item has been used.
/// </summary>
public sealed record HotspotSpec(string Name, HotspotAction Action, string Conversation, string Item = "", string OtherConversation = "")
{
    /// <summary>A picture drawn over the stage for this object (content path), when it is not painted in.</summary>
    public string Picture { get; init; } = string.Empty;

    /// <summary>Where the laid-over picture goes, in reference units from the top left.</summary>
    public Rect Area { get; init; }

    public IReadOnlyList<string> OnUsed { get; init; } = [];

    /// <summary>When set, the object is hidden and cannot be tapped until this conversation has ended on its last line.</summary>
    public string HiddenUntil { get; init; } = string.Empty;
}
