using System.Reflection;
using System.Runtime.CompilerServices;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.App;

/// <summary>
/// Compiles the game's own code on background threads while the title runs, so that the first opening of a screen
/// (the lobby, the matching, the match) does not compile its code inside one frame.
/// </summary>
/// <remarks>
/// The game's assemblies carry no precompiled code: without this, most of a screen's first frame is the runtime
/// compiling the methods it calls for the first time. Compiling early changes nothing the game does; a method the
/// main thread reaches first is compiled there as before. Generic and abstract methods are left to their first call.
/// Each component's field copy, which the engine emits for its first clone, is made ready here too.
/// </remarks>
public static class CodeWarmUp
{
    private const string Tag = "WarmUp";

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Starts compiling, on <paramref name="threads"/> background threads, the methods of the assemblies that
    /// <paramref name="assemblies"/> names (it runs on a background thread too), in their order.
    /// </summary>
    public static void Start(Func<IReadOnlyList<Assembly>> assemblies, int threads)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        ArgumentOutOfRangeException.ThrowIfLessThan(threads, 1);
        Background(() =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var types = new System.Collections.Concurrent.ConcurrentQueue<Type>(assemblies().SelectMany(TypesOf));
            int running = threads, compiled = 0;
            for (int i = 0; i < threads; i++)
            {
                Background(() =>
                {
                    Interlocked.Add(ref compiled, Compile(types));
                    if (Interlocked.Decrement(ref running) == 0)
                        Log.Info(Tag, $"{Volatile.Read(ref compiled)} methods compiled in {watch.Elapsed.TotalSeconds:F1} s");
                });
            }
        });
    }

    private static void Background(ThreadStart work) =>
        new Thread(work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = Tag }.Start();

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

    // A component's field copy is emitted at run time, so no method above holds it: made ready here, a screen's first
    // opening does not compile the copy of each of its components in its frame.
    private static void PrepareClone(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            return;
        try
        {
            SceneObject.PrepareClone(type);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or MemberAccessException or InvalidOperationException
            or TypeLoadException or InvalidProgramException or InvalidCastException or TargetInvocationException)
        {
            // The first clone builds it instead, or fails there as it would have.
            Log.Debug(Tag, $"{type.FullName} clone: {e.GetType().Name}");
        }
    }

    // Answers how many methods it compiled.
    private static int Compile(System.Collections.Concurrent.ConcurrentQueue<Type> types)
    {
        int compiled = 0;
        while (types.TryDequeue(out var type))
        {
            if (type.ContainsGenericParameters)
                continue;
            MethodBase[] methods;
            try
            {
                methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
            }
            catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException)
            {
                Log.Debug(Tag, $"{type.FullName}: {e.GetType().Name}");
                continue;
            }

            foreach (var method in methods)
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    compiled++;
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or FileNotFoundException or InvalidProgramException)
                {
                    // A method that cannot be compiled ahead is compiled on its first call instead, or fails there as it would have.
                    Log.Debug(Tag, $"{type.FullName}.{method.Name}: {e.GetType().Name}");
                }
            }

            PrepareClone(type);
        }

        return compiled;
    }
}
