namespace Lanternfall.Engine.Scenes;

/// <summary>The scenes in the build, in order: a name and the composition that builds it.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Compose)> entries = new();
    private Action<Scene>? beforeEach;

    public IEnumerable<string> Names => entries.Select(e => e.Name);

    public int Count => entries.Count;

    public SceneCatalog Register(string name, Action<Scene> compose)
    {
        if (Contains(name))
        {
            throw new ArgumentException($"Scene \"{name}\" is registered twice", nameof(name));
        }

        entries.Add((name, compose));
        return this;
    }

    /// <summary>
    /// A composition that runs before every scene's own, whichever scene a run starts in: the place for
    /// the objects every scene relies on (it should make them once and keep them across scenes).
    /// </summary>
    public SceneCatalog BeforeEachScene(Action<Scene> compose)
    {
        beforeEach += compose;
        return this;
    }

    public bool Contains(string name) => IndexOf(name) >= 0;

    public int IndexOf(string name) => entries.FindIndex(e => e.Name == name);

    public string NameAt(int buildIndex) => entries[buildIndex].Name;

    internal Action<Scene> CompositionOf(int buildIndex)
    {
        var compose = entries[buildIndex].Compose;
        var first = beforeEach;
        return first is null ? compose : scene =>
        {
            first(scene);
            compose(scene);
        };
    }
}
