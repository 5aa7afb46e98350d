/*
 * Finds a character's model by id in the live record and unlocks either the profile or one of its
 * looks, for the unlock triggers placed in scenes.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Collections;

/// <summary>Unlocks character profiles and their looks in the live record.</summary>
public class CharacterProfileRecordController : Component
{
    public CharacterProfileRecordDataReference? characterProfileRecordDataReference;

    /// <summary>
    /// An id without a model is ignored silently, while a missing record is logged by the Record
    /// property each time it is read.
    /// </summary>
    public void UnlockProfile(int characterProfileID) => Record?.GetRecordModel(characterProfileID)?.Unlock();

    public void UnlockCharacterOutlook(int characterProfileID, int outlookID) =>
        Record?.GetRecordModel(characterProfileID)?.UnlockOutlook(outlookID);

    private CharacterProfileRecord? Record
    {
        get
        {
            var record = characterProfileRecordDataReference?.characterProfileRecord;
            if (record is null)
            {
                Log.Error($"Character Profile Record Controller: \"{SceneObject.Name}\" has no character profile record");
            }

            return record;
        }
    }
}
