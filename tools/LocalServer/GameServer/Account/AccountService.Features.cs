using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// What the feature services share with this one: one log of what was received, and one set of failures and ignored
// ids, so that a test sets them the same way for every request.
public sealed partial class AccountService
{
    /// <summary>Keeps a received request in the one log.</summary>
    internal void Receive(EProtocolID id, CProtocolData? record) => _Receive(id, record);

    /// <summary>True when requests <paramref name="id"/> are to be left unanswered.</summary>
    internal bool IsIgnored(EProtocolID id) => m_Ignored.ContainsKey(id);

    /// <summary>The code the next request <paramref name="id"/> is answered with: a failure set for it once, else success.</summary>
    internal EErrorCode TakeOutcome(EProtocolID id) => m_Failures.TryRemove(id, out var failure) ? failure : EErrorCode.SUCCESS;

    /// <summary>Gives the acknowledgement the request's values of the same names and types.</summary>
    internal static void CopyFields(object? request, object ack) => _CopyFields(request, ack);
}
