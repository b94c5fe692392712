using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The tabbed popup's ball tab: the spin pad with its point and gauges over the ball close-up, and the ball list
/// beside it; the pad and the list work as the first design's, with this tab in place of both popups.
/// </summary>
public partial class UIObjectSelectBallContent : SceneBehaviourObject
{
    /// <summary>The visible height of the list when it has no scroll view or panel.</summary>
    public const float NoViewHeight = 0f;

    /// <summary>OK and Cancel.</summary>
    public SceneObject? m_btnOK, m_btnCancel;

    /// <summary>The ball-list button and its disabled look; only the look changes in this design.</summary>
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

    /// <summary>The cover over the ball while spin changes are hidden.</summary>
    public SceneObject? objBallCover;

    /// <summary>The ball's skill panel and cards.</summary>
    public SceneObject? m_objSkillPanel;

    /// <summary>The ball's skill cards.</summary>
    public UISkillInfo?[] m_scriptSkillInfos = [];

    /// <summary>The list's scroll view, scroll bar and grid.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The list's scroll bar.</summary>
    public UIProgressBar? m_Scrollbar;

    /// <summary>The list's grid.</summary>
    public UIGrid? m_Grid;

    /// <summary>The hidden card every ball card is cloned from.</summary>
    public UIObjectBallSlot? m_BaseItem;

    /// <summary>The cards, kept between openings.</summary>
    public List<UIObjectBallSlot?> m_listBallSlot = [];

    /// <summary>Played when the tab is shown again.</summary>
    public UIObjectAnimationWidget? m_aniOnContent;

    /// <summary>Cards per line and lines in view.</summary>
    public int m_OneLineCount = 3, m_ViewSlotLine = 2;

    /// <summary>The point has been moved since the tab opened.</summary>
    public bool m_isBallSpinDrag;

    /// <summary>The spin and point in effect at opening.</summary>
    public Vector3 m_PrevSpinDir, m_PrevPointPos;

    /// <summary>The spin power in effect at opening.</summary>
    public float m_PrevSpinPower;

    /// <summary>OK rather than Cancel.</summary>
    public bool m_isApply;

    /// <summary>The golfer whose turn it is.</summary>
    public long m_CurrPID;

    /// <summary>The ball the tab shows; 0 until one is marked this opening.</summary>
    public int m_CurrSelectBallID;

    /// <summary>The ball marked when the list was built, and the one chosen.</summary>
    public int m_CurrBallID, m_SelectBallID;

    /// <summary>The ball chosen when the popup last closed, or switched to last.</summary>
    public int m_PrevSelectedBallID;

    /// <summary>Open and set up.</summary>
    public bool m_isOnReady;

    /// <summary>Spin changes are hidden from this viewer.</summary>
    public bool m_bHideSpinChanges;

    private bool m_isCreated;
    private IEnumerator? m_scrollRoutine;

    /// <summary>The popup the tab belongs to.</summary>
    public PanelPopupSelectBallClubHanded? Popup { get; set; }

    /// <summary>The pad the point moves on.</summary>
    public SpinPad Pad { get; } = new();

    /// <summary>The spin the point stands for.</summary>
    public Vector3 SpinDir => m_trPoint is null ? Vector3.Zero : Pad.SpinDir;

    /// <summary>The spin power the point stands for.</summary>
    public float SpinPower => m_trPoint is null ? 0f : Pad.SpinPower;

    /// <summary>The point's position in pad space.</summary>
    public Vector3 PointLocalPos => m_trPoint is null ? Vector3.Zero : Pad.Point;

    /// <summary>Open and set up.</summary>
    public bool IsOnReady => m_isOnReady;

    /// <summary>OK rather than Cancel.</summary>
    public bool IsApply => m_isApply;

    /// <summary>The ball shown.</summary>
    public int SelectBallID => m_CurrSelectBallID;

    /// <summary>The ball marked when the list was built.</summary>
    public int CurrentBallID => m_CurrBallID;

    /// <summary>The chosen ball when it differs from the one marked at building, else 0.</summary>
    public int ChangeBallID => m_SelectBallID >= 1 && m_SelectBallID != m_CurrBallID ? m_SelectBallID : 0;

    /// <summary>The list's scroll value; 0 without a scroll bar.</summary>
    public float ScrollBarValue
    {
        get => m_Scrollbar?.Value ?? 0f;
        set
        {
            if (m_Scrollbar is not null)
                m_Scrollbar.Value = value;
        }
    }

    /// <summary>True when the point may move at all.</summary>
    public bool ValidSpin() => Pad.ValidSpin;

    /// <summary>Hides spin changes from this viewer.</summary>
    public void SetSpinView(bool hide)
    {
        m_bHideSpinChanges = hide;
        UITools.SetActive(objBallCover, hide);
    }

