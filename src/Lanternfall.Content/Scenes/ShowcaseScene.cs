/*
 * Composes the whole showcase in code: a world layer with camera, fog, moon and swinging lantern,
 * then an interface canvas with text, images, a video and three controls. Compose creates the
 * ShowcaseController early and fills its fields as the parts appear, and the controls then call
 * back into it by method name. AddSlider and AddToggle build the two compound controls, while Fog,
 * Box and Label create the repeated pieces. Sprites from ShowcaseArt are drawn once and shared
 * between several images, so changing one picture alters each place that uses it.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;

namespace Lanternfall.Content.Scenes;

/// <summary>A living check of the interface kit, text, sprites, tweens, fills and video.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    internal const string Title = "Lanternfall";
    internal const string Subtitle = "interface showcase · 介面展示 · 界面展示";
    internal const string English = "The lanterns went out one by one, and the corridor remembered every footstep.";
    internal const string Traditional = "繁體：燈籠一盞接一盞地熄滅，走廊記得每一個腳步聲。";
    internal const string Simplified = "简体：灯笼一盏接一盏地熄灭，走廊记得每一个脚步声。";
    /// <summary>
    /// Shown only until the first click; after that, LightLantern replaces it with ButtonCount.
    /// </summary>
    internal const string ButtonIdle = "Light a lantern 點燈";
    /// <summary>
    /// A format string: {0} takes the click count, and LightLantern fills it with the invariant
    /// culture.
    /// </summary>
    internal const string ButtonCount = "Lanterns lit: {0} 盞";
    internal const string SliderLabel = "Lantern oil 燈油 灯油";
    internal const string ToggleLabel = "Whispers 低語 低语";
    internal const string FillLabel = "Courage 勇氣";
    internal const string VideoLabel = "Static on the old television 雜訊";


    public static void Compose(Scene scene)
    {
        _ = scene;
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.ClearColor = Color.FromHex("#0A090E");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);

        // Used twice: for the lantern hanging in the world and for the glowing one on the canvas.
        var lanternPicture = ShowcaseArt.Picture("lantern", 160, 160, ShowcaseArt.Lantern);
        var haze = ShowcaseArt.Picture("haze", 128, 128, ShowcaseArt.Haze);
        Fog(haze, new Vector3(-1.2f, 1.2f, 0f), 6f, Color.FromHex("#4B2F7A").WithAlpha(0.45f));
        Fog(haze, new Vector3(1.6f, -2.6f, 0f), 7f, Color.FromHex("#2E4A6B").WithAlpha(0.4f));
        // This small warm patch lies almost exactly behind the hanging lantern, whose sprite rests
        // at (1.95, 3.95), so it reads as its light. Move the two together.
        Fog(haze, new Vector3(1.95f, 4.0f, 0f), 2.2f, Color.FromHex("#F2A34D").WithAlpha(0.35f));

        // A picture file of the content, loaded by path (the others are drawn in code).
        var moon = new SceneObject("Moon").AddComponent<SpriteRenderer>();
        moon.Sprite = Sprite.Load("showcase/moon");
        moon.Transform.LocalPosition = new Vector3(0.55f, 4.35f, 0f);
        moon.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        // Higher than the fog's -10, so the haze stays behind the moon.
        moon.SortingOrder = -5;
        moon.Color = new Color(0.85f, 0.85f, 0.9f);

        // An empty pivot at the point of suspension. The sprite hangs 1.25 units below it, so
        // rotating the pivot swings the lantern like a pendulum, about 0.2 units to each side at 9
        // degrees; rotating the sprite itself would only tilt it in place.
        var hanging = new SceneObject("Hanging lantern");
        hanging.Transform.LocalPosition = new Vector3(1.95f, 5.2f, 0f);
        var hangingSprite = new SceneObject("Lantern sprite", hanging).AddComponent<SpriteRenderer>();
        hangingSprite.Sprite = lanternPicture;
        hangingSprite.Transform.LocalPosition = new Vector3(0f, -1.25f, 0f);
        hangingSprite.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);

        var canvasObject = new SceneObject("Canvas", null, isInterface: true);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvasObject;
        // Sits on the canvas and is created before the parts it drives, since each section below
        // hands it references as they are made. A field left out here makes the controller skip
        // that part.
        var controller = canvasObject.AddComponent<ShowcaseController>();
        controller.sound = new SceneObject("Sound", canvasObject).AddComponent<AudioSource>();
        // Reads the current audio system, which must therefore be set up before this scene is
        // composed.
        controller.sound.OutputAudioMixerGroup = AudioSystem.Current.Mixer.Sfx;
        controller.strike = AudioClip.Load("showcase/match.wav");
        controller.hangingLantern = hanging.Transform;

        // Shared by the story box and the television frame. The border must match the picture's
        // corner size, so both come from the ShowcaseArt constants.
        var panel = ShowcaseArt.Picture("panel", ShowcaseArt.PanelSize, ShowcaseArt.PanelSize, ShowcaseArt.Panel,
            new SpriteBorder(ShowcaseArt.PanelBorder, ShowcaseArt.PanelBorder, ShowcaseArt.PanelBorder, ShowcaseArt.PanelBorder));

        Label(root, Title, new Vector2(-120, 800), new Vector2(760, 140), 112, Palette.Amber, TextAnchor.MiddleLeft);
        Label(root, Subtitle, new Vector2(0, 700), new Vector2(960, 50), 34, Palette.Mist, TextAnchor.MiddleCenter);

        var story = Box(root, "Story", new Vector2(0, 470), new Vector2(980, 330)).AddComponent<Image>();
        story.Sprite = panel;
        story.Type = ImageType.Sliced;
        Label(story.SceneObject, English, new Vector2(0, 85), new Vector2(900, 110), 38, Palette.Bone, TextAnchor.MiddleLeft);
        Label(story.SceneObject, Traditional, new Vector2(0, -20), new Vector2(900, 60), 34, Palette.Bone, TextAnchor.MiddleLeft);
        Label(story.SceneObject, Simplified, new Vector2(0, -95), new Vector2(900, 60), 34, Palette.Bone, TextAnchor.MiddleLeft);

        // The controller fades this image and punches its scale on each click, so it is kept apart
        // from the ember, which moves on its own.
        var glow = Box(root, "Glow", new Vector2(-250, 110), new Vector2(400, 400)).AddComponent<Image>();
        glow.Sprite = lanternPicture;
        controller.glow = glow;
        var ember = Box(root, "Ember", new Vector2(-150, 0), new Vector2(64, 64)).AddComponent<Image>();
        ember.Sprite = haze;
        ember.Color = Color.FromHex("#FF8A3D");
        // The controller reads this position when it starts and floats the ember from there, so
        // the placement above is the lowest point of its path.
        controller.ember = ember.RectTransform;

        // A faint full ring behind the amber one, with the same sprite and rectangle, so the
        // unfilled part of the circle stays visible. Both must keep the same position and size to
        // line up.
        var ringBack = Box(root, "Ring back", new Vector2(250, 130), new Vector2(300, 300)).AddComponent<Image>();
        ringBack.Sprite = ShowcaseArt.Picture("ring", 192, 192, ShowcaseArt.Ring);
        ringBack.Color = new Color(1f, 1f, 1f, 0.12f);
        var ring = Box(root, "Courage", new Vector2(250, 130), new Vector2(300, 300)).AddComponent<Image>();
        ring.Sprite = ringBack.Sprite;
        ring.Color = Palette.Amber;
        // FillAmount takes effect through the filled type; the controller writes it on each
        // update.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        controller.courage = ring;
        // Matches the controller's value at time zero, 0.55 + 0.4 * sin(0), so the text agrees
        // with the ring before the first update.
        controller.courageValue = Label(root, "55%", new Vector2(250, 130), new Vector2(240, 80), 52, Palette.Amber, TextAnchor.MiddleCenter);
        Label(root, FillLabel, new Vector2(250, -50), new Vector2(360, 50), 34, Palette.Mist, TextAnchor.MiddleCenter);

        Label(root, VideoLabel, new Vector2(0, -150), new Vector2(900, 50), 32, Palette.Mist, TextAnchor.MiddleCenter);
        var screenFrame = Box(root, "Television", new Vector2(0, -350), new Vector2(520, 340)).AddComponent<Image>();
        screenFrame.Sprite = panel;
        screenFrame.Type = ImageType.Sliced;
        // The link between player and image: the video draws into this texture and the sprite
        // below shows it. Its 160 by 120 matches the size given to the clip, so change them
        // together.
        var tvTexture = new RenderTexture(160, 120, "television");
        // Leaves 24 units of the 520 by 340 frame free on every side, so the panel's rim shows
        // around the picture.
        var screen = Box(screenFrame.SceneObject, "Screen", Vector2.Zero, new Vector2(472, 292)).AddComponent<Image>();
        screen.Sprite = tvTexture.ToSprite();
        var video = screen.SceneObject.AddComponent<VideoPlayer>();
        video.Clip = VideoClip.Procedural("static", 160, 120, 48, 12, ShowcaseArt.Static);
        video.TargetTexture = tvTexture;
        video.IsLooping = true;

        // A light grey plate shared by the button, the slider and the toggle, each of which gives
        // it its own colour. A darker picture would dim all of them.
        var plate = ShowcaseArt.Picture("plate", ShowcaseArt.PanelSize, ShowcaseArt.PanelSize, ShowcaseArt.Plate,
            new SpriteBorder(ShowcaseArt.PanelBorder, ShowcaseArt.PanelBorder, ShowcaseArt.PanelBorder, ShowcaseArt.PanelBorder));
        var button = Box(root, "Lantern button", new Vector2(0, -620), new Vector2(700, 130));
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = plate;
        buttonImage.Type = ImageType.Sliced;
        buttonImage.Color = Color.FromHex("#7A4A26");
        var lanternButton = button.AddComponent<Button>();
        lanternButton.TargetGraphic = buttonImage;
        lanternButton.Colors = Palette.TrueColourTapFeedback;
        // The call is bound by name; nameof turns a renamed method into a compile error instead of
        // a dead button.
        lanternButton.onClick.AddCall(controller, nameof(ShowcaseController.LightLantern));
        controller.counterLabel = Label(button, ButtonIdle, Vector2.Zero, new Vector2(660, 110), 46, Palette.Bone, TextAnchor.MiddleCenter);
        // The label covers most of the button, 660 by 110 of 700 by 130, so it is taken out of hit
        // testing and presses land on the button's own image.
        controller.counterLabel.RaycastTarget = false;

        AddSlider(root, controller, plate, haze);
        AddToggle(root, controller, plate);
    }

    /// <summary>
    /// Builds track, fill and handle as nested rectangles and only then adds the Slider, which
    /// needs the fill and handle rectangles. The handle reuses the haze picture as a soft point of
    /// light.
    /// </summary>
    private static void AddSlider(SceneObject root, ShowcaseController controller, Sprite plate, Sprite haze)
    {
        Label(root, SliderLabel, new Vector2(-250, -760), new Vector2(420, 50), 34, Palette.Mist, TextAnchor.MiddleLeft);
        controller.oilValue = Label(root, "70%", new Vector2(390, -760), new Vector2(140, 50), 34, Palette.Amber, TextAnchor.MiddleRight);
        var sliderObject = Box(root, "Oil slider", new Vector2(0, -820), new Vector2(920, 44));
        var track = sliderObject.AddComponent<Image>();
        track.Sprite = plate;
        track.Type = ImageType.Sliced;
        track.Color = Color.FromHex("#2A2233");

        // Once the anchors stretch over the track, the size is an offset from it: -16 each way
        // leaves 904 by 28 of the 920 by 44 track, an 8-unit margin all round.
        var fillArea = Box(sliderObject, "Fill Area", Vector2.Zero, new Vector2(-16, -16));
        fillArea.RectTransform!.AnchorMin = Vector2.Zero;
        fillArea.RectTransform.AnchorMax = Vector2.One;
        var fill = Box(fillArea, "Fill", Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        fill.Sprite = plate;
        fill.Type = ImageType.Sliced;
        fill.Color = Color.FromHex("#C98A3E");
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = Vector2.One;

        // Narrows the handle's travel by 20 units at each end, to 880. The handle is 84 wide, so
        // at either limit it still reaches 22 units past the track.
        var handleArea = Box(sliderObject, "Handle Slide Area", Vector2.Zero, new Vector2(-40, 0));
        handleArea.RectTransform!.AnchorMin = Vector2.Zero;
        handleArea.RectTransform.AnchorMax = Vector2.One;
        var handle = Box(handleArea, "Handle", Vector2.Zero, new Vector2(84, 40)).AddComponent<Image>();
        handle.Sprite = haze;
        handle.Color = Color.FromHex("#FFE2A8");
        // Both anchors share one x and span the full height, so the width is a fixed 84 while the
        // height is the track's 44 plus 40. That makes an 84 by 84 square and keeps the haze
        // round.
        handle.RectTransform.AnchorMin = new Vector2(0f, 0f);
        handle.RectTransform.AnchorMax = new Vector2(0f, 1f);

        var slider = sliderObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // Set before the listener is attached, so this assignment does not reach SetOil. The "70%"
        // written into the label above has to match it by hand.
        slider.Value = 0.7f;
        slider.onValueChanged.AddCall(controller, nameof(ShowcaseController.SetOil));
    }

    /// <summary>
    /// Builds a row whose box, tick and caption all belong to one Toggle; the state text is a
    /// separate label on the root, in line with the slider's percentage.
    /// </summary>
    private static void AddToggle(SceneObject root, ShowcaseController controller, Sprite plate)
    {
        var toggleObject = Box(root, "Whispers toggle", new Vector2(-120, -900), new Vector2(680, 64));
        var hit = toggleObject.AddComponent<Image>();
        // Invisible but still an image, so it gives the whole 680 by 64 row a surface to press,
        // not just the small box.
        hit.Color = Color.Clear;
        var box = Box(toggleObject, "Box", new Vector2(-300, 0), new Vector2(56, 56)).AddComponent<Image>();
        box.Sprite = plate;
        box.Type = ImageType.Sliced;
        box.Color = Color.FromHex("#3A3045");
        var check = Box(box.SceneObject, "Checkmark", Vector2.Zero, new Vector2(32, 32)).AddComponent<Image>();
        check.Sprite = plate;
        check.Type = ImageType.Sliced;
        check.Color = Palette.Amber;
        Label(toggleObject, ToggleLabel, new Vector2(40, 0), new Vector2(560, 56), 34, Palette.Mist, TextAnchor.MiddleLeft);
        controller.whisperState = Label(root, "on 開", new Vector2(390, -900), new Vector2(140, 50), 34, Palette.Amber, TextAnchor.MiddleRight);

        var toggle = toggleObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        // The inner amber square is the part that stands for the on state, while the box around it
        // is the graphic that reacts to presses.
        toggle.Graphic = check;
        // As with the slider, the starting state is set before the listener is attached, so the
        // "on 開" text above must agree with it.
        toggle.IsOn = true;
        toggle.onValueChanged.AddCall(controller, nameof(ShowcaseController.SetWhispers));
    }

    /// <summary>
    /// Places one tinted, scaled copy of the haze in the world, not on the canvas. The order of -10
    /// puts it behind the moon; the alpha in the colour sets how dense it looks.
    /// </summary>
    private static void Fog(Sprite haze, Vector3 position, float scale, Color color)
    {
        var fog = new SceneObject("Fog").AddComponent<SpriteRenderer>();
        fog.Sprite = haze;
        fog.Color = color;
        fog.Transform.LocalPosition = position;
        fog.Transform.LocalScale = new Vector3(scale, scale, 1f);
        fog.SortingOrder = -10;
    }

    /// <summary>
    /// Creates an interface object positioned relative to its parent. The isInterface flag is what
    /// gives it a RectTransform, which the next line takes for granted.
    /// </summary>
    private static SceneObject Box(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        var rt = o.RectTransform!;
        rt.AnchoredPosition = center;
        rt.SizeDelta = size;
        return o;
    }

    private static Text Label(SceneObject parent, string value, Vector2 center, Vector2 size, float fontSize, Color color, TextAnchor alignment)
    {
        // The object is named after its text, cut to 24 characters: the English line becomes "The
        // lanterns went out on", while "55%" stays whole. Since names follow the text, a lookup by
        // name would break when the wording changes.
        var text = Box(parent, value.Length > 24 ? value[..24] : value, center, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }
}
