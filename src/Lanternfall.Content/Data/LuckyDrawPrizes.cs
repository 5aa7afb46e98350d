/*
 * Each call to Art builds a new bundle of pictures around five jade prizes, which Prize looks up
 * by key in the shared data assets.
 */
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Data;
using Lanternfall.Game.Economy;

namespace Lanternfall.Content.Data;

/// <summary>The lucky draw's prizes and pictures: small amounts of jade are common, ten is rare.</summary>
public static class LuckyDrawPrizes
{
    /// <summary>
    /// The weights 40, 30, 17, 10 and 3 add up to 100, so each reads as a percentage; raising one
    /// means lowering another to keep that sum.
    /// </summary>
    public static LuckyDrawArt Art() => new(
        [
            Prize("LuckyDraw_Jade1", 1, 40),
            Prize("LuckyDraw_Jade2", 2, 30),
            Prize("LuckyDraw_Jade3", 3, 17),
            Prize("LuckyDraw_Jade5", 5, 10),
            Prize("LuckyDraw_Jade10", 10, 3),
        ],
        Ui.Art("art/ui/icon_lucky_draw.png", 128, 128),
        Ui.Art("art/ui/icon_close.png", 128, 128),
        Ui.Art("art/ui/icon_video.png", 128, 128));

    /// <summary>
    /// The key identifies the prize: once it is registered, the existing item is returned and the
    /// quantity and weight passed here are ignored, so each prize needs its own key.
    /// </summary>
    private static LuckyDrawItemModel Prize(string key, int quantity, int weight) => DataAssets.GetOrCreate(key, () => new LuckyDrawItemModel
    {
        itemType = LuckyDrawItemType.Type.JADE,
        quantity = quantity,
        probability = weight,
        icon = Ui.Art("art/ui/icon_jade.png", 128, 128),
        ballResultSprite = Ui.Art("art/ui/icon_jade_small.png", 48, 48),
    });
}
