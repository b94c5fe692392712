using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// The re-agreement to updated terms and the customer-centre privacy agreement: requests and replies.
public partial class GolfNetworkManager
{
    /// <summary>Told when the re-agreement was accepted; set by the terms-update popup, cleared when it runs.</summary>
    public Action? m_reagreePolicyCallback;

    /// <summary>Told the customer-centre agreement's error code (0 on success); set by the privacy popup.</summary>
    public Action<int>? m_agreeCustomerCenterPolicyCallback;

    /// <summary>Re-agrees to the updated terms; no input blocker.</summary>
    public void SendReagreePolicyReq() => CNetworkManager.Instance.SendProtocol(new C2GSProtocolData.CReagreePolicyReq());

    /// <summary>Agrees to the customer-centre privacy terms, behind the input blocker.</summary>
    public void SendAgreeCustomerCenterPolicyReq(bool isAgreeCustomerCenterPolicy) =>
        _SendBlocked(nameof(SendAgreeCustomerCenterPolicyReq), ICON_LATER,
            new C2GSProtocolData.CAgreeCustomerCenterPolicyReq { AgreeCustomerCenterPolicy = isAgreeCustomerCenterPolicy });

    /// <summary>
    /// The re-agreement's reply: success runs the popup's callback. An error would leave the start-up waiting for good,
    /// so its notice is shown and its OK runs the callback too; the server asks again at the next start.
    /// </summary>
    public void OnReagreePolicyAck(GS2CProtocolData.CReagreePolicyAck? ack)
    {
        if (ack is null)
            return;
        var callback = m_reagreePolicyCallback;
        m_reagreePolicyCallback = null;
        if (ack.ErrorCode == EErrorCode.SUCCESS)
            callback?.Invoke();
        else
            UIPopupPanelManager.Instance.SetNoticeError((int)ack.ErrorCode, NoticeButtonType.Ok, callback, null, UIPopupLevel.Top);
    }

    /// <summary>The customer-centre agreement's reply: the blocker closes and the popup hears the code.</summary>
    public void OnAgreeCustomerCenterPolicyAckEvent(GS2CProtocolData.CAgreeCustomerCenterPolicyAck? ack)
    {
        _CloseTouchDefence();
        if (ack is null)
            return;
        m_agreeCustomerCenterPolicyCallback?.Invoke((int)ack.ErrorCode);
    }

    private void BindPolicyHandlers(CNetworkManager network)
    {
        network.ReagreePolicyAckEvent = OnReagreePolicyAck;
        network.AgreeCustomerCenterPolicyAckEvent = OnAgreeCustomerCenterPolicyAckEvent;
    }
}
