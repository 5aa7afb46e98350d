using System.Collections;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Effects;

/// <summary>Animates one named value of a sprite's own material from 0 towards 1 (a dissolve, a burn, a fade).</summary>
public sealed class SpriteDissolveBehaviour : Component
{
    public SpriteRenderer? spriteRenderer;
    public float dissolveTime = 1f;
    public string propertiesName = MaterialShaders.LevelProperty;

    private Material? copiedMaterial;
    private RoutineHandle running;

    public Material? OwnMaterial => copiedMaterial;

    /// <summary>Runs the value from 0; a run under way starts again.</summary>
    public void PlayAnimation()
    {
        StopRoutine(running);
        running = StartRoutine(Animation());
    }

    public void SetMaterialFloat(string property, float value) => copiedMaterial!.SetFloat(property, value);

    protected override void OnEnable()
    {
        if (spriteRenderer is null)
        {
            throw new InvalidOperationException($"Sprite Dissolve Behaviour on \"{SceneObject.Name}\" has no sprite renderer set");
        }

        if (copiedMaterial is not null)
        {
            return;
        }

        // The copy is made once, on first enabling, when the authored renderer is in place.
        copiedMaterial = DissolveShaderRoutines.PrivateCopy(spriteRenderer.SharedMaterial, SceneObject.Name);
        spriteRenderer.Material = copiedMaterial;
    }

    // The last value written is just below 1: the loop ends before writing the end.
    private IEnumerator Animation()
    {
        var elapsed = 0f;
        while (elapsed < dissolveTime)
        {
            copiedMaterial!.SetFloat(propertiesName, MathUtil.Lerp(0f, 1f, elapsed / dissolveTime));
            elapsed += World.Time.DeltaTime;
            yield return null;
        }
    }
}
