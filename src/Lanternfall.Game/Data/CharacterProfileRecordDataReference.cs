using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Data;

/// <summary>Holds the run's live <see cref="CharacterProfileRecord"/>.</summary>
public sealed class CharacterProfileRecordDataReference : DataAsset
{
    public CharacterProfileRecord characterProfileRecord = new();
}
