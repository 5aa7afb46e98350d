using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Collections;

/// <summary>One character as authored: text keys of its name, background, description and hint, its pictures and looks.</summary>
public class CharacterInfoData : DataAsset
{
    public int characterId;
    public string characterName = string.Empty;
    public string backgroundInfo = string.Empty;
    public string description = string.Empty;
    public Sprite? infoSelectionIconSprite;
    public Sprite? characterSprite;
    public string unlockHints = string.Empty;
    public List<CharacterOutlookInfo> outlookInfos = new();
}
