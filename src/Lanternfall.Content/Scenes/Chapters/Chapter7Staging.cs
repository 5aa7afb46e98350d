using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// Chapter 7's lights: the watchman's booth and the green desk lamp breathing, the lanterns that light one by
/// one down the stairwell when the door sticks, and the corner lantern that lights with Wei's name. The lines
/// switch them by name (places are reference pixels from the picture's centre, as in the hotspot list).
/// </summary>
public static class Chapter7Staging
{
    public const string StairLanternsLit = "Stair Lanterns Lit";
    public const string CornerLanternGlow = "Corner Lantern Glow";

    private const string Glow = "art/ui/fx_lantern_glow.png";

    public static void Office(ChapterScene scene)
    {
        var lobby = ChapterStaging.Picture(scene, Round1Chapter7Stages.Lobby);
        ChapterStaging.Flicker(ChapterStaging.Lit(lobby, "Booth Glow", Glow, 256, 256, new Vector2(-283f, 40f), new Vector2(420f, 480f), Palette.Amber.WithAlpha(0.45f), 4), 0.3f, 0.6f, 1.3f);

        // Coming down: each landing's lantern has its own light, and all of them breathe out of step.
        var stairs = new Engine.Objects.SceneObject(StairLanternsLit, lobby);
        for (var i = 0; i < 4; i++)
        {
            var light = ChapterStaging.Lit(stairs, $"Stair Lantern {i + 1}", Glow, 256, 256, new Vector2(-76f + (i % 2 == 0 ? -8f : 8f), 150f - (i * 85f)), new Vector2(180f + (i * 30f), 180f + (i * 30f)), new Color(1f, 0.4f, 0.2f, 0.75f), 5);
            ChapterStaging.Flicker(light, 0.45f, 0.85f, 0.7f + (0.19f * i));
        }

        stairs.SetActive(false);

        var office = ChapterStaging.Picture(scene, Round1Chapter7Stages.Office);
        ChapterStaging.Flicker(ChapterStaging.Lit(office, "Desk Lamp Glow", Glow, 256, 256, new Vector2(109f, -126f), new Vector2(520f, 420f), new Color(0.55f, 1f, 0.6f, 0.45f), 4), 0.35f, 0.6f, 0.9f);
        var corner = ChapterStaging.Lit(office, CornerLanternGlow, Glow, 256, 256, new Vector2(307f, 140f), new Vector2(460f, 460f), new Color(1f, 0.45f, 0.25f, 0.85f), 5);
        ChapterStaging.Flicker(corner, 0.6f, 0.95f, 0.5f);
        corner.SceneObject.SetActive(false);
    }
}
