using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Localisation;
using Lanternfall.Game.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// The services every scene relies on, made by whichever scene a run starts in and kept across scene loads:
/// the stand-in services' overlays, the audio player with its music and effects sources, the menu stack with the click sounds, the back key,
/// the social network's start and chapter reports, and the game-flow machine. The catalog runs <see cref="Ensure"/> before every scene's own composition.
/// </summary>
public static class RunServices
{
    public const string ObjectName = "Game Services";

    public const string LocalizationObject = "Localization";

    /// <summary>The run's language controller, for the interface's language choices (<see cref="LocalizationController.SetLanguage"/>).</summary>
    public static LocalizationController Localization
    {
        get
        {
            foreach (var root in World.Current.Scenes.Persistent.Roots)
            {
                if (root.Name == ObjectName && !root.IsDestroyed && root.GetComponentInChildren<LocalizationController>() is { } found)
                {
                    return found;
                }
            }

            throw new InvalidOperationException($"No {ObjectName} object with a language controller: the scene catalog makes it before every scene");
        }
    }

    public static void Ensure(Scene scene)
    {
        _ = scene;
        var world = World.Current;
        foreach (var root in world.Scenes.Persistent.Roots)
        {
            if (root.Name == ObjectName && !root.IsDestroyed)
            {
                return;
            }
        }

        var services = new SceneObject(ObjectName);
        Component.KeepAcrossScenes(services);

        // The stand-in services draw their dialogs, advertisements and sign-in prompt with the interface's overlays.
        PlatformOverlays.Register(InterfaceFonts.Font);

        var audio = new SceneObject("Audio", services);
        var mixer = audio.AddComponent<AudioMixerController>();
        var music = new SceneObject("Music", audio).AddComponent<AudioSource>();
        music.Loop = true;
        music.PlayOnAwake = false;
        music.OutputAudioMixerGroup = mixer.GetAudioMixerGroup(AudioMixerController.AudioGroups.Music);
        var effects = new SceneObject("Effects", audio).AddComponent<AudioSource>();
        effects.PlayOnAwake = false;
        effects.OutputAudioMixerGroup = mixer.GetAudioMixerGroup(AudioMixerController.AudioGroups.SFX);
        audio.AddComponent<AudioPlayer>();

        // The player's volumes reach the mixer before the first sound of the run.
        audio.AddComponent<AudioSettingController>();

        services.AddComponent<AndroidBackButtonHandler>();
        var manager = services.AddComponent<UIManager>();
        manager.normalClick = Sounds.Click;
        manager.coreButton = Sounds.CoreClick;

        // The language choices of the settings call SetLanguage here; every canvas then re-reads its texts.
        var localization = new SceneObject(LocalizationObject, services).AddComponent<LocalizationController>();
        localization.supportedLauguages = ShippedLanguageTable();

        // The social network is started once per run and hears every first chapter finish.
        services.AddComponent<InitialiseSocialSdk>();
        services.AddComponent<SocialSdkController>();

        var flow = services.AddComponent<GameFlowController>();
        var machine = services.AddComponent<StateMachine>();
        machine.states =
        [
            new StateMachine.StateConfig(GameFlowController.MenuState),
            new StateMachine.StateConfig(GameFlowController.ChapterState),
        ];
        flow.stateMachine = machine;
    }

    private static TextTable ShippedLanguageTable()
    {
        var table = new TextTable("ShippedLanguages");
        foreach (var language in ShippedLanguages.All)
        {
            table.AddLanguage(language);
        }

        return table;
    }
}
