using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Economy;

/// <summary>Turns a spend that found too little jade into this scene's not-enough notice request.</summary>
public class PlayerConsumableController : Component
{
    public PlayerDataReference? playerDataReference;

    /// <summary>The player tried to spend more jade than held; the pop-up view listens.</summary>
    public event Action? OnConsumableNotEnough;

    public void ConsumeJadeFailHandler() => OnConsumableNotEnough?.Invoke();

    protected override void OnEnable() => PlayerDataController.OnJadeRemoveFailed += ConsumeJadeFailHandler;

    protected override void OnDisable() => PlayerDataController.OnJadeRemoveFailed -= ConsumeJadeFailHandler;
}
