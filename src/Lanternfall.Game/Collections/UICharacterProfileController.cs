using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Collections;

/// <summary>Sets the profiles screen up from the live record and the authored characters when it is created.</summary>
public class UICharacterProfileController : Component
{
    public UICharacterProfileView? characterProfileView;
    public CharacterProfileRecordDataReference? characterProfileRecordDataReference;
    public List<CharacterInfoData?> characterInfoDatas = new();

    [NonSerialized]
    public Dictionary<int, CharacterInfoData> characterInfoDataDictionary = new();

    public void InitialiseDictionary()
    {
        characterInfoDataDictionary = new Dictionary<int, CharacterInfoData>();
        foreach (var data in characterInfoDatas)
        {
            if (data is not null && !characterInfoDataDictionary.TryAdd(data.characterId, data))
            {
                Log.Error($"Character Profile: character id {data.characterId} is authored twice; \"{data.Key}\" is ignored");
            }
        }
    }

    public void SelectCharacterInfo(int characterID) =>
        characterProfileView?.ShowCharacterInfo(characterProfileRecordDataReference?.characterProfileRecord.GetRecordModel(characterID), GetCharacterInfoData(characterID));

    public CharacterInfoData? GetCharacterInfoData(int characterID) => characterInfoDataDictionary.GetValueOrDefault(characterID);

    // On the first frame, so that the records have been read whichever object the scene builds first.
    protected override void OnStart()
    {
        InitialiseDictionary();
        characterProfileView?.InitialiseSelectionItems(characterProfileRecordDataReference?.characterProfileRecord, characterInfoDataDictionary);
    }
}
