/*
 * Turns a reflected method into a delegate once, so that repeated calls need no reflection. Each
 * binding's constructor tries DirectCall first and falls back to Compile for methods that do not
 * fit it, such as those returning a value. AuthoredCallInvoker then calls the abstract Invoke for
 * fixed arguments, or the typed Invoke of ArgumentBinding for an event's value.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Lanternfall.Engine.Events;

/// <summary>A compiled call of one method (or property setter) of one type.</summary>
internal abstract class CallBinding
{
    /// <summary>Calls the method with the call's fixed argument.</summary>
    public abstract void Invoke(object target, AuthoredCall call);

    protected static Delegate Compile(MethodInfo method, Type delegateType, Type? argumentType)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var instance = Expression.Convert(target, method.DeclaringType!);
        if (argumentType is null)
        {
            // The delegate types used here return void, so a result of the method is discarded.
            return Expression.Lambda(delegateType, Expression.Call(instance, method), target).Compile();
        }

        var argument = Expression.Parameter(argumentType, "argument");
        var parameterType = method.GetParameters()[0].ParameterType;
        // The conversion is a cast at call time: an object passed to a parameter of a narrower
        // type throws InvalidCastException when it does not fit.
        Expression passed = parameterType == argumentType ? argument : Expression.Convert(argument, parameterType);
        return Expression.Lambda(delegateType, Expression.Call(instance, method, passed), target, argument).Compile();
    }
}

internal sealed class NoArgumentBinding : CallBinding
{
    private readonly Action<object> call;

    public NoArgumentBinding(MethodInfo method)
    {
        call = DirectCall.NoArgument(method) ?? (Action<object>)Compile(method, typeof(Action<object>), null);
    }

    public override void Invoke(object target, AuthoredCall authored) => call(target);
}

/// <summary>A method of one parameter; the value comes from the call, or from the event when raised with one.</summary>
internal sealed class ArgumentBinding<TArgument> : CallBinding
{
    private readonly Action<object, TArgument> call;

    public ArgumentBinding(MethodInfo method)
    {
        call = DirectCall.WithArgument<TArgument>(method) ?? (Action<object, TArgument>)Compile(method, typeof(Action<object, TArgument>), typeof(TArgument));
    }

    /// <summary>
    /// The binding must have been looked up with this call's argument kind, because each case
    /// assumes the matching TArgument.
    /// </summary>
    public override void Invoke(object target, AuthoredCall authored)
    {
        switch (authored.argumentKind)
        {
            // The detour through object is needed because the compiler cannot tell that TArgument
            // is string here.
            case AuthoredArgumentKind.String:
                Invoke(target, (TArgument)(object)authored.stringArgument);
                break;
            // Casting the delegate instead of the value avoids boxing the number on each call; the
            // float and bool cases do the same.
            case AuthoredArgumentKind.Int:
                ((Action<object, int>)(object)call)(target, authored.intArgument);
                break;
            case AuthoredArgumentKind.Float:
                ((Action<object, float>)(object)call)(target, authored.floatArgument);
                break;
            case AuthoredArgumentKind.Bool:
                ((Action<object, bool>)(object)call)(target, authored.boolArgument);
                break;
            // Only kind Object arrives from TryInvoke, with TArgument being object; kind None gets
            // a NoArgumentBinding instead.
            default:
                Invoke(target, (TArgument)authored.objectArgument!);
                break;
        }
    }

    public void Invoke(object target, TArgument argument) => call(target, argument);
}
