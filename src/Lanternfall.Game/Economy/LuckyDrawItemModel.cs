using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Economy;

/// <summary>One prize of the lucky draw: what and how much, its relative weight, and its pictures.</summary>
public class LuckyDrawItemModel : DataAsset
{
    public LuckyDrawItemType.Type itemType;
    public int quantity;

    /// <summary>Relative weight; must be greater than 0.</summary>
    public int probability;
    public Sprite? icon;
    public Sprite? ballResultSprite;

    public LuckyDrawItemType.Type ItemType => itemType;

    public int Quantity => quantity;

    public int Probability => probability;

    public Sprite? Icon => icon;

    public Sprite? BallResultSprite => ballResultSprite;
}
