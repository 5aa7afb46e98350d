using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Animation;

/// <summary>Stands in for a graphic: something with a colour and an opacity.</summary>
public sealed class FakeGraphic : Component, IAlphaTarget, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}

/// <summary>Receives animation events and writes them down.</summary>
public sealed class EventSink : Component
{
    public readonly List<string> Calls = new();

    public void Ping() => Calls.Add("ping");

    public void Say(string text) => Calls.Add($"say {text}");

    public void Count(int n) => Calls.Add($"count {n}");

    public void Weigh(float f) => Calls.Add($"weigh {f}");

    private void Secret() => Calls.Add("secret");
}
