using Lanternfall.Engine.Data;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Events;

/// <summary>
/// One authored reaction: a method called by name on a target (a component, a scene object, whose
/// components are searched, or a data asset) with at most one fixed argument.
/// </summary>
[Serializable]
public sealed class AuthoredCall
{
    public object? target;
    public string methodName = string.Empty;
    public AuthoredArgumentKind argumentKind;
    public string stringArgument = string.Empty;
    public int intArgument;
    public float floatArgument;
    public bool boolArgument;
    public object? objectArgument;

    public AuthoredCall()
    {
    }

    public AuthoredCall(object target, string methodName)
    {
        this.target = target;
        this.methodName = methodName;
    }

    /// <summary>The fixed argument as the method receives it.</summary>
    public object? Argument => argumentKind switch
    {
        AuthoredArgumentKind.String => stringArgument,
        AuthoredArgumentKind.Int => intArgument,
        AuthoredArgumentKind.Float => floatArgument,
        AuthoredArgumentKind.Bool => boolArgument,
        AuthoredArgumentKind.Object => objectArgument,
        _ => null,
    };

    public override string ToString() => target switch
    {
        EngineObject o => $"{o.Name}.{methodName}",
        DataAsset a => $"{a.Key}.{methodName}",
        _ => $"(missing).{methodName}",
    };
}
