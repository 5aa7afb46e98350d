using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Core;
using Lanternfall.Game.Effects;

namespace Lanternfall.Game.UI;

/// <summary>
/// The two stacks every screen and pop-up lives on, kept for the whole run. Only the top of a stack
/// closes; the back key backs out of the top overlay, else the top menu. While enabled it also plays
/// the click sound of every button by its category, and forgets the views of a scene once it is gone.
/// </summary>
/// <remarks>
/// Use: a screen is a <see cref="UIMenu"/> (for a plain one, <see cref="UIMenuActive"/>), a pop-up a
/// <see cref="UIOverlay"/> (<see cref="UIOverlayActive"/> or the fading <see cref="UIOverlayDefault"/>);
/// open it with <c>Show(true)</c>, close it with <c>Show(false)</c> or its back button. A scene's
/// <see cref="UIMenu_MainMenu"/> is the bottom of the stack and says what the back key does there.
/// The run's one manager sits on the services object every scene gets.
/// </remarks>
public class UIManager : Component
{
    [Required]
    public AudioClip? normalClick;

    [Required]
    public AudioClip? coreButton;

    private static Stack<UIMenu> menuStack = new();
    private static Stack<UIOverlay> overlayStack = new();
    private static UIMenu? pushingMenu;
    private static UIMenu? poppingMenu;

    private Action? backHandler;
    private EventHandler<UIButtonClickEffect.OnClickArgs>? clickHandler;
    private Action<Scene>? sceneLoaded;

    static UIManager()
    {
        StaticState.Register(typeof(UIManager), ResetStatics);
    }

    public static IReadOnlyCollection<UIMenu> MenuStack => menuStack;

    public static IReadOnlyCollection<UIOverlay> OverlayStack => overlayStack;

    public static UIMenu? PushingMenu => pushingMenu;

    public static UIMenu? PoppingMenu => poppingMenu;

    public static UIMenu? PeekMenu() => menuStack.Count > 0 ? menuStack.Peek() : null;

    public static UIOverlay? PeekOverlay() => overlayStack.Count > 0 ? overlayStack.Peek() : null;

    public static void PushMenu(UIMenu menu)
    {
        if (IsMenuTransiting() || menuStack.Contains(menu))
        {
            return;
        }

        menuStack.Push(menu);
        pushingMenu = menu;
        menu.Open();
        Log.Info("Pushed menu " + menu.SceneObject.Name);
    }

    public static void PopMenu()
    {
        if (IsMenuTransiting() || menuStack.Count == 0)
        {
            return;
        }

        var menu = menuStack.Pop();
        poppingMenu = menu;
        menu.Close();
        Log.Info("Popped menu " + menu.SceneObject.Name);
    }

    public static void PushOverlay(UIOverlay overlay)
    {
        if (overlayStack.Contains(overlay))
        {
            return;
        }

        overlayStack.Push(overlay);
        overlay.Open();
        Log.Info("Pushed overlay " + overlay.SceneObject.Name);
    }

    public static void PopOverlay()
    {
        if (overlayStack.Count == 0)
        {
            return;
        }

        var overlay = overlayStack.Pop();
        overlay.Close();
        Log.Info("Popped overlay " + overlay.SceneObject.Name);
    }

    /// <summary>Forgets both stacks without closing anything (the main menu's scene is going away).</summary>
    public static void ClearUIStack()
    {
        menuStack.Clear();
        overlayStack.Clear();
    }

    /// <summary>The device back key: the top overlay, else the top menu unless one is closing.</summary>
    public void BackButtonClickHandler()
    {
        if (PeekOverlay() is { } overlay)
        {
            overlay.Back();
            return;
        }

        if (PeekMenu() is not { } menu)
        {
            return;
        }

        if (poppingMenu is { IsTransiting: true })
        {
            return;
        }

        menu.Back();
    }

    public void PlayButtonSFX(object? sender, UIButtonClickEffect.OnClickArgs args)
    {
        AudioPlayer.PlaySFX(args.category == UIButtonCategory.MainMenu_coreButton ? coreButton : normalClick);
    }

    protected override void OnEnable()
    {
        AndroidBackButtonHandler.OnAndroidBackButtonClicked += backHandler ??= BackButtonClickHandler;
        UIButtonClickEffect.OnClick += clickHandler ??= PlayButtonSFX;
        World.Scenes.SceneLoaded += sceneLoaded ??= ForgetViewsOfOldScene;
    }

    protected override void OnDisable()
    {
        AndroidBackButtonHandler.OnAndroidBackButtonClicked -= backHandler;
        UIButtonClickEffect.OnClick -= clickHandler;
        World.Scenes.SceneLoaded -= sceneLoaded;
    }

    // The old scene's views are destroyed by now; views the new scene opened while it was built stay.
    private static void ForgetViewsOfOldScene(Scene scene)
    {
        _ = scene;
        menuStack = KeepAlive(menuStack);
        overlayStack = KeepAlive(overlayStack);
    }

    private static Stack<T> KeepAlive<T>(Stack<T> stack)
        where T : UIView
    {
        var alive = new Stack<T>(stack.Count);
        foreach (var view in stack.Reverse())
        {
            if (EngineObject.IsAlive(view))
            {
                alive.Push(view);
            }
        }

        return alive;
    }

    private static bool IsMenuTransiting() => pushingMenu is { IsTransiting: true } || poppingMenu is { IsTransiting: true };

    private static void ResetStatics()
    {
        menuStack = new Stack<UIMenu>();
        overlayStack = new Stack<UIOverlay>();
        pushingMenu = null;
        poppingMenu = null;
    }
}
