using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>Every gallery picture of the game and whether it is unlocked.</summary>
[Serializable]
public sealed class GalleryRecord : ISavedRecord<GalleryRecord>
{
    [Saved]
    private List<GalleryRecordModel> galleryRecordModels = new();

    private Dictionary<GalleryRecordID, GalleryRecordModel>? galleryRecordModelDictionary;

    public GalleryRecord()
    {
    }

    public GalleryRecord(IEnumerable<GalleryRecordModel> models)
    {
        galleryRecordModels = new List<GalleryRecordModel>(models);
    }

    public IReadOnlyList<GalleryRecordModel> GalleryRecordModels => galleryRecordModels;

    public GalleryRecordModel? GetRecordModel(GalleryRecordID id)
    {
        galleryRecordModelDictionary ??= BuildMap();
        if (id is not null && galleryRecordModelDictionary.TryGetValue(id, out var model))
        {
            return model;
        }

        Log.Warning($"Gallery Record: cannot find Id with [Round, Chapter, Id]:[{id?.Round}, {id?.Chapter}, {id?.Id}]");
        return null;
    }

    public bool isUnlock(GalleryRecordID id) => GetRecordModel(id)?.IsUnlock ?? false;

    public void Unlock(GalleryRecordID id) => GetRecordModel(id)?.Unlock();

    public void ResetRecord()
    {
        foreach (var model in galleryRecordModels)
        {
            model.IsUnlock = false;
        }
    }

    /// <summary>
    /// An authored picture is unlocked exactly when the file has it unlocked; pictures missing from
    /// the file load as locked (with the lookup warning), pictures only in the file are ignored.
    /// </summary>
    public void Load(GalleryRecord? saved)
    {
        if (saved is null)
        {
            return;
        }

        foreach (var model in galleryRecordModels)
        {
            model.IsUnlock = saved.GetRecordModel(model.ID)?.IsUnlock ?? false;
        }
    }

    private Dictionary<GalleryRecordID, GalleryRecordModel> BuildMap()
    {
        var map = new Dictionary<GalleryRecordID, GalleryRecordModel>();
        if (galleryRecordModels is null)
        {
            return map;
        }

        foreach (var model in galleryRecordModels)
        {
            // A read file may hold empty entries; a repeated identity is an authoring error, the first wins.
            if (model?.ID is not null)
            {
                map.TryAdd(model.ID, model);
            }
        }

        return map;
    }
}
