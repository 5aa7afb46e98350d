/*
 * Polls the screen once per frame and re-anchors a child rectangle of each canvas when the safe
 * area moves. OnCreate adds the component to the static helpers list, and just the entry at index
 * 0 compares the screen with the last values, which all instances share. SafeAreaChanged then
 * updates every listed canvas, while changes of orientation or resolution go out through a static
 * event. Because this state is static it outlives the instances, so ResetStatics has to cover each
 * static member.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Core;

/// <summary>
/// Fits the child named "SafeArea" of an interface canvas to the platform's safe area (notches,
/// rounded corners), and reports changes of resolution or orientation. The first live canvas of
/// this kind does the watching for all of them.
/// </summary>
public class SafeAreaCanvas : Component
{
    /// <summary>Every live safe-area canvas, in creation order.</summary>
    public static List<SafeAreaCanvas> helpers = new();

    public static bool screenChangeVarsInitialized;

    public static ScreenOrientation lastOrientation = ScreenOrientation.LandscapeLeft;

    public static Vector2 lastResolution;

    public static Rect lastSafeArea;

    public Canvas? canvas;

    public RectTransform? rect;

    public RectTransform? safeAreaRect;

    static SafeAreaCanvas()
    {
        StaticState.Register(typeof(SafeAreaCanvas), ResetStatics);
    }

    public static event Action? OnResolutionOrOrientationChanged;

    public static void OrientationChanged()
    {
        var screen = World.Current.Screen;
        lastOrientation = screen.Orientation;
        // Storing the size here too keeps the resolution check later in the same OnUpdate from
        // raising the event a second time for one rotation.
        lastResolution = new Vector2(screen.Width, screen.Height);
        OnResolutionOrOrientationChanged?.Invoke();
    }

    public static void SafeAreaChanged()
    {
        lastSafeArea = World.Current.Screen.SafeArea;
        for (var i = 0; i < helpers.Count; i++)
        {
            helpers[i].ApplySafeArea();
        }
    }

    public static void ResolutionChanged()
    {
        var screen = World.Current.Screen;
        lastResolution = new Vector2(screen.Width, screen.Height);
        OnResolutionOrOrientationChanged?.Invoke();
    }

    /// <summary>Anchors the "SafeArea" child to the safe area, as fractions of the canvas's pixel rectangle.</summary>
    public void ApplySafeArea()
    {
        if (safeAreaRect is null)
        {
            return;
        }

        var screen = World.Screen;
        var safe = screen.SafeArea;
        // A canvas rectangle without area falls back to the screen size, which avoids dividing by
        // a zero canvas size. With 1000 by 2000 pixels and a safe area at (0, 100) sized 1000 by
        // 1800, the anchors become (0, 0.05) and (1, 0.95).
        var pixels = canvas is not null && canvas.PixelRect.Width > 0f && canvas.PixelRect.Height > 0f
            ? canvas.PixelRect
            : new Rect(0f, 0f, screen.Width, screen.Height);
        safeAreaRect.AnchorMin = new Vector2(safe.X / pixels.Width, safe.Y / pixels.Height);
        safeAreaRect.AnchorMax = new Vector2((safe.X + safe.Width) / pixels.Width, (safe.Y + safe.Height) / pixels.Height);
    }

    protected override void OnCreate()
    {
        if (!helpers.Contains(this))
        {
            helpers.Add(this);
        }

        canvas = GetComponent<Canvas>();
        rect = SceneObject.RectTransform;
        safeAreaRect = FindSafeAreaChild();
        // Only the first canvas records the baseline; a later one must not overwrite it, or a
        // change not yet polled would go unreported.
        if (!screenChangeVarsInitialized)
        {
            var screen = World.Screen;
            lastOrientation = screen.Orientation;
            lastResolution = new Vector2(screen.Width, screen.Height);
            lastSafeArea = screen.SafeArea;
            screenChangeVarsInitialized = true;
        }

        ApplySafeArea();
    }

    protected override void OnUpdate()
    {
        if (helpers.Count == 0 || helpers[0] != this)
        {
            return;
        }

        var screen = World.Screen;
        if (screen.IsMobilePlatform && screen.Orientation != lastOrientation)
        {
            OrientationChanged();
        }

        if (screen.SafeArea != lastSafeArea)
        {
            SafeAreaChanged();
        }

        if (screen.Width != lastResolution.X || screen.Height != lastResolution.Y)
        {
            ResolutionChanged();
        }
    }

    /// <summary>
    /// Removal shifts the list, so when the watching canvas goes, the next oldest takes over index
    /// 0.
    /// </summary>
    protected override void OnDestroy() => helpers.Remove(this);

    /// <summary>
    /// Searches direct children only and takes the first live match; a null result turns
    /// ApplySafeArea into a no-op.
    /// </summary>
    private RectTransform? FindSafeAreaChild()
    {
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Name == "SafeArea" && !children[i].IsDestroyed)
            {
                return children[i].UseRectTransform();
            }
        }

        return null;
    }

    private static void ResetStatics()
    {
        helpers = new List<SafeAreaCanvas>();
        screenChangeVarsInitialized = false;
        lastOrientation = ScreenOrientation.LandscapeLeft;
        lastResolution = Vector2.Zero;
        lastSafeArea = default;
        OnResolutionOrOrientationChanged = null;
    }
}
