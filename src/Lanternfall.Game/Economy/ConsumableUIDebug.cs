using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Economy;

/// <summary>Debug buttons that change the wallet directly, without confirmation.</summary>
public class ConsumableUIDebug : Component
{
    public PlayerDataReference? playerDataReference;

    public void AddJade(int quantity) => playerDataReference?.playerData.AddJade(quantity);

    public void RemoveJade(int quantity) => playerDataReference?.playerData.RemoveJade(quantity);
}
