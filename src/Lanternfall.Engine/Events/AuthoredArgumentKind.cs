namespace Lanternfall.Engine.Events;

/// <summary>The one fixed argument an authored call passes, if any.</summary>
public enum AuthoredArgumentKind
{
    None = 0,
    String = 1,
    Int = 2,
    Float = 3,
    Bool = 4,
    Object = 5,
}
