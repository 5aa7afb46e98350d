using System.Numerics;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Scenes.Chapters;

/// <summary>
/// What the chapters' lines show and sound like beyond the stage pictures: the curtain a chapter opens
/// from and closes into, the fog, a shake for the 3D camera, and per stage the lights that flicker, die
/// or go out, and the things that appear. The conversations reach them by object name, in their sequences.
/// Places on a picture are reference pixels from its centre, as the hotspot list gives them.
/// </summary>
public static class ChapterStaging
{
    public const string CurtainName = SceneCurtains.ObjectName;
    public const string ScreenFogName = "Screen Fog";

    /// <summary>Under the conversation's texts, so a closing line can still be read as the picture goes dark.</summary>
    public const int CurtainSortOrder = 49;

    /// <summary>The line at which the torch finds the face at the top of the stairs.</summary>
    public const string FacelessConversation = "R1_CP01_End_GameOver";
    public const int FacelessLine = 1;

    internal const string Glow = "art/ui/fx_lantern_glow.png";
    private static readonly Sprite Quad = Sprite.Solid("Staging Quad", 100, 100);

    /// <summary>What every chapter has: the curtain, the (hidden) screen fog, and the 3D camera's shake.</summary>
    public static void Common(ChapterScene scene, SceneObject cameraRig)
    {
        SceneCurtains.Open(CurtainSortOrder, 0.8f);
        FogBuilder.Screen(scene.Effects.EffectsCanvas, ScreenFogName, 1301, new Color(0.75f, 0.85f, 0.82f, 0.7f)).SceneObject.SetActive(false);
        if (cameraRig.FindChild("3D Camera") is { } deep)
        {
            deep.AddComponent<CameraShakeEffect>().shakeTransform = deep.Transform;
        }
    }

    /// <summary>Chapter 1: the corridor's shut door and lantern; the stairwell's lamp, fuse light, torch beam and the face.</summary>
    public static void Corridor(ChapterScene scene)
    {
        var corridor = Picture(scene, Round1Stages.Corridor);

        // The door on the right is shut until it creaks open: its green gap and the light on the floor are covered.
        Block(corridor, "Door Shut", new Vector2(232f, -64.5f), new Vector2(72f, 505f), Color.FromHex("#1a0b08"), 2);
        Lit(corridor, "Door Spill Shadow", Glow, 256, 256, new Vector2(130f, -250f), new Vector2(420f, 180f), Color.Black.WithAlpha(0.9f), 2);
        Flicker(Lit(corridor, "Lantern Flicker", Glow, 256, 256, new Vector2(0f, 133f), new Vector2(520f, 520f), Palette.Amber.WithAlpha(0.5f), 4), 0.35f, 0.6f, 0.9f);

        var stairwell = Picture(scene, Round1Stages.Stairwell);
        Flicker(Lit(stairwell, "Lamp Glow", Glow, 256, 256, new Vector2(-139.5f, -9f), new Vector2(420f, 420f), new Color(0.4f, 1f, 0.6f, 0.55f), 4), 0.3f, 0.65f, 0.35f);
        Blink(Lit(stairwell, "Fuse Light", Glow, 256, 256, new Vector2(-427f, -182f), new Vector2(90f, 90f), new Color(1f, 0.15f, 0.1f, 0.9f), 4));
        Lit(stairwell, "Torch Beam", Glow, 256, 256, new Vector2(73f, -60f), new Vector2(620f, 760f), new Color(1f, 0.95f, 0.8f, 0.55f), 5).SceneObject.SetActive(false);
        Faceless(stairwell);
    }

