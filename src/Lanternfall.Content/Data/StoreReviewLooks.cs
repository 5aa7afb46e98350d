/*
 * Builds the two panel models of the review prompt, which mirror each other: the portrait that
 * asks in one is the rejection picture in the other.
 */
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Data;
using Lanternfall.Game.Economy;

namespace Lanternfall.Content.Data;

/// <summary>The review prompt's looks: Lin asks, Wei pleads (or the other way round).</summary>
public static class StoreReviewLooks
{
    public static List<StoreReviewPanelModel> All() =>
    [
        Look("StoreReview_Lin", "art/portraits/portrait_lin.png", "art/portraits/portrait_wei.png"),
        Look("StoreReview_Wei", "art/portraits/portrait_wei.png", "art/portraits/portrait_lin.png"),
    ];

    /// <summary>
    /// DataAssets tells the looks apart by key, so each needs its own; only the portraits differ.
    /// </summary>
    private static StoreReviewPanelModel Look(string key, string asking, string pleading) => DataAssets.GetOrCreate(key, () => new StoreReviewPanelModel
    {
        pleaseClip = AudioClip.Load("audio/page_turn.wav"),
        defaultSprite = Ui.Art(asking, 512, 768),
        rejectSprite = Ui.Art(pleading, 512, 768),
    });
}
