using Lanternfall.Engine.Assets;

namespace Lanternfall.Game.Collections;

/// <summary>One authored look of a character: its icon, its full-body picture and how to unlock it.</summary>
[Serializable]
public sealed class CharacterOutlookInfo
{
    public int id;
    public Sprite? iconSprite;
    public Sprite? characterOutlookSprite;
    public string unlockHints = string.Empty;
}
