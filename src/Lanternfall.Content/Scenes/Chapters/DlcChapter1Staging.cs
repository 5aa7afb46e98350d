using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// The first DLC chapter's lights: the workshop's bench lamp and drying lanterns breathing in the draught,
/// the new stairwell's bare bulb, and the first lantern at the top of the flight, which burns unsteadily.
/// </summary>
public static class DlcChapter1Staging
{
    private const string Glow = "art/ui/fx_lantern_glow.png";

    public static void FirstLantern(ChapterScene scene)
    {
        var workshop = ChapterStaging.Picture(scene, DlcChapter1Stages.Workshop);
        ChapterStaging.Flicker(ChapterStaging.Lit(workshop, "Bench Lamp Glow", Glow, 256, 256, new Vector2(20f, 40f), new Vector2(700f, 520f), new Color(1f, 0.75f, 0.4f, 0.45f), 3), 0.35f, 0.5f, 2.6f);
        ChapterStaging.Flicker(ChapterStaging.Lit(workshop, "Drying Lanterns Glow", Glow, 256, 256, new Vector2(341f, 210f), new Vector2(420f, 300f), new Color(1f, 0.9f, 0.7f, 0.3f), 3), 0.2f, 0.35f, 3.1f);

        var stairs = ChapterStaging.Picture(scene, DlcChapter1Stages.Stairwell);
        ChapterStaging.Flicker(ChapterStaging.Lit(stairs, "Bare Bulb Glow", Glow, 256, 256, new Vector2(-177f, 59f), new Vector2(360f, 360f), new Color(1f, 0.9f, 0.65f, 0.5f), 3), 0.25f, 0.55f, 1.3f);
        ChapterStaging.Flicker(ChapterStaging.Lit(stairs, "First Lantern Glow", Glow, 256, 256, new Vector2(10f, 60f), new Vector2(520f, 520f), new Color(1f, 0.45f, 0.2f, 0.6f), 4), 0.4f, 0.75f, 0.8f);
    }
}
