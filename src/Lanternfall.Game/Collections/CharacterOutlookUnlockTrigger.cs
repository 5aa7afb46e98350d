/*
 * Passes its authored pair of profile and look ids to a CharacterProfileRecordController, which
 * changes the record.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Collections;

/// <summary>A chapter moment that unlocks one look of one character; bound to a scene event.</summary>
public class CharacterOutlookUnlockTrigger : Component
{
    public CharacterProfileRecordController? characterProfileRecordController;
    public int characterProfileID;
    public int characterOutlookID;

    public void Unlock()
    {
        // An assigned controller is used as it is; otherwise one found in the world is kept for
        // later calls. A failed search leaves the field null, so the next call searches again.
        characterProfileRecordController ??= World.FindComponent<CharacterProfileRecordController>();
        if (characterProfileRecordController is null)
        {
            Log.Error("Character Outlook Unlock Trigger: cannot find a character profile record controller in scene");
            return;
        }

        characterProfileRecordController.UnlockCharacterOutlook(characterProfileID, characterOutlookID);
    }
}
