using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// The side story's lights: the shop's cold tubes and the till's green display, the stockroom's stuttering
/// tube, and the fire of the burned lantern by the counter (hidden until the line that lights it).
/// </summary>
public static class SideChapterStaging
{
    public const string LanternFire = "Lantern Fire";

    private const string Glow = "art/ui/fx_lantern_glow.png";

    public static void NightShift(ChapterScene scene)
    {
        var shop = ChapterStaging.Picture(scene, Round1SideChapterStages.ShopFloor);
        ChapterStaging.Flicker(ChapterStaging.Lit(shop, "Shop Tube Glow", Glow, 256, 256, new Vector2(-60f, 328f), new Vector2(900f, 300f), new Color(0.85f, 0.95f, 1f, 0.35f), 3), 0.25f, 0.4f, 2.3f);
        ChapterStaging.Flicker(ChapterStaging.Lit(shop, "Till Glow", Glow, 256, 256, new Vector2(276f, -90f), new Vector2(200f, 140f), new Color(0.3f, 1f, 0.55f, 0.5f), 3), 0.3f, 0.55f, 1.7f);
        var fire = ChapterStaging.Lit(shop, LanternFire, Glow, 256, 256, new Vector2(80f, -240f), new Vector2(620f, 620f), new Color(1f, 0.6f, 0.2f, 0.85f), 5);
        ChapterStaging.Flicker(fire, 0.6f, 0.95f, 0.7f);
        fire.SceneObject.SetActive(false);

        var stockroom = ChapterStaging.Picture(scene, Round1SideChapterStages.Stockroom);
        ChapterStaging.Flicker(ChapterStaging.Lit(stockroom, "Stockroom Tube Glow", Glow, 256, 256, new Vector2(0f, 222f), new Vector2(800f, 320f), new Color(0.55f, 1f, 0.7f, 0.45f), 3), 0.05f, 0.5f, 0.9f);
    }
}
