using Lanternfall.Engine.Objects;

namespace Lanternfall.Bench.Engine;

/// <summary>A component whose update does nothing: measures the frame loop's own cost.</summary>
public sealed class EmptyUpdater : Component
{
    protected override void OnUpdate()
    {
    }
}
