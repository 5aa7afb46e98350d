/*
 * OnCreate gives the text its own material copy, DissolveIn and DissolveOut start a routine that
 * moves dissolvePercentage, and OnUpdate passes that field to the copy on each update.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Effects;

/// <summary>Dissolves the text on its object in or out, on its own copy of the text's material.</summary>
public sealed class TextDissolveShaderAnimation : Component
{
    public float dissolveDuration = 1f;
    /// <summary>
    /// 0 shows the text whole and 1 leaves nothing; a value set from outside also reaches the
    /// material on the next update.
    /// </summary>
    public float dissolvePercentage;

    private Text? text;
    private Material? clonedMaterial;
    private RoutineHandle running;

    public Material? OwnMaterial => clonedMaterial;

    public void DissolveIn() => Run(1f, 0f);

    public void DissolveOut() => Run(0f, 1f);

    protected override void OnCreate()
    {
        text = GetComponent<Text>()
            ?? throw new InvalidOperationException($"Text Dissolve Shader Animation on \"{SceneObject.Name}\" needs a text on its object");
        clonedMaterial = DissolveShaderRoutines.PrivateCopy(text.Material, SceneObject.Name);
        text.Material = clonedMaterial;
    }

    protected override void OnUpdate() => clonedMaterial!.SetFloat(MaterialShaders.LevelProperty, dissolvePercentage);

    protected override void OnDestroy()
    {
        // The text may already be destroyed or hold another material, so it is cleared only while
        // it still uses this copy.
        if (text is { IsDestroyed: false } && ReferenceEquals(text.Material, clonedMaterial))
        {
            text.Material = null;
        }

        clonedMaterial = null;
    }

    private void Run(float from, float to)
    {
        // The earlier run is stopped first, or both would write dissolvePercentage.
        StopRoutine(running);
        running = StartRoutine(DissolveShaderRoutines.Level(this, from, to, dissolveDuration, v => dissolvePercentage = v));
    }
}
