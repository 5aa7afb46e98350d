/*
 * Works the settings panel through taps and checks each change in two places: the live system,
 * such as the mixer, the camera effect or the shown texts, and the stored preference. Some tests
 * quit the host or load another scene afterwards to see that the choice lasts. From the main menu
 * the panel is an entry of the menu stack, while from a chapter's pause it lies on the overlay
 * stack. The helpers open the panel, tap along a slider and read the mixer.
 */
using System.Numerics;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Settings;

/// <summary>The settings panel as a player uses it from the main menu and from a chapter's pause, from a fresh data folder.</summary>
public sealed class SettingsPlaythroughTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public SettingsPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        player = new Player(host);
    }

    /// <summary>
    /// Fetched for the host's world on each read, so no mixer is held across a restart.
    /// </summary>
    private AudioMixer Mixer => AudioSystem.For(host.World).Mixer;

    [Fact]
    public void A_first_start_applies_half_music_and_full_effects_and_voices()
    {
        OpenMenu();
        // MathF.Log is the natural logarithm: half volume gives 20 × -0.693, the -13.86 on the
        // next line. A base-10 formula would give -6.02 and fail.
        Assert.Equal(20f * MathF.Log(0.5f), Decibels("MusicVolume"), 3);
        Assert.Equal(-13.86f, Decibels("MusicVolume"), 2);
        // Full volume is 1, whose logarithm is 0.
        Assert.Equal(0f, Decibels("SFXVolume"));
        Assert.Equal(0f, Decibels("VoiceVolume"));
        // The default is stored as well as applied, even though no slider was touched.
        Assert.Equal(0.5f, Preferences.GetFloat("MusicVolume"));
    }

    [Theory]
    [InlineData("Music Volume", "MusicVolume")]
    [InlineData("Effects Volume", "SFXVolume")]
    [InlineData("Voice Volume", "VoiceVolume")]
    public void Each_volume_slider_moves_its_mixer_parameter_and_is_kept(string slider, string parameter)
    {
        OpenSettings();
        TapAlong(slider, 0.3f);
        var value = Preferences.GetFloat(parameter);
        // The tap need not map exactly to 0.3, so a range is accepted and the mixer is compared
        // with the value actually stored.
        Assert.InRange(value, 0.15f, 0.45f);
        Assert.Equal(20f * MathF.Log(value), Decibels(parameter), 3);

        TapAlong(slider, 0.02f);
        // -40 is passed at about 0.135, since 20 × ln 0.135 is -40. A tap at 0.02 would give about
        // -78, far below it.
        Assert.True(Decibels(parameter) < -40f, parameter + " is still loud at the far left");

        // The next start applies what was kept and puts the slider back there.
        host.Quit();
        OpenSettings();
        Assert.Equal(20f * MathF.Log(Preferences.GetFloat(parameter)), Decibels(parameter), 3);
        // The slider must agree too, or the panel would show one volume while another plays.
        Assert.Equal(Preferences.GetFloat(parameter), Slider(slider).Value, 3);
    }

    [Fact]
    public void The_old_film_switch_turns_the_camera_effect_off_and_on_and_is_kept()
    {
        OpenSettings();
        Assert.Equal(1, Preferences.GetInt("MainCameraEffect"));
        Assert.NotNull(RetroPostEffect.ActiveIn(host.World));

        // The same tap turns the effect off here and on again further down, so the order of these
        // steps matters.
        player.Tap("Image Effects");
        host.RunFrames(2);
        Assert.Equal(0, Preferences.GetInt("MainCameraEffect"));
        Assert.Null(RetroPostEffect.ActiveIn(host.World));

        // A chapter opened afterwards starts without it.
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        Assert.Null(RetroPostEffect.ActiveIn(host.World));

        // The chapter has replaced the menu, so the panel has to be opened again from a new menu
        // scene.
        OpenSettings();
        player.Tap("Image Effects");
        host.RunFrames(2);
        Assert.Equal(1, Preferences.GetInt("MainCameraEffect"));
        Assert.NotNull(RetroPostEffect.ActiveIn(host.World));
    }

    [Fact]
    public void Choosing_a_language_changes_the_visible_texts_at_once_and_the_next_start_keeps_it()
    {
        OpenSettings();
        player.Tap("Language zh-TW");
        host.RunFrames(2);

        Assert.Equal("zh-TW", CurrentLanguage.Code);
        // Several objects share names such as Title and Label, so the search is limited to those
        // under the named parent.
        Assert.Equal("設定", TextOf("Title", under: "Settings Panel"));
        Assert.Equal("新遊戲", TextOf("Label", under: "New Game"));
        Assert.Equal("art/ui/title_zh_tw.png", host.World.FindObject("Home Panel")!.FindChild("Title")!.GetComponent<Lanternfall.Engine.Interface.Image>()!.Sprite!.TexturePath);
        Assert.Equal("隱私權", TextOf("Label", under: "Privacy"));
        // The button has two wordings, one for a video ready to watch and one while it loads, and
        // either may show at this moment.
        Assert.Contains(host.World.FindComponent<Lanternfall.Game.Economy.LuckyDrawView>()!.luckyDrawButtonLabel!.Value, new[] { "觀看影片抽籤", "影片載入中……" });
        Assert.Equal("今日剩餘次數： 10", host.World.FindComponent<Lanternfall.Game.Economy.LuckyDrawView>()!.remainDrawQuota!.Value);

        player.Tap("Language zh-CN");
        host.RunFrames(2);
        Assert.Equal("设置", TextOf("Title", under: "Settings Panel"));
        Assert.Equal("新游戏", TextOf("Label", under: "New Game"));

        // Leaving the panel with the back key must keep the language, not cancel it.
        host.PressBack();
        host.RunFrames(20);
        Assert.Equal("Main Menu", UIManager.PeekMenu()?.SceneObject.Name);
        host.Quit();

        // Two languages were chosen in turn, and the last one is what remains.
        Assert.Equal("zh-CN", Preferences.GetString("Language"));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void The_chapter_pause_opens_the_settings_over_it_and_the_back_key_returns_to_the_pause()
    {
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");
        player.Tap("Pause");
        host.RunFrames(10);
        player.Tap("Settings");
        host.RunFrames(10);
        Assert.Equal("Settings Panel", UIManager.PeekOverlay()!.SceneObject.Name);

        TapAlong("Voice Volume", 0.5f);
        Assert.Equal(20f * MathF.Log(Preferences.GetFloat("VoiceVolume")), Decibels("VoiceVolume"), 3);

        host.PressBack();
        host.RunFrames(10);
        // The back key takes off only the settings, so the pause below is on top again.
        Assert.Equal("Pause Overlay", UIManager.PeekOverlay()!.SceneObject.Name);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    private float Decibels(string parameter)
    {
        // The returned flag is asserted so that a parameter the mixer does not know fails here and
        // is not compared as a number.
        Assert.True(Mixer.GetFloat(parameter, out var db));
        return db;
    }

    private void OpenMenu()
    {
        host.LoadScene("MainMenuScene");
        host.RunFrames(3);
        player.AnswerConsent();
    }

    private void OpenSettings()
    {
        // Loads the menu scene anew, so this works from a chapter or after a quit as well.
        OpenMenu();
        player.Tap("Settings");
        host.RunFrames(20);
        Assert.Equal("Settings Panel", UIManager.PeekMenu()?.SceneObject.Name);
    }

    private Slider Slider(string name) => host.World.FindObject(name)!.GetComponent<Slider>()!;

    private void TapAlong(string slider, float fraction)
    {
        var rect = Slider(slider).RectTransform.ScreenRect;
        // A fraction of the slider's width from its left edge: on a slider 200 wide starting at
        // 100, 0.3 taps at 160.
        host.Tap(new Vector2(rect.XMin + (rect.Width * fraction), rect.Center.Y));
        host.RunFrames(2);
    }

    private string TextOf(string name, string under)
    {
        var parent = host.World.FindObject(under)!;
        Text? found = null;
        // The first match is kept and later ones are ignored. An object with the right name but no
        // Text leaves null, so the search goes on.
        parent.Visit(o => found ??= o.Name == name ? o.GetComponent<Text>() : null);
        return found!.Value;
    }
}
