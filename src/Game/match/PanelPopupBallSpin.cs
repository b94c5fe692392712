using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>
/// The match's ball, club and spin popup: the two club cards of the club type in hand, the ball close-up with the
/// spin point on its pad and the spin gauges, the chosen ball's name and skills, OK and Cancel. Every pick acts on
/// the course at once; OK sends one change request, Cancel restores what was in effect at opening. The opponent's
/// choices replay into the same popup.
/// </summary>
public partial class PanelPopupBallSpin : UIPopupPanel
{
    /// <summary>OK and Cancel.</summary>
    public SceneObject? m_btnOK, m_btnCancel;

    /// <summary>The ball-list button and its disabled look; exactly one shows.</summary>
    public SceneObject? m_btnAbleSelectBall, m_btnNotAbleSelectBall;

    /// <summary>The spin point; its parent's local space is the pad.</summary>
    public Transform? m_trPoint;

    /// <summary>The ball close-up; its collider's half width sets the pad radius.</summary>
    public UITexture? m_texBall;

    /// <summary>The chosen ball's name.</summary>
    public UILabel? m_labelBallName;

    /// <summary>Shown in place of the skill panel while spin information is hidden.</summary>
    public SceneObject? m_goHideSpinInfo;

    /// <summary>The current spin per direction and each direction's capacity.</summary>
    public UISprite? m_sprGaugeRight, m_sprGaugeRightMax, m_sprGaugeLeft, m_sprGaugeLeftMax, m_sprGaugeTop, m_sprGaugeTopMax, m_sprGaugeBack, m_sprGaugeBackMax;

    /// <summary>The cards of slots 1 and 2.</summary>
    public PanelPopupBallSpinClubSlot? m_ClubSlot1, m_ClubSlot2;

    /// <summary>The cover over the ball while spin changes are hidden.</summary>
    public SceneObject? objBallCover;

    /// <summary>The ball's skill panel.</summary>
    public SceneObject? m_objSkillPanel;

    /// <summary>The ball's skill cards.</summary>
    public UISkillInfo?[] m_scriptSkillInfos = [];

    /// <summary>The point has been moved since opening.</summary>
    public bool m_isBallSpinDrag;

    /// <summary>The spin and point in effect at opening.</summary>
    public Vector3 m_PrevSpinDir, m_PrevPointPos;

    /// <summary>The spin power in effect at opening.</summary>
    public float m_PrevSpinPower;

    /// <summary>The coming close applies (OK) rather than restores.</summary>
    public bool m_isApply;

    /// <summary>The slot (1 or 2) of the club active at opening; 0 without a club.</summary>
    public int m_PrevClubSlotIndex;

    /// <summary>The golfer whose turn it is.</summary>
    public long m_CurrPID;

    /// <summary>The club slot shown.</summary>
    public int m_CurrClubSlotIndex;

    /// <summary>The ball shown; 0 until a ball is marked this opening.</summary>
    public int m_CurrSelectBallID;

    /// <summary>The popup is open and set up.</summary>
    public bool m_isOnReady;

    /// <summary>Spin changes are hidden from this viewer.</summary>
    public bool m_bHideSpinChanges;

    /// <summary>How many club slots the popup holds.</summary>
    public int m_SlotCount = 2;

    /// <summary>The lesson markers: any, club, spin, ball.</summary>
    public SceneObject? m_objTutorial, m_objClubTutorial, m_objSpinTutorial, m_objBallTutorial;

    /// <summary>The lessons this opening offers.</summary>
    public BallSpinTutorial Tutorial { get; } = new();

    private bool m_isWired;
    private bool m_isSlotTaken;

    /// <summary>The pad the point moves on.</summary>
    public SpinPad Pad { get; } = new();

    /// <summary>The spin the point stands for.</summary>
    public Vector3 SpinDir => m_trPoint is null ? Vector3.Zero : Pad.SpinDir;

    /// <summary>The spin power the point stands for.</summary>
    public float SpinPower => m_trPoint is null ? 0f : Pad.SpinPower;

    /// <summary>The point's position in pad space; zero without a point.</summary>
    public Vector3 PointLocalPos => m_trPoint is null ? Vector3.Zero : Pad.Point;

    /// <summary>Open and set up.</summary>
    public bool IsOnReady => m_isOnReady;

    /// <summary>The coming close applies.</summary>
    public bool IsApply => m_isApply;

    /// <summary>The club slot shown.</summary>
    public int ClubSlotIndex => m_CurrClubSlotIndex;

    /// <summary>The ball shown.</summary>
    public int SelectBallID => m_CurrSelectBallID;

    /// <summary>True when the popup holds <paramref name="slotIndex"/>.</summary>
    public bool HasSlot(int slotIndex) => slotIndex >= 1 && slotIndex <= m_SlotCount;

    /// <summary>True when the point may move at all.</summary>
    public bool ValidSpin() => Pad.ValidSpin;

    /// <summary>Hides spin changes from this viewer (the cover shows, the gauges stay at 0).</summary>
    public void SetSpinView(bool hide)
    {
        m_bHideSpinChanges = hide;
        UITools.SetActive(objBallCover, hide);
    }

