using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Data;

/// <summary>Holds the run's live <see cref="TrialRecord"/>.</summary>
public sealed class TrialDataReference : DataAsset
{
    public TrialRecord trialRecord = new();
}
