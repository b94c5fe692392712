using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// The agreements the server can ask a signed-in player for: the push agreement (in the push-policy notice), the
// re-agreement to updated terms, the privacy notice with its age question (in the consent notice) and the
// customer-centre privacy agreement.
public sealed partial class AccountService
{
    private volatile bool m_SuggestPushPolicy;
    private volatile bool m_AskReagree;
    private volatile bool m_SuggestPrivacyNotice;
    private volatile bool m_AskAgeAgain;

    /// <summary>The login's consent notice asks for the privacy notice until the player answers it.</summary>
    /// <remarks>A client shows it only where the targeted-ads rules apply to the player's country.</remarks>
    public bool SuggestPrivacyNotice
    {
        get => m_SuggestPrivacyNotice;
        set => m_SuggestPrivacyNotice = value;
    }

    /// <summary>The login's consent notice asks the age question again until the player answers it.</summary>
    public bool AskAgeAgain
    {
        get => m_AskAgeAgain;
        set => m_AskAgeAgain = value;
    }

    /// <summary>The login's push-policy notice asks for the push agreement until the player answers it.</summary>
    public bool SuggestPushPolicy
    {
        get => m_SuggestPushPolicy;
        set => m_SuggestPushPolicy = value;
    }

    /// <summary>The login asks for the re-agreement to updated terms until the player agrees.</summary>
    public bool AskReagree
    {
        get => m_AskReagree;
        set => m_AskReagree = value;
    }

    private void _RegisterPolicy(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CReagreePolicyReq, GS2CProtocolData.CReagreePolicyAck>(handlers, C2GSProtocol.ReagreePolicyReq, _Reagree);
        _Answer<C2GSProtocolData.CAgreeCustomerCenterPolicyReq, GS2CProtocolData.CAgreeCustomerCenterPolicyAck>(handlers, C2GSProtocol.AgreeCustomerCenterPolicyReq);
    }

    private IEnumerable<CProtocolData> _Reagree(GameSession session, C2GSProtocolData.CReagreePolicyReq? request, ref EErrorCode code)
    {
        if (_StateOf(session) is { } player)
            player.Reagreed = true;
        return [];
    }
}
