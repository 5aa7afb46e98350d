/*
 * Pairs each character record with a selection item by list position and fills the item with its
 * icon, hint and lock state. Tapping an item that was unlocked at that moment calls
 * ShowCharacterInfo, which refills the one shared information view and then opens its overlay.
 * ShowView and HideView only switch the canvas, so the items stay built between visits.
 */
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Collections;

/// <summary>The profiles screen: one selection item per character; an unlocked one opens the information overlay.</summary>
public class UICharacterProfileView : Component
{
    public Canvas? characterProfileCanvas;
    public CharacterInfoViewBehaviour? characterInfoViewBehaviour;
    public UIOverlay? characterInfoUIOverlay;
    public UnlockHintsBehaviour? unlockHintsBehaviour;
    public TextTable? characterProfileStrings;
    public List<CharacterProfileSelectionItemBehaviour?> characterInfoSelectionItems = new();

    /// <summary>
    /// Each call adds another click listener to the unlocked items, so it belongs to the screen's
    /// one-time setup; the controller calls it from OnStart.
    /// </summary>
    public void InitialiseSelectionItems(CharacterProfileRecord? record, IReadOnlyDictionary<int, CharacterInfoData>? infos)
    {
        if (record is null || infos is null)
        {
            return;
        }

        var models = record.CharacterProfileRecordModels;
        for (var i = 0; i < models.Count; i++)
        {
            // Catches both a list that is too short and an empty place in it. Either one ends the
            // whole setup, so later records get no item.
            if (i >= characterInfoSelectionItems.Count || characterInfoSelectionItems[i] is not { } item)
            {
                Log.Error("Character Profile Selection Item not enough to show all character profile record.");
                return;
            }

            var model = models[i];
            if (!infos.TryGetValue(model.CharacterProfileID, out var info))
            {
                Log.Error($"Character Profile Selection: cannot find characterProfileID:{model.CharacterProfileID} in CharacterProfileRecord");
                // Only this record is skipped. Positions do not close up: if record 1 has no
                // authored data, record 2 still goes to item 2.
                continue;
            }

            item.Initialise(unlockHintsBehaviour);
            item.SetIcon(info.infoSelectionIconSprite);
            item.SetUnlockHints(TableTexts.Get(characterProfileStrings, info.unlockHints, "Character Profile Selection"));
            item.SetLock(model.IsUnlock);
            if (model.IsUnlock && item.selectionButton is not null)
            {
                // The model and info variables are declared inside the loop, so each listener
                // keeps its own character instead of the last one.
                item.selectionButton.onClick.AddListener(() => ShowCharacterInfo(model, info));
            }
        }
    }

    public void ShowCharacterInfo(CharacterProfileRecordModel? model, CharacterInfoData? info)
    {
        // The controller's SelectCharacterInfo also comes here and passes null for an id it cannot
        // find, so nulls and the lock are tested again.
        if (model is null || info is null || !model.IsUnlock || characterInfoViewBehaviour is not { } view)
        {
            return;
        }

        // The view is shared by the characters, so it is reset before it is filled, and the
        // overlay opens last, over finished content.
        view.ResetView();
        view.SetInfoText(
            TableTexts.Get(characterProfileStrings, info.characterName, "Character Profile View"),
            TableTexts.Get(characterProfileStrings, info.backgroundInfo, "Character Profile View"),
            TableTexts.Get(characterProfileStrings, info.description, "Character Profile View"));
        view.SetCharacterPortrait(info.characterSprite);
        view.SetOutlookAchievement(model.OutlookRecordModels, info.outlookInfos);
        characterInfoUIOverlay?.Show(true);
    }

    public void ShowView()
    {
        if (characterProfileCanvas is not null)
        {
            characterProfileCanvas.Enabled = true;
        }
    }

    public void HideView()
    {
        if (characterProfileCanvas is not null)
        {
            characterProfileCanvas.Enabled = false;
        }
    }
}
