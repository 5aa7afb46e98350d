using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Economy;

/// <summary>One look of the review prompt: the voice that pleads and the two faces of the prompts.</summary>
public class StoreReviewPanelModel : DataAsset
{
    public AudioClip? pleaseClip;
    public Sprite? defaultSprite;
    public Sprite? rejectSprite;
}
