using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Startup;

/// <summary>
/// The terms popup with the push agreement: terms of use, privacy policy and night-time push, each with its text
/// downloaded from the service's pages, and a confirm that needs the first two.
/// </summary>
public class PanelPopupAgreePush : UIPopupPanel
{
    /// <summary>The date format of the push toasts.</summary>
    public const string ToastTimeFormat = "yyyy:MM:dd HH:mm:ss";

    /// <summary>The confirm button.</summary>
    public UIOnOffButton? btnConfirm;

    /// <summary>Tick button of the terms of use.</summary>
    public SceneObject? btnAgreeTOU;

    /// <summary>Tick button of the privacy policy.</summary>
    public SceneObject? btnAgreePP;

    /// <summary>Tick button of the night-time push.</summary>
    public SceneObject? btnAgreeNightPush;

    /// <summary>Tick button of all three.</summary>
    public SceneObject? btnAgreeAll;

    /// <summary>Tick mark of the terms of use.</summary>
    public SceneObject? objOnTOU;

    /// <summary>Tick mark of the privacy policy.</summary>
    public SceneObject? objOnPP;

    /// <summary>Tick mark of the night-time push.</summary>
    public SceneObject? objOnNightPush;

    /// <summary>Tick mark of all three.</summary>
    public SceneObject? objAgreeAll;

    /// <summary>The sample label whose font, size and width wrap the terms and the privacy texts.</summary>
    public UILabel? labelSample;

    /// <summary>The sample label of the night-push text.</summary>
    public UILabel? labelNightPushSample;

    /// <summary>The scrolling list of the terms of use's lines.</summary>
    public CustomUIWrapContent? wrapContentsTOU;

    /// <summary>The scrolling list of the privacy policy's lines.</summary>
    public CustomUIWrapContent? wrapContentsPP;

    /// <summary>The scrolling list of the night-push text's lines.</summary>
    public CustomUIWrapContent? wrapContentsNightPush;

    /// <summary>The terms of use, as display lines.</summary>
    public readonly List<string> m_listTOUData = [];

    /// <summary>The privacy policy, as display lines.</summary>
    public readonly List<string> m_listPPData = [];

    /// <summary>The night-push text, as display lines.</summary>
    public readonly List<string> m_listNightPushData = [];

    /// <summary>Run once when the agreement completes.</summary>
    public Action? m_callback;

    private bool m_isBound;

    /// <summary>Sets the callback the completed agreement runs.</summary>
    public void SetCallback(Action? callback) => m_callback = callback;

    /// <summary>True while both ticks that confirming needs are on.</summary>
    public bool CanConfirm => IsOn(objOnTOU) && IsOn(objOnPP);

