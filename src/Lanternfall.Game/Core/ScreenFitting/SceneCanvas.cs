using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

/// <summary>Marks a canvas as belonging to the scene's own presentation; it carries no data and does nothing.</summary>
public class SceneCanvas : Component
{
}
