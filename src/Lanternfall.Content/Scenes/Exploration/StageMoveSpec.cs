using Lanternfall.Game.Exploration;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>A stage-move button: where it leads, that stage's camera mode, and which arrow it shows (art/ui/arrow_*.png).</summary>
public sealed record StageMoveSpec(string Name, string Destination, CameraModeController.State Mode, string Arrow)
{
    /// <summary>A button that stays off until something switches it on (a used item, a conversation).</summary>
    public bool StartsLocked { get; init; }
}
