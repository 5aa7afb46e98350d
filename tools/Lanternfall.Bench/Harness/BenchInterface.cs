using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Bench.Harness;

/// <summary>Pieces the interface benchmarks build their screens from.</summary>
public static class BenchInterface
{
    /// <summary>A root canvas with its scaler.</summary>
    public static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas", null, isInterface: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>An interface object at a position of its parent's centre, of a size.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent, isInterface: true);
        o.RectTransform!.AnchoredPosition = position;
        o.RectTransform.SizeDelta = size;
        return o;
    }
}
