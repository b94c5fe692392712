using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.UI;

/// <summary>
/// The account-sync choice: the platform just signed into belongs to another player, and the player keeps the account
/// in use or switches to the other one by typing the confirmation word. When the other account is being withdrawn, the
/// second layout shows the time left and cancels the withdrawal before switching.
/// </summary>
public class PanelPopupAccountSync : UIPopupPanel
{
    /// <summary>The layouts.</summary>
    public enum AccountSyncType
    {
        /// <summary>The other account is an ordinary one.</summary>
        NonWithdraw = 0,

        /// <summary>The other account has a withdrawal pending.</summary>
        Withdraw = 1,
    }

    /// <summary>The word the player types to switch.</summary>
    public const string ConfirmTerm = "ProgressSelectPopup_Step2_ButtonConfirm";

    /// <summary>The ordinary layout.</summary>
    public SceneObject? nonWithdrawBaseGO;

    /// <summary>The withdrawal layout.</summary>
    public SceneObject? withdrawBaseGO;

    /// <summary>The card of the account in use.</summary>
    public PanelPopupAccountSyncSlot? m_CurrentInfo;

    /// <summary>The card of the other account.</summary>
    public PanelPopupAccountSyncSlot? m_OtherInfo;

    /// <summary>Keeps the account in use.</summary>
    public SceneObject? m_btnCurrentInfoSave;

    /// <summary>Confirms the switch.</summary>
    public SceneObject? m_btnConfirm;

    /// <summary>Closes.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The typing area.</summary>
    public SceneObject? m_objInput;

    /// <summary>The disabled look of confirm.</summary>
    public SceneObject? m_objConfirmDisable;

    /// <summary>The notice that the account in use is a guest.</summary>
    public SceneObject? m_objGuest;

    /// <summary>The text above the input.</summary>
    public UILabel? m_labelInputUpperText;

    /// <summary>The text below the input.</summary>
    public UILabel? m_labelInputLowerText;

    /// <summary>The typed word.</summary>
    public UIInput? m_input;

    /// <summary>Chooses the other account, ordinary layout.</summary>
    public SceneObject? btnSelectedOtherNonwithdraw;

    /// <summary>The time left of the other account's withdrawal.</summary>
    public UILabel? labelLeftTime;

    /// <summary>Chooses the other account, withdrawal layout.</summary>
    public SceneObject? btnSelectedOtherWithdraw;

    /// <summary>The other account's player id; -1 until set.</summary>
    public long otherInfoPID = -1;

    /// <summary>The layout in use.</summary>
    public AccountSyncType currentSyncType;

    /// <summary>True while the other account's withdrawal can still be cancelled.</summary>
    public bool isAbortActive = true;

    /// <summary>The last reply given.</summary>
    public GS2CProtocolData.CCheckInterlockedPlatformPlayerAck? platformPacket;

    private IEnumerator? leftTimeRoutine;
    private DateTime? m_withdrawTime;
    private Action<CommonDefine.OverWriteLoginTypes>? m_Callback;
    private CommonDefine.OverWriteLoginTypes m_LoginType;
    private bool m_isBound;

    /// <summary>The choice callback held, until its one use.</summary>
    public Action<CommonDefine.OverWriteLoginTypes>? ChoiceCallback => m_Callback;

    /// <summary>The pending choice.</summary>
    public CommonDefine.OverWriteLoginTypes LoginType => m_LoginType;

