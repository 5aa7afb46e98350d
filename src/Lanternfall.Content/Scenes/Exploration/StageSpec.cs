using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// One stage of a chapter: the scene object that marks its camera viewpoint (MoveTo goes there), its
/// picture, the objects worth tapping and the buttons leading to other stages.
/// </summary>
public sealed record StageSpec(string ObjectName, string ArtPath, Color Backing)
{
    public IReadOnlyList<HotspotSpec> Hotspots { get; init; } = [];

    public IReadOnlyList<StageMoveSpec> Moves { get; init; } = [];

    /// <summary>Extra pictures over the stage, named so sequences can switch them (a lamp dying).</summary>
    public IReadOnlyList<StageOverlaySpec> Overlays { get; init; } = [];
}
