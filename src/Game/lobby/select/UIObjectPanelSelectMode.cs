using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;
using Kind = GolfGame.Game.Lobby.Select.BaseSelectStageSlot.SelectStageSlotType;
using ShortCut = GolfGame.Game.RefData.CommonDefine.StageSelectShortCutType;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The mode carousel: the one-on-one slot always, the other modes' slots while they are available, in the play-menu
/// order table's order, with two shortcut arrows to the tournament and the shoot-out challenge.
/// </summary>
public partial class UIObjectPanelSelectMode : SelectCarousel
{
    /// <summary>The one-on-one slot template.</summary>
    public SceneObject? m_baseStageModeInfo;

    /// <summary>The cross-promotion slot template.</summary>
    public SceneObject? m_baseStageCrossPromotionInfo;

    /// <summary>The shoot-out challenge slot template.</summary>
    public SceneObject? m_baseStageShootoutChallengeInfo;

    /// <summary>The tournament slot template.</summary>
    public SceneObject? m_baseStageTourmentInfo;

    /// <summary>The golden-challenge slot template.</summary>
    public SceneObject? m_baseStageGoldenChallenge;

    /// <summary>The kingdom slot template.</summary>
    public SceneObject? m_baseStageKingDom;

    /// <summary>The arena slot template.</summary>
    public SceneObject? m_baseStageArena;

    /// <summary>The grid the slots are created under.</summary>
    public UIGrid? m_GridModeSelect;

    /// <summary>The left shortcut arrow's object, with its label as first child; set on the template.</summary>
    public SceneObject? m_objShortCutArrowL;

    /// <summary>The right shortcut arrow's object, with its label as first child; set on the template.</summary>
    public SceneObject? m_objShortCutArrowR;

    /// <summary>The left shortcut arrow.</summary>
    [NotCloned]
    public ShortCutBtn BtnShortCutArrowL = new();

    /// <summary>The right shortcut arrow.</summary>
    [NotCloned]
    public ShortCutBtn BtnShortCutArrowR = new();

    /// <summary>The child index the carousel was last moved to or centred on.</summary>
    public int currentStageTargetIndex = -1;

    /// <summary>No automatic popup while set.</summary>
    public bool m_isTutorial;

    /// <summary>The cross-promotion page to show next.</summary>
    public int m_nCrossPromotionIndex;

    /// <summary>The play-menu order table, read anew on every activation.</summary>
    public IReadOnlyDictionary<byte, CRefPlayMenuButtonOrder> m_refPlayMenuBtnOrderData = new Dictionary<byte, CRefPlayMenuButtonOrder>();

