using System.Reflection;

namespace Lanternfall.Engine.Events;

/// <summary>A method of <typeparamref name="TTarget"/> without arguments, called on a target given as an object.</summary>
internal sealed class DirectCall<TTarget> : DirectCall
    where TTarget : class
{
    protected override Delegate Bind(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<TTarget>>();
        return new Action<object>(target => call((TTarget)target));
    }
}
