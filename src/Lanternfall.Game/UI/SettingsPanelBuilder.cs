/*
 * Lays out the settings controls in code and wires them to the components that apply or store
 * them. Build makes a pop-up with title, privacy slot and close button around BuildInto, which can
 * also fill a panel that already exists. BuildInto walks a cursor down the panel, one header or
 * row at a time, so the order of its calls is the order on screen. Texts go through LocalisedParts
 * with a key from one table, and OpenButton makes a button that shows the finished overlay.
 */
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

    /// <summary>
    /// Labels are 340 wide, so this centre puts them at -420 to -80. ToggleRow uses it inside a row
    /// centred on 0, which keeps its labels in line with the sliders'.
    /// </summary>
    private const float LabelX = -250f;
    private const float HeaderStep = 80f;
    private const float RowStep = 100f;
    /// <summary>
    /// Slider tracks are 500 wide and so span -60 to 440, leaving 20 between label and track.
    /// </summary>
    private const float ControlX = 190f;

    /// <summary>
    /// Parallel to LanguageKeys: entry i here is labelled by key i there, so both arrays must
    /// change together and in the same order.
    /// </summary>
    public static readonly string[] Languages = ["en", "zh-TW", "zh-CN"];
    private static readonly string[] LanguageKeys = ["LANGUAGE_EN", "LANGUAGE_ZH_TW", "LANGUAGE_ZH_CN"];

    /// <summary>Where the controls start in the main menu's settings panel, under its title and note.</summary>
    public const float MenuPanelTop = 570f;

    /// <summary>The panel as a pop-up of its own (a chapter's pause opens it), with its title, privacy slot and close button.</summary>
    public static SettingsPanel Build(SettingsArt art)
    {
        // Stays open across the call to BuildInto, which opens a batch of its own inside this one.
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Settings", null, SortOrder);
        var overlay = InterfaceParts.FadingOverlay(root, "Settings Panel", new Vector2(960f, 1660f), SortOrder, out var panel);
        Label(panel, "Title", "SETTINGS_TITLE", 64f, Palette.Title, TextAnchor.MiddleCenter, new Vector2(0f, 740f), new Vector2(800f, 100f));
        // From 640 the last row lands at -380 and the backing ends at -430, which leaves room for
        // the privacy slot at -510.
        var controls = BuildInto(panel, art, 640f);
        var privacy = InterfaceParts.Box(panel, "Privacy Slot", new Vector2(0f, -510f), new Vector2(600f, InterfaceParts.ButtonHeight));
        overlay.exitButton = TextButton(panel, "Close Settings", "CLOSE", new Vector2(0f, -690f), new Vector2(440f, InterfaceParts.ButtonHeight), Palette.PrimaryButton);
        return new SettingsPanel(overlay, controls.Audio, controls.EffectToggle, controls.Reading, controls.Languages, privacy);
    }

    /// <summary>The controls alone, top to bottom from <paramref name="top"/> in a panel that already exists (the main menu's).</summary>
    public static SettingsControls BuildInto(SceneObject panel, SettingsArt art, float top)
    {
        using var batch = panel.World.Lifecycle.BeginConstruction();
        // A panel already under a localised canvas uses that one instead of getting a second.
        if (panel.GetComponentInParent<LocalizeUICanvas>() is null)
        {
            panel.AddComponent<LocalizeUICanvas>();
        }

        // A dark backing keeps the rows readable over a moving background.
        const float height = (4 * HeaderStep) + (8 * RowStep);
        // The 4 and 8 in the height count the headers and rows below and must follow any added or
        // removed row. They give 4 * 80 + 8 * 100 = 1120; with top 640 the box is centred at 130
        // and runs from 690 to -430.
        InterfaceParts.Fill(InterfaceParts.Box(panel, "Settings Backing", new Vector2(0f, top + 50f - (height / 2f)), new Vector2(980f, height)), Palette.Panel.WithAlpha(0.82f));

        // Each Next call returns the current place and then steps down: from 640 the first header
        // sits at 640, music at 560 and effects at 460.
        var y = top;
        Header(panel, "SOUND", Next(ref y, HeaderStep));
        var music = SliderRow(panel, "Music Volume", "MUSIC", Next(ref y, RowStep));
        var effects = SliderRow(panel, "Effects Volume", "SFX", Next(ref y, RowStep));
        var voice = SliderRow(panel, "Voice Volume", "VOICE", Next(ref y, RowStep));
        // All three sliders drive this one component, each through its own setter.
        var mixer = panel.AddComponent<AudioSettingController>();
        Hook(music, mixer, nameof(AudioSettingController.SetMusicVolume));
        Hook(effects, mixer, nameof(AudioSettingController.SetSFXVolume));
        Hook(voice, mixer, nameof(AudioSettingController.SetVoiceVolume));
        var audio = panel.AddComponent<AudioSettingView>();
        audio.musicSlider = music;
        audio.sfxSlider = effects;
        audio.voiceSlider = voice;

        Header(panel, "DISPLAY", Next(ref y, HeaderStep));

        // The controller first: on a first start it stores "on" before the switch reads it.
        panel.AddComponent<ImageEffectSettingController>();
        var effectToggle = ToggleRow(panel, "Image Effects", "IMAGE_EFFECTS", Next(ref y, RowStep), ImageEffectSettingController.MainCameraEffectKey, art);
        panel.AddComponent<ImageEffectSettingViewer>().mainCameraEffectToggleController = effectToggle;

        Header(panel, "READING", Next(ref y, HeaderStep));
        var speed = SliderRow(panel, "Text Speed", "TEXT_SPEED", Next(ref y, RowStep));
        // Its slider and switches are assigned after it is added, yet its OnEnable subscribes to
        // them, so they must be in place before the panel is enabled.
        var reading = panel.AddComponent<ReadingSettingView>();
        reading.textSpeedSlider = speed;
        // The key must be the one ReadingSettings.AutoAdvance writes: the switch reads its
        // starting state from it, while ReadingSettingView stores the flips.
        reading.autoAdvanceToggle = ToggleRow(panel, "Auto Advance", "AUTO_ADVANCE", Next(ref y, RowStep), ReadingSettings.AutoAdvanceKey, art);
        reading.skipReadToggle = ToggleRow(panel, "Skip Read Lines", "SKIP_READ", Next(ref y, RowStep), ReadingSettings.SkipReadKey, art);

        Header(panel, "LANGUAGE", Next(ref y, HeaderStep));
        var languages = panel.AddComponent<LanguageChoiceView>();
        languages.localizationController = panel.AddComponent<LocalizationController>();
        // The buttons share one row, so the cursor moves once, before the loop.
        var row = Next(ref y, RowStep);
        for (var i = 0; i < Languages.Length; i++)
        {
            // Centres fall at -300, 0 and 300 with 20 between the buttons. A fourth would be
            // centred at 600, outside the 960-wide pop-up.
            var button = TextButton(panel, "Language " + Languages[i], LanguageKeys[i], new Vector2(-300f + (300f * i), row), new Vector2(280f, 100f), Palette.Button);
            // Button and code are added in the same pass, so equal indexes in the two lists mean
            // the same language.
            languages.languageButtons.Add(button);
            languages.languageCodes.Add(Languages[i]);
        }

        return new SettingsControls(audio, effectToggle, reading, languages);
    }

    /// <summary>A button that opens the panel, labelled in the current language (it follows language changes too).</summary>
    public static AdvancedButton OpenButton(SceneObject parent, SettingsPanel settings, Vector2 position, Vector2 size)
    {
        var button = TextButton(parent, "Settings", "SETTINGS", position, size, Palette.Button);
        // Bound to the overlay by method name, with true passed as the argument on each click.
        button.onClick.AddCall(settings.Overlay, nameof(UIView.Show), true);
        return button;
    }

    // The row's place, then the cursor moves down past it.
    private static float Next(ref float y, float step)
    {
        var at = y;
        y -= step;
        return at;
    }

    /// <summary>
    /// The setter is found by name, so callers pass nameof and a rename is caught when compiling.
    /// </summary>
    private static void Hook(Slider slider, AudioSettingController mixer, string setter) => slider.onValueChanged.AddCall(mixer, setter);

    private static void Header(SceneObject panel, string key, float y) =>
        Label(panel, key, key, 40f, Palette.Title, TextAnchor.MiddleLeft, new Vector2(-40f, y), new Vector2(800f, 60f));

    private static Slider SliderRow(SceneObject panel, string name, string key, float y)
    {
        Label(panel, name + " Label", key, 42f, Palette.Body, TextAnchor.MiddleLeft, new Vector2(LabelX, y), new Vector2(340f, 80f));
        var track = InterfaceParts.Box(panel, name, new Vector2(ControlX, y), new Vector2(500f, 44f));
        // The track takes the taps, so the slider can be pressed along its whole length and not
        // just on the knob.
        InterfaceParts.Fill(track, Palette.Button, catchesTaps: true);
        var fillArea = InterfaceParts.Stretch(track, "Fill Area");
        var fill = InterfaceParts.Stretch(fillArea, "Fill");
        InterfaceParts.Fill(fill, Palette.PrimaryButton);
        var handleArea = InterfaceParts.Stretch(track, "Handle Slide Area");
        // The area is 40 narrower than the track, the handle's own width, so the handle stays
        // inside the track at both ends: its centre travels 460 of the 500.
        handleArea.RectTransform!.SizeDelta = new Vector2(-40f, 0f);
        var handle = InterfaceParts.Box(handleArea, "Handle", Vector2.Zero, new Vector2(40f, 16f));
        // Anchored to the area's full height but to a single point across, so the handle's height
        // follows the track while its width stays fixed.
        handle.RectTransform!.AnchorMin = Vector2.Zero;
        handle.RectTransform.AnchorMax = new Vector2(0f, 1f);
        var knob = InterfaceParts.Fill(handle, Palette.Title);
        var slider = track.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    private static SettingToggleController ToggleRow(SceneObject panel, string name, string key, float y, string preferenceKey, SettingsArt art)
    {
        var row = InterfaceParts.Box(panel, name, new Vector2(0f, y), new Vector2(860f, 90f));
        // Invisible, but it catches taps over the whole row, so pressing the label flips the
        // switch too.
        var hit = InterfaceParts.Fill(row, Color.Clear, catchesTaps: true);
        Label(row, "Label", key, 42f, Palette.Body, TextAnchor.MiddleLeft, new Vector2(LabelX, 0f), new Vector2(340f, 80f));
        var mark = InterfaceParts.Box(row, "Switch", new Vector2(370f, 0f), new Vector2(84f, 84f)).AddComponent<Image>();
        // Remains on show when the preference has never been stored, because the switch's OnEnable
        // then returns without setting a picture.
        mark.Sprite = art.SwitchOff;
        // Leaves the press to the row's own graphic beneath.
        mark.RaycastTarget = false;
        var button = row.AddComponent<AdvancedButton>();
        button.TargetGraphic = hit;
        row.AddComponent<UIButtonClickEffect>().scalePercentage = 0f;
        var toggle = row.AddComponent<SettingToggleController>();
        // Read in the switch's OnEnable, so it has to be set before the row is enabled; the batch
        // held by BuildInto is still open here.
        toggle.preferenceKey = preferenceKey;
        toggle.toggleImage = mark;
        toggle.onSprite = art.SwitchOn;
        toggle.offSprite = art.SwitchOff;
        button.onClick.AddCall(toggle, nameof(SettingToggleController.Toggle));
        return toggle;
    }

    /// <summary>
    /// Fixes the string table, so callers in this class pass only a key; Label does the same.
    /// </summary>
    private static AdvancedButton TextButton(SceneObject parent, string name, string key, Vector2 position, Vector2 size, Color color) =>
        LocalisedParts.TextButton(parent, name, Table, key, position, size, color);

    private static Text Label(SceneObject parent, string name, string key, float size, Color color, TextAnchor alignment, Vector2 position, Vector2 box) =>
        LocalisedParts.Label(parent, name, Table, key, size, color, position, box, alignment);
}
