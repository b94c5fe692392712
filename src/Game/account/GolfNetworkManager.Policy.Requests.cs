using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// The account's own requests that belong to no game mode: the cross-promotion and play-minutes logs, withdrawal and
// its cancellation, the dormant release, the policy notices and the pay-back pack; requests and their replies.
public partial class GolfNetworkManager
{
    /// <summary>Told the pay-back pack's state.</summary>
    public delegate void OnNotifyPayBackPackInfoDelegate(GS2CProtocolData.CNotifyPayBackPackInfo notice);

    /// <summary>Told the pay-back pack purchase's reply.</summary>
    public delegate void OnBuyPayBackPackAckDelegate(GS2CProtocolData.CBuyPayBackPackAck reply);

    /// <summary>The home screen's pay-back handlers, added while it is shown; kept across logins.</summary>
    public OnNotifyPayBackPackInfoDelegate? OnNotifyPayBackPackInfoCallback;

    /// <summary>The home screen's pay-back purchase handlers, added while it is shown; kept across logins.</summary>
    public OnBuyPayBackPackAckDelegate? OnBuyPayBackPackAckCallback;

    /// <summary>Logs what the player did with a cross-promotion popup.</summary>
    public void NotifyCrosspromotionPopUpActionReq(ECrossPromotionPopUpActionType type, int id) =>
        _Send(new C2GSProtocolData.CNotifyCrosspromotionPopUpAction { PopUpActionType = type, PopUpIDs = [id] });

    /// <summary>Logs the minutes played.</summary>
    public void SendClientMinuteLogReq() => _Send(new C2GSProtocolData.CNotifyClientMinuteLog { Minute = GolfAccountManager.Instance.ClientMinuteLogCount });

    /// <summary>Withdraws the account.</summary>
    public void SendWithdrawReq() => _SendBlocked(nameof(SendWithdrawReq), ICON_NOW, new C2GSProtocolData.CWithdrawReq());

    /// <summary>Cancels the withdrawal of <paramref name="pid"/>.</summary>
    public void SendCancelWithdrawAck(long pid) => _SendBlocked(nameof(SendCancelWithdrawAck), ICON_NOW, new C2GSProtocolData.CCancelWithdrawReq { PID = pid });

    /// <summary>Buys a level of the pay-back pack.</summary>
    public void SendBuyPayBackPack(int level) => _SendPurchaseBlocked(nameof(SendBuyPayBackPack), ICON_LATER, new C2GSProtocolData.CBuyPayBackPackReq { Level = (short)level });

    /// <summary>Releases the dormant account <paramref name="pid"/>.</summary>
    public void SendReleaseDormancyPlayerReq(long pid) =>
        _SendBlocked(nameof(SendReleaseDormancyPlayerReq), ICON_LATER, new C2GSProtocolData.CReleaseDormancyPlayerReq { PID = pid });

    /// <summary>Whether the updated terms must be agreed to again.</summary>
    public void OnNotifyReagreePolicy(GS2CProtocolData.CNotifyReagreePolicy? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.NeedPushPolicyPopupUpgrade = record.IsPopUpReagree;
    }

