/*
 * Counts how many records of one collection are unlocked and writes the result into a text label.
 * OnStart picks the record list by the collection field, Count walks it, and the pair becomes a
 * text such as "3 / 12". Whoever adds the component must set both public fields before its start,
 * and nothing here refreshes the text afterwards.
 */
using Lanternfall.Content.Data;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Content.Scenes.Collections;

/// <summary>"found / all" of one collection, read on the first frame, once the records are loaded.</summary>
public sealed class CollectionCountLabel : Component
{
    public enum Collection
    {
        Gallery = 0,
        Characters = 1,
        Achievements = 2,
        Endings = 3,
        DeadEnds = 4,
    }

    public Text? label;
    public Collection collection;

    protected override void OnStart()
    {
        // DeadEnds has no arm of its own: it falls into the last one, as would a value outside the
        // enum.
        var (found, all) = collection switch
        {
            Collection.Gallery => Count(GameData.Gallery.galleryRecord.GalleryRecordModels, static m => m.IsUnlock),
            Collection.Characters => Count(GameData.CharacterProfiles.characterProfileRecord.CharacterProfileRecordModels, static m => m.IsUnlock),
            Collection.Achievements => Count(GameData.Achievements.achievementRecord.AchievementRecordModels, static m => m.IsUnlock),
            Collection.Endings => Count(GameData.ChapterRecord.data.ChapterEndRecordModels, static m => m.IsUnlock),
            _ => Count(GameData.ChapterRecord.data.ChapterDeathEndRecordModels, static m => m.IsUnlock),
        };
        if (label is not null)
        {
            label.Value = $"{found} / {all}";
        }
    }

    /// <summary>
    /// An empty list gives (0, 0), shown as "0 / 0".
    /// </summary>
    private static (int, int) Count<T>(IReadOnlyList<T> models, Func<T, bool> found)
    {
        var n = 0;
        foreach (var model in models)
        {
            n += found(model) ? 1 : 0;
        }

        return (n, models.Count);
    }
}
