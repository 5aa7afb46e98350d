using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Rendering;

/// <summary>
/// Pictures the scene that usually follows this one shows in its first frame. The renderer decodes
/// every picture a scene refers to when it opens, these included, so the next scene finds them ready
/// instead of waiting for them in its first frame.
/// </summary>
public sealed class PicturesAhead : Component
{
    public List<Sprite> pictures = new();
}
