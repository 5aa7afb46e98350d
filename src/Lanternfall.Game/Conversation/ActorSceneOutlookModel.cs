using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Conversation;

/// <summary>One look of a character figure: its name, first picture and animations.</summary>
public class ActorSceneOutlookModel : DataAsset
{
    public string outlookName = string.Empty;

    public Sprite? startingSprite;

    public AnimatorController? characterAnimator;

    public string OutlookName => outlookName;

    public Sprite? StartingSprite => startingSprite;

    public AnimatorController? CharacterAnimator => characterAnimator;
}
