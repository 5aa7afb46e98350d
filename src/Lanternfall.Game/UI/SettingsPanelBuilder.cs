using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.UI;

/// <summary>
/// Builds the settings panel: the three volumes, the image-effect switch, the reading comforts (text speed,
/// auto-advance, skipping lines already read), the language and a slot for the privacy button. Its texts
/// follow a language change at once.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string Table = "SettingsStrings";
    public const int SortOrder = 96;

    private const float LabelX = -250f;
    private const float ControlX = 190f;

    public static readonly string[] Languages = ["en", "zh-TW", "zh-CN"];
    private static readonly string[] LanguageKeys = ["LANGUAGE_EN", "LANGUAGE_ZH_TW", "LANGUAGE_ZH_CN"];

    public static SettingsPanel Build(SettingsArt art)
    {
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Settings", null, SortOrder);
        root.AddComponent<LocalizeUICanvas>();
        var overlay = InterfaceParts.FadingOverlay(root, "Settings Panel", new Vector2(960f, 1660f), SortOrder, out var panel);
        Label(panel, "Title", "SETTINGS_TITLE", 64f, InterfacePalette.Title, TextAnchor.MiddleCenter, new Vector2(0f, 740f), new Vector2(800f, 100f));

        Header(panel, "SOUND", 640f);
        var music = SliderRow(panel, "Music Volume", "MUSIC", 550f);
        var effects = SliderRow(panel, "Effects Volume", "SFX", 450f);
        var voice = SliderRow(panel, "Voice Volume", "VOICE", 350f);
        var mixer = root.AddComponent<AudioSettingController>();
        Hook(music, mixer, nameof(AudioSettingController.SetMusicVolume));
        Hook(effects, mixer, nameof(AudioSettingController.SetSFXVolume));
        Hook(voice, mixer, nameof(AudioSettingController.SetVoiceVolume));
        var audio = root.AddComponent<AudioSettingView>();
        audio.musicSlider = music;
        audio.sfxSlider = effects;
        audio.voiceSlider = voice;

        Header(panel, "DISPLAY", 250f);
        // The controller first: on a first start it stores "on" before the switch reads it.
        root.AddComponent<ImageEffectSettingController>();
        var effectToggle = ToggleRow(panel, "Image Effects", "IMAGE_EFFECTS", 160f, ImageEffectSettingController.MainCameraEffectKey, art);
        root.AddComponent<ImageEffectSettingViewer>().mainCameraEffectToggleController = effectToggle;

        Header(panel, "READING", 60f);
        var speed = SliderRow(panel, "Text Speed", "TEXT_SPEED", -30f);
        var reading = root.AddComponent<ReadingSettingView>();
        reading.textSpeedSlider = speed;
        reading.autoAdvanceToggle = ToggleRow(panel, "Auto Advance", "AUTO_ADVANCE", -130f, ReadingSettings.AutoAdvanceKey, art);
        reading.skipReadToggle = ToggleRow(panel, "Skip Read Lines", "SKIP_READ", -230f, ReadingSettings.SkipReadKey, art);

        Header(panel, "LANGUAGE", -330f);
        var languages = root.AddComponent<LanguageChoiceView>();
        languages.localizationController = root.AddComponent<LocalizationController>();
        for (var i = 0; i < Languages.Length; i++)
        {
            var button = TextButton(panel, "Language " + Languages[i], LanguageKeys[i], new Vector2(-300f + (300f * i), -430f), new Vector2(280f, 110f), InterfacePalette.Button);
            languages.languageButtons.Add(button);
            languages.languageCodes.Add(Languages[i]);
        }

        var privacy = InterfaceParts.Box(panel, "Privacy Slot", new Vector2(0f, -560f), new Vector2(600f, InterfaceParts.ButtonHeight));
        overlay.exitButton = TextButton(panel, "Close Settings", "CLOSE", new Vector2(0f, -720f), new Vector2(440f, InterfaceParts.ButtonHeight), InterfacePalette.PrimaryButton);
        return new SettingsPanel(overlay, audio, effectToggle, reading, languages, privacy);
    }

    /// <summary>A button that opens the panel, labelled in the current language (it follows language changes too).</summary>
    public static AdvancedButton OpenButton(SceneObject parent, SettingsPanel settings, Vector2 position, Vector2 size)
    {
        var button = TextButton(parent, "Settings", "SETTINGS", position, size, InterfacePalette.Button);
        button.onClick.AddCall(settings.Overlay, nameof(UIView.Show), true);
        return button;
    }

    private static void Hook(Slider slider, AudioSettingController mixer, string setter) => slider.onValueChanged.AddCall(mixer, setter);

    private static void Header(SceneObject panel, string key, float y) =>
        Label(panel, key, key, 40f, InterfacePalette.Title, TextAnchor.MiddleLeft, new Vector2(-40f, y), new Vector2(800f, 60f));

    private static Slider SliderRow(SceneObject panel, string name, string key, float y)
    {
        Label(panel, name + " Label", key, 42f, InterfacePalette.Body, TextAnchor.MiddleLeft, new Vector2(LabelX, y), new Vector2(340f, 80f));
        var track = InterfaceParts.Box(panel, name, new Vector2(ControlX, y), new Vector2(500f, 44f));
        InterfaceParts.Fill(track, InterfacePalette.Button, catchesTaps: true);
        var fillArea = InterfaceParts.Stretch(track, "Fill Area");
        var fill = InterfaceParts.Stretch(fillArea, "Fill");
        InterfaceParts.Fill(fill, InterfacePalette.PrimaryButton);
        var handleArea = InterfaceParts.Stretch(track, "Handle Slide Area");
        handleArea.RectTransform!.SizeDelta = new Vector2(-40f, 0f);
        var handle = InterfaceParts.Box(handleArea, "Handle", Vector2.Zero, new Vector2(44f, 70f));
        handle.RectTransform!.AnchorMin = Vector2.Zero;
        handle.RectTransform.AnchorMax = new Vector2(0f, 1f);
        var knob = InterfaceParts.Fill(handle, InterfacePalette.Title);
        var slider = track.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    private static SettingToggleController ToggleRow(SceneObject panel, string name, string key, float y, string preferenceKey, SettingsArt art)
    {
        var row = InterfaceParts.Box(panel, name, new Vector2(0f, y), new Vector2(860f, 90f));
        var hit = InterfaceParts.Fill(row, Color.Clear, catchesTaps: true);
        Label(row, "Label", key, 42f, InterfacePalette.Body, TextAnchor.MiddleLeft, new Vector2(LabelX, 0f), new Vector2(340f, 80f));
        var mark = InterfaceParts.Box(row, "Switch", new Vector2(370f, 0f), new Vector2(84f, 84f)).AddComponent<Image>();
        mark.Sprite = art.SwitchOff;
        mark.RaycastTarget = false;
        var button = row.AddComponent<AdvancedButton>();
        button.TargetGraphic = hit;
        row.AddComponent<UIButtonClickEffect>().scalePercentage = 0f;
        var toggle = row.AddComponent<SettingToggleController>();
        toggle.preferenceKey = preferenceKey;
        toggle.toggleImage = mark;
        toggle.onSprite = art.SwitchOn;
        toggle.offSprite = art.SwitchOff;
        button.onClick.AddCall(toggle, nameof(SettingToggleController.Toggle));
        return toggle;
    }

    private static AdvancedButton TextButton(SceneObject parent, string name, string key, Vector2 position, Vector2 size, Color color)
    {
        var button = InterfaceParts.TextButton(parent, name, string.Empty, null, position, size, color);
        LocalisedText.Bind(button.SceneObject.GetComponentInChildren<Text>()!, Table, key);
        return button;
    }

    private static Text Label(SceneObject parent, string name, string key, float size, Color color, TextAnchor alignment, Vector2 position, Vector2 box) =>
        LocalisedText.Bind(InterfaceParts.Label(parent, name, string.Empty, null, size, color, alignment, position, box), Table, key);
}
