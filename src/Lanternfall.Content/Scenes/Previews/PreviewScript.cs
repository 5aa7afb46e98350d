using Lanternfall.Engine.Objects;

namespace Lanternfall.Content.Scenes.Previews;

/// <summary>Runs a few steps at given frames after a preview scene starts, as a player's taps would.</summary>
public sealed class PreviewScript : Component
{
    [NonSerialized]
    public List<(int Frame, Action Step)> steps = new();

    private int frames;

    public static PreviewScript Create() => new SceneObject("Preview Script").AddComponent<PreviewScript>();

    /// <summary>A script that first changes to another scene and goes on running there.</summary>
    public static PreviewScript Opening(string scene)
    {
        var script = Create();
        script.World.KeepAcrossScenes(script.SceneObject);
        return script.At(1, () => script.World.Scenes.LoadScene(scene));
    }

    public PreviewScript At(int frame, Action step)
    {
        steps.Add((frame, step));
        return this;
    }

    protected override void OnUpdate()
    {
        frames++;
        foreach (var (frame, step) in steps)
        {
            if (frame == frames)
            {
                step();
            }
        }
    }
}