    /// <summary>Chapter 2: the laundry's tube light, incense smoke and the drum's black water; the shrine's lanterns, smoke and fire.</summary>
    public static void Laundry(ChapterScene scene)
    {
        var laundry = Picture(scene, Round1Stages.Laundry);
        Flicker(Lit(laundry, "Tube Flicker", Glow, 256, 256, new Vector2(0f, 278f), new Vector2(900f, 360f), new Color(0.55f, 1f, 0.75f, 0.5f), 4), 0.2f, 0.55f, 0.22f);
        FogBuilder.World(laundry, "Incense Smoke", 2201, new Color(0.85f, 0.8f, 0.72f, 0.55f), new Vector2(3.2f, 1.6f),
            [new Vector2(3.4f, 3.9f), new Vector2(3.8f, 2.9f)], new Vector2(-4.2f, 0f), 5);
        DrumView(laundry);

        var shrine = Picture(scene, Round1Stages.Shrine);
        // The roof's lanterns, each its own light so they can go out one by one.
        Vector2[] lanterns = [new(-380f, 160f), new(-120f, -60f), new(-10f, -84f), new(100f, -64f)];
        for (var i = 0; i < lanterns.Length; i++)
        {
            var size = i == 0 ? 520f : 240f;
            Flicker(Lit(shrine, $"Roof Lantern {i + 1}", Glow, 256, 256, lanterns[i], new Vector2(size, size), new Color(1f, 0.45f, 0.25f, 0.6f), 4),
                0.35f, 0.65f, 0.9f + (0.17f * i));
        }

        FogBuilder.World(shrine, "Burner Smoke", 2202, new Color(0.8f, 0.78f, 0.75f, 0.5f), new Vector2(2.6f, 1.3f),
            [new Vector2(-0.13f, -0.9f)], new Vector2(-4.2f, 0f), 5);
        Lit(shrine, "Fire Glow", Glow, 256, 256, new Vector2(0f, -167.5f), new Vector2(560f, 560f), new Color(1f, 0.5f, 0.15f, 0.85f), 5).SceneObject.SetActive(false);
        Block(shrine, "Shrine Dark", Vector2.Zero, new Vector2(1080f, 1920f), new Color(0.01f, 0.01f, 0.03f, 0f), 6);
    }

    // The eyeless face at the top of the stairs; its mouth keeps opening. It fades up out of the dark as
    // the torch finds it. The game shows its censored variant: hair over the eyes, no bleeding, a slower mouth.
    private static void Faceless(SceneObject stairwell)
    {
        var holder = new SceneObject("Faceless", stairwell);
        var face = Lit(holder, "Face", "art/stages/fx_faceless.png", 320, 400, new Vector2(73f, 0f), new Vector2(120f, 150f), Color.White.WithAlpha(0f), 6);
        var mouth = Lit(holder, "Mouth", "art/stages/fx_faceless_mouth.png", 128, 128, new Vector2(73f, -28f), new Vector2(26f, 26f), Color.White.WithAlpha(0f), 7);
        var mouthAnimator = mouth.SceneObject.AddComponent<Animator>();
        mouthAnimator.Controller = Gape("Faceless Mouth", 0.4f, 1.5f, 0.9f);
        var tears = Lit(holder, "Bleeding Eyes", "art/minigames/blood_1.png", 256, 256, new Vector2(73f, 2f), new Vector2(40f, 34f), new Color(0.6f, 0.05f, 0.05f, 0.8f), 7);

        var censoredFace = face.SceneObject.AddComponent<CensoredSpriteBehaviour>();
        censoredFace.spriteRenderer = face;
        censoredFace.censoredSprite = Sprite.Create("art/stages/fx_faceless_censored.png", 320, 400, pixelsPerUnit: face.Sprite!.PixelsPerUnit);
        var censoredMouth = mouth.SceneObject.AddComponent<CensoredAnimationController>();
        censoredMouth.animator = mouthAnimator;
        censoredMouth.animatorController = Gape("Faceless Mouth (censored)", 0.5f, 1.1f, 1.6f);
        tears.SceneObject.AddComponent<CensoredObject>().isActiveOnCensored = false;

        var fade = holder.AddComponent<SpriteTweenObject>();
        fade.sources = [face, mouth];
        fade.alphaEndValue = 1f;
        fade.duration = 0.45f;
        fade.ease = Lanternfall.Engine.Tweening.Ease.OutQuad;
        // The cue listens from outside the face, which is hidden until that very line shows it.
        var appears = new SceneObject("Faceless Cue", stairwell).AddComponent<ConversationLineTrigger>();
        appears.conversation = FacelessConversation;
        appears.entryID = FacelessLine;
        appears.OnLine.AddCall(fade, nameof(SpriteTweenObject.Fade));
        holder.SetActive(false);
    }

