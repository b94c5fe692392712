using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Lobby;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Root;

/// <summary>
/// A product class keeps no log of its own calls: a test reads what the player sees or what the server stored. Only a
/// stand-in for a device or platform service the desktop lacks may record what it is given.
/// </summary>
public sealed partial class CallLogTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Product = [typeof(EngineHost).Assembly, typeof(LobbyServices).Assembly, typeof(CNetworkManager).Assembly];

    [Fact]
    public void ProductClasses_KeepNoLogOfTheirCalls()
    {
        var found = FindLogs(Product.SelectMany(static a => a.GetTypes())).Order(StringComparer.Ordinal).Select(static f => $"{f} keeps a log of calls").ToList();

        Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
    }

    // Lists and counters the product only ever adds to, of any kind of value: no product code reads them, so they are
    // there for tests.
    [Fact]
    public void ProductClasses_KeepNoListOrCountTheyOnlyAddTo()
    {
        var found = FindWriteOnly(Product.SelectMany(static a => a.GetTypes()), ProductSources()).Order(StringComparer.Ordinal)
            .Select(static f => $"{f} is only ever added to: a log of calls").ToList();

        Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
    }

    [Fact]
    public void WriteOnlyFinder_FlagsListsAndCountsNothingReads_AndLeavesReadOnesAlone()
    {
        var found = FindWriteOnly([typeof(NotingBall), typeof(LoggingDevice), typeof(Scheduler)], [File.ReadAllText(ThisFile())]);

        Assert.Equal(["NotingBall.Landings", "NotingBall.ResetCount", "NotingBall.m_bounces"], found.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Finder_FlagsEachKindOfLog_AndLeavesStandInsAndRealListsAlone()
    {
        var found = FindLogs([typeof(LoggingScreen), typeof(LoggingBase), typeof(DerivedScreen), typeof(LoggingDevice), typeof(LoggingDeviceBase), typeof(Scheduler)]);

        Assert.Equal(
        [
            "LoggingBase.Record", "LoggingScreen.Calls", "LoggingScreen.StageCalls", "LoggingScreen.StopCalls", "LoggingScreen.m_calls",
            "LoggingScreen.m_stageCalls",
        ], found.Order(StringComparer.Ordinal));
    }

    /// <summary>Every member of <paramref name="types"/> that logs calls, as "Type.member", outside the stand-ins.</summary>
    private static IEnumerable<string> FindLogs(IEnumerable<Type> types)
    {
        var all = types.ToList();
        var exempt = StandInsAndTheirBases(all);
        foreach (var type in all.Where(t => !exempt.Contains(t) && !StandInRegistry.IsStandIn(t) && !t.IsDefined(typeof(CompilerGeneratedAttribute), false)))
        {
            foreach (var field in type.GetFields(Declared).Where(f => !f.IsDefined(typeof(StandInAttribute), false)))
            {
                // An auto-property's field is reported under the property's name.
                string name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
                if (NamesCalls(name) && HoldsArguments(field.FieldType))
                    yield return $"{type.Name}.{name}";
            }
            foreach (var property in type.GetProperties(Declared).Where(p => !p.IsDefined(typeof(StandInAttribute), false)))
            {
                if (NamesCalls(property.Name) && HoldsArguments(property.PropertyType) && !HasBackingField(type, property))
                    yield return $"{type.Name}.{property.Name}";
            }
            foreach (var method in type.GetMethods(Declared).Where(m => !m.IsDefined(typeof(StandInAttribute), false)))
            {
                if (method.Name == "Record" && method.GetParameters() is [{ ParameterType: var p }] && p == typeof(string))
                    yield return $"{type.Name}.{method.Name}";
            }
        }
    }

    /// <summary>
    /// Every list field or auto-property (and every counting auto-property) of <paramref name="types"/> that
    /// <paramref name="sources"/> only add to, clear or count up, outside the stand-ins.
    /// </summary>
    private static IEnumerable<string> FindWriteOnly(IEnumerable<Type> types, IReadOnlyList<string> sources)
    {
        var all = types.ToList();
        var exempt = StandInsAndTheirBases(all);
        var code = string.Join("\n", sources.Select(StripComments));
        var uses = Identifier().Matches(code).GroupBy(static m => m.Value, StringComparer.Ordinal)
            .ToDictionary(static g => g.Key, static g => g.Select(static m => m.Index).ToList(), StringComparer.Ordinal);
        foreach (var type in all.Where(t => !exempt.Contains(t) && !StandInRegistry.IsStandIn(t) && !t.IsDefined(typeof(CompilerGeneratedAttribute), false)))
        {
            foreach (var field in type.GetFields(Declared).Where(f => !f.IsDefined(typeof(StandInAttribute), false)))
            {
                bool auto = field.Name.StartsWith('<');
                string name = auto ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
                bool list = IsList(field.FieldType);
                bool count = auto && field.FieldType == typeof(int) && name.EndsWith("Count", StringComparison.Ordinal);
                // A member anyone may set carries data a serializer or a binder reads.
                if ((auto && type.GetProperty(name, Declared)?.SetMethod is { IsPublic: true }) || (!auto && field.IsPublic && !field.IsInitOnly))
                    continue;
                if ((list || count) && !IsRead(code, uses.GetValueOrDefault(name) ?? [], name, list))
                    yield return $"{type.Name}.{name}";
            }
        }
    }

    private static bool IsList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    // A use that is neither the declaration nor an add, a clear or a count up reads the member.
    private static bool IsRead(string code, List<int> uses, string name, bool list)
    {
        var declaration = new Regex($@"^\s*(public|private|protected|internal)\b[^=(]*\b{Regex.Escape(name)}\s*(\{{|=|;)");
        foreach (var at in uses)
        {
            var lineStart = code.LastIndexOf('\n', at) + 1;
            var lineEnd = code.IndexOf('\n', at) is var e and >= 0 ? e : code.Length;
            var before = code[lineStart..at];
            var after = code[(at + name.Length)..lineEnd];
            if ((declaration.IsMatch(code[lineStart..lineEnd]) && !after.TrimStart().StartsWith("=>", StringComparison.Ordinal)) || after.StartsWith('"'))
                continue;
            if (list ? ListWrite().IsMatch(after) : CountWrite().IsMatch(after) || before.TrimEnd().EndsWith("++", StringComparison.Ordinal))
                continue;
            return true;
        }

        return false;
    }

    private static string StripComments(string source) => Regex.Replace(source, @"//[^\n]*", string.Empty);

    private static string[] ProductSources()
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(ThisFile())!);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        var src = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), "src");
        return [.. Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText)];
    }

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"^\s*\.\s*(Add|AddRange|Clear)\s*\(")]
    private static partial Regex ListWrite();

    [GeneratedRegex(@"^\s*(\+\+|\+=|=[^=>])")]
    private static partial Regex CountWrite();

    private static string ThisFile([CallerFilePath] string path = "") => path;

    // A stand-in may build on a base that does the recording for several of them; that base and the interfaces the
    // stand-ins answer to are part of the stand-in.
    private static HashSet<Type> StandInsAndTheirBases(IEnumerable<Type> types)
    {
        var exempt = new HashSet<Type>();
        foreach (var standIn in types.Where(StandInRegistry.IsStandIn))
        {
            for (var t = standIn; t is not null && t != typeof(object); t = t.BaseType)
                exempt.Add(t.IsGenericType ? t.GetGenericTypeDefinition() : t);
            exempt.UnionWith(standIn.GetInterfaces());
        }
        return exempt;
    }

    private static bool NamesCalls(string name) => name.TrimStart('m', '_').EndsWith("calls", StringComparison.OrdinalIgnoreCase);

    // A sequence of the calls' arguments: each entry a text, or a tuple of plain values (numbers, flags, texts).
    private static bool HoldsArguments(Type type) =>
        type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type)
        && type.GetInterfaces().Append(type).Any(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>) && IsArguments(i.GetGenericArguments()[0]));

    private static bool IsArguments(Type entry) =>
        entry == typeof(string) || (entry.IsValueType && entry.FullName?.StartsWith("System.ValueTuple`", StringComparison.Ordinal) == true
            && entry.GetGenericArguments().All(static a => a.IsPrimitive || a.IsEnum || a == typeof(string) || IsArguments(a)));

    private static bool HasBackingField(Type type, PropertyInfo property) => type.GetField($"<{property.Name}>k__BackingField", Declared) is not null;

    // The fixture: each kind of log a real screen might keep, a stand-in that may, and real lists that are no log.
    private class LoggingScreen
    {
        private readonly List<string> m_calls = [];
        private readonly List<(int Stage, bool Previous)> m_stageCalls = [];

        public IReadOnlyList<string> Calls => m_calls;

        public IReadOnlyList<(int Stage, bool Previous)> StageCalls => m_stageCalls;

        public List<string> StopCalls { get; } = [];
    }

    private class LoggingBase
    {
        protected void Record(string call) => _ = call;
    }

    private sealed class DerivedScreen : LoggingBase
    {
        public List<int> Scores { get; } = [];
    }

    [StandIn("DeviceThing", "the device's own thing; none exists on the desktop")]
    private sealed class LoggingDevice : LoggingDeviceBase
    {
        public List<string> Calls { get; } = [];
    }

    private class LoggingDeviceBase
    {
        protected void Record(string call) => _ = call;
    }

    private sealed class NotingBall
    {
        private readonly List<int> m_bounces = [];
        private readonly List<int> m_heights = [];

        public List<float> Landings { get; } = [];

        public List<float> Trail { get; } = [];

        public int ResetCount { get; private set; }

        public int Highest => m_heights.Max();

        public void Land(float at, int height)
        {
            Landings.Add(at);
            m_bounces.Add(height);
            m_heights.Add(height);
            Trail.Add(at);
            ResetCount++;
        }

        public float Last() => Trail[^1];
    }

    private sealed class Scheduler
    {
        private readonly List<Action> m_calls = [];
        private readonly List<Batch> m_drawCalls = [];

        public int Pending => m_calls.Count;

        public IReadOnlyList<Batch> DrawCalls => m_drawCalls;
    }

    private readonly record struct Batch(int First, int Count);
}
