using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Effects;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// The services every scene relies on, made by whichever scene a run starts in and kept across scene loads:
/// the audio player with its music and effects sources, the menu stack with the click sounds, the back key
/// and the game-flow machine. The catalog runs <see cref="Ensure"/> before every scene's own composition.
/// </summary>
public static class RunServices
{
    public const string ObjectName = "Game Services";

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

        var flow = services.AddComponent<GameFlowController>();
        var machine = services.AddComponent<StateMachine>();
        machine.states =
        [
            new StateMachine.StateConfig(GameFlowController.MenuState),
            new StateMachine.StateConfig(GameFlowController.ChapterState),
        ];
        flow.stateMachine = machine;
    }
}
