using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Startup;

/// <summary>The re-agreement to updated terms: the country's update text, an agree tick and OK, which sends the re-agreement.</summary>
public class PanelPopupAgreeTermsUpdate : UIPopupPanel
{
    /// <summary>The title (text of the template).</summary>
    public UILabel? labelTitle;

    /// <summary>The description (text of the template).</summary>
    public UILabel? labelDesc;

    /// <summary>The agree button.</summary>
    public SceneObject? btnAgreeAll;

    /// <summary>The agree tick.</summary>
    public SceneObject? agreeCheckGO;

    /// <summary>The disabled look of OK.</summary>
    public SceneObject? btnDisabled;

    /// <summary>OK.</summary>
    public SceneObject? btnOk;

    /// <summary>The sample label the text is wrapped by.</summary>
    public UILabel? labelSample;

    /// <summary>Where the text shows.</summary>
    public UILabel? labelPP;

    /// <summary>The text, as display lines.</summary>
    public readonly List<string> listPPData = [];

    /// <summary>Run once when the server accepted the re-agreement, or once its error notice is confirmed.</summary>
    public Action? callback;

    private bool m_isStarted;

    /// <summary>The address the last opening downloaded; empty when no row matched.</summary>
    public string LastAddress { get; private set; } = string.Empty;

    /// <summary>Sets the callback.</summary>
    public void SetCallback(Action? value) => callback = value;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnAgreeAll, OnClickButton);
        ButtonEventUtility.SetSafeClickEvent(btnOk, OnClickButton);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        if (m_isStarted)
            return;
        m_isStarted = true;
        UITools.SetActive(btnOk, false);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        UITools.SetActive(agreeCheckGO, false);
        UITools.SetActive(btnDisabled, true);
        UITools.SetActive(btnOk, false);
        LastAddress = FindLink(CReferenceManager.Instance.m_DicRefReagreeCountryLink.Map.Values, GolfAccountManager.Instance.CountryCode);
        listPPData.Clear();
        if (LastAddress.Length > 0)
            StartRoutine(LegalText.Download(Host, LastAddress, listPPData, labelSample, labelPP));
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        listPPData.Clear();
    }

    /// <summary>The back key does nothing.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>The link of the first row whose country code (or one of its comma-separated codes) matches <paramref name="countryCode"/>.</summary>
    /// <remarks>A row's code is compared as the account's code upper-cased and as stored.</remarks>
    public static string FindLink(IEnumerable<CRefReagreeCountryLink> rows, string? countryCode)
    {
        ArgumentNullException.ThrowIfNull(rows);
        string code = countryCode ?? string.Empty;
        string upper = code.ToUpper(CultureInfo.InvariantCulture);
        foreach (var row in rows)
        {
            foreach (string entry in (row.countryCode ?? string.Empty).Split(','))
            {
                string candidate = entry.Trim();
                if (candidate.Length > 0 && (candidate == upper || candidate == code))
                    return row.link ?? string.Empty;
            }
        }
        return string.Empty;
    }

    /// <summary>Agree toggles the tick and OK's two looks; OK, while ticked, sends the re-agreement and closes.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == btnAgreeAll)
        {
            if (!agreeCheckGO.IsAlive() || !btnDisabled.IsAlive() || !btnOk.IsAlive())
                return;
            bool on = !agreeCheckGO.ActiveSelf;
            agreeCheckGO.SetActive(on);
            btnDisabled.SetActive(!on);
            btnOk.SetActive(on);
        }
        else if (button == btnOk && agreeCheckGO.IsAlive() && agreeCheckGO.ActiveSelf)
        {
            GolfNetworkManager.Instance.m_reagreePolicyCallback = OnReagreeePolicy;
            GolfNetworkManager.Instance.SendReagreePolicyReq();
            OutNow();
        }
    }

    /// <summary>The server accepted the re-agreement: the callback runs once.</summary>
    public void OnReagreeePolicy()
    {
        var run = callback;
        callback = null;
        Utility.SafeInvoke(run);
    }
}
