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

    /// <summary>
    /// Compiles the methods of what <paramref name="host"/>'s first frame runs: every component type in its loaded
    /// scenes (inactive objects' too), the host's own parts, and the game's types their fields hold (one field deep);
    /// makes the components' field copies ready. Waits for it, on <paramref name="threads"/> threads; answers the types.
    /// </summary>
    /// <remarks>
    /// Run where the game was put together, before the thread that ticks it has seen it: the first frame's wakes,
    /// input and drawing then call code already compiled.
    /// </remarks>
    public static IReadOnlyCollection<Type> PrepareFirstFrame(EngineHost host, int threads)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentOutOfRangeException.ThrowIfLessThan(threads, 1);
        var seeds = new HashSet<Type> { host.GetType() };
        foreach (var field in host.GetType().GetFields(Declared))
        {
            if (!field.IsStatic && field.GetValue(host) is { } part)
                seeds.Add(part.GetType());
        }
        foreach (var scene in host.Scenes.Loaded.Append(host.Scenes.KeptScene).Distinct())
        {
            foreach (var root in scene.GetRootObjects())
            {
                foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                    seeds.Add(component.GetType());
            }
        }

        var types = HeldTypes(seeds, FirstFrameDepth);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var queue = new System.Collections.Concurrent.ConcurrentQueue<Type>(types);
        int compiled = 0;
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, _ => Interlocked.Add(ref compiled, Compile(queue)));
        Log.Info(Tag, $"{compiled} methods of the first frame's {types.Count} types compiled in {watch.Elapsed.TotalMilliseconds:F0} ms");
        return types;
    }

    // How many fields deep the first frame's types are followed from the host and the scenes' components: one reaches
    // the input, the interface and the services the first frame runs; more adds start-up time and little else.
    private const int FirstFrameDepth = 1;

    // The game's own types (the runtime's are precompiled) among seeds and those their fields hold, to depth steps.
    internal static HashSet<Type> HeldTypes(IEnumerable<Type> seeds, int depth)
    {
        var found = new HashSet<Type>();
        var next = new List<Type>();
        void Add(Type type)
        {
            while (type.HasElementType)
                type = type.GetElementType()!;
            if (type.IsGenericType)
            {
                foreach (var argument in type.GetGenericArguments())
                    Add(argument);
                if (!type.IsGenericTypeDefinition)
                    type = type.GetGenericTypeDefinition();
            }
            if (type.IsPrimitive || type.IsEnum || type.IsGenericParameter || IsRuntimeOwn(type.Assembly) || !found.Add(type))
                return;
            next.Add(type);
        }

        foreach (var seed in seeds)
            Add(seed);
        for (int step = 0; step < depth && next.Count > 0; step++)
        {
            var level = next.ToList();
            next.Clear();
            foreach (var type in level)
            {
                foreach (var field in type.GetFields(Declared))
                    Add(field.FieldType);
            }
        }
        return found;
    }

    private static bool IsRuntimeOwn(Assembly assembly) =>
        assembly.GetName().Name is { } name && (name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
            || name is "netstandard" or "mscorlib");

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
