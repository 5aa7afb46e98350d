using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Lanternfall.Desktop.Launch;

/// <summary>
/// Compiles the game's code on a background thread while the main thread opens the window (the
/// window takes a few hundred milliseconds of native work). It only asks the JIT for machine code:
/// no game code runs and no state is touched, so nothing races with the main thread.
/// </summary>
internal static class StartupWarmup
{
    // Soonest needed first: the scene compositions, the renderer, the engine; then what the first
    // conversation, save and condition need, so no first use stalls a frame later on.
    private static readonly string[] Assemblies =
    [
        "Lanternfall.Content",
        "Lanternfall.Desktop",
        "Lanternfall.Engine",
        "Raylib-cs",
        "Lanternfall.Game",
        "Lanternfall.Dialogue",
        "MoonSharp.Interpreter",
    ];

    public static void Begin()
    {
        // A published build is compiled ahead: there is nothing to warm, and the thread would only
        // take a core from the window opening.
        if (IsCompiledAhead(typeof(StartupWarmup).Assembly))
        {
            return;
        }

        var thread = new Thread(Run) { IsBackground = true, Name = "JIT warm-up", };
        thread.Start();
    }

    /// <summary>Whether an assembly carries ahead-of-time compiled code (a ReadyToRun image).</summary>
    internal static bool IsCompiledAhead(Assembly assembly)
    {
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var pe = new PEReader(file);
            return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static void Run()
    {
        foreach (var name in Assemblies)
        {
            Assembly assembly;
            try
            {
                assembly = Assembly.Load(name);
            }
            catch (IOException)
            {
                continue;
            }

            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t is not null).ToArray()!;
            }

            foreach (var type in types)
            {
                Prepare(type);
            }
        }
    }

    private static void Prepare(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }

        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0
                || method.GetMethodBody() is null)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or NotSupportedException or TypeLoadException)
            {
                // Some methods cannot be prepared ahead (unusual signatures); they compile when first called.
            }
        }

        foreach (var constructor in type.GetConstructors(all))
        {
            if (!constructor.IsStatic && constructor.GetMethodBody() is not null)
            {
                try
                {
                    RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or NotSupportedException or TypeLoadException)
                {
                }
            }
        }
    }
}
