/*
 * Checks that interface texts, fonts and pictures follow the current language. The constructor
 * prepares font settings for three languages and a text table, then loads a canvas holding a
 * title, a second text driven by the same LocalizeUIText, and a label filled from the table. The
 * tests change the language through the controller and compare the components with the shared
 * font, material and sprite instances. The image tests build their own objects outside that
 * canvas.
 */
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.Tests.Localisation;

public sealed class LocalizeUITests : TestBase
{
    /// <summary>
    /// These assets are compared by reference, so the settings and the checks must use the same
    /// instances.
    /// </summary>
    private static readonly FontAsset Latin = new("fonts/latin.ttf");
    private static readonly FontAsset Han = new("fonts/han.ttf");
    private static readonly FontAsset HanRenderer = new("fonts/han-sdf.ttf");
    private static readonly Material HanMaterial = new("han material");
    private readonly HeadlessHost host;
    private readonly LocalizeUITextSetting textSetting = new();
    private LocalizationController controller = null!;
    private Text title = null!;
    private Text rendererText = null!;
    private Text greeting = null!;

    public LocalizeUITests()
    {
        // The three entries differ on purpose. English has only an interface font, Traditional
        // Chinese has both fonts and a material, and plain Chinese has only a renderer font.
        textSetting.textSettingByLanguages.Add(new() { font = Latin, language = SystemLanguage.English });
        textSetting.textSettingByLanguages.Add(new() { font = Han, fontAsset = HanRenderer, fontMaterial = HanMaterial, language = SystemLanguage.ChineseTraditional });
        textSetting.textSettingByLanguages.Add(new() { fontAsset = HanRenderer, language = SystemLanguage.Chinese });
        var table = new TextTable("Menu");
        table.AddLanguage("en");
        table.AddLanguage("zh-TW");
        table.SetFieldTextForLanguage("GREETING", "en", "Welcome");
        table.SetFieldTextForLanguage("GREETING", "zh-TW", "歡迎");
        // The label refers to its table by the name "Menu", so the table is registered before the
        // scene that holds the label is loaded.
        TextTableLibrary.Register(table);
        // A language already chosen is kept by the controller, so the tests start in English
        // whatever the device reports.
        CurrentLanguage.Set("en");

        host = new HeadlessHost(new SceneCatalog().Register("Menu", _ =>
        {
            controller = new SceneObject("Localization").AddComponent<LocalizationController>();
            var canvas = new SceneObject("Canvas", null, isInterface: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<LocalizeUICanvas>();
            var titleObject = new SceneObject("Title", canvas, isInterface: true);
            title = titleObject.AddComponent<Text>();
            var localize = titleObject.AddComponent<LocalizeUIText>();
            localize.localizeUITextSetting = textSetting;
            rendererText = new SceneObject("Renderer Text", canvas, isInterface: true).AddComponent<Text>();
            // The same component drives two texts: the Text on its own object takes the entry's
            // font, and this one takes fontAsset and fontMaterial.
            localize.textMeshProUGUI = rendererText;
            var greetingObject = new SceneObject("Greeting", canvas, isInterface: true);
            greeting = greetingObject.AddComponent<Text>();
            var localizeUI = greetingObject.AddComponent<TextTableLabel>();
            localizeUI.textTable = "Menu";
            localizeUI.fieldName = "GREETING";
        }));
        host.LoadScene("Menu");
        host.Step();
    }

    [Fact]
    public void A_language_change_refreshes_texts_and_fonts_below_the_canvas()
    {
        Assert.Same(Latin, title.Font);
        Assert.Equal("Welcome", greeting.Value);

        // One call has to reach the font component and the table label alike, both of which sit
        // below the object with LocalizeUICanvas.
        controller.SetLanguage("zh-TW");

        Assert.Same(Han, title.Font);
        Assert.Same(HanRenderer, rendererText.Font);
        Assert.Same(HanMaterial, rendererText.Material);
        Assert.Equal("歡迎", greeting.Value);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("xx")]
    public void Unknown_codes_use_the_chinese_entry_and_a_renderer_font_without_an_interface_font_changes_nothing(string code)
    {
        Assert.Equal(SystemLanguage.Chinese, LocalizeUITextSetting.GetSystemLanguageValue(code));

        // Both codes lead to the plain Chinese entry, which has a fontAsset but no font. The title
        // keeps its Latin font, and the renderer text, left without a font by the English entry,
        // still has none: an entry with no interface font is passed over as a whole.
        controller.SetLanguage(code);

        Assert.Same(Latin, title.Font);
        Assert.Null(rendererText.Font);
    }

    /// <summary>
    /// Matching is case-sensitive: "en" is English, while "EN" is not in the table and falls back
    /// to Chinese, as null does.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("EN", SystemLanguage.Chinese)]
    [InlineData("sr", SystemLanguage.SerboCroatian)]
    [InlineData(null, SystemLanguage.Chinese)]
    public void The_code_table_is_exact(string? code, SystemLanguage expected) =>
        Assert.Equal(expected, LocalizeUITextSetting.GetSystemLanguageValue(code));

    [Fact]
    public void A_text_without_a_text_component_warns()
    {
        // The object has no Text beside the component, and the warning names the object so that it
        // can be found in a scene.
        var bare = new SceneObject("Bare", null, isInterface: true);
        bare.AddComponent<LocalizeUIText>();
        host.Step();

        Assert.True(Logs.Contains(LogLevel.Warning, "Localize UI Text didn't find a localizable UI component on Bare."));
    }

    [Fact]
    public void An_image_takes_its_language_picture_when_enabled_and_resets_its_aspect()
    {
        var setting = new LocalizeUIImageSetting();
        // 200 by 100 pixels, so the expected aspect ratio is 200 / 100 = 2.
        var wide = Sprite.Solid("wide", 200, 100);
        setting.imageSettingByLanguages.Add(new() { sprite = wide, language = SystemLanguage.ChineseTraditional });
        var o = new SceneObject("Logo", null, isInterface: true);
        var image = o.AddComponent<Image>();
        var fitter = o.AddComponent<AspectRatioFitter>();
        var localize = o.AddComponent<LocalizeUIImage>();
        localize.localizeUIImageSetting = setting;
        localize.isResetAspectRatio = true;
        // The setting has no English entry, so the image is left without a sprite.
        host.Step();
        Assert.Null(image.Sprite);

        controller.SetLanguage("zh-TW");
        // Changing the language alone does not touch this image. The picture is looked up when the
        // component is enabled, hence the switch off and on below.
        Assert.Null(image.Sprite);
        o.SetActive(false);
        o.SetActive(true);

        Assert.Same(wide, image.Sprite);
        Assert.Equal(2f, fitter.AspectRatio);
    }

    [Fact]
    public void An_image_without_an_image_or_fitter_warns()
    {
        var o = new SceneObject("Badge", null, isInterface: true);
        // With the aspect reset asked for, the absent fitter is reported as well as the absent
        // image, so one object gives two warnings.
        o.AddComponent<LocalizeUIImage>().isResetAspectRatio = true;
        host.Step();

        Assert.True(Logs.Contains(LogLevel.Warning, "Localize UI Image didn't find a aspect ratio fitter component on Badge."));
        Assert.True(Logs.Contains(LogLevel.Warning, "Localize UI Image didn't find a localizable UI component on Badge."));
    }
}
