using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>Marks an object the latch may grab.</summary>
public sealed class JointTarget : Component
{
}