    /// <summary>The three texts' download routines, by name, for a test to wait on.</summary>
    public int RunningDownloads { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    /// <summary>Binds the buttons once.</summary>
    protected virtual void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        if (btnConfirm.IsAlive())
            ButtonEventUtility.SetSafeClickEvent(btnConfirm.SceneObject, OnClickConfirm);
        foreach (var button in new[] { btnAgreeTOU, btnAgreePP, btnAgreeNightPush, btnAgreeAll })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickTick);
        if (wrapContentsTOU.IsAlive())
            wrapContentsTOU.onInitializeItem = OnUpdateItemTOU;
        if (wrapContentsPP.IsAlive())
            wrapContentsPP.onInitializeItem = OnUpdateItemPP;
        if (wrapContentsNightPush.IsAlive())
            wrapContentsNightPush.onInitializeItem = OnUpdateItemNightPush;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        GolfNetworkManager.Instance.OnUpdatePushPolicyCallback += OnUpdatePolicy;
        btnConfirm?.SetEnable(false);
        foreach (var tick in new[] { objOnTOU, objOnPP, objOnNightPush, objAgreeAll })
            UITools.SetActive(tick, false);
        OnInVariant();
        StartDownload(wrapContentsTOU, m_listTOUData, CommonDefine.GetServicePageURL((int)CommonDefine.ServicePageURLType.TermOfUse_txt), false);
        StartDownload(wrapContentsPP, m_listPPData, PrivacyPolicyAddress(), false);
        StartDownload(wrapContentsNightPush, m_listNightPushData, CommonDefine.GetServicePageURL((int)CommonDefine.ServicePageURLType.NightPushAgree_txt), true);
    }

    /// <summary>The GDPR variant's own opening step; nothing here.</summary>
    protected virtual void OnInVariant()
    {
    }

    /// <summary>The privacy policy's address.</summary>
    protected virtual string PrivacyPolicyAddress() => CommonDefine.GetServicePageURL((int)CommonDefine.ServicePageURLType.PrivacyPolicy_txt);

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        GolfNetworkManager.Instance.OnUpdatePushPolicyCallback -= OnUpdatePolicy;
        m_listTOUData.Clear();
        m_listPPData.Clear();
        m_listNightPushData.Clear();
        StoreNightPush();
    }

    /// <summary>The back key does nothing: the terms must be answered.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>A tick button was pressed.</summary>
    public virtual void OnClickTick(SceneObject button)
    {
        if (button == btnAgreeTOU)
        {
            Toggle(objOnTOU);
        }
        else if (button == btnAgreePP)
        {
            Toggle(objOnPP);
        }
        else if (button == btnAgreeNightPush)
        {
            Toggle(objOnNightPush);
            Toast(IsOn(objOnNightPush) ? "KR_N_PUSH_ACCEPTED" : "KR_N_PUSH_DENIED");
        }
        else if (button == btnAgreeAll)
        {
            Toggle(objAgreeAll);
            bool on = IsOn(objAgreeAll);
            foreach (var tick in new[] { objOnTOU, objOnPP, objOnNightPush })
                UITools.SetActive(tick, on);
            if (on)
                Toast("KR_ALL_PUSH_ACCEPTED");
        }
        CheckActivatingBtn();
    }

    /// <summary>Agree-all follows the three ticks; confirm is enabled exactly with terms and privacy on.</summary>
    public void CheckActivatingBtn()
    {
        UITools.SetActive(objAgreeAll, IsOn(objOnTOU) && IsOn(objOnPP) && IsOn(objOnNightPush));
        btnConfirm?.SetEnable(CanConfirm);
    }

    /// <summary>
    /// The confirm button. It takes taps in its disabled look too, so the ticks are tested here: nothing happens
    /// unless terms and privacy are on.
    /// </summary>
    public void OnClickConfirm(SceneObject button)
    {
        if (!CanConfirm)
            return;
        if (GolfAccountManager.Instance.PID != 0)
            GolfNetworkManager.Instance.SendChangePushPolicy(true, IsOn(objOnNightPush));
        else
            OnUpdatePolicy();
        btnConfirm?.SetEnable(false);
    }

    /// <summary>The agreement completed: records the answers, runs the callback once and closes.</summary>
    public virtual void OnUpdatePolicy()
    {
        StoreNightPush();
        var callback = m_callback;
        m_callback = null;
        Utility.SafeInvoke(callback);
        Out();
    }

    /// <summary>
    /// The routine that fetches <paramref name="url"/> into <paramref name="lineList"/>, wrapped to the night-push
    /// sample's width when <paramref name="isNightPush"/> and to the other sample's otherwise, then sets
    /// <paramref name="wrapContent"/> to the new lines; a failed fetch leaves the list empty and the rows as they were.
    /// </summary>
    public System.Collections.IEnumerator DownloadData(CustomUIWrapContent? wrapContent, List<string> lineList, string url, bool isNightPush)
    {
        var body = LegalText.Download(Host, url, lineList, isNightPush ? labelNightPushSample : labelSample, null);
        while (body.MoveNext())
            yield return body.Current;
        // A fetched text always gives at least one line, an empty one included; no line means the fetch failed.
        if (lineList.Count > 0 && wrapContent.IsAlive())
            wrapContent.ResetContents(lineList.Count, 0, 0.05f);
    }

    /// <summary>Binds a row of the terms list to its line.</summary>
    public void OnUpdateItemTOU(SceneObject go, int wrapIndex, int realIndex) => ShowRow(go, m_listTOUData, realIndex);

    /// <summary>Binds a row of the privacy list to its line.</summary>
    public void OnUpdateItemPP(SceneObject go, int wrapIndex, int realIndex) => ShowRow(go, m_listPPData, realIndex);

    /// <summary>Binds a row of the night-push list to its line.</summary>
    public void OnUpdateItemNightPush(SceneObject go, int wrapIndex, int realIndex) => ShowRow(go, m_listNightPushData, realIndex);

    private static void ShowRow(SceneObject go, List<string> lines, int realIndex)
    {
        if (LegalText.RowLine(lines, realIndex) is not { } line || !go.IsAlive())
            return;
        if (go.GetComponentInChildren<UILabel>(includeInactive: true) is { } label)
            label.Text = line;
    }

    private void StoreNightPush() => CommonDefine.UpdateLocalConfig(EPlayerConfigType.NightTimePush, IsOn(objOnNightPush) ? 1 : 0);

    private void StartDownload(CustomUIWrapContent? wrapContent, List<string> lines, string url, bool isNightPush)
    {
        lines.Clear();
        if (string.IsNullOrWhiteSpace(url))
            return;
        StartRoutine(Counted(DownloadData(wrapContent, lines, url.Trim(), isNightPush)));
    }

    private System.Collections.IEnumerator Counted(System.Collections.IEnumerator body)
    {
        RunningDownloads++;
        try
        {
            while (body.MoveNext())
                yield return body.Current;
        }
        finally
        {
            RunningDownloads--;
        }
    }

    private void Toast(string term)
    {
        string time = TimeProvider.System.GetLocalNow().DateTime.ToString(ToastTimeFormat, CultureInfo.InvariantCulture);
        GameServices.Get<Engine.Platform.StartupPlatformServices>().Toast.ShowAlert(Utility.SafeStringFormat(LocalizeUtility.Localize(term), time));
    }

    /// <summary>Whether a tick mark is on.</summary>
    protected static bool IsOn(SceneObject? tick) => tick.IsAlive() && tick.ActiveSelf;

    /// <summary>Switches a tick mark.</summary>
    protected static void Toggle(SceneObject? tick) => UITools.SetActive(tick, !IsOn(tick));
}
