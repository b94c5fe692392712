using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>
/// The floating invitation over the lobby when a friend asks for a match: the friend's photo, name and stage, with
/// play-now and cancel. It takes the friend manager's waiting invitations one at a time, shows each at most its
/// longest display time (less when it expires sooner) and declines it for the player when that time runs out or the
/// player cancels. It never closes itself.
/// </summary>
/// <remarks>Main thread only; its routine polls the queue every 0.1 s while the panel is open.</remarks>
public partial class PanelFriendMatchNoti : UIPopupPanel
{
    /// <summary>The longest display time when the matching table sets none.</summary>
    public const int DefaultWaitingSec = 60;

    /// <summary>An invitation with this many seconds left or fewer is not shown.</summary>
    public const int MinimumLeftSec = 5;

    /// <summary>Backdrop.</summary>
    public SceneObject? m_objBack;

    /// <summary>The card.</summary>
    public SceneObject? m_objContents;

    /// <summary>The friend's photo.</summary>
    public UITexture? m_texPlayer;

    /// <summary>The frame of the friend's previous kingdom division.</summary>
    public UITexture? m_texKingdomFrame;

    /// <summary>The friend's name.</summary>
    public UILabel? m_labelName;

    /// <summary>The stage's name.</summary>
    public UILabel? m_labelStage;

    /// <summary>Accepts the invitation.</summary>
    public SceneObject? m_btnPlayNow;

    /// <summary>Declines it.</summary>
    public SceneObject? m_btnPlayCancel;

    /// <summary>The slide-in, played by name on the panel's clip player.</summary>
    public AnimationClip? m_AniIntroClip;

    /// <summary>The slide-out.</summary>
    public AnimationClip? m_AniOuttroClip;

    /// <summary>Where the shown invitation stands.</summary>
    public CommonDefine.PopupNotiStep m_CurrStep;

    /// <summary>The longest display time in seconds.</summary>
    public int m_WaitingSec = DefaultWaitingSec;

    /// <summary>The engine time at which the shown invitation is dropped.</summary>
    public float m_NotiEndTime;

    /// <summary>The inviting friend; 0 when none or once answered.</summary>
    public long m_PID;

    /// <summary>The invitation's stage.</summary>
    public int m_StageID;

    /// <summary>The shown invitation is finished (declined, withdrawn).</summary>
    public bool m_isCancel;

    /// <summary>The shown friend's social id, for the photo.</summary>
    public string m_FacebookID = string.Empty;

    /// <summary>The full asset name of the requested photo frame.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    // The acceptance went and its reply has not come: the card's end must not decline what was just accepted. Should
    // the reply refuse it (the friend match is then forgotten), the decline that was held back is sent after all.
    private bool m_isAccepting;
    private long m_HeldDeclinePID;
    private IEnumerator? m_UpdateRoutine;

    private ClipPlayer? Player => _sceneObject.GetComponent<ClipPlayer>();

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        ButtonEventUtility.SetSafeClickEvent(m_btnPlayNow, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnPlayCancel, OnClickFunction);
        int configured = DataManager.Instance.GetMatchingConfig<int>("FriendMatch_FloatingPopUp_Duration_Second");
        m_WaitingSec = configured > 0 ? configured : DefaultWaitingSec;
        InitStep();
        UtilRoutine.PlayRoutine(ref m_UpdateRoutine, UpdateRoutine(), this);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        UtilRoutine.ClearRoutine(ref m_UpdateRoutine, this);
        if (m_FacebookID.Length > 0)
        {
            PhotoManager.Instance.Clear(m_FacebookID, OnCompletePhoto);
            m_FacebookID = string.Empty;
        }
        if (m_texPlayer.IsAlive())
            m_texPlayer.MainTexture = null;
        if (m_texKingdomFrame.IsAlive())
            m_texKingdomFrame.MainTexture = null;
        m_assetKingdomFrameID = string.Empty;
        m_isAccepting = false;
        m_HeldDeclinePID = 0;
    }

    /// <summary>Nothing shown: no friend, not finished, step None, card hidden, the slide-in at its first frame.</summary>
    public void InitStep()
    {
        m_PID = 0;
        m_isCancel = false;
        m_isAccepting = false;
        m_CurrStep = CommonDefine.PopupNotiStep.None;
        UITools.SetActive(m_objBack, false);
        UITools.SetActive(m_objContents, false);
        if (m_AniIntroClip is not null)
            InitAnimation(m_AniIntroClip, 0f);
    }

    /// <summary>The acceptance of the shown invitation was sent and is neither refused nor answered yet.</summary>
    public bool IsAwaitingAcceptance(long pid) =>
        m_isAccepting && pid > 0 && FriendManager.Instance.CurrFriendMatchPID == pid && !FriendManager.Instance.IsRequestFriendMatch;

    /// <summary>
    /// Declines the shown invitation when it is not finished yet, then marks it finished. While its acceptance awaits
    /// the reply the decline is held, and sent only when the reply refuses the acceptance.
    /// </summary>
    public void SendFriendMatchCancel()
    {
        if (!m_isCancel && m_PID > 0)
        {
            if (IsAwaitingAcceptance(m_PID))
                m_HeldDeclinePID = m_PID;
            else
                GolfNetworkManager.Instance.SendDeclineFriendMatchReq(m_PID);
        }
        m_isCancel = true;
        m_PID = 0;
        m_FacebookID = string.Empty;
    }

    /// <summary>The friend withdrew the shown invitation: it is finished without a decline.</summary>
    public void SetCancel(long pid)
    {
        if (m_CurrStep == CommonDefine.PopupNotiStep.Intro && pid == m_PID)
            m_isCancel = true;
    }

    // A refused acceptance forgets the friend match: the card's own decline is due again, or is sent now when held.
    private void _CheckRefusedAcceptance()
    {
        if (m_isAccepting && !IsAwaitingAcceptance(m_PID))
            m_isAccepting = false;
        if (m_HeldDeclinePID > 0 && FriendManager.Instance.CurrFriendMatchPID != m_HeldDeclinePID)
        {
            GolfNetworkManager.Instance.SendDeclineFriendMatchReq(m_HeldDeclinePID);
            m_HeldDeclinePID = 0;
        }
    }

    /// <summary>The handler of both buttons, live while an invitation is shown.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_CurrStep != CommonDefine.PopupNotiStep.Intro || go is null)
            return;
        if (go == m_btnPlayCancel)
        {
            SendFriendMatchCancel();
        }
        else if (go == m_btnPlayNow && m_PID > 0 && !m_isCancel && !m_isAccepting)
        {
            m_isAccepting = true;
            GolfNetworkManager.Instance.SendAcceptFriendMatchReq(m_StageID, m_PID);
            // A stage this client cannot set sends nothing: the card goes on as if nothing was tapped.
            m_isAccepting = IsAwaitingAcceptance(m_PID);
        }
    }

    /// <summary>Puts the friend's photo on when it is still this card's friend.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (m_texPlayer.IsAlive() && tex is not null && StringUtility.IsEqual(m_FacebookID, textureURL))
            m_texPlayer.MainTexture = tex;
    }

    /// <summary>Puts the photo frame on when it is still the one asked for.</summary>
    public void OnKingdomFrameTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texKingdomFrame.IsAlive() && name == m_assetKingdomFrameID && obj is TextureRef texture)
            m_texKingdomFrame.MainTexture = texture;
    }
}
