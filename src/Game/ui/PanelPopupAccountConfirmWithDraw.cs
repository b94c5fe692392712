using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.UI;

/// <summary>
/// The signed-in account has a withdrawal pending: the player cancels it by typing the confirmation word (and signs in
/// again through the title) or starts over as a new guest; once the time is over only the fresh start remains.
/// </summary>
public class PanelPopupAccountConfirmWithDraw : UIPopupPanel
{
    /// <summary>The card of the account being withdrawn.</summary>
    public PanelPopupAccountSyncSlot? withdrawedInfo;

    /// <summary>The guest area.</summary>
    public SceneObject? guestBase;

    /// <summary>Starts as a new guest.</summary>
    public SceneObject? guestBtn;

    /// <summary>The cancel area.</summary>
    public SceneObject? abortBase;

    /// <summary>Cancels the withdrawal.</summary>
    public SceneObject? abortBtn;

    /// <summary>The time left.</summary>
    public UILabel? labelAbortLeftTime;

    /// <summary>The typing area.</summary>
    public SceneObject? inputBase;

    /// <summary>The typed word.</summary>
    public UIInput? confirmInput;

    /// <summary>The text below the input.</summary>
    public UILabel? labelInputDesc;

    /// <summary>Confirms the cancel.</summary>
    public SceneObject? confirmBtn;

    /// <summary>The disabled look of confirm.</summary>
    public SceneObject? disableBtn;

    /// <summary>Leaves the typing area.</summary>
    public SceneObject? btnBackSpace;

    /// <summary>The guest mark.</summary>
    public SceneObject? labelGuest;

    /// <summary>The notice shown.</summary>
    public GS2CProtocolData.CNotifyWithdrawPlayerInfo? withdrawPacket;

    /// <summary>True while the withdrawal can still be cancelled.</summary>
    public bool isAbortActive = true;

    private IEnumerator? leftTimeRoutine;
    private bool m_isBound;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    private void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        foreach (var button in new[] { guestBtn, abortBtn, confirmBtn, btnBackSpace })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickButton);
        if (confirmInput.IsAlive())
            confirmInput.OnChange += OnChanged;
    }

    /// <summary>Keeps the notice and fills the card.</summary>
    public void SetSlotInfo(GS2CProtocolData.CNotifyWithdrawPlayerInfo? packet)
    {
        if (packet is null || !withdrawedInfo.IsAlive())
            return;
        withdrawPacket = packet;
        withdrawedInfo.SetSlotInfo(packet.PlatformTypes, packet.Level, packet.Nickname, packet.MaxUnlockStageID, packet.Trophy, packet.Coin, packet.Cash, packet.Credit, 0);
        var platforms = packet.PlatformTypes ?? [];
        UITools.SetActive(labelGuest, PanelPopupAccountSyncSlot.IsGuestOnly(platforms, platforms.Contains(EPlatform.Line)) && platforms.Contains(EPlatform.Guest));
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        UtilRoutine.ClearRoutine(ref leftTimeRoutine, this);
        if (withdrawPacket is { } packet)
            UtilRoutine.PlayRoutine(ref leftTimeRoutine, LeftTimeRoutine(packet.WithdrawTime), this);
        string word = LocalizeUtility.Localize(PanelPopupAccountWithdraw.ConfirmTerm);
        if (labelInputDesc.IsAlive())
            labelInputDesc.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("ProgressSelectPopup_Step2_LowerText"), word, word);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        ShowChoice(true);
        UITools.SetActive(disableBtn, true);
        UITools.SetActive(confirmBtn, false);
        UtilRoutine.ClearRoutine(ref leftTimeRoutine, this);
        isAbortActive = true;
    }

    /// <summary>The back key does nothing: the player must choose.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>One of the popup's buttons was pressed.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == guestBtn)
        {
            ResetAndClose();
        }
        else if (button == abortBtn)
        {
            if (isAbortActive)
                ShowChoice(false);
            else
                ShowTimeOver();
        }
        else if (button == btnBackSpace)
        {
            ShowChoice(true);
        }
        else if (button == confirmBtn)
        {
            if (!confirmInput.IsAlive() || !PanelPopupAccountWithdraw.IsConfirmWord(confirmInput.Value))
                return;
            if (isAbortActive)
                GolfNetworkManager.Instance.SendCancelWithdrawAck(GolfAccountManager.Instance.PID);
            else
                ShowTimeOver();
        }
    }

    /// <summary>The input changed: confirm shows exactly while the word matches.</summary>
    public void OnChanged()
    {
        if (!confirmInput.IsAlive() || !confirmBtn.IsAlive() || !disableBtn.IsAlive())
            return;
        bool match = PanelPopupAccountWithdraw.IsConfirmWord(confirmInput.Value);
        confirmBtn.SetActive(match);
        disableBtn.SetActive(!match);
    }

    private void ShowChoice(bool choosing)
    {
        UITools.SetActive(guestBase, choosing);
        UITools.SetActive(abortBase, choosing);
        UITools.SetActive(inputBase, !choosing);
        UITools.SetActive(btnBackSpace, !choosing);
        if (choosing && confirmInput.IsAlive())
            confirmInput.Value = string.Empty;
    }

    private void ShowTimeOver() =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.WithDraw_Timeover_1, NoticeButtonType.Ok, ResetAndClose, null, UIPopupLevel.Top);

    private void ResetAndClose()
    {
        GolfNetworkManager.Instance.ResetAccount();
        OutNow();
    }

    /// <summary>Counts the withdrawal down once a second; under a second it can no longer be cancelled.</summary>
    public IEnumerator LeftTimeRoutine(DateTime dt)
    {
        isAbortActive = true;
        while (true)
        {
            double remaining = (dt - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (labelAbortLeftTime.IsAlive())
                labelAbortLeftTime.Text = UIUtility.GetTimeString(remaining);
            bool over = remaining < 1d;
            if (over)
                isAbortActive = false;
            yield return new WaitRealSeconds(1f);
            if (over)
            {
                if (labelAbortLeftTime.IsAlive())
                    labelAbortLeftTime.Text = LocalizeUtility.Localize("ProgressSelectPopup_Withdraw_Timeover");
                yield break;
            }
        }
    }
}
