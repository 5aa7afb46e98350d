/*
 * Builds delegates that get or set one field of an owner passed as object. For class fields they
 * are compiled expression trees that cast the owner and touch the field directly; the remaining
 * cases go through FieldInfo.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>Compiled field getters and setters (reflection only for fields of structs, which live in boxes).</summary>
internal static class FieldAccess
{
    public static Func<object, T> Getter<T>(FieldInfo field)
    {
        if (field.DeclaringType!.IsValueType)
        {
            return owner => (T)field.GetValue(owner)!;
        }

        var owner = Expression.Parameter(typeof(object), "owner");
        var body = Expression.Field(Expression.Convert(owner, field.DeclaringType), field);
        return Expression.Lambda<Func<object, T>>(body, owner).Compile();
    }

    public static Action<object, T> Setter<T>(FieldInfo field)
    {
        // Converting a boxed struct unboxes a copy, so a compiled assignment would miss the box,
        // while SetValue writes into it. Expression.Assign also rejects readonly fields.
        if (field.DeclaringType!.IsValueType || field.IsInitOnly)
        {
            return (owner, value) => field.SetValue(owner, value);
        }

        var owner = Expression.Parameter(typeof(object), "owner");
        var value = Expression.Parameter(typeof(T), "value");
        var body = Expression.Assign(Expression.Field(Expression.Convert(owner, field.DeclaringType), field), value);
        return Expression.Lambda<Action<object, T>>(body, owner, value).Compile();
    }
}
