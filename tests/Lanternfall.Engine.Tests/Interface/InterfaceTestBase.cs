using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Tests.Interface;

/// <summary>A host with an empty scene on a 1080×1920 screen, and shorthands for building interface trees.</summary>
public abstract class InterfaceTestBase : TestBase
{
    protected InterfaceTestBase()
    {
        Host = new HeadlessHost(new SceneCatalog().Register("UI", _ => { }));
        Host.LoadScene("UI");
    }

    protected HeadlessHost Host { get; }

    protected EventSystem Events => EventSystem.For(Host.World);

    protected static Canvas MakeCanvas(string name = "Canvas", int sortOrder = 0, float match = 0f)
    {
        var o = new SceneObject(name, null, isInterface: true);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        o.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An object anchored at its parent's centre, its centre at <paramref name="center"/> from there.</summary>
    protected static SceneObject MakeBox(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        var rt = o.RectTransform!;
        rt.AnchoredPosition = center;
        rt.SizeDelta = size;
        return o;
    }

    protected static Image MakeImage(SceneObject parent, string name, Vector2 center, Vector2 size) =>
        MakeBox(parent, name, center, size).AddComponent<Image>();

    protected static Button MakeButton(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var o = MakeBox(parent, name, center, size);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    /// <summary>A screen point, given from the centre of the 1080×1920 screen.</summary>
    protected static Vector2 FromCenter(float x, float y) => new(540f + x, 960f + y);

    protected void Layout() => CanvasSystem.For(Host.World).Update();
}
