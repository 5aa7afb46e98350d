using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>Gives a stage object that was hidden at the start its pictures' authored colours back once it is shown.</summary>
public class StagePictureReveal : Component
{
    private SpriteRenderer[] renderers = [];
    private Color[] colors = [];

    public void Reveal()
    {
        for (var i = 0; i < renderers.Length; i++)
        {
            if (!renderers[i].IsDestroyed)
            {
                renderers[i].Color = colors[i];
            }
        }
    }

    // Taken when created, before the stage object makes them see-through on its first frame.
    protected override void OnCreate()
    {
        renderers = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        colors = Array.ConvertAll(renderers, r => r.Color);
    }
}
