/*
 * Tracks which character profiles and outlooks are unlocked, as flags on a list of models that
 * play, reset and load change in place. Lookups by id go through a dictionary built from that list
 * on first use; a miss logs a warning and yields null, which isUnlock turns into false and Unlock
 * into no action. Load runs on the live record and queries the saved one through the same lookup.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>Every character's profile and outlooks, in display order.</summary>
[Serializable]
public sealed class CharacterProfileRecord : ISavedRecord<CharacterProfileRecord>
{
    [Saved]
    private List<CharacterProfileRecordModel> characterProfileRecordModels = new();

    /// <summary>
    /// Null until the first lookup and not rebuilt afterwards, so a model put into the list later
    /// would not be found by id.
    /// </summary>
    private Dictionary<int, CharacterProfileRecordModel>? characterProfileRecordModelDictionary;

    public CharacterProfileRecord()
    {
    }

    public CharacterProfileRecord(IEnumerable<CharacterProfileRecordModel> models)
    {
        characterProfileRecordModels = new List<CharacterProfileRecordModel>(models);
    }

    public IReadOnlyList<CharacterProfileRecordModel> CharacterProfileRecordModels => characterProfileRecordModels;

    public CharacterProfileRecordModel? GetRecordModel(int id)
    {
        characterProfileRecordModelDictionary ??= BuildMap();
        if (characterProfileRecordModelDictionary.TryGetValue(id, out var model))
        {
            return model;
        }

        Log.Warning($"Character Profile Record: cannot find Id:{id}");
        return null;
    }

    public bool isUnlock(int id) => GetRecordModel(id)?.IsUnlock ?? false;

    public void Unlock(int id) => GetRecordModel(id)?.Unlock();

    public void ResetRecord()
    {
        foreach (var model in characterProfileRecordModels)
        {
            model.IsUnlock = false;
            foreach (var outlook in model.OutlookRecordModels)
            {
                outlook.IsUnlock = false;
            }
        }
    }

    /// <summary>
    /// Profiles match by id (a profile the file lacks keeps its state); outlooks are copied by
    /// position, and outlooks beyond the saved list keep their authored state.
    /// </summary>
    public void Load(CharacterProfileRecord? saved)
    {
        if (saved is null)
        {
            return;
        }

        foreach (var model in characterProfileRecordModels)
        {
            var savedModel = saved.GetRecordModel(model.CharacterProfileID);
            if (savedModel is null)
            {
                continue;
            }

            model.IsUnlock = savedModel.IsUnlock;
            var savedOutlooks = savedModel.OutlookRecordModels;
            // The profile's own flag is already copied at this point, so a saved profile without
            // an outlook list still restores it.
            if (savedOutlooks is null)
            {
                continue;
            }

            var live = model.OutlookRecordModels;
            // The shorter list bounds the copy: with 3 live and 2 saved outlooks, positions 0 and
            // 1 are copied and live[2] is left alone.
            var count = Math.Min(live.Count, savedOutlooks.Count);
            for (var k = 0; k < count; k++)
            {
                // An empty saved entry leaves the live outlook at that position unchanged.
                if (savedOutlooks[k] is not null)
                {
                    live[k].IsUnlock = savedOutlooks[k].IsUnlock;
                }
            }
        }
    }

    private Dictionary<int, CharacterProfileRecordModel> BuildMap()
    {
        var map = new Dictionary<int, CharacterProfileRecordModel>();
        if (characterProfileRecordModels is null)
        {
            return map;
        }

        foreach (var model in characterProfileRecordModels)
        {
            // A read file may hold empty entries; a repeated id is an authoring error, the first wins.
            if (model is not null)
            {
                map.TryAdd(model.CharacterProfileID, model);
            }
        }

        return map;
    }
}
