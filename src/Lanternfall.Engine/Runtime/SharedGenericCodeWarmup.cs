using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Serialization.Form;

namespace Lanternfall.Engine.Runtime;

/// <summary>
/// Compiles, on the calling (background) thread, generic code over value types that the ahead-of-time
/// image lacks: methods inherited from generic bases (a float tween's, a bool codec's) and the saved-field
/// codecs made by reflection. Each would otherwise be compiled on first use, inside a frame of the main
/// menu or a chapter. Only code is prepared; nothing runs and no state is touched.
/// </summary>
public static class SharedGenericCodeWarmup
{
    // The field types the saved forms of components hold most.
    private static readonly Type[] FieldTypes =
        [typeof(bool), typeof(int), typeof(float), typeof(long), typeof(double), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color)];

    /// <summary>Prepares the code for the given assemblies' types; returns the closed generic types whose methods were prepared.</summary>
    public static IReadOnlyCollection<Type> Run(IEnumerable<Assembly> assemblies)
    {
        var ours = assemblies.ToHashSet();
        var seen = new HashSet<Type>();
        foreach (var assembly in ours)
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                for (var b = type.BaseType; b is not null && ours.Contains(b.Assembly); b = b.BaseType)
                {
                    if (b.IsConstructedGenericType && !b.ContainsGenericParameters && seen.Add(b))
                    {
                        PrepareDeclared(b);
                    }
                }
            }
        }

        foreach (var fieldType in FieldTypes)
        {
            var codec = typeof(FieldCodec<>).MakeGenericType(fieldType);
            if (seen.Add(codec))
            {
                PrepareDeclared(codec);
            }
        }

        return seen;
    }

    private static void PrepareDeclared(Type closed)
    {
        var arguments = closed.GetGenericArguments().Select(a => a.TypeHandle).ToArray();
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in closed.GetMethods(declared).Cast<MethodBase>().Concat(closed.GetConstructors(declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
            }
            catch (Exception)
            {
                // A warm-up must never take the game down: a method the runtime will not prepare ahead
                // is compiled at its first use, as before.
            }
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
