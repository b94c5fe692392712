/*
 * Uses reflection to hold the network manager to the message catalogue. Events are found as public
 * properties of type Action of a record, relays through the protocol registry and the
 * ProtocolMethod attribute, and both are compared with the names and ids that ServerMessageNames
 * gives. A new server message therefore needs an event, a private relay and, if its names depart
 * from the rule, an entry in the exception tables.
 */
using System.Reflection;
using Galloran.Protocol;
using GolfGame.Net.Tests.Manager.Support;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Api;

/// <summary>Every server message has exactly one event and one relay on the network manager, named as the catalogue says.</summary>
public class ServerMessageEventTests : ManagerFixture
{
    /// <summary>
    /// Grouped into arrays so that two events for one record fail that message's own test instead
    /// of breaking the dictionary for all of them.
    /// </summary>
    private static readonly Dictionary<Type, PropertyInfo[]> s_EventsByRecord = typeof(CNetworkManager)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(Action<>))
        .GroupBy(p => p.PropertyType.GetGenericArguments()[0])
        .ToDictionary(g => g.Key, g => g.ToArray());

    [Theory]
    [MemberData(nameof(ServerMessageNames.RelayedData), MemberType = typeof(ServerMessageNames))]
    public void ServerMessage_HasOneEventOfItsRecordNamedByTheRule(Type type)
    {
        // A record without an event yields an empty array, so a missing event and a doubled one
        // both fail here.
        var property = Assert.Single(s_EventsByRecord.GetValueOrDefault(type, []));

        Assert.Equal(ServerMessageNames.EventName(type), property.Name);
        Assert.True(property.CanRead && property.CanWrite);
    }

    [Theory]
    [MemberData(nameof(ServerMessageNames.RelayedData), MemberType = typeof(ServerMessageNames))]
    public void ServerMessage_IdIsRegisteredToTheManagersRelayOfItsRecord(Type type)
    {
        var info = CProtocolMethodManager.FindProtocolMethodInfo((EProtocolID)ServerMessageNames.Id(type));

        Assert.NotNull(info);
        Assert.Equal(typeof(CNetworkManager), info.Method.DeclaringType);
        Assert.Equal(ServerMessageNames.RelayName(type), info.Method.Name);
        Assert.Equal(type, info.ParameterType);
        Assert.True(info.Method.IsPrivate);
    }

    [Fact]
    public void Relays_OfTheManager_AreOnePerRelayedMessage()
    {
        var relayIds = typeof(CNetworkManager).GetMethods(BindingFlags.NonPublic | BindingFlags.Instance)
            .Select(m => m.GetCustomAttribute<ProtocolMethodAttribute>())
            .OfType<ProtocolMethodAttribute>()
            .Select(a => (int)a.ProtocolID)
            .ToList();

        // Relayed is already sorted by id, so comparing the sequences catches a missing, an extra
        // and a doubled relay alike.
        Assert.Equal(ServerMessageNames.Relayed.Select(ServerMessageNames.Id), relayIds.Order());
    }

    [Fact]
    public void NotifyMoneyInfo_V2_HasNeitherEventNorRelay()
    {
        Assert.False(s_EventsByRecord.ContainsKey(ServerMessageNames.Unrelayed));
        Assert.Null(CProtocolMethodManager.FindProtocolMethodInfo(GS2CProtocol.NotifyMoneyInfo_V2));
    }

    [Fact]
    public void Events_OfANewManager_AreAllEmpty()
    {
        Assert.All(ServerMessageNames.Relayed, type => Assert.Null(ServerMessageNames.EventOf(type).GetValue(Manager)));
    }
}
