namespace Lanternfall.Engine.Objects;

/// <summary>
/// Marks a component's reference that its scene must set: a scene whose composition leaves it empty
/// logs an error naming the scene, the object, the component and the field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute
{
}
