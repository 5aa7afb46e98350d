using System.Reflection;

namespace Lanternfall.Engine.Events;

/// <summary>A method of <typeparamref name="TTarget"/> taking one <typeparamref name="TArgument"/>, called on a target given as an object.</summary>
internal sealed class DirectCall<TTarget, TArgument> : DirectCall
    where TTarget : class
{
    protected override Delegate Bind(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<TTarget, TArgument>>();
        return new Action<object, TArgument>((target, argument) => call((TTarget)target, argument));
    }
}
