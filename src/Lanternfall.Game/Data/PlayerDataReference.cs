using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Data;

/// <summary>Holds the run's live <see cref="PlayerData"/>.</summary>
public sealed class PlayerDataReference : DataAsset
{
    public PlayerData playerData = new();
}
