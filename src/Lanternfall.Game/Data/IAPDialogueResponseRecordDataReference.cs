using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Data;

/// <summary>Holds the run's live <see cref="IAPDialogueResponseRecord"/>.</summary>
public sealed class IAPDialogueResponseRecordDataReference : DataAsset
{
    public IAPDialogueResponseRecord iAPDialogueResponseRecord = new();
}
