using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// Chapter 6's lights: the candle glow over the paper shop's altar and the red one behind the back door;
/// the lantern maker's cold bench lamp, which dims when he is gone ("Bench Lamp").
/// </summary>
public static class Chapter6Staging
{
    public const string BenchLamp = "Bench Lamp";
    private const string Glow = "art/ui/fx_lantern_glow.png";

    public static void PaperShop(ChapterScene scene)
    {
        var shop = ChapterStaging.Picture(scene, Round1Chapter6Stages.PaperShop);
        ChapterStaging.Flicker(ChapterStaging.Lit(shop, "Altar Glow", Glow, 256, 256, new Vector2(132f, 6f), new Vector2(420f, 420f), new Color(1f, 0.6f, 0.3f, 0.5f), 4), 0.3f, 0.6f, 1.3f);
        ChapterStaging.Flicker(ChapterStaging.Lit(shop, "Door Glow", Glow, 256, 256, new Vector2(-48f, -175f), new Vector2(260f, 180f), new Color(1f, 0.15f, 0.1f, 0.4f), 4), 0.2f, 0.45f, 2.1f);

        var workshop = ChapterStaging.Picture(scene, Round1Chapter6Stages.Workshop);
        ChapterStaging.Flicker(ChapterStaging.Lit(workshop, BenchLamp, Glow, 256, 256, new Vector2(20f, 10f), new Vector2(620f, 520f), new Color(0.7f, 1f, 0.85f, 0.45f), 4), 0.35f, 0.5f, 3.1f);
    }
}