    /// <summary>The other account's withdrawal time, when it has one.</summary>
    public DateTime? WithdrawTime => m_withdrawTime;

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
        foreach (var button in new[] { m_btnCurrentInfoSave, m_btnClose, btnSelectedOtherNonwithdraw, btnSelectedOtherWithdraw, m_btnConfirm })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        if (m_input.IsAlive())
            m_input.OnChange += OnChanged;
    }

    /// <summary>Keeps the reply and chooses the layout; the withdrawal time is the one of the hub's last check reply.</summary>
    public void SetAccountSyncType(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck? reply) =>
        SetAccountSyncType(reply, GolfNetworkManager.Instance.LastCheckWithdrawTime);

    /// <summary>Keeps the reply and chooses the layout by <paramref name="withdrawTime"/>.</summary>
    public void SetAccountSyncType(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck? reply, DateTime? withdrawTime)
    {
        if (!nonWithdrawBaseGO.IsAlive() || !withdrawBaseGO.IsAlive())
            return;
        platformPacket = reply;
        m_withdrawTime = withdrawTime;
        // An account being withdrawn always gets its own layout, even in its last second, so the player can never
        // switch into it unwarned; the countdown then reports the time over at once.
        currentSyncType = withdrawTime is null ? AccountSyncType.NonWithdraw : AccountSyncType.Withdraw;
        nonWithdrawBaseGO.SetActive(currentSyncType == AccountSyncType.NonWithdraw);
        withdrawBaseGO.SetActive(currentSyncType == AccountSyncType.Withdraw);
    }

    /// <summary>Keeps the callback and fills the other account's card.</summary>
    public void SetOtherInfo(EPlatform platform, int level, string? nickName, int stage, int trophy, long coin, long cash, long credit, long pid, Action<CommonDefine.OverWriteLoginTypes>? callback)
    {
        m_Callback = callback;
        if (m_OtherInfo.IsAlive())
            m_OtherInfo.SetSlotInfo([platform], level, nickName, stage, trophy, coin, cash, credit, 0);
        otherInfoPID = pid;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        m_LoginType = CommonDefine.OverWriteLoginTypes.None;
        SetStateVisible(false);
        var account = GolfAccountManager.Instance;
        var platforms = account.GetPlatformList;
        if (m_CurrentInfo.IsAlive())
            m_CurrentInfo.SetSlotInfo(platforms, account.Level, account.NickName, account.MaxUnlockStageID, account.Trophy, account.Coin, account.Goldbar, account.Credit, account.Flag);
        UITools.SetActive(m_objGuest, PanelPopupAccountSyncSlot.IsGuestOnly(platforms, account.IsPlatformLogin(EPlatform.Line)));
        string word = LocalizeUtility.Localize(ConfirmTerm);
        if (m_labelInputLowerText.IsAlive())
            m_labelInputLowerText.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("ProgressSelectPopup_Step2_LowerText"), word, word);
        UtilRoutine.ClearRoutine(ref leftTimeRoutine, this);
        if (m_withdrawTime is { } time)
            UtilRoutine.PlayRoutine(ref leftTimeRoutine, LeftTimeRoutine(time), this);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        UtilRoutine.ClearRoutine(ref leftTimeRoutine, this);
    }

    /// <summary>Shows the choosing buttons (false) or the typing area (true).</summary>
    public void SetStateVisible(bool isVisible)
    {
        UITools.SetActive(m_btnCurrentInfoSave, !isVisible);
        UITools.SetActive(btnSelectedOtherNonwithdraw, !isVisible);
        UITools.SetActive(m_btnConfirm, false);
        UITools.SetActive(m_objInput, isVisible);
        UITools.SetActive(m_objConfirmDisable, isVisible);
        if (!isVisible && m_input.IsAlive())
            m_input.Value = string.Empty;
    }

    /// <summary>Chooses an account and asks for the typed word.</summary>
    public void SetConfirm(bool isCurrent)
    {
        m_LoginType = isCurrent ? CommonDefine.OverWriteLoginTypes.Current : CommonDefine.OverWriteLoginTypes.Other;
        SetStateVisible(true);
        if (m_CurrentInfo.IsAlive() && m_OtherInfo.IsAlive())
            m_CurrentInfo.SetSelect(isCurrent);
        if (m_OtherInfo.IsAlive())
            m_OtherInfo.SetSelect(!isCurrent);
        if (isCurrent)
            return;
        UITools.SetActive(m_objGuest, false);
        if (m_labelInputUpperText.IsAlive())
        {
            var account = GolfAccountManager.Instance;
            var platforms = account.GetPlatformList;
            m_labelInputUpperText.Text = PanelPopupAccountSyncSlot.IsGuestOnly(platforms, account.IsPlatformLogin(EPlatform.Line))
                ? LocalizeUtility.Localize("ProgressSelectPopup_Step2_UpperText_IfGuest")
                : LocalizeUtility.Localize("ProgressSelectPopup_Step2_UpperText_IfConnected");
        }
    }

    /// <summary>The input changed.</summary>
    public void OnChanged()
    {
        if (m_input.IsAlive())
            CheckConfirmText(m_input.Value);
    }

    /// <summary>Whether <paramref name="text"/> is the confirmation word, letter case aside; never for a missing word.</summary>
    public static bool IsConfirmWord(string? text)
    {
        // A missing translation must not turn the empty input into a confirmation.
        string word = LocalizeUtility.Localize(ConfirmTerm);
        return word.Length > 0 && string.Equals((text ?? string.Empty).ToLowerInvariant(), word.ToLowerInvariant(), StringComparison.Ordinal);
    }

    /// <summary>Enables confirm exactly while the typed text is the confirmation word.</summary>
    public void CheckConfirmText(string? text)
    {
        bool match = IsConfirmWord(text);
        UITools.SetActive(m_btnConfirm, match);
        UITools.SetActive(m_objConfirmDisable, !match);
    }

    /// <summary>One of the popup's buttons was pressed.</summary>
    public void OnClickFunction(SceneObject button)
    {
        if (button == m_btnCurrentInfoSave || button == m_btnClose)
        {
            OnBackButton();
        }
        else if (button == btnSelectedOtherNonwithdraw)
        {
            SetConfirm(false);
        }
        else if (button == btnSelectedOtherWithdraw)
        {
            if (isAbortActive)
                SetConfirm(false);
            else
                ShowTimeOver();
        }
        else if (button == m_btnConfirm)
        {
            OnClickConfirm();
        }
    }

    private void OnClickConfirm()
    {
        // The button takes taps only while shown, but a caller may press it directly: the word is checked again.
        if (m_input.IsAlive() && !IsConfirmWord(m_input.Value))
            return;
        if (currentSyncType == AccountSyncType.NonWithdraw)
        {
            SendCallback(m_LoginType);
            return;
        }
        if (otherInfoPID < 1)
            return;
        if (isAbortActive)
            GolfNetworkManager.Instance.SendCancelWithdrawAck(otherInfoPID);
        else
            ShowTimeOver();
    }

    private void ShowTimeOver() =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.WithDraw_Timeover_2, NoticeButtonType.Ok, OnBackButton, null, UIPopupLevel.Top);

    /// <summary>Closes with "keep the account in use".</summary>
    public override void OnBackButton()
    {
        UtilRoutine.ClearRoutine(ref leftTimeRoutine, this);
        isAbortActive = true;
        SendCallback(CommonDefine.OverWriteLoginTypes.None);
    }

    /// <summary>The other account's withdrawal was cancelled: reports the pending choice and closes.</summary>
    public void OnCancelWithdraw() => SendCallback(m_LoginType);

    private void SendCallback(CommonDefine.OverWriteLoginTypes type)
    {
        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke(type);
        OutNow();
    }

    /// <summary>Counts the other account's withdrawal down once a second; at zero it can no longer be cancelled.</summary>
    public IEnumerator LeftTimeRoutine(DateTime dt)
    {
        isAbortActive = true;
        while (true)
        {
            double remaining = (dt - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (labelLeftTime.IsAlive())
                labelLeftTime.Text = UIUtility.GetTimeString(remaining);
            // Under one second counts as over at once: a cancel sent now would reach the server after the deadline.
            bool over = remaining < 1d;
            if (over)
                isAbortActive = false;
            yield return new WaitRealSeconds(1f);
            if (over)
            {
                if (labelLeftTime.IsAlive())
                    labelLeftTime.Text = LocalizeUtility.Localize("ProgressSelectPopup_Withdraw_Timeover");
                yield break;
            }
        }
    }
}
