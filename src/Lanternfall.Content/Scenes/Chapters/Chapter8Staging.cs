using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// Chapter 8's lights and air: the rows of lanterns breathing over the roof, the shrine's red at the far end and
/// a low mist; at the altar the last lantern's glow ("Last Lantern Glow"), the doorway's red, the incense crawling
/// towards the ledger, and the dawn that comes up over it at the final ending ("Altar Dawn").
/// </summary>
public static class Chapter8Staging
{
    public const string LastLanternGlow = "Last Lantern Glow";
    public const string AltarDawn = "Altar Dawn";
    public const string RoofMist = "Roof Mist";
    public const string IncenseDrift = "Incense Drift";
    private const string Glow = "art/ui/fx_lantern_glow.png";

    public static void Roof(ChapterScene scene)
    {
        var roof = ChapterStaging.Picture(scene, Round1Chapter8Stages.LanternRoof);
        Vector2[] rows = [new(-300f, 560f), new(0f, 520f), new(300f, 560f), new(-150f, 420f), new(200f, 430f)];
        for (var i = 0; i < rows.Length; i++)
        {
            ChapterStaging.Flicker(
                ChapterStaging.Lit(roof, $"Lantern Row Glow {i + 1}", Glow, 256, 256, rows[i], new Vector2(420f, 300f), new Color(1f, 0.45f, 0.25f, 0.45f), 4),
                0.3f, 0.55f, 1.1f + (0.23f * i));
        }

        ChapterStaging.Flicker(ChapterStaging.Lit(roof, "Far Shrine Glow", Glow, 256, 256, new Vector2(6f, -84f), new Vector2(260f, 260f), new Color(1f, 0.15f, 0.1f, 0.6f), 4), 0.3f, 0.7f, 2.4f);
        FogBuilder.World(roof, RoofMist, 8801, new Color(0.75f, 0.55f, 0.5f, 0.4f), new Vector2(3.4f, 1.4f),
            [new Vector2(3.6f, -1.2f), new Vector2(3.9f, -2.4f)], new Vector2(-4.4f, 0f), 5);

        var altar = ChapterStaging.Picture(scene, Round1Chapter8Stages.LedgerAltar);
        ChapterStaging.Flicker(ChapterStaging.Lit(altar, LastLanternGlow, Glow, 256, 256, new Vector2(93f, 262f), new Vector2(460f, 460f), new Color(1f, 0.6f, 0.3f, 0.6f), 4), 0.4f, 0.75f, 0.9f);
        ChapterStaging.Flicker(ChapterStaging.Lit(altar, "Doorway Red", Glow, 256, 256, new Vector2(-1f, 31f), new Vector2(360f, 420f), new Color(1f, 0.12f, 0.08f, 0.45f), 4), 0.2f, 0.5f, 3.2f);
        FogBuilder.World(altar, IncenseDrift, 8802, new Color(0.8f, 0.76f, 0.72f, 0.45f), new Vector2(2.2f, 1.0f),
            [new Vector2(-1.1f, -0.2f)], new Vector2(3.4f, -0.3f), 5);
        ChapterStaging.Block(altar, AltarDawn, Vector2.Zero, new Vector2(1080f, 1920f), new Color(1f, 0.72f, 0.45f, 0f), 6);
    }
}
