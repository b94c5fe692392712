using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Lobby;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The join-request popup: in send mode the player writes a request to an invitation-only clan; in receive mode a
/// leader or co-leader reads one pending request ("n/m") and accepts or declines it. The lobby's queue shows the
/// pending requests one after another; Exit ends the series for now.
/// </summary>
/// <remarks>Main thread only. The reply handlers are held only while the popup is open.</remarks>
public class PanelPopupRequestToJoin : PanelPopupDisplay
{
    /// <summary>Closes the popup and the rest of the series.</summary>
    public SceneObject? btnExit;

    /// <summary>The title.</summary>
    public UILabel? labelTitle;

    /// <summary>The send mode's content.</summary>
    public SceneObject? objSendRoot;

    /// <summary>Sends the request.</summary>
    public SceneObject? btnSend;

    /// <summary>The request's message.</summary>
    public UICustomInput? input;

    /// <summary>The receive mode's content.</summary>
    public SceneObject? objReceiveRoot;

    /// <summary>Opens the requester's profile.</summary>
    public SceneObject? btnInfo;

    /// <summary>The requester.</summary>
    public UIObjectBaseProfile? scriptProfile;

    /// <summary>The requester's level, trophies and request message.</summary>
    public UILabel? labelLevel, labelTrophy, labelMsg;

    /// <summary>The requester's weekly-league division.</summary>
    public UITexture? texDivisionIcon;

    /// <summary>Declines or accepts the request.</summary>
    public SceneObject? btnDecline, btnAccept;

    private int m_targetClanID;
    private CClanRequestToJoinInfo? m_requestData;
    private int m_nListCount, m_nDataIndex;
    private bool m_isWired;

    /// <summary>The request shown in receive mode.</summary>
    public CClanRequestToJoinInfo? RequestData => m_requestData;

    /// <summary>The clan asked in send mode; 0 otherwise.</summary>
    public int TargetClanID => m_targetClanID;

    /// <summary>The title shown.</summary>
    public string Title => labelTitle?.Text ?? string.Empty;

    /// <summary>Opens in send mode for clan <paramref name="clan_id"/>.</summary>
    public void Show(int clan_id)
    {
        m_targetClanID = clan_id;
        m_requestData = null;
        UIPopupPanelManager.Instance.PlayPopup(this);
    }

    /// <summary>Opens in receive mode for <paramref name="data"/>, the request at 0-based <paramref name="index"/> of <paramref name="list_count"/>.</summary>
    public void Show(CClanRequestToJoinInfo data, int list_count, int index)
    {
        m_targetClanID = 0;
        m_requestData = data;
        m_nListCount = list_count;
        m_nDataIndex = index + 1;
        Open();
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired)
        {
            m_isWired = true;
            foreach (var button in new[] { btnExit, btnSend, btnInfo, btnDecline, btnAccept })
                ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
            if (input.IsAlive())
                input.OnChange += OnInputChanged;
        }
        bool receive = m_targetClanID < 1;
        UITools.SetActive(objSendRoot, !receive);
        UITools.SetActive(btnSend, !receive);
        UITools.SetActive(objReceiveRoot, receive);
        UITools.SetActive(btnDecline, receive);
        UITools.SetActive(btnAccept, receive);
        if (receive)
            FillReceive();
        else
            FillSend();
        var hub = GolfNetworkManager.Instance;
        hub.OnAcceptJoinClanAckCallback += OnCallbackAccpetJoinClan;
        hub.OnRejectJoinClanAckCallback += OnCallbackRejectJoinClan;
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        var hub = GolfNetworkManager.Instance;
        hub.OnAcceptJoinClanAckCallback -= OnCallbackAccpetJoinClan;
        hub.OnRejectJoinClanAckCallback -= OnCallbackRejectJoinClan;
        m_requestData = null;
        m_targetClanID = 0;
        m_nListCount = 0;
        m_nDataIndex = 0;
        scriptProfile?.Clear();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OnClickBtn(btnExit!);

    /// <summary>The message changed: the send button shows only while it holds no listed word.</summary>
    public void OnInputChanged() => UITools.SetActive(btnSend, !PanelPopupChangeName.Filter().ContainsAny(input?.Value));

    /// <summary>The popup's buttons.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        var hub = GolfNetworkManager.Instance;
        if (obj == btnExit)
        {
            // A do-nothing after-close action ends the series: the other requests wait for the next visit.
            SetEventAfterOut(static () => { });
            OutNow();
        }
        else if (obj == btnSend && m_targetClanID > 0)
        {
            string text = input?.Value ?? string.Empty;
            if (text.Length == 0)
                text = LocalizeUtility.Localize("ClanInvitationMail_DefaultMSG");
            hub.SendJoinClan(m_targetClanID, text, EClanType.InvateOnly);
        }
        else if (m_requestData is { } request)
        {
            if (obj == btnInfo)
                hub.SendProfileInfoReq(request.PID, EProfileSceneType.OutGame);
            else if (obj == btnDecline)
                hub.SendRejectJoinClanReq(request.PID);
            else if (obj == btnAccept)
                hub.SendAcceptJoinClanReq(request.PID);
        }
    }

    /// <summary>An accept was answered: a requester who joined elsewhere is dropped from the list; the popup closes.</summary>
    public void OnCallbackAccpetJoinClan(EErrorCode error)
    {
        if (error == EErrorCode.CLAN_ALREADY_DIFFERENT_CLAN_JOINED && m_requestData is { } request)
            ClanManager.Instance.UpdateJoinData(null, [request.PID]);
        OutNow();
    }

    /// <summary>A decline was answered: the popup closes.</summary>
    public void OnCallbackRejectJoinClan(EErrorCode error)
    {
        _ = error;
        OutNow();
    }

    private void FillSend()
    {
        if (input.IsAlive())
        {
            input.DefaultText = LocalizeUtility.Localize("ClanInvitationMail_DefaultMSG");
            input.CharacterLimit = DataManager.Instance.GetClanConfig<int>("ClanRequestToJoin_MessageWordLimitMax");
            input.Value = string.Empty;
        }
        SafeUtility.SafeSetData(labelTitle, LocalizeUtility.Localize("ClanInvitationMail_Request"));
    }

    private void FillReceive()
    {
        if (m_requestData is not { } request)
            return;
        SafeUtility.SafeSetData(labelTitle, string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", LocalizeUtility.Localize("ClanInvitationMail_Request"), m_nDataIndex, m_nListCount));
        scriptProfile?.SetPlayerInfo(request.PID, request.Nickname, request.FacebookID, request.CountryCode, 0);
        SafeUtility.SafeSetData(labelLevel, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", request.Level));
        SafeUtility.SafeSetData(labelTrophy, UIUtility.NumToString(Math.Min(request.Trophies, 99999), 5, true));
        var division = DataManager.Instance.GetDivisionInfo(request.DivisionID);
        SafeUtility.SafeSetData(texDivisionIcon, ResourceManager.GetClanDivisionIcon(division?.divisionAssetID));
        SafeUtility.SafeSetData(labelMsg, request.Message ?? string.Empty);
    }
}
