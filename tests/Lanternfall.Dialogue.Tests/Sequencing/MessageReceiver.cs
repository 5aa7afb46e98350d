using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Tests.Sequencing;

/// <summary>A game-side component with operations sequences call by name.</summary>
internal sealed class MessageReceiver : Component
{
    public List<string> Received { get; } = new();

    public void Zoom(string duration) => Received.Add("Zoom " + duration);

    public void ResetZoom() => Received.Add("ResetZoom");

    public void Twice(int times) => Received.Add("Twice " + times);
}
