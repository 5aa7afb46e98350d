using System.Reflection;

namespace Lanternfall.Engine.Events;

/// <summary>
/// A delegate straight to an authored call's method, where its types allow one: nothing is generated
/// at run time, so the first call of a binding costs no compiling (a compiled expression takes
/// milliseconds, and every button and reaction of a new scene would pay it in the scene's first frames).
/// </summary>
internal abstract class DirectCall
{
    /// <summary>The method as a call on its target, or null when only a compiled expression can call it.</summary>
    public static Action<object>? NoArgument(MethodInfo method) =>
        Fits(method, null) ? (Action<object>)Create(typeof(DirectCall<>).MakeGenericType(method.DeclaringType!)).Bind(method) : null;

    /// <summary>The method as a call on its target with one argument of exactly its parameter's type, or null.</summary>
    public static Action<object, TArgument>? WithArgument<TArgument>(MethodInfo method) =>
        Fits(method, typeof(TArgument))
            ? (Action<object, TArgument>)Create(typeof(DirectCall<,>).MakeGenericType(method.DeclaringType!, typeof(TArgument))).Bind(method)
            : null;

    protected abstract Delegate Bind(MethodInfo method);

    private static DirectCall Create(Type type) => (DirectCall)Activator.CreateInstance(type)!;

    private static bool Fits(MethodInfo method, Type? argument)
    {
        if (method.IsStatic || method.ReturnType != typeof(void) || method.DeclaringType is not { IsValueType: false, ContainsGenericParameters: false })
        {
            return false;
        }

        var parameters = method.GetParameters();
        return argument is null ? parameters.Length == 0 : parameters.Length == 1 && parameters[0].ParameterType == argument;
    }
}
