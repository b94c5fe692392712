using System.Runtime.InteropServices;
using System.Web;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The customer-centre privacy agreement of accounts that need it: the downloaded text, an agree tick and confirm,
/// which sends the agreement; on success the support page opens.
/// </summary>
public class PanelPopupISMSPrivacy : UIPopupPanel
{
    /// <summary>Confirm.</summary>
    public SceneObject? btnConfirm;

    /// <summary>The disabled look of confirm.</summary>
    public SceneObject? objDisableConfirm;

    /// <summary>Close.</summary>
    public SceneObject? btnClose;

    /// <summary>Agree.</summary>
    public SceneObject? btnAgree;

    /// <summary>The agree tick.</summary>
    public SceneObject? objAgree;

    /// <summary>The sample label the text is wrapped by.</summary>
    public UILabel? labelSample;

    /// <summary>Where the text shows.</summary>
    public UILabel? labelPP;

    /// <summary>The text, as display lines.</summary>
    public readonly List<string> m_listPPData = [];

    /// <summary>A request is under way; closing waits for its reply.</summary>
    public bool m_isSend;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnConfirm, btnClose, btnAgree })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        m_isSend = false;
        UITools.SetActive(btnConfirm, false);
        UITools.SetActive(objDisableConfirm, true);
        UITools.SetActive(objAgree, false);
        GolfNetworkManager.Instance.m_agreeCustomerCenterPolicyCallback = OnAgreeCustomerCenterPolicy;
        string url = DataManager.Instance.GetCommonConfig<string>("CSCenterClick_PrivateAgreement_KR_Msg") ?? string.Empty;
        m_listPPData.Clear();
        if (url.Length > 0)
            StartRoutine(LegalText.Download(Host, url, m_listPPData, labelSample, labelPP));
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_listPPData.Clear();
    }

    /// <summary>The back key closes, except while a request is under way.</summary>
    public override void OnBackButton()
    {
        if (!m_isSend)
            OutNow();
    }

    /// <summary>Agree toggles the tick and confirm's two looks; confirm sends the agreement; close closes unless a request is under way.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == btnAgree)
        {
            bool on = !(objAgree.IsAlive() && objAgree.ActiveSelf);
            UITools.SetActive(objAgree, on);
            UITools.SetActive(btnConfirm, on);
            UITools.SetActive(objDisableConfirm, !on);
        }
        else if (button == btnConfirm)
        {
            m_isSend = true;
            GolfNetworkManager.Instance.SendAgreeCustomerCenterPolicyReq(true);
        }
        else if (button == btnClose)
        {
            OnBackButton();
        }
    }

    /// <summary>The reply: an error shows its notice and the popup stays; success opens the support page and closes.</summary>
    public void OnAgreeCustomerCenterPolicy(int errorcode)
    {
        m_isSend = false;
        if (errorcode != 0)
        {
            UIPopupPanelManager.Instance.SetNoticeError(errorcode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        var account = GolfAccountManager.Instance;
        string address = SupportAddress(CommonDefine.GetServicePageURL((int)CommonDefine.ServicePageURLType.Support), account.PID, "PC",
            RuntimeInformation.OSDescription, LocalizeUtility.Localize("Cs_Caution"), account.NickName);
        if (WebLink.TryGetSafe(address, out string safe))
            Host.OpenUrl(safe);
        OnBackButton();
    }

    /// <summary>
    /// The support page's address: the format with store, build, player, device, system, caution text and nickname, the
    /// last two form-encoded first, spaces removed, then what a URI cannot hold escaped. Its scheme and separators
    /// stay as they are, so the result is still an address.
    /// </summary>
    public static string SupportAddress(string? format, long pid, string deviceModel, string operatingSystem, string caution, string nickname)
    {
        if (string.IsNullOrEmpty(format))
            return string.Empty;
        string text = Utility.SafeStringFormat(format, CommonDefine.StoreType.ToString(), ClientVersion.BuildVersionDetailString, pid, deviceModel, operatingSystem,
            HttpUtility.UrlEncode(caution ?? string.Empty), HttpUtility.UrlEncode(nickname ?? string.Empty));
        text = text.Replace(" ", string.Empty, StringComparison.Ordinal).Trim();
        return Uri.TryCreate(text, UriKind.Absolute, out var uri) ? uri.AbsoluteUri : string.Empty;
    }
}
