namespace Lanternfall.Engine.Serialization;

/// <summary>Marks a non-public instance field as saved (public instance fields are saved anyway).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute
{
}
