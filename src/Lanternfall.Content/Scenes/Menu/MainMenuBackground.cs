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
/// picture behind the panels. Home and each collection panel have a colour of their own, in strip
/// order; sliding to a neighbour plays a flare from one colour into the other and then its loop.
/// </summary>
public static class MainMenuBackground
{
    /// <summary>The backdrop the menu shows from its first frame.</summary>
    public const string Art = "art/backgrounds/bg_main_menu.png";

    public const string StartState = "Start";
    public const string GalleryState = "Gallery";
    public const string ProfilesState = "CharacterProfile";
    public const string AchievementsState = "Achievement";
    public const string ExtrasState = "ExtraContent";

    private static readonly Color StartTint = new(1f, 0.62f, 0.28f);
    private static readonly Color GalleryTint = new(1f, 0.85f, 0.55f);
    private static readonly Color ProfilesTint = new(0.4f, 0.95f, 0.72f);
    private static readonly Color AchievementsTint = new(1f, 0.35f, 0.3f);
    private static readonly Color ExtrasTint = new(0.55f, 0.6f, 1f);

    /// <summary>The loops in the strip's order from home outwards; each flares into the next.</summary>
    public static readonly string[] Chain = [StartState, GalleryState, ProfilesState, AchievementsState, ExtrasState];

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
        gate.Sprite = Ui.Art(Art, 540, 960);
        gate.Color = new Color(1f, 1f, 1f, 0.35f);
        gate.RaycastTarget = false;
        Ui.Shade(canvas, "Dim", Palette.Veil.WithAlpha(0.3f));

        var films = new SceneObject("Films");
        var machineObject = new SceneObject("Background States");
        var machine = machineObject.AddComponent<StateMachine>();
        var states = new List<StateMachine.StateConfig>();
        var start = Loop<MainMenuDynamicBackgroundStartBehaviour>(states, machineObject, machine, films, texture, StartState, StartTint);
        Loop<MainMenuDynamicBackgroundGalleryBehaviour>(states, machineObject, machine, films, texture, GalleryState, GalleryTint);
        Loop<MainMenuDynamicBackgroundCharacterProfileBehaviour>(states, machineObject, machine, films, texture, ProfilesState, ProfilesTint);
        Loop<MainMenuDynamicBackgroundAchievementBehaviour>(states, machineObject, machine, films, texture, AchievementsState, AchievementsTint);
        Loop<MainMenuDynamicBackgroundExtraContentBehaviour>(states, machineObject, machine, films, texture, ExtrasState, ExtrasTint);
        Color[] tints = [StartTint, GalleryTint, ProfilesTint, AchievementsTint, ExtrasTint];
        for (var i = 1; i < Chain.Length; i++)
        {
            Flare(states, machineObject, machine, films, texture, Chain[i - 1], Chain[i], tints[i - 1], tints[i]);
            Flare(states, machineObject, machine, films, texture, Chain[i], Chain[i - 1], tints[i], tints[i - 1]);
        }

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

    /// <summary>The name of the flare from one loop into another.</summary>
    public static string FlareState(string from, string to) => from + "To" + to;

    /// <summary>
    /// The links of a panel whose loop is <paramref name="state"/> and which is reached from the panel
    /// whose loop is <paramref name="from"/>: a flare in when it opens, a flare back when it closes.
    /// </summary>
    public static void LinkPanel(UIMenu_DynamicBackgroundMenu menu, StateMachine machine, string from, string state)
    {
        menu.dynamicBackgroundStateMachine = machine;
        menu.stateLinks.Add(new UIMenu_DynamicBackgroundMenu.StateLink(from, FlareState(from, state), state));
        menu.stateLinks.Add(new UIMenu_DynamicBackgroundMenu.StateLink(state, FlareState(state, from), from));
    }

    private static void Flare(List<StateMachine.StateConfig> states, SceneObject host, StateMachine machine, SceneObject films, RenderTexture texture, string from, string to, Color fromTint, Color toTint)
    {
        var name = FlareState(from, to);
        var flare = Film(host, machine, films, texture, MenuFilms.Transition("menu_" + name, fromTint, toTint), loop: false, exitTo: to);
        states.Add(new StateMachine.StateConfig(name, flare));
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
