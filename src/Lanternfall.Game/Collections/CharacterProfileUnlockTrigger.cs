/*
 * Sends each id in its list to a CharacterProfileRecordController, found in the world on first use
 * if none is assigned and then kept.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Collections;

/// <summary>A chapter moment that unlocks character profiles, in list order; bound to a scene event.</summary>
public class CharacterProfileUnlockTrigger : Component
{
    public CharacterProfileRecordController? characterProfileRecordController;
    public List<int> characterProfileID = new();

    public void Unlock()
    {
        characterProfileRecordController ??= World.FindComponent<CharacterProfileRecordController>();
        if (characterProfileRecordController is null)
        {
            Log.Error("Character Profile Unlock Trigger: cannot find a character profile record controller in scene");
            return;
        }

        foreach (var id in characterProfileID)
        {
            // Logged before the record is touched, so this line appears even for an id that the
            // record does not hold.
            Log.Info("Unlocked Character Profile ID:" + id);
            characterProfileRecordController.UnlockProfile(id);
        }
    }
}