    private IEnumerator? repositionGrid;
    private IEnumerator? checkKingdomTeasor;
    private bool m_woken;


    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        EnsureWoken();
    }

    /// <summary>Shows, builds and centres the carousel; <paramref name="isRefresh"/> keeps the centred slot when it is still shown.</summary>
    public void Activate(bool isRefresh)
    {
        EnsureWoken();
        _sceneObject.SetActive(true);
        if (m_ScrollView is not null)
            m_ScrollView.isScroll = true;
        m_refPlayMenuBtnOrderData = CReferenceManager.Instance.GetRefPlayMenuButtonOrders();
        BuildSlots();
        int index = isRefresh ? RefreshTarget() : OpeningTarget();
        if (FindSlot(index) is { } slot && !slot._activeSelf)
            index = OrderIndex(Kind.Stage);
        StartMoveStage(index, true, true);
        if (!m_isTutorial)
            DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.StageSelect, true, () => { });
        CancelCall(TimerCall);
        ScheduleCall(TimerCall, 1f);
    }

    /// <summary>Hides the carousel; the slots stay for the next activation.</summary>
    public void Clear()
    {
        _sceneObject.SetActive(false);
        m_MoveStageRoutine = null;
        repositionGrid = null;
        checkKingdomTeasor = null;
        foreach (var slot in m_listSlots)
            slot.Clear();
        m_ScrollView?.ResetPosition();
        m_isTutorial = false;
        BtnShortCutArrowL.SetBtn(false);
        BtnShortCutArrowR.SetBtn(false);
        CancelCall(TimerCall);
    }

    /// <summary>Centres the slot of a mode: None the default slot; the competitive modes theirs when shown.</summary>
    public void MoveStage(ShortCut type, bool isForce, bool isOnOff)
    {
        Kind? kind = type switch
        {
            ShortCut.ShootOutChallenge => Kind.ShootoutChallenge,
            ShortCut.Tournament => Kind.Tournament,
            ShortCut.GoldenChallenge => Kind.GoldenChallenge,
            ShortCut.KingDom => Kind.Kingdom,
            ShortCut.Arena => Kind.Arena,
            _ => null,
        };
        if (type == ShortCut.None)
        {
            StartMoveStage(DefaultSlotIndex(), isForce, isOnOff);
            return;
        }
        if (kind is { } k && FindKind(k) is { } slot && slot._activeSelf)
            StartMoveStage(slot.m_ChildIndex, isForce, isOnOff);
    }

    /// <summary>Stops a running move and, while the carousel is active, starts one to <paramref name="destIndex"/>.</summary>
    public void StartMoveStage(int destIndex, bool isForce, bool isOnOff)
    {
        UtilRoutine.ClearRoutine(ref m_MoveStageRoutine, this);
        m_destMoveStage = -1;
        if (!_sceneObject.ActiveInHierarchy)
            return;
        UtilRoutine.PlayRoutine(ref m_MoveStageRoutine, MoveStageRoutine(destIndex, isForce, isOnOff), this);
    }

    /// <summary>Scrolls to <paramref name="slot"/> unless it is the centred one already.</summary>
    public void StartMoveStage(int destIndex, SceneObject? slot)
    {
        if (m_ScrollView is null || !slot.IsAlive() || m_ScrollView.CenteredObject == slot)
            return;
        StartMoveStage(destIndex, false, false);
    }

    /// <summary>Redraws the golden-challenge slot when there is one.</summary>
    public void UpdateGoldenChallengeSlot() => (FindKind(Kind.GoldenChallenge) as PanelSelectStageGoldenChallengeSlot)?.UpdateSlotInfo();

    /// <summary>Re-applies the kingdom rule without sorting or repositioning.</summary>
    public void RefreshKingdomSlot() => ApplyKind(Kind.Kingdom);

    /// <summary>Redraws the sponsor state of the stage slots.</summary>
    public void RefreshSponsorSlot()
    {
        foreach (var slot in m_listSlots)
            (slot as PanelSelectStageSlot)?.RefreshSponsorObj();
    }

    /// <summary>Click handler of both arrows.</summary>
    public void OnClickFunction(SceneObject obj)
    {
        foreach (var arrow in (ShortCutBtn[])[BtnShortCutArrowL, BtnShortCutArrowR])
        {
            if (arrow.Btn.IsAlive() && arrow.Btn == obj)
                MoveStage(arrow.GetShortCutType, false, false);
        }
    }

    /// <summary>The order index of a kind: the last matching row's order id; 0 without one.</summary>
    public int OrderIndex(Kind kind)
    {
        int index = 0;
        foreach (var row in m_refPlayMenuBtnOrderData.Values)
        {
            if (row.ModeID == (byte)kind)
                index = row.OrderID;
        }
        return index;
    }

    /// <summary>The slot the carousel opens on: one marked row selects its own slot; none or several, the one-on-one slot.</summary>
    public int DefaultSlotIndex()
    {
        int index = 0;
        foreach (var row in m_refPlayMenuBtnOrderData.Values)
        {
            if (!row.IsDefault)
                continue;
            index = index == 0 ? row.OrderID : OrderIndex(Kind.Stage);
        }
        return index == 0 ? OrderIndex(Kind.Stage) : index;
    }

    /// <summary>The centring component reported a new centre.</summary>
    public void OnCenterOnChild(SceneObject? center)
    {
        if (!center.IsAlive() || center.GetComponent<BaseSelectStageSlot>() is not { } centred)
            return;
        foreach (var slot in m_listSlots)
            slot.ScrollViewCenter(slot.m_ChildIndex == centred.m_ChildIndex);
        currentStageTargetIndex = centred.m_ChildIndex;
        if (centred.m_ChildIndex == m_destMoveStage)
            m_destMoveStage = -1;
        SetShortCuts(centred.m_ChildIndex);
    }

    private int RefreshTarget() =>
        FindSlot(currentStageTargetIndex) is { } slot && slot._activeSelf ? currentStageTargetIndex : OrderIndex(Kind.Stage);

    private int OpeningTarget()
    {
        var services = SelectStageServices.Instance;
        var golden = GoldenChallengeManager.Instance;
        Kind? kind = null;
        if (PanelMainLeft.PrevStateType == CommonDefine.MainStateTypes.Challenge)
        {
            kind = Kind.ShootoutChallenge;
        }
        else if (services.GoldenChallengeActive && golden.IsGoldenChallengeStageSelectMove)
        {
            golden.IsGoldenChallengeStageSelectMove = false;
            kind = Kind.GoldenChallenge;
            if (golden.IsGoldenChallengeMainPanelOn)
            {
                services.OpenGoldenChallengeMain();
                golden.IsGoldenChallengeMainPanelOn = false;
            }
        }
        else if (services.KingdomSeasonActive && services.IsKingdomStageSelectMove)
        {
            services.IsKingdomStageSelectMove = false;
            kind = Kind.Kingdom;
            if (services.IsKingdomMainPanelOn)
            {
                services.OpenKingdom();
                services.IsKingdomMainPanelOn = false;
            }
        }
        else if (services.ArenaSeasonActive && services.IsArenaStageSelectMove)
        {
            services.IsArenaStageSelectMove = false;
            kind = Kind.Arena;
            if (services.IsArenaStageSelecPanelOn)
            {
                services.OpenArena();
                services.IsArenaStageSelecPanelOn = false;
            }
        }
        else if (services.TournamentActive && services.m_isTournamentStageSelectMove)
        {
            services.m_isTournamentStageSelectMove = false;
            kind = Kind.Tournament;
            if (services.m_isTournamentStageSelecPanelOn)
                services.OpenTournament();
        }
        if (kind is { } k && FindKind(k) is { } slot && slot._activeSelf)
            return slot.m_ChildIndex;
        return DefaultSlotIndex();
    }

    /// <inheritdoc />
    protected override void OnMoveStarted(int dest) => currentStageTargetIndex = dest;

    private void EnsureWoken()
    {
        if (m_woken)
            return;
        m_woken = true;
        foreach (var template in (SceneObject?[])[m_baseStageModeInfo, m_baseStageCrossPromotionInfo, m_baseStageShootoutChallengeInfo,
            m_baseStageTourmentInfo, m_baseStageGoldenChallenge, m_baseStageKingDom, m_baseStageArena])
            template?.SetActive(false);
        // A clone shares its template's plain objects, so each copy makes its own arrows from its own objects.
        BtnShortCutArrowL = ShortCutBtn.Of(m_objShortCutArrowL);
        BtnShortCutArrowR = ShortCutBtn.Of(m_objShortCutArrowR);
        foreach (var arrow in (ShortCutBtn[])[BtnShortCutArrowL, BtnShortCutArrowR])
        {
            if (arrow.Btn.IsAlive())
                UIEventListener.Get(arrow.Btn).Click += OnClickFunction;
        }
        if (m_ScrollView?.m_CenterOnChild is { } center)
            center.OnCenter = OnCenterOnChild;
    }

    private BaseSelectStageSlot? FindSlot(int childIndex) => m_listSlots.Find(s => s.m_ChildIndex == childIndex);

    private BaseSelectStageSlot? FindKind(Kind kind) => m_listSlots.Find(s => s.SlotType == kind && s.GetType() == ClassOf(kind));

    private static Type ClassOf(Kind kind) => kind switch
    {
        Kind.CrossPromotion => typeof(PanelSelectStageCrossPromotionSlot),
        Kind.ShootoutChallenge => typeof(PanelSelectStageChallengeSlot),
        Kind.Tournament => typeof(PanelSelectStageTournamentSlot),
        Kind.GoldenChallenge => typeof(PanelSelectStageGoldenChallengeSlot),
        Kind.Kingdom => typeof(PanelSelectStageKingdomSlot),
        Kind.Arena => typeof(PanelSelectStageArenaSlot),
        _ => typeof(PanelSelectStageStageModeSlot),
    };

    private SceneObject? TemplateOf(Kind kind) => kind switch
    {
        Kind.CrossPromotion => m_baseStageCrossPromotionInfo,
        Kind.ShootoutChallenge => m_baseStageShootoutChallengeInfo,
        Kind.Tournament => m_baseStageTourmentInfo,
        Kind.GoldenChallenge => m_baseStageGoldenChallenge,
        Kind.Kingdom => m_baseStageKingDom,
        Kind.Arena => m_baseStageArena,
        _ => m_baseStageModeInfo,
    };

    private BaseSelectStageSlot? CreateSlot(Kind kind)
    {
        if (!TemplateOf(kind).IsAlive() || m_GridModeSelect is null)
            return null;
        var copy = TemplateOf(kind)!.Clone(m_GridModeSelect.Transform);
        if (copy.GetComponent(ClassOf(kind)) is not BaseSelectStageSlot slot)
        {
            copy.DestroyImmediate();
            return null;
        }
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        m_listSlots.Add(slot);
        return slot;
    }
}
