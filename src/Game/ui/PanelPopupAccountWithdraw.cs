using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>
/// The withdrawal request: the account in use on its card and the confirmation word to type, exactly; once the server
/// accepts, a completion notice ends the application.
/// </summary>
public class PanelPopupAccountWithdraw : UIPopupPanel
{
    /// <summary>The word the player types to withdraw.</summary>
    public const string ConfirmTerm = "WithdrawPopup_Confirm_Type";

    /// <summary>The card of the account in use.</summary>
    public PanelPopupAccountSyncSlot? m_CurrentInfo;

    /// <summary>The typed word.</summary>
    public UIInput? confirmInput;

    /// <summary>The text below the input.</summary>
    public UILabel? labelInputDesc;

    /// <summary>Confirms the withdrawal.</summary>
    public SceneObject? confirmBtn;

    /// <summary>The disabled look of confirm.</summary>
    public SceneObject? disableBtn;

    /// <summary>Closes.</summary>
    public SceneObject? btnX;

    private bool m_isBound;

    /// <summary>Whether <paramref name="text"/> is the confirmation word, letter case included; never for a missing word.</summary>
    public static bool IsConfirmWord(string? text, string term = ConfirmTerm)
    {
        string word = LocalizeUtility.Localize(term);
        return word.Length > 0 && string.Equals(text, word, StringComparison.Ordinal);
    }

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
        ButtonEventUtility.SetSafeClickEvent(confirmBtn, _ => OnClickConfirm());
        ButtonEventUtility.SetSafeClickEvent(btnX, _ => Close());
        if (confirmInput.IsAlive())
            confirmInput.OnChange += OnChanged;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        var account = GolfAccountManager.Instance;
        if (m_CurrentInfo.IsAlive())
            m_CurrentInfo.SetSlotInfo(account.GetPlatformList, account.Level, account.NickName, account.MaxUnlockStageID, account.Trophy, account.Coin, account.Goldbar, account.Credit, account.Flag);
        string word = LocalizeUtility.Localize(ConfirmTerm);
        if (labelInputDesc.IsAlive())
            labelInputDesc.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("WithdrawPopup_Confirm_LowerText"), word, word);
        Clear();
    }

    /// <summary>The input changed: confirm shows exactly while the word matches.</summary>
    public void OnChanged()
    {
        if (!confirmInput.IsAlive() || !confirmBtn.IsAlive() || !disableBtn.IsAlive())
            return;
        bool match = IsConfirmWord(confirmInput.Value);
        confirmBtn.SetActive(match);
        disableBtn.SetActive(!match);
    }

    /// <summary>Sends the withdrawal when the typed word matches; any other text does nothing.</summary>
    public void OnClickConfirm()
    {
        if (!confirmInput.IsAlive() || !IsConfirmWord(confirmInput.Value))
            return;
        GolfNetworkManager.Instance.SendWithdrawReq();
        Close();
    }

    /// <summary>The back key does nothing: the popup closes by its own button.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>The server accepted the withdrawal: the completion notice, whose OK ends the application.</summary>
    public void OnCancelWithdraw() =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.WithDraw_Completed, NoticeButtonType.Ok, OnWithdrawOK, null, UIPopupLevel.Top);

    /// <summary>The completion notice's OK.</summary>
    public void OnWithdrawOK() => Utility.OnAppQuit();

    private void Close()
    {
        Clear();
        OutNow();
    }

    private void Clear()
    {
        if (confirmInput.IsAlive())
            confirmInput.Value = string.Empty;
        UITools.SetActive(confirmBtn, false);
        UITools.SetActive(disableBtn, true);
    }
}
