using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Core;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Scenes.Menu;

/// <summary>
/// The main menu's animated background: a state machine whose states are films drawn into one
/// picture behind the panels. Each collection screen has its own colour; opening one plays a
/// flare into it and then its loop, closing it a flare back to the home screen's loop.
/// </summary>
public static class MainMenuBackground
{
    public const string StartState = "Start";
    public const string GalleryState = "Gallery";
    public const string ProfilesState = "CharacterProfile";
    public const string AchievementsState = "Achievement";

    public static readonly Color StartTint = new(1f, 0.62f, 0.28f);
    public static readonly Color GalleryTint = new(1f, 0.85f, 0.55f);
    public static readonly Color ProfilesTint = new(0.4f, 0.95f, 0.72f);
    public static readonly Color AchievementsTint = new(1f, 0.35f, 0.3f);

    public static StateMachine Build()
    {
        var canvas = Ui.Canvas("Menu Background", -10);
        Ui.Shade(canvas, "Ground", Palette.Night);
        var texture = new RenderTexture(Films.Width, Films.Height, "menu_background");
        var screen = Ui.Fill(canvas, "Film").AddComponent<Image>();
        screen.Sprite = Sprite.Create(texture.TexturePath, texture.Width, texture.Height, name: "menu_background");
        screen.RaycastTarget = false;

        // The courtyard gate stays faintly in view through the lantern light.
        var gate = Ui.Fill(canvas, "Gate").AddComponent<Image>();
        gate.Sprite = Ui.Art("art/backgrounds/bg_main_menu.png", 540, 960);
        gate.Color = new Color(1f, 1f, 1f, 0.35f);
        gate.RaycastTarget = false;
        Ui.Shade(canvas, "Dim", Palette.Veil.WithAlpha(0.3f));

        var films = new SceneObject("Films");
        var machineObject = new SceneObject("Background States");
        var machine = machineObject.AddComponent<StateMachine>();
        var states = new List<StateMachine.StateConfig>();
        var start = Loop<MainMenuDynamicBackgroundStartBehaviour>(states, machineObject, machine, films, texture, StartState, StartTint);
        Screen<MainMenuDynamicBackgroundGalleryBehaviour>(states, machineObject, machine, films, texture, GalleryState, GalleryTint);
        Screen<MainMenuDynamicBackgroundCharacterProfileBehaviour>(states, machineObject, machine, films, texture, ProfilesState, ProfilesTint);
        Screen<MainMenuDynamicBackgroundAchievementBehaviour>(states, machineObject, machine, films, texture, AchievementsState, AchievementsTint);
        machine.states = [.. states];
        machine.firstState = StartState;

        // The poster shows the home film's first frame at once, before its state has started playing.
        var poster = new SceneObject("Poster", films).AddComponent<VideoPlayer>();
        poster.PlayOnAwake = false;
        poster.Clip = start.Clip;
        poster.TargetTexture = texture;
        var controller = machineObject.AddComponent<MainMenuDynamicBackgroundController>();
        controller.backgroundVideoPlayer = poster;
        controller.backgroundClip = start.Clip;
        return machine;
    }

    /// <summary>The links a collection screen's menu follows: a flare in from the home loop, a flare back out of its own.</summary>
    public static void LinkScreen(UIMenu_DynamicBackgroundMenu menu, StateMachine machine, string state)
    {
        menu.dynamicBackgroundStateMachine = machine;
        menu.stateLinks.Add(new UIMenu_DynamicBackgroundMenu.StateLink(StartState, "To" + state, state));
        menu.stateLinks.Add(new UIMenu_DynamicBackgroundMenu.StateLink(state, "From" + state, StartState));
    }

    private static void Screen<T>(List<StateMachine.StateConfig> states, SceneObject host, StateMachine machine, SceneObject films, RenderTexture texture, string state, Color tint)
        where T : MainMenuDynamicBackgroundStateBehaviour, new()
    {
        Loop<T>(states, host, machine, films, texture, state, tint);
        var into = Film(host, machine, films, texture, MenuFilms.Transition("menu_to_" + state, StartTint, tint), loop: false, exitTo: state);
        states.Add(new StateMachine.StateConfig("To" + state, into));
        var back = Film(host, machine, films, texture, MenuFilms.Transition("menu_from_" + state, tint, StartTint), loop: false, exitTo: StartState);
        states.Add(new StateMachine.StateConfig("From" + state, back));
    }

    private static VideoPlayer Loop<T>(List<StateMachine.StateConfig> states, SceneObject host, StateMachine machine, SceneObject films, RenderTexture texture, string state, Color tint)
        where T : MainMenuDynamicBackgroundStateBehaviour, new()
    {
        var film = Film(host, machine, films, texture, MenuFilms.Loop("menu_" + state, tint), loop: true, exitTo: string.Empty);
        states.Add(new StateMachine.StateConfig(state, host.AddComponent<T>(), film));
        return film.videoPlayer!;
    }

    // Every film draws into the one background picture; only the current state's film plays.
    private static MainMenuDynamicBackgroundVideoBehaviour Film(SceneObject host, StateMachine machine, SceneObject films, RenderTexture texture, VideoClip clip, bool loop, string exitTo)
    {
        var player = new SceneObject(clip.Name, films).AddComponent<VideoPlayer>();
        player.PlayOnAwake = false;
        player.Clip = clip;
        player.TargetTexture = texture;
        player.Enabled = false;
        var film = host.AddComponent<MainMenuDynamicBackgroundVideoBehaviour>();
        film.dynamicBackgroundStateMachine = machine;
        film.videoPlayer = player;
        film.isLoop = loop;
        film.stateWhenExit = exitTo;
        return film;
    }
}