    // Once: the buttons, the pad from the ball picture, the list's measures (no view: no lines in view).
    private void Create()
    {
        if (m_isCreated)
            return;
        m_isCreated = true;
        BallSpinPicture.Wire(Pad, _sceneObject, m_trPoint, m_texBall, [m_btnOK, m_btnCancel, m_btnAbleSelectBall], OnClickFunction, OnPressBall, OnDragBall);
        m_BaseItem?.SceneObject.SetActive(false);
        if (m_Grid is not null)
        {
            m_Grid.Sorting = UIGridSorting.Custom;
            m_Grid.OnCustomSort = CompareCards;
            var height = m_ScrollView?.Panel is { } panel ? panel.BaseClipRegion.W : NoViewHeight;
            m_OneLineCount = m_Grid.MaxPerLine;
            m_ViewSlotLine = m_Grid.CellHeight > 0f ? (int)MathF.Floor(height / m_Grid.CellHeight) : 0;
        }
    }

    /// <summary>Shows the tab; <paramref name="first"/> on the popup's first tab since it opened.</summary>
    public void OnIn(bool first)
    {
        Create();
        _sceneObject.SetActive(true);
        if (!first)
            m_aniOnContent?.Play();
        var controller = GolfBallController.Instance_noneCreate;
        var players = GolfPlayerManager.Instance;
        var golfer = players.GetCurrentPlayer();
        Vector3 dir;
        float power;
        if (first)
        {
            var same = golfer is not null && golfer.GetEquippedBallID() == m_PrevSelectedBallID;
            m_PrevSpinDir = same ? controller?.m_SpinDir ?? Vector3.Zero : Vector3.Zero;
            m_PrevSpinPower = same ? controller?.m_SpinPower ?? 0f : 0f;
            (dir, power) = (m_PrevSpinDir, m_PrevSpinPower);
        }
        else
        {
            (dir, power) = (controller?.m_SpinDir ?? Vector3.Zero, controller?.m_SpinPower ?? 0f);
        }

        LobbyManager.Instance_noneCreate?.SetGameState(CommonDefine.GameStateTypes.InGameSpin, false);
        m_isBallSpinDrag = false;
        m_isApply = false;
        if (golfer is not null)
        {
            m_CurrPID = golfer.m_PID;
            SetActiveEquipment(golfer, golfer.GetBallItem(m_CurrSelectBallID));
        }

        SetHideSpinInfo();
        m_PrevPointPos = Pad.PointOf(dir, power);
        SetGauge(m_PrevPointPos);
        m_isOnReady = true;
        UITools.SetActive(m_btnAbleSelectBall, PanelPopupSelectBallClubHanded.IsOpenAble);
        UITools.SetActive(m_btnNotAbleSelectBall, !PanelPopupSelectBallClubHanded.IsOpenAble);
        PanelPopupSelectBallClubHanded.IsBallSpinOpen = true;
        MakeSlot(true);
        EventManager.ExecuteEvent_ChangeSpin(SpinDir, SpinPower);
        GolfFollowCamera.Instance_noneCreate?.UpdateBallSpinView(true);
    }

    /// <summary>The limits of the club in hand with <paramref name="ball"/>; 0 without a club.</summary>
    public void SetActiveEquipment(GolfPlayer? golfer, BallEquipment? ball)
    {
        if (golfer?.m_activatedClub is { } club && club.GetClubType() != EClubType.None)
        {
            golfer.GetSpinValues(out var top, out var right, out var back, out var left, club, ball);
            SetLimit(top, back, left, right);
        }
        else
        {
            SetLimit(0f, 0f, 0f, 0f);
        }
    }

    /// <summary>Sets the four ranges and the Max gauges from capacities in percent.</summary>
    public void SetLimit(float top, float back, float left, float right) =>
        BallSpinPicture.SetLimit(Pad, top, back, left, right, m_sprGaugeTopMax, m_sprGaugeBackMax, m_sprGaugeLeftMax, m_sprGaugeRightMax);

    /// <summary>Puts the point at a pad position, unclamped, and draws the gauges.</summary>
    public void SetGauge(Vector3 position) =>
        BallSpinPicture.SetGauge(Pad, m_trPoint, position, m_bHideSpinChanges, m_sprGaugeTop, m_sprGaugeBack, m_sprGaugeLeft, m_sprGaugeRight);

    private void SetHideSpinInfo()
    {
        if (m_goHideSpinInfo is null || m_objSkillPanel is null)
            return;
        var hide = !GolfPlayerManager.Instance.m_isMyTurn && m_bHideSpinChanges;
        m_goHideSpinInfo.SetActive(hide);
        m_objSkillPanel.SetActive(!hide);
    }
}