    private static AnimatorController Gape(string name, float shut, float open, float period)
    {
        var gape = new AnimationClip(name, loop: true);
        gape.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, Curve((0f, shut), (period / 2f, open), (period, shut)));
        var controller = new AnimatorController(name);
        controller.AddState("Gape", gape);
        return controller;
    }

    // Looking down into the drum: black water, and in it a reflection holding a lantern.
    private static void DrumView(SceneObject laundry)
    {
        var view = new SceneObject("Drum View", laundry);
        Lit(view, "Black Water", "art/stages/fx_black_water.png", 540, 960, Vector2.Zero, new Vector2(1080f, 1920f), Color.White, 7);
        Lit(view, "Reflection", "art/portraits/portrait_lin.png", 512, 768, new Vector2(0f, -80f), new Vector2(560f, 840f), new Color(0.35f, 0.55f, 0.6f, 0.55f), 8);
        Flicker(Lit(view, "Reflected Lantern", Glow, 256, 256, new Vector2(150f, -330f), new Vector2(320f, 320f), Palette.Amber.WithAlpha(0.6f), 9), 0.45f, 0.7f, 0.8f);
        view.SetActive(false);
    }

    /// <summary>The picture object of a chapter's stage, which its lights and overlays hang under.</summary>
    internal static SceneObject Picture(ChapterScene scene, string stage) =>
        scene.Stage(stage).FindChild("Picture") ?? throw new InvalidOperationException($"Chapter {scene.Chapter.SceneName}: stage \"{stage}\" has no picture");

    // A picture of the content stretched over an area of the stage picture.
    internal static SpriteRenderer Lit(SceneObject parent, string name, string art, int artWidth, int artHeight, Vector2 centre, Vector2 size, Color color, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(centre / ExplorationBuilder.PixelsPerUnit, -0.01f * order);
        var picture = o.AddComponent<SpriteRenderer>();
        picture.Sprite = Sprite.Create(art, artWidth, artHeight, pixelsPerUnit: artWidth / (size.X / ExplorationBuilder.PixelsPerUnit));
        o.Transform.LocalScale = new Vector3(1f, size.Y / ExplorationBuilder.PixelsPerUnit / picture.Sprite.UnitSize.Y, 1f);
        picture.Color = color;
        picture.SortingOrder = order;
        return picture;
    }

    internal static SpriteRenderer Block(SceneObject parent, string name, Vector2 centre, Vector2 size, Color color, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(centre / ExplorationBuilder.PixelsPerUnit, -0.01f * order);
        o.Transform.LocalScale = new Vector3(size / ExplorationBuilder.PixelsPerUnit, 1f);
        var block = o.AddComponent<SpriteRenderer>();
        block.Sprite = Quad;
        block.Color = color;
        block.SortingOrder = order;
        return block;
    }

    // A light that breathes between two strengths; its own period keeps lights from pulsing together.
    internal static void Flicker(SpriteRenderer light, float low, float high, float period)
    {
        var clip = new AnimationClip(light.SceneObject.Name + " Flicker", loop: true);
        clip.SetCurve(string.Empty, AnimatedProperty.Alpha, Curve((0f, high), (period * 0.3f, low), (period * 0.42f, high * 0.9f), (period * 0.7f, low * 1.2f), (period, high)));
        Animate(light, clip);
    }

    private static void Blink(SpriteRenderer light)
    {
        var clip = new AnimationClip(light.SceneObject.Name + " Blink", loop: true);
        clip.SetCurve(string.Empty, AnimatedProperty.Alpha, Curve((0f, 0.9f), (0.5f, 0.9f), (0.52f, 0f), (1f, 0f), (1.02f, 0.9f)));
        Animate(light, clip);
    }

    private static void Animate(SpriteRenderer target, AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddState(clip.Name, clip);
        target.SceneObject.AddComponent<Animator>().Controller = controller;
    }

    private static AnimationCurve Curve(params (float Time, float Value)[] keys)
    {
        var curve = new AnimationCurve();
        foreach (var (time, value) in keys)
        {
            curve.AddKey(time, value);
        }

        return curve;
    }
}
