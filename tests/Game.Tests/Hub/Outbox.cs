using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Hub;

/// <summary>The game messages this host's client sent, as the server would receive them, in order.</summary>
internal static class Outbox
{
    /// <summary>
    /// Makes this client the one playing the turn, sending on: a multi-player round's turn (an arena's as it is), so that
    /// what the turn relays is sent.
    /// </summary>
    public static void SendingMyTurn()
    {
        var players = GolfPlayerManager.Instance;
        if (!players.IsArenaMatch())
            players.SetStageType(CommonDefine.StageTypes.Multi);
        players.m_isMyTurn = true;
        AIManager.Instance.m_isStartSendPacket = true;
    }

    /// <summary>The ids of the game messages sent, oldest first.</summary>
    public static IReadOnlyList<EProtocolID> Ids() => SentMessages.OfCurrentHost.GameIds;

    /// <summary>The records of type <typeparamref name="T"/> sent, oldest first.</summary>
    public static IReadOnlyList<T> Records<T>() where T : CProtocolData, new() => SentMessages.OfCurrentHost.Of<T>();

    /// <summary>The play events relayed for the turn, match or arena message alike, oldest first.</summary>
    public static IReadOnlyList<EActionEventType> PlayEvents()
    {
        var match = new C2GSProtocolData.CNotifyActionEventInfo().ProtocolID;
        var arena = new C2GSProtocolData.CNotifyArenaActionEventInfo().ProtocolID;
        var ids = Ids().Where(i => i == match || i == arena).ToList();
        if (ids.Count == 0)
            return [];
        var matchEvents = new Queue<CActionEventInfo?>(Records<C2GSProtocolData.CNotifyActionEventInfo>().Select(static r => r.ActionEventInfo));
        var arenaEvents = new Queue<CActionEventInfo?>(Records<C2GSProtocolData.CNotifyArenaActionEventInfo>().Select(static r => r.ActionEventInfo));
        return [.. ids.Select(i => (i == match ? matchEvents : arenaEvents).Dequeue()?.ActionEventType ?? EActionEventType.None)];
    }

    /// <summary>The emoticons sent, as "id:pid", oldest first.</summary>
    public static IReadOnlyList<string> Emoticons() =>
        [.. Records<C2GSProtocolData.CNotifyEmoticonInfo>().Select(static r => $"{r.EmoticonInfo?.EmoticonID}:{r.PlayerPID}")];

    /// <summary>How many messages of the record type <typeparamref name="T"/> were sent.</summary>
    public static int Count<T>() where T : CProtocolData, new()
    {
        var id = new T().ProtocolID;
        return Ids().Count(i => i == id);
    }
}
