using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Account;

// Reward claims go out through one guard: a tap on a claim whose reply is awaited, or on a reward granted already,
// sends nothing.
public partial class GolfNetworkManager
{
    private readonly ClaimGuard m_claims = new();

    /// <summary>The claims awaited and granted in this session.</summary>
    public ClaimGuard Claims => m_claims;

    // Sends the claim under the blocker unless the guard holds it back; see ClaimGuard.TryBegin for the key.
    private void _SendClaim(string requestName, string? key, float iconDelay, CProtocolData request)
    {
        if (m_claims.TryBegin(requestName, key))
            _SendBlocked(requestName, iconDelay, request);
    }

    // The reply of a claim sent by _SendClaim: its kind may go out again, and a granted reward is remembered.
    private void _EndClaim(string requestName, EErrorCode code) => m_claims.End(requestName, code == EErrorCode.SUCCESS);
}
