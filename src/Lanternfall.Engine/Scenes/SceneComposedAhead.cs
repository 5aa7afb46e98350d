using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Scenes;

/// <summary>A scene composed while another is active: its parts still to run and the components waiting to be created.</summary>
internal sealed class SceneComposedAhead(Scene scene, IEnumerator<string> steps)
{
    public Scene Scene { get; } = scene;

    public IEnumerator<string> Steps { get; } = steps;

    public List<Component> Waiting { get; } = new();

    public bool IsComposed { get; set; }
}
