using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>Every achievement of the game, in display order, and whether it is unlocked.</summary>
[Serializable]
public sealed class AchievementRecord : ISavedRecord<AchievementRecord>
{
    [Saved]
    private List<AchievementRecordModel> achievementRecordModels = new();

    private Dictionary<string, AchievementRecordModel>? achievementModelDictionary;

    public AchievementRecord()
    {
    }

    public AchievementRecord(IEnumerable<AchievementRecordModel> models)
    {
        achievementRecordModels = new List<AchievementRecordModel>(models);
    }

    public IReadOnlyList<AchievementRecordModel> AchievementRecordModels => achievementRecordModels;

    public AchievementRecordModel? GetRecordModel(string id)
    {
        achievementModelDictionary ??= BuildMap();
        if (id is not null && achievementModelDictionary.TryGetValue(id, out var model))
        {
            return model;
        }

        Log.Warning("Achievement Record: cannot find Id with " + id);
        return null;
    }

    public bool isUnlock(string id) => GetRecordModel(id)?.IsUnlock ?? false;

    public void Unlock(string id) => GetRecordModel(id)?.Unlock();

    public void ResetRecord()
    {
        foreach (var model in achievementRecordModels)
        {
            model.IsUnlock = false;
        }
    }

    /// <summary>
    /// An authored achievement is unlocked exactly when the file has it unlocked; ids missing from
    /// the file load as locked (with the lookup warning), ids only in the file are ignored.
    /// </summary>
    public void Load(AchievementRecord? saved)
    {
        if (saved is null)
        {
            return;
        }

        foreach (var model in achievementRecordModels)
        {
            model.IsUnlock = saved.GetRecordModel(model.Id)?.IsUnlock ?? false;
        }
    }

    private Dictionary<string, AchievementRecordModel> BuildMap()
    {
        var map = new Dictionary<string, AchievementRecordModel>(StringComparer.Ordinal);
        if (achievementRecordModels is null)
        {
            return map;
        }

        foreach (var model in achievementRecordModels)
        {
            // A read file may hold empty entries; a repeated id is an authoring error, the first wins.
            if (model?.Id is not null)
            {
                map.TryAdd(model.Id, model);
            }
        }

        return map;
    }
}
