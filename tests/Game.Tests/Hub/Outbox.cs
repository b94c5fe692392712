using System.Reflection;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Hub;

/// <summary>
/// The frames this host's client holds for the server. A unit test never connects, so every game frame sent waits in
/// the client's send queue: reading it shows what the server would receive, in order.
/// </summary>
internal static class Outbox
{
    private static readonly FieldInfo s_client = typeof(CNetworkManager).GetField("m_NetClient", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(CNetworkManager), "m_NetClient");

    private static readonly FieldInfo s_queue = typeof(CNetClient).GetField("m_QueueWaitingSendMessage", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(CNetClient), "m_QueueWaitingSendMessage");

    /// <summary>
    /// Makes this client the one playing the turn, sending on: a multi-player round's turn (an arena's as it is), so that
    /// what the turn relays reaches the queue.
    /// </summary>
    public static void SendingMyTurn()
    {
        var players = GolfPlayerManager.Instance;
        if (!players.IsArenaMatch())
            players.SetStageType(CommonDefine.StageTypes.Multi);
        players.m_isMyTurn = true;
        AIManager.Instance.m_isStartSendPacket = true;
    }

    /// <summary>The ids of the frames waiting, oldest first.</summary>
    public static IReadOnlyList<EProtocolID> Ids() => [.. Frames().Select(static f => f.ProtocolID)];

    private static IMessage[] Frames()
    {
        var client = (CNetClient)s_client.GetValue(CNetworkManager.Instance)!;
        var queue = (Queue<IMessage>)s_queue.GetValue(client)!;
        lock (queue)
            return [.. queue.Where(static f => f is not null)];
    }

    /// <summary>The records of type <typeparamref name="T"/> waiting, oldest first, decoded from their frames.</summary>
    public static IReadOnlyList<T> Records<T>() where T : CProtocolData, new()
    {
        var id = new T().ProtocolID;
        var records = new List<T>();
        foreach (var frame in Frames().Where(f => f.ProtocolID == id))
        {
            var bytes = frame.ToArray() ?? throw new InvalidOperationException($"{id} has no header");
            var option = (CMessage.EOption)bytes[12];
            if ((option & (CMessage.EOption.Compress | CMessage.EOption.Encrypt)) != 0)
                throw new NotSupportedException($"{id} is sent {option}; only plain frames are read back");
            records.Add((T)CBinaryConverter.Deserialize(bytes[CMessage.WIRE_HEADER_SIZE..], typeof(T))!);
        }
        return records;
    }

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

    /// <summary>How many frames of the record type <typeparamref name="T"/> are waiting.</summary>
    public static int Count<T>() where T : CProtocolData, new()
    {
        var id = new T().ProtocolID;
        return Ids().Count(i => i == id);
    }
}
