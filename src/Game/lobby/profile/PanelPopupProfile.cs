using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>
/// One player's profile: id, header, level bonus and experience (own profile), one-on-one statistics; the own
/// profile offers the nickname change once its waiting time is over.
/// </summary>
public partial class PanelPopupProfile : UIPopupPanel
{
    private const string CheckCall = nameof(IvkCheckChangeNickState);

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnExit;

    /// <summary>Opens the nickname change.</summary>
    public SceneObject? btnChangeNick;

    /// <summary>The header.</summary>
    public UIProfileInfo? scriptProfile;

    /// <summary>The player's id.</summary>
    public UILabel? labelID;

    /// <summary>The level and experience block.</summary>
    public SceneObject? objRootLv;

    /// <summary>The block for other players.</summary>
    public SceneObject? objRootFriendInfo;

    /// <summary>The level's division bonus.</summary>
    public UILabel? labelBonus;

    /// <summary>The experience figures.</summary>
    public UILabel? labelExp;

    /// <summary>The one-on-one statistics.</summary>
    public UIObjectProfile1on1? profile1on1;

    /// <summary>The popup shows the signed-in player's own profile outside a match.</summary>
    public bool m_isMine;

    /// <summary>The profile last shown.</summary>
    public CProfileWithMedalInfo? Profile { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnExit, _ => Out());
        ButtonEventUtility.SetSafeClickEvent(btnChangeNick, _ =>
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupChangeName, false, UIPopupLevel.Top));
    }

    /// <summary>Fills and opens the popup; a null record does nothing.</summary>
    public void Show(CProfileWithMedalInfo? data, bool is_insgame)
    {
        if (data is null)
            return;
        Profile = data;
        var account = GolfAccountManager.Instance;
        if (labelID is not null)
            labelID.Text = data.PID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_isMine = !is_insgame && data.PID == account.PID;
        objRootFriendInfo?.SetActive(!m_isMine);
        objRootLv?.SetActive(m_isMine);
        if (m_isMine)
        {
            scriptProfile?.UpdateData(data.Nickname, data.CountryCode, data.Level, data.Trophy, data.FacebookID, data.PrevKingdomDivisionID, data.Exp);
            if (CReferenceManager.Instance.FindRefPlayerLevel(data.Level) is { } row)
            {
                if (labelBonus is not null)
                    labelBonus.Text = row.stability <= 0 ? LocalizeUtility.Localize("DivisionBonus_None") : LocalizeUtility.LocalizeFormat("PlayerLabelBonus", row.stability);
                if (labelExp is not null)
                    labelExp.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}[9baad4]/{1}[-]", data.Exp, row.nextEXP);
            }
            else if (labelExp is not null)
            {
                labelExp.Text = "-[9baad4]/-[-]";
            }
        }
        else
        {
            // Another player's header shows the level the server sent, as that player's ranking row and match card do.
            scriptProfile?.UpdateData(data.Nickname, data.CountryCode, data.Level, data.Trophy, data.FacebookID, data.PrevKingdomDivisionID, -1);
            SetFriendFacebookName(data.PID, data.FacebookName);
            uiGridFriendInfo?.Reposition();
        }
        profile1on1?.SetData(data);
        ShowSections(data);
        UIPopupPanelManager.Instance.PlayPopup(this, true, UIPopupLevel.Top);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (m_isMine)
            IvkCheckChangeNickState();
        else
            btnChangeNick?.SetActive(false);
        var hub = GolfNetworkManager.Instance;
        hub.OnChangeNicknameAckCallback -= OnChangedNick;
        hub.OnChangeNicknameAckCallback += OnChangedNick;
        hub.OnChangeClanMemberAckCallback -= OnCallbackChangeClanMember;
        hub.OnChangeClanMemberAckCallback += OnCallbackChangeClanMember;
        if (scroll.IsAlive())
            scroll.ResetPosition();
        tableStat?.Reposition();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        scriptProfile?.Clear();
        profileClan?.Clear();
        CancelCall(CheckCall);
        GolfNetworkManager.Instance.OnChangeNicknameAckCallback -= OnChangedNick;
        GolfNetworkManager.Instance.OnChangeClanMemberAckCallback -= OnCallbackChangeClanMember;
    }

    /// <inheritdoc />
    public override void OnBackButton() => Out();

    /// <summary>Shows the change button once the waiting time is over, checking again each second until then.</summary>
    public void IvkCheckChangeNickState()
    {
        CancelCall(CheckCall);
        bool open = GolfAccountManager.Instance.GetRemainTimeChangeNick() <= 0;
        btnChangeNick?.SetActive(open);
        if (!open)
            ScheduleCall(CheckCall, 1f);
    }

    /// <summary>A nickname change was answered: on success the own header shows the new name.</summary>
    public void OnChangedNick(EErrorCode code)
    {
        if (code != EErrorCode.SUCCESS || !m_isMine)
            return;
        scriptProfile?.ChangeNick(GolfAccountManager.Instance.NickName);
        IvkCheckChangeNickState();
    }
}
