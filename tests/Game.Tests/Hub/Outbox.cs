using System.Reflection;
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

    /// <summary>The ids of the frames waiting, oldest first.</summary>
    public static IReadOnlyList<EProtocolID> Ids() => [.. Frames().Select(static f => f.ProtocolID)];

    private static IMessage[] Frames()
    {
        var client = (CNetClient)s_client.GetValue(CNetworkManager.Instance)!;
        var queue = (Queue<IMessage>)s_queue.GetValue(client)!;
        lock (queue)
            return [.. queue.Where(static f => f is not null)];
    }

    /// <summary>How many frames of the record type <typeparamref name="T"/> are waiting.</summary>
    public static int Count<T>() where T : CProtocolData, new()
    {
        var id = new T().ProtocolID;
        return Ids().Count(i => i == id);
    }
}