    /// <summary>The account was withdrawn: its popup shows the withdrawal-completed notice. A refusal shows its error, so the player knows nothing happened.</summary>
    public void OnWithdrawAck(GS2CProtocolData.CWithdrawAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        if (record.ErrorCode == EErrorCode.SUCCESS)
            TemplateManager.panelPopupAccountWithdraw?.OnCancelWithdraw();
        else
            UIPopupPanelManager.Instance.SetNoticeError((int)record.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    /// <summary>
    /// The withdrawal was cancelled. Confirmed in the withdrawal-confirmation popup, it returns to the title on a fresh
    /// connection; from the account-sync popup, the connection and the sign-in stay. A refusal shows its error and
    /// leaves the popup open.
    /// </summary>
    public void OnCancelWithdrawAck(GS2CProtocolData.CCancelWithdrawAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        if (record.ErrorCode != EErrorCode.SUCCESS)
        {
            UIPopupPanelManager.Instance.SetNoticeError((int)record.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        if (_IfShown(() => TemplateManager.panelPopupAccountConfirmWithDraw) is not null)
        {
            CNetworkManager.Instance.Close(true);
            OnDisconnectOk();
        }
        _IfShown(() => TemplateManager.panelPopupAccountSync)?.OnCancelWithdraw();
    }

    /// <summary>The account being withdrawn: the confirmation popup opens with it.</summary>
    public void OnNotifyWithdrawPlayerInfo(GS2CProtocolData.CNotifyWithdrawPlayerInfo? record)
    {
        if (record is null)
            return;
        var popup = TemplateManager.panelPopupAccountConfirmWithDraw;
        popup?.SetSlotInfo(record);
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    /// <summary>
    /// The pay-back pack: kept, then the home screen hears of it; the coin notice opens in the lobby when a later
    /// notice of an active pack changed the coins.
    /// </summary>
    public void OnNotifyPayBackPackInfo(GS2CProtocolData.CNotifyPayBackPackInfo? record)
    {
        if (record is null)
            return;
        var payBack = PayBackManager.Instance;
        payBack.SetPayBackPackInfo(record.PayBackPackInfo);
        OnNotifyPayBackPackInfoCallback?.Invoke(record);
        if (!payBack.IsNoticeDue())
            return;
        if (_IfShown(() => TemplateManager.panelPayBackNoti) is not null || PhaseManager.Instance.m_currentPhase != CommonDefine.Phase.GolfMain)
            return;
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPayBackNoti, UIPopupLevel.Bottom);
    }

    /// <summary>A pay-back purchase: the home screen hears every outcome before an error notice.</summary>
    public void OnBuyPayBackPackAck(GS2CProtocolData.CBuyPayBackPackAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        OnBuyPayBackPackAckCallback?.Invoke(record);
        _IsSuccess(record.ErrorCode);
    }

    /// <summary>Whether the customer-centre privacy terms were agreed to.</summary>
    public void OnNotifyAgreeCustomerCenterPolicyEvent(GS2CProtocolData.CNotifyAgreeCustomerCenterPolicy? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.IsAgreeCustomerCenterPolicy = record.AgreeCustomerCenterPolicy;
    }

    /// <summary>Whether the account is dormant.</summary>
    public void OnNotifyIsDormancyPlayerEvent(GS2CProtocolData.CNotifyIsDormancyPlayer? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.IsDormancy = record.IsDormancy;
    }

    /// <summary>The dormant release's answer, for the dormant-account popup to show.</summary>
    public void OnReleaseDormancyPlayerAckEvent(GS2CProtocolData.CReleaseDormancyPlayerAck? record)
    {
        _CloseTouchDefence();
        if (record is not null)
            TemplateManager.panelPopupDormantNotice?.OnReleaseDormancyPlayerAck(record.ErrorCode);
    }

    private void _BindPolicyRequests(CNetworkManager network)
    {
        network.NotifyReagreePolicyEvent = OnNotifyReagreePolicy;
        network.WithdrawAckEvent = OnWithdrawAck;
        network.CancelWithdrawAckEvent = OnCancelWithdrawAck;
        network.NotifyWithdrawPlayerInfoEvent = OnNotifyWithdrawPlayerInfo;
        network.NotifyPayBackPackInfoEvent = OnNotifyPayBackPackInfo;
        network.BuyPayBackPackAckEvent = OnBuyPayBackPackAck;
        network.NotifyAgreeCustomerCenterPolicyEvent = OnNotifyAgreeCustomerCenterPolicyEvent;
        network.NotifyIsDormancyPlayerEvent = OnNotifyIsDormancyPlayerEvent;
        network.ReleaseDormancyPlayerAckEvent = OnReleaseDormancyPlayerAckEvent;
    }
}
