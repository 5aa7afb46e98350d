using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using static Lanternfall.Content.Scenes.Chapters.ChapterStaging;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// Chapter 4's lights and smoke: the altar's red glow and its little name lanterns lighting themselves,
/// the incense smoke that pours from the altar once the tin is opened, the lobby's failing tube light and
/// the smoke squeezing under the smoke-proof door, and the draught it rides in on. Places are reference
/// pixels from the picture's centre.
/// </summary>
public static class Chapter4Staging
{
    public const string AltarGlow = "Altar Glow";
    public const string NameLanternsLit = "Name Lanterns Lit";
    public const string AltarSmoke = "Altar Smoke";
    public const string DoorSmoke = "Door Smoke";
    public const string SmokeDraught = "Smoke Draught";

    public static void Compose(ChapterScene scene)
    {
        var flat = Picture(scene, Round1Chapter4Stages.QiaoFlat);
        Flicker(Lit(flat, AltarGlow, Glow, 256, 256, new Vector2(-390f, -70f), new Vector2(460f, 460f), new Color(1f, 0.25f, 0.15f, 0.55f), 4), 0.35f, 0.6f, 1.3f);
        Flicker(Lit(flat, "Bulb Glow", Glow, 256, 256, new Vector2(10f, 165f), new Vector2(520f, 520f), Palette.Amber.WithAlpha(0.35f), 4), 0.28f, 0.4f, 2.1f);

        // The ten little lanterns on the altar, lit together when the books are opened.
        var lit = Lit(flat, NameLanternsLit, Glow, 256, 256, new Vector2(-380f, -110f), new Vector2(300f, 180f), Palette.Amber.WithAlpha(0.85f), 5);
        Flicker(lit, 0.6f, 0.9f, 0.7f);
        lit.SceneObject.SetActive(false);
        FogBuilder.World(flat, AltarSmoke, 2401, new Color(0.84f, 0.8f, 0.74f, 0.75f), new Vector2(4.2f, 2.1f),
            [new Vector2(-2.1f, 0.2f), new Vector2(-2.4f, -0.8f)], new Vector2(2.6f, -1.2f), 6);

        // The draught the smoke rides in on: silent until the tin is opened, then under everything until Lin is home.
        var draught = new SceneObject(SmokeDraught, scene.ConversationEngine).AddComponent<AudioSource>();
        draught.Clip = AudioClip.Load("audio/wind_loop.wav");
        draught.Loop = true;
        draught.OutputAudioMixerGroup = AudioSystem.Current.Mixer.Sfx;

        var lobby = Picture(scene, Round1Chapter4Stages.StairDoor);
        Flicker(Lit(lobby, "Tube Flicker", Glow, 256, 256, new Vector2(0f, 320f), new Vector2(820f, 300f), new Color(0.6f, 1f, 0.75f, 0.45f), 4), 0.12f, 0.5f, 0.27f);
        Flicker(Lit(lobby, "Exit Glow", Glow, 256, 256, new Vector2(-148f, 142f), new Vector2(220f, 160f), new Color(0.3f, 1f, 0.5f, 0.5f), 4), 0.35f, 0.55f, 1.7f);
        FogBuilder.World(lobby, DoorSmoke, 2402, new Color(0.8f, 0.78f, 0.74f, 0.5f), new Vector2(3.0f, 1.4f),
            [new Vector2(0f, -1.3f), new Vector2(0.3f, -0.6f)], new Vector2(0f, -4.5f), 6);
    }
}
