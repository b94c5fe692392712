using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Tutorial;

// The agreements the server can ask a signed-in player for: the push agreement (in the push-policy notice), the
// re-agreement to updated terms, the privacy notice with its age question (in the consent notice) and the
// customer-centre privacy agreement.
public sealed partial class TutorialService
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

    internal void RegisterPolicy(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CReagreePolicyReq, GS2CProtocolData.CReagreePolicyAck>(handlers, C2GSProtocol.ReagreePolicyReq, _Reagree);
        _Answer<C2GSProtocolData.CAgreeCustomerCenterPolicyReq, GS2CProtocolData.CAgreeCustomerCenterPolicyAck>(handlers, C2GSProtocol.AgreeCustomerCenterPolicyReq);
    }

    private IEnumerable<CProtocolData> _Reagree(GameSession session, C2GSProtocolData.CReagreePolicyReq? request, ref EErrorCode code)
    {
        if (Account.StateOf(session) is { } player)
            player.Reagreed = true;
        return [];
    }

    /// <summary>The tutorial push of <paramref name="player"/>.</summary>
    public static GS2CProtocolData.CNotifyTutorialInfo TutorialNotice(PlayerState player) =>
        new() { StepID = player.TutorialStep, SubStepIDs = player.SubTutorialSteps.ToList() };

    /// <summary>The push-policy push of <paramref name="player"/>, asking for the agreement while it is unanswered and asked for.</summary>
    public GS2CProtocolData.CNotifyPushPolicyInfo PushPolicyNotice(PlayerState player) =>
        new() { AllowPush = player.AllowPush, AllowNightPush = player.AllowNightPush, IsPopupSugget = SuggestPushPolicy && !player.PushPolicyAnswered };

    /// <summary>The consent push of <paramref name="player"/>, asking for the privacy notice and the age while unanswered and asked for.</summary>
    public GS2CProtocolData.CNotifyGDPRInfo PrivacyNotice(PlayerState player) => new()
    {
        IsUnderAge = player.IsUnderAge,
        AllowTargetedAd = player.AllowTargetedAd,
        IsPopupSugget = SuggestPrivacyNotice && !player.PrivacyNoticeAnswered,
        IsPopupUnderAge = AskAgeAgain && !player.PrivacyNoticeAnswered,
    };
}
