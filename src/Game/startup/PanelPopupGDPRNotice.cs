using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The start-up's privacy notice for players whose country asks consent for targeted ads: a privacy acknowledgement,
/// an age answer in one variant, or the age question asked again; the answer goes to the game server.
/// </summary>
public class PanelPopupGDPRNotice : UIPopupPanel
{
    /// <summary>The notice's variants.</summary>
    public enum NoticeType
    {
        /// <summary>Not chosen yet.</summary>
        None = 0,

        /// <summary>The privacy acknowledgement only.</summary>
        PrivacyNotice = 1,

        /// <summary>The privacy acknowledgement and an age answer.</summary>
        PrivacyNotice_Sixteen = 2,

        /// <summary>The age question asked again.</summary>
        AgainSixteen = 3,
    }

    /// <summary>Tick button of the privacy acknowledgement.</summary>
    public SceneObject? btnPrivacy;

    /// <summary>Tick button of the age answer.</summary>
    public SceneObject? btnUnderSixteen;

    /// <summary>The privacy area.</summary>
    public SceneObject? objRootPrivacyNoctice;

    /// <summary>Tick mark of the privacy acknowledgement.</summary>
    public SceneObject? objPrivacyOnOff;

    /// <summary>Tick mark of the age answer of the privacy area.</summary>
    public SceneObject? objUnderSixteenOnOff;

    /// <summary>Tick button of the repeated age question.</summary>
    public SceneObject? btnAgainSixteen;

    /// <summary>The area of the repeated age question.</summary>
    public SceneObject? objRootAgainSixteen;

    /// <summary>Tick mark of the repeated age question.</summary>
    public SceneObject? objAgainSixteenOnOff;

    /// <summary>The proceed button.</summary>
    public SceneObject? btnProceed;

    /// <summary>The disabled look of proceed.</summary>
    public SceneObject? objBtnDisable;

    /// <summary>The backdrop.</summary>
    public SceneObject? objBackground;

    /// <summary>The sample label whose font, size and width wrap the privacy text.</summary>
    public UILabel? labelSample;

    /// <summary>Where the privacy text shows.</summary>
    public UILabel? labelTerms;

    /// <summary>Run once when the player proceeds.</summary>
    public Action? m_callback;

    /// <summary>The privacy text, as display lines.</summary>
    public readonly List<string> m_listTermsData = [];

    /// <summary>The variant shown.</summary>
    public NoticeType m_type;

    private bool m_isBound;

    /// <summary>Sets the callback that proceeding runs.</summary>
    public void SetCallback(Action? callback) => m_callback = callback;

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
        ButtonEventUtility.SetSafeClickEvent(btnProceed, OnClickButton);
        ButtonEventUtility.SetSafeClickEvent(btnPrivacy, OnClickButton);
        ButtonEventUtility.SetSafeClickEvent(btnUnderSixteen, OnClickButton);
        ButtonEventUtility.SetSafeClickEvent(btnAgainSixteen, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        m_type = NoticeType.None;
        m_listTermsData.Clear();
        string url = (DataManager.Instance.GetGDPRConfig<string>("PrivacyPolicyURL") ?? string.Empty).Trim();
        if (url.Length > 0)
            StartRoutine(LegalText.Download(Host, LegalText.WithCountrySuffix(url, GolfAccountManager.Instance.CountryCode), m_listTermsData, labelSample, labelTerms));

        if (GolfAccountManager.Instance.IsSuggestUnderSixteen)
            m_type = NoticeType.AgainSixteen;
        else if (DataManager.Instance.GetGDPRConfig<int>("Need16Agreement") != 0)
            m_type = NoticeType.PrivacyNotice_Sixteen;
        else
            m_type = NoticeType.PrivacyNotice;

        UITools.SetActive(objBtnDisable, true);
        UITools.SetActive(btnProceed, false);
        SetType(m_type);
    }

    /// <summary>Lays the notice out for <paramref name="type"/>.</summary>
    public void SetType(NoticeType type)
    {
        switch (type)
        {
            case NoticeType.AgainSixteen:
                UITools.SetActive(objRootPrivacyNoctice, false);
                UITools.SetActive(objRootAgainSixteen, true);
                UITools.SetActive(objAgainSixteenOnOff, false);
                UITools.SetActive(btnProceed, true);
                UITools.SetActive(objBtnDisable, false);
                break;
            case NoticeType.PrivacyNotice_Sixteen:
                UITools.SetActive(objRootPrivacyNoctice, true);
                UITools.SetActive(objRootAgainSixteen, false);
                UITools.SetActive(btnPrivacy, true);
                UITools.SetActive(btnUnderSixteen, true);
                UITools.SetActive(objPrivacyOnOff, false);
                UITools.SetActive(objUnderSixteenOnOff, false);
                break;
            case NoticeType.PrivacyNotice:
                UITools.SetActive(objRootPrivacyNoctice, true);
                UITools.SetActive(objRootAgainSixteen, false);
                UITools.SetActive(btnPrivacy, true);
                UITools.SetActive(btnUnderSixteen, false);
                UITools.SetActive(objPrivacyOnOff, false);
                break;
        }
    }

    /// <summary>One of the notice's buttons was pressed.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == btnPrivacy)
        {
            Toggle(objPrivacyOnOff);
            SetState();
        }
        else if (button == btnUnderSixteen)
        {
            Toggle(objUnderSixteenOnOff);
            SetState();
        }
        else if (button == btnAgainSixteen)
        {
            Toggle(objAgainSixteenOnOff);
        }
        else if (button == btnProceed)
        {
            OnClickProceed();
        }
    }

    // The age tick is an answer, not an agreement: only the privacy tick gates proceeding.
    private void SetState()
    {
        if (m_type is not (NoticeType.PrivacyNotice or NoticeType.PrivacyNotice_Sixteen))
            return;
        bool on = IsOn(objPrivacyOnOff);
        UITools.SetActive(btnProceed, on);
        UITools.SetActive(objBtnDisable, !on);
    }

    /// <summary>The answer proceeding sends for the variant shown and its ticks.</summary>
    public bool Answer => m_type switch
    {
        NoticeType.PrivacyNotice => true,
        NoticeType.PrivacyNotice_Sixteen => IsOn(objUnderSixteenOnOff),
        NoticeType.AgainSixteen => IsOn(objAgainSixteenOnOff),
        _ => false,
    };

    private void OnClickProceed()
    {
        var callback = m_callback;
        m_callback = null;
        Utility.SafeInvoke(callback);
        GolfNetworkManager.Instance.SendNotifyAllowGDPRPolicy(Answer);
        Out();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_listTermsData.Clear();
    }

    /// <summary>The back key does nothing: the notice must be answered.</summary>
    public override void OnBackButton()
    {
    }

    private static bool IsOn(SceneObject? tick) => tick.IsAlive() && tick.ActiveSelf;

    private static void Toggle(SceneObject? tick) => UITools.SetActive(tick, !IsOn(tick));
}
