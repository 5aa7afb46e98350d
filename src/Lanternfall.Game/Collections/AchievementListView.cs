/*
 * Builds the achievement list by copying an entry template under a parent, one copy for each model
 * in the record. OnStart runs CreateAchievementButton, which takes order and unlocked state from
 * the record and joins the authored texts to them by id. The state is read only while building, so
 * an achievement unlocked later does not alter entries already made.
 */
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.Collections;

/// <summary>Lists every achievement of the record once, on its first frame, in the record's order.</summary>
public class AchievementListView : Component
{
    public AchievementRecordDataReference? achievementRecordDataReference;
    public AchievementInfoDataReference? achievementInfoDataReference;
    public TextTable? achievementStrings;
    public SceneObject? achievementListParent;
    public AchievementButtonBehaviour? achievementButtonTemplate;
    public UnlockHintsBehaviour? unlockHintsBehaviour;

    /// <summary>
    /// Earlier entries are not cleared, so a second call would add a second full set under the same
    /// parent.
    /// </summary>
    public void CreateAchievementButton()
    {
        var record = achievementRecordDataReference?.achievementRecord;
        if (record is null || achievementInfoDataReference is null || achievementButtonTemplate is null || achievementListParent is null)
        {
            Log.Error($"Achievement List View: \"{SceneObject.Name}\" lacks its record, infos, entry template or list parent");
            return;
        }

        foreach (var model in record.AchievementRecordModels)
        {
            var entry = Instantiate(achievementButtonTemplate.SceneObject, achievementListParent).GetComponent<AchievementButtonBehaviour>()!;
            entry.SceneObject.Name = "Achievement " + model.Id;
            entry.SceneObject.SetActive(true);
            var info = achievementInfoDataReference.GetAchievementInfo(model.Id);
            // An id without an authored info keeps its place in the list but is locked, even if
            // the record has it unlocked, and gets no texts or hint from here.
            if (info is null)
            {
                entry.Lock();
                continue;
            }

            entry.Initialize(unlockHintsBehaviour, TableTexts.Get(achievementStrings, info.Description, "Achievement List View"));
            entry.SetText(
                TableTexts.Get(achievementStrings, info.UnlockType.ToString(), "Achievement List View"),
                TableTexts.Get(achievementStrings, info.AchievementLabel, "Achievement List View"));
            if (!model.IsUnlock)
            {
                entry.Lock();
            }
        }
    }

    protected override void OnStart() => CreateAchievementButton();
}
