using System.Collections.Concurrent;
using System.Reflection;
using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// What the client sent, kept whole: every game message, answered or not, with its body decoded as the catalogue's
// record of its id (absent for a message sent by id alone).
public sealed partial class AccountService
{
    // The catalogue's client-to-server records by id; ids sent without a body have none.
    private static readonly Lazy<Dictionary<EProtocolID, Type>> s_RequestTypes = new(() => typeof(C2GSProtocolData)
        .GetNestedTypes(BindingFlags.Public)
        .Select(type => (Type: type, Attribute: type.GetCustomAttribute<ProtocolDataAttribute>()))
        .Where(entry => entry.Attribute is not null)
        .ToDictionary(entry => entry.Attribute!.ProtocolID, entry => entry.Type));

    private readonly ConcurrentQueue<(EProtocolID ID, CProtocolData? Record)> m_Requests = new();

    /// <summary>Every game message received, in order, with its decoded record (absent for an id-only message).</summary>
    public IReadOnlyCollection<(EProtocolID ID, CProtocolData? Record)> Requests => m_Requests.ToArray();

    private void _Receive(EProtocolID id, CProtocolData? record)
    {
        m_Requests.Enqueue((id, record));
        m_Received.Enqueue(id);
    }

    // A message this service does not answer is still kept, so a test sees what every request carried.
    private void _OnUnhandled(GameSession session, IMessage frame)
    {
        CProtocolData? record = null;
        if (frame is CMessage message && s_RequestTypes.Value.TryGetValue(frame.ProtocolID, out var type))
        {
            try
            {
                record = ServerFrameCodec.Decode(message, type, session.SharedKey) as CProtocolData;
            }
            catch (InvalidDataException e)
            {
                Log?.Invoke($"[Account] undecodable {(int)frame.ProtocolID}: {e.Message}");
            }
        }
        _Receive(frame.ProtocolID, record);
    }
}