    /// <summary>Wires the buttons and the pad once; the pad radius comes from the ball picture.</summary>
    public void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        BallSpinPicture.Wire(Pad, SceneObject, m_trPoint, m_texBall, [m_btnOK, m_btnCancel, m_btnAbleSelectBall], OnClickFunction, OnPressBall, OnDragBall);
        foreach (var card in new[] { m_ClubSlot1, m_ClubSlot2 })
            card?.Wire(OnSelectClubSlot);
        (Tutorial.Any, Tutorial.Club, Tutorial.Spin, Tutorial.Ball) = (m_objTutorial, m_objClubTutorial, m_objSpinTutorial, m_objBallTutorial);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Wire();
        GolfNetworkManager.Instance.OnChangeEquipInMatchCallback = Rollback;
        LobbyManager.Instance_noneCreate?.SetGameState(CommonDefine.GameStateTypes.InGameSpin, false);
        m_isBallSpinDrag = false;
        m_isApply = false;
        m_isSlotTaken = false;
        var controller = GolfBallController.Instance_noneCreate;
        m_PrevSpinDir = controller?.m_SpinDir ?? Vector3.Zero;
        m_PrevSpinPower = controller?.m_SpinPower ?? 0f;

        var players = GolfPlayerManager.Instance;
        var golfer = players.GetCurrentPlayer();
        m_CurrPID = golfer?.m_PID ?? 0;
        SetActiveEquipment(golfer, null);
        if (players.IsReplayMatch())
            Tutorial.Clear();
        else
            Tutorial.Set(golfer, m_ClubSlot2?.ClubEquipInfo is not null, ValidSpin(), PanelPopupSelectBall.IsOpenAble);
        SetHideSpinInfo();

        m_PrevPointPos = Pad.PointOf(m_PrevSpinDir, m_PrevSpinPower);
        SetGauge(m_PrevPointPos);
        m_isOnReady = true;
        UITools.SetActive(m_btnAbleSelectBall, PanelPopupSelectBall.IsOpenAble);
        UITools.SetActive(m_btnNotAbleSelectBall, !PanelPopupSelectBall.IsOpenAble);

        m_CurrSelectBallID = 0;
        PanelPopupSelectBall.IsBallSpinOpen = true;
        PanelPopupSelectBall.MarkAttachedBall(golfer);
        if (golfer?.GetEquippedBall() is { } attached)
            OnClickBallSlot(attached);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        LobbyManager.Instance_noneCreate?.SetGameState(CommonDefine.GameStateTypes.InGame, false);
        m_isOnReady = false;
        var popups = UIPopupPanelManager.Instance;
        popups.ClosePopupSelectBall();
        popups.SetVisibleEmoticonAndClanChatButton(true);
        GolfNetworkManager.Instance.OnChangeEquipInMatchCallback = null;
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        var players = GolfPlayerManager.Instance;
        if (players.m_isMyTurn && !players.IsReplayMatch())
            CloseBallSpin();
    }

    /// <summary>OK applies and closes, Cancel restores and closes, the ball-list button opens the list.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnOK)
        {
            m_isApply = true;
            CloseBallSpin();
        }
        else if (go == m_btnCancel)
        {
            m_isApply = false;
            CloseBallSpin();
        }
        else if (go == m_btnAbleSelectBall)
        {
            AIManager.Instance.SendBallSpinEventAction(Galloran.Shared.EBallSpinActionType.SelectBallOpen);
            UIPopupPanelManager.Instance.OpenPopupSelectBall(true, CommonDefine.PanelPopupSelectEquipTapType.Ball);
            Tutorial.Hide(Galloran.Shared.EFTUESubStep.ChangeBall);
        }
    }

    /// <summary>Records the last sample, closes at once, then applies or restores.</summary>
    public void CloseBallSpin()
    {
        AIManager.Instance.SendLastBallSpinAction(m_isApply);
        OutNow();
        GolfFollowCamera.Instance_noneCreate?.ResetCamerView();
        if (m_isApply)
            ApplyActiveEquipment();
        else
            Rollback();
    }

    /// <summary>Applies a recorded club slot and close mode.</summary>
    public void ApplyBallSpinEventAction(int slotIndex, bool isApply)
    {
        m_isApply = isApply;
        if (slotIndex == m_CurrClubSlotIndex)
            return;
        if (m_ClubSlot1?.ClubEquipInfo?.SlotIndex == slotIndex)
            OnSelectClubSlot(m_ClubSlot1);
        else if (m_ClubSlot2?.ClubEquipInfo?.SlotIndex == slotIndex)
            OnSelectClubSlot(m_ClubSlot2);
    }

    private void SetHideSpinInfo()
    {
        if (m_goHideSpinInfo is null || m_objSkillPanel is null)
            return;
        var hide = !GolfPlayerManager.Instance.m_isMyTurn && m_bHideSpinChanges;
        m_goHideSpinInfo.SetActive(hide);
        m_objSkillPanel.SetActive(!hide);
    }
}
