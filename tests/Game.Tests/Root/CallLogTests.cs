using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Root;

/// <summary>
/// A product class keeps no log of its own calls: a test reads what the player sees or what the server stored. Only a
/// stand-in for a device or platform service the desktop lacks may record what it is given.
/// </summary>
public sealed class CallLogTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Product = [typeof(EngineHost).Assembly, typeof(LobbyServices).Assembly, typeof(CNetworkManager).Assembly];

    // Logs still to be replaced by what their calls do, each as "Type.member". An entry that no longer holds fails the
    // test, so the list only shrinks.
    private static readonly string[] KnownLogs =
    [
        "AIManager.AppliedEvents", "AIManager.PlayedEvents", "AIManager.ReceivedRelays",
        "GolfNetworkManager.SetUpSteps", "PhaseGolf.TurnLog", "UIPopupPanelManager.Calls", "UIPopupPanelManager.m_calls",
        "UIPopupPanelManager.m_inputDefenceLog", "UIPopupPanelManager.m_notices",
    ];

    [Fact]
    public void ProductClasses_KeepNoLogOfTheirCalls()
    {
        var found = FindLogs(Product.SelectMany(static a => a.GetTypes())).ToHashSet(StringComparer.Ordinal);
        var known = KnownLogs.ToHashSet(StringComparer.Ordinal);

        var fresh = found.Where(f => !known.Contains(f)).Order(StringComparer.Ordinal).Select(static f => $"{f} keeps a log of calls");
        var stale = known.Where(k => !found.Contains(k)).Order(StringComparer.Ordinal).Select(static k => $"{k} keeps no log any more: drop it from the known list");
        var messages = fresh.Concat(stale).ToList();
        Assert.True(messages.Count == 0, string.Join(Environment.NewLine, messages));
    }

    [Fact]
    public void Finder_FlagsEachKindOfLog_AndLeavesStandInsAndRealListsAlone()
    {
        var found = FindLogs([typeof(LoggingScreen), typeof(LoggingBase), typeof(DerivedScreen), typeof(LoggingDevice), typeof(LoggingDeviceBase), typeof(Scheduler)]);

        Assert.Equal(
        [
            "LoggingBase.Record", "LoggingScreen.Calls", "LoggingScreen.StopCalls", "LoggingScreen.m_calls", "LoggingScreen.m_openings",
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
                if (IsRecentLog(field.FieldType) || (NamesCalls(name) && HoldsText(field.FieldType)))
                    yield return $"{type.Name}.{name}";
            }
            foreach (var property in type.GetProperties(Declared).Where(p => !p.IsDefined(typeof(StandInAttribute), false)))
            {
                if (NamesCalls(property.Name) && HoldsText(property.PropertyType) && !HasBackingField(type, property))
                    yield return $"{type.Name}.{property.Name}";
            }
            foreach (var method in type.GetMethods(Declared).Where(m => !m.IsDefined(typeof(StandInAttribute), false)))
            {
                if (method.Name == "Record" && method.GetParameters() is [{ ParameterType: var p }] && p == typeof(string))
                    yield return $"{type.Name}.{method.Name}";
            }
        }
    }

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

    private static bool IsRecentLog(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(RecentLog<>);

    private static bool HoldsText(Type type) =>
        type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type)
        && type.GetInterfaces().Append(type).Any(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>) && i.GetGenericArguments()[0] == typeof(string));

    private static bool HasBackingField(Type type, PropertyInfo property) => type.GetField($"<{property.Name}>k__BackingField", Declared) is not null;

    // The fixture: each kind of log a real screen might keep, a stand-in that may, and real lists that are no log.
    private class LoggingScreen
    {
        private readonly List<string> m_calls = [];
        private readonly RecentLog<int> m_openings = new();

        public IReadOnlyList<string> Calls => m_calls;

        public List<string> StopCalls { get; } = [];

        public int Openings => m_openings.Count;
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

    private sealed class Scheduler
    {
        private readonly List<Action> m_calls = [];

        public int Pending => m_calls.Count;
    }
}
