using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Mathematics;
using static Lanternfall.Content.Scenes.Chapters.ChapterStaging;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// Chapter 5's lights and steam: the basement's swinging bulb, the caretaker's lamp, the red glow of the
/// wall phone while the dead line rings (it goes dark once the call is over), and in the boiler room the
/// glow round the boiler's door, the gauge blinking in the red and steam rolling off the water.
/// Places are reference pixels from the picture's centre.
/// </summary>
public static class Chapter5Staging
{
    public const string PhoneGlow = "Phone Ring Glow";
    public const string BoilerSteam = "Boiler Steam";

    public static void Compose(ChapterScene scene)
    {
        var basement = Picture(scene, Round1Chapter5Stages.Basement);
        Flicker(Lit(basement, "Bulb Flicker", Glow, 256, 256, new Vector2(0f, 190f), new Vector2(560f, 560f), Palette.Amber.WithAlpha(0.4f), 4), 0.25f, 0.45f, 1.9f);
        Flicker(Lit(basement, "Lodge Lamp", Glow, 256, 256, new Vector2(-360f, 20f), new Vector2(300f, 300f), Palette.Amber.WithAlpha(0.5f), 4), 0.4f, 0.55f, 2.6f);
        Flicker(Lit(basement, PhoneGlow, Glow, 256, 256, new Vector2(454f, 40f), new Vector2(260f, 260f), new Color(1f, 0.2f, 0.12f, 0.8f), 4), 0f, 0.8f, 0.5f);

        var boiler = Picture(scene, Round1Chapter5Stages.BoilerRoom);
        Flicker(Lit(boiler, "Boiler Glow", Glow, 256, 256, new Vector2(-16f, -120f), new Vector2(460f, 460f), new Color(1f, 0.42f, 0.12f, 0.6f), 4), 0.35f, 0.65f, 1.1f);
        Flicker(Lit(boiler, "Gauge Blink", Glow, 256, 256, new Vector2(-17f, 10f), new Vector2(150f, 150f), new Color(1f, 0.15f, 0.1f, 0.8f), 5), 0f, 0.7f, 0.8f);
        FogBuilder.World(boiler, BoilerSteam, 2501, new Color(0.85f, 0.84f, 0.8f, 0.45f), new Vector2(3.4f, 1.5f),
            [new Vector2(2.0f, 0.1f), new Vector2(-1.2f, -1.6f)], new Vector2(-3.2f, 2.4f), 6);
    }
}
