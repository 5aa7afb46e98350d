using System.Collections;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Effects;

/// <summary>Dissolves the image on its object in, from nothing to whole, on its own copy of the image's material.</summary>
public sealed class DissolveShaderAnimation : Component
{
    public float dissolveDuration = 1f;
    public float dissolvePercentage;

    private Image? image;
    private Material? material;
    private RoutineHandle running;

    public Material? OwnMaterial => material;

    /// <summary>Dissolves the image in; a dissolve under way starts again from nothing.</summary>
    public void Animate()
    {
        StopRoutine(running);
        running = StartRoutine(DissolveShaderRoutines.Level(this, 1f, 0f, dissolveDuration, v => dissolvePercentage = v));
    }

    protected override void OnCreate()
    {
        image = GetComponent<Image>()
            ?? throw new InvalidOperationException($"Dissolve Shader Animation on \"{SceneObject.Name}\" needs an image on its object");
        material = DissolveShaderRoutines.PrivateCopy(image.Material, SceneObject.Name);
        image.Material = material;
    }

    protected override void OnUpdate() => material!.SetFloat(MaterialShaders.LevelProperty, dissolvePercentage);

    protected override void OnDestroy()
    {
        if (image is { IsDestroyed: false } && ReferenceEquals(image.Material, material))
        {
            image.Material = null;
        }

        material = null;
    }
}
