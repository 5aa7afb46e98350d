namespace Lanternfall.Engine.Scenes;

/// <summary>The scenes in the build, in order: a name and the composition that builds it.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Func<Scene, IEnumerable<string>> Steps)> entries = new();
    private Action<Scene>? beforeEach;

    public IEnumerable<string> Names => entries.Select(e => e.Name);

    public int Count => entries.Count;

    public SceneCatalog Register(string name, Action<Scene> compose) => RegisterInSteps(name, scene => Whole(compose, scene));

    /// <summary>
    /// A composition that yields after each part (naming it), so a scene composed ahead of its switch
    /// spreads over several frames; composed at once, the parts simply run one after another.
    /// </summary>
    public SceneCatalog RegisterInSteps(string name, Func<Scene, IEnumerable<string>> steps)
    {
        if (Contains(name))
        {
            throw new ArgumentException($"Scene \"{name}\" is registered twice", nameof(name));
        }

        entries.Add((name, steps));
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

    internal IEnumerator<string> StepsOf(int buildIndex, Scene scene) => Steps(beforeEach, entries[buildIndex].Steps, scene).GetEnumerator();

    private static IEnumerable<string> Steps(Action<Scene>? first, Func<Scene, IEnumerable<string>> own, Scene scene)
    {
        if (first is not null)
        {
            first(scene);
            yield return "run services";
        }

        foreach (var step in own(scene))
        {
            yield return step;
        }
    }

    private static IEnumerable<string> Whole(Action<Scene> compose, Scene scene)
    {
        compose(scene);
        yield break;
    }
}
