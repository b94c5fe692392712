using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.InGame;

/// <summary>
/// The screen of a running match, laid over the course: the club handle and gauge of the shot input with the needle,
/// the view buttons and view widgets, the turn banner, lie, wind and equipment display, and the players' cards with
/// their turn clocks. One instance serves every match; the match phases clear it per hole and activate it per turn.
/// </summary>
/// <remarks>Main thread only. During the other player's turn it moves only under the opponent playback's replay.</remarks>
public partial class PanelInGameUI : UIPopupPanel
{
    public SceneObject? m_objRoot;
    public SceneBehaviourObject?[] m_objTopView = [];
    public InputUIData inputDataClubs = new();
    public InputUIData inputDataPutters = new();
    public SceneObject? m_btnNomalView;
    public SceneObject? m_btnTopView;
    public SceneObject? m_btnBall;
    public SceneObject? m_btnClub;
    public SceneObject? m_btnControlPCInfo;
    public SceneObject? m_ObjControlPCInfo;
    public SceneObject? m_btnExitControlPCInfo;
    public UIObjectOnScreen? m_scriptHoleArrow;
    public UIObjectThumbnail? scriptHole;
    public UIDragObjectThumbnail? scriptShotCenter;
    public UIObjectSelectedClub? scriptClub;
    public UIObjectClubInfo? scriptPutterClub;
    public UIObjectAnimationWidget? scriptPutterClubHide;
    public UIObjectAnimationWidget? scriptSpinHide;
    public UIObjectAnimationWidget? scriptClubBallHide;
    public UIObjectAnimationWidget? scriptArenaInfoHide;
    public UIObjectSpin? scriptSpin;
    public ClipPlayer? aniGaugeCircle;
    public AnimationClip? clipShowGaugeCircle;
    public AnimationClip? clipHideGaugeCircle;
    public List<UIProfileThumbnail?> m_listThumbnailProfile = [];
    public List<PanelInGameUIProfile?> m_listProfile = [];
    public InputUI[] inputUI = [];
    public UIObjectTutorialChecker? scriptTutorial;
    public ClipPlayer? m_aniContentsUI;
    public AnimationClip? m_clipHideContentsUI;
    public AnimationClip? m_clipShowContentsUI;
    public UIObjectGuideLineInfo? scriptGuideLine;
    public SceneObject? m_objTutorial;
    public UIObjectIngameChallenge? scriptChallengeUI;
    public UITexture? m_textureBtnClub;
    public SceneObject? playerProfileRival;
    public SceneObject? playerArenaInfo;
    public PanelInGameUIArenaInfo? arenaInfo;
    public bool m_isMyTurn;
    public long m_CurrPID;
    public bool m_isTouched;
    public bool m_isTutorial;
    public UIPanel? panelTurn;
    public UIPanel? panelShotResult;
    public int intialPanelTurnDepth;
    public int intialPanelShotResultDepth;
    public UILabel? m_labelMoveDistance;
    public UIObjectInStageInfo? scriptInStage;
    public UIObjectSkillInfo? scriptCoveredSkillInfo;
    public UIObjectSkillInfo? scriptGlobalCoveredSkillInfo;
    public UIGrid? m_gridCoveredSkill;
    public SceneObject? objIntro;
    public UILabel? labelMapInfo;
    public UILabel? labelIntroStageInfo;
    public UITexture? texStageImg;
    public UIObjectTurn? scriptTurn;
    public ClipPlayer? m_aniTimeOver;
    public UILabel? labelTimeOverTurnCount;
    public UIObjectFinishResult? scriptPlayerResult;
    public SceneObject? m_objWind;
    public UILabel? m_labelWindNum;
    public Transform? m_trWindArrow;
    public Transform? m_trWindArrowParent;
    public UIObjectSkillInfo? scriptWindSkillInfo;
    public UIObjectSkillInfo? scriptGlobalWindSkillInfo;
    public UIObjectSkillInfo? scriptRiseWindSkillInfo;
    public UIGrid? m_gridWindSkill;
    public UILabel? m_labelHoleRestDist;
    public ClipPlayer? m_aniLensFlare;
    public List<UITexture?> m_listTextureBall = [];
    public UIHoverButton? m_OnHoverCameraRotation;
    public ClipPlayer? m_aniShowBall;
    public UITexture? m_texShowBall;
    public int m_CurrBallID;
    public IEnumerator? m_ShowBallRoutine;
    public Quaternion m_OriWindRot = Quaternion.Identity;

    /// <summary>The wind number's colour while a wind skill acts.</summary>
    public static readonly Color BUFFED_COLOR = new(100f / 255f, 1f, 32f / 255f, 1f);

    // Each picture request bumps its widget's number; a late answer to an older request is dropped.
    private int m_emblemRequest;

    private static bool IsPC => CommonDefine.IsGooglePlayGamesPC || CommonDefine.IsChromeOSPC;

    private static bool IsReplay => GolfPlayerManager.Instance.IsReplayMatch();

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_btnNomalView, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnTopView, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnBall, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnControlPCInfo, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnExitControlPCInfo, OnClickFunction);
        ButtonEventUtility.SetSafePressEvent(inputDataClubs.clickArea, OnPress);
        ButtonEventUtility.SetSafePressEvent(inputDataPutters.clickArea, OnPress);
        inputDataClubs.Initialize();
        inputDataPutters.Initialize();
        if (m_trWindArrow is not null)
            m_OriWindRot = m_trWindArrow.LocalRotation;
        if (m_OnHoverCameraRotation is not null)
        {
            if (IsPC)
            {
                UITools.SetActive(m_OnHoverCameraRotation.SceneObject, false);
            }
            else
            {
                UITools.SetActive(m_btnControlPCInfo, false);
                UITools.SetActive(m_ObjControlPCInfo, false);
                UITools.SetActive(m_OnHoverCameraRotation.SceneObject, true);
                m_OnHoverCameraRotation.SetCallback(OnHoverCameraRotation);
            }
        }

        if (panelTurn is not null)
            intialPanelTurnDepth = panelTurn.Depth;
        if (panelShotResult is not null)
            intialPanelShotResultDepth = panelShotResult.Depth;
        WakeEffects();
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetActiveRoot(true);
        if (CommonDefine.IsSlot3_OnOff)
            ButtonEventUtility.SetSafeClickEvent(m_btnClub, OnClickFunction);
        else
            UITools.SetActive(m_btnClub, false);
        m_isTutorial = false;
        m_CurrPID = 0;
        m_CurrBallID = 0;
        m_isMyTurn = false;
        InitEffect();
        UITools.SetActive(m_scriptHoleArrow?.SceneObject, false);
        inputDataClubs.OnIn(false);
        inputDataPutters.OnIn(true);
        ChangeView(CommonDefine.FollowCameraState.RoundStart);
        RegisterEvents(true);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        Clear(false);
        ClearThumbnailProfile();
        RegisterEvents(false);
    }

    /// <summary>Adds (or removes) the screen's listeners on the in-match bus.</summary>
    public void RegisterEvents(bool is_add)
    {
        EventManager.SetEvent_TurnState(OnEvent_TurnState, is_add);
        EventManager.SetEvent_ViewChange(OnEvent_ViewChange, is_add);
        EventManager.SetEvent_ViewChangeState(OnEvent_ViewChangeState, is_add);
        EventManager.SetEvent_ChangeAvailableClub(OnEvent_ChangeAvailableClub, is_add);
        EventManager.SetEvent_CameraRotation(OnRotationWind, is_add);
        EventManager.SetEvent_StartShot(OnEvent_StartShot, is_add);
        EventManager.SetEvent_Shoot(OnEvent_Shoot, is_add);
        EventManager.SetEvent_UpdateProjectorPos(OnEvent_UpdateProjectorPos, is_add);
        EventManager.SetEvent_UpdateProjectorClick(OnEvent_UpdateProjectorClick, is_add);
        EventManager.SetEvent_ChangeSpin(OnEvent_ChangeSpin, is_add);
        EventManager.SetEvent_ChangeEquipmentIngame(OnEvent_ChangeEquipment, is_add);
    }

    /// <summary>The shot left the handle: the view buttons, the ball and club intros and the cards step aside.</summary>
    public void OnEvent_StartShot(float input_angle, float indicator_angle, float power, float covered_rate, int tutorialstep) => StartShot();

    /// <summary>Hides the view buttons, plays the outros of the active input set and hides the profile cards.</summary>
    public void StartShot()
    {
        HideTopAndNomalViewButton();
        m_activatedUIData?.PlayOutro();
        SetVisibleProfile(false);
    }

    /// <summary>Shows or hides the whole screen's content.</summary>
    public void SetActiveRoot(bool isVisible) => UITools.SetActive(m_objRoot, isVisible);

    /// <summary>Clears the per-turn state; without <paramref name="isFadeInOut"/> also the cards, input pictures and ball icons.</summary>
    public void Clear(bool isFadeInOut)
    {
        ActivateThumbnailProfile(false);
        m_isTouched = false;
        CancelCall(nameof(IvkUpdateTouchState));
        m_scriptHoleArrow?.Clear();
        scriptHole?.Clear();
        scriptShotCenter?.Clear();
        scriptClub?.Clear();
        scriptPutterClub?.Clear();
        scriptTutorial?.Clear();
        CancelInput(true, false);
        HidePullTooShort();
        m_isTurnStart = false;
        m_bInputActivated = false;
        m_isInputStarted = false;
        m_isAI = false;
        StopShotRoutine();
        StopShowBallRoutine();
        SetVisibleTimeOver(false);
        ClearEffects();
        HideFadeInOut(isFadeInOut);
        if (!isFadeInOut)
        {
            scriptChallengeUI?.Clear();
            foreach (var profile in m_listProfile)
                profile?.Clear();
            inputDataClubs.Clear();
            inputDataPutters.Clear();
            ClearBallTexture();
        }

        arenaInfo?.Clear();
        UITools.SetActive(playerArenaInfo, false);
        UITools.SetActive(playerProfileRival, false);
    }

    /// <summary>The challenge part for a shoot-out challenge; cleared for every other match.</summary>
    public void UpdateMatchType(CommonDefine.MatchTypes type, Action? callback)
    {
        if (type == CommonDefine.MatchTypes.Challenge)
            scriptChallengeUI?.Activate(callback);
        else
            scriptChallengeUI?.Clear();
    }

    /// <summary>Shows the stage line, the map line and the stage emblem of a match.</summary>
    public void SetMapInfo(CommonDefine.MatchTypes type, CRefMap? map_info)
    {
        m_emblemRequest++;
        if (map_info is null)
        {
            if (labelMapInfo is not null)
                labelMapInfo.Text = "";
            if (texStageImg is not null)
                texStageImg.MainTexture = null;
            return;
        }

        var round = RoundManager.Instance;
        if (labelIntroStageInfo is not null)
        {
            labelIntroStageInfo.Text = IsArenaPlay()
                ? LocalizeUtility.Localize("Arena") + " - " + LocalizeUtility.LocalizeFormat("ArenaHoleNo", ArenaManager.Instance.GetHoleNumber(map_info.mapID))
                : LocalizeUtility.Localize(round.CurrStageData?.stageName);
        }

        if (labelMapInfo is not null)
        {
            labelMapInfo.Text = Utility.SafeStringFormat("{0} - {1}", LocalizeUtility.Localize(map_info.mapName),
                LocalizeUtility.LocalizeFormat("PanelMatching_ParCount", map_info.parRound));
        }

        if (texStageImg is null)
            return;
        var request = m_emblemRequest;
        switch (type)
        {
            case CommonDefine.MatchTypes.Arena:
            case CommonDefine.MatchTypes.Replay when IsArenaPlay():
                ResourceManager.GetStageImage("Arena_Logo_1", (_, _, _, obj) => OnCallbackEmblem(request, obj));
                break;
            case CommonDefine.MatchTypes.Challenge:
                OnCallbackEmblem(request, ResourceManager.Load(CommonDefine.ChallengeStageLogoImagePath, true));
                break;
            case CommonDefine.MatchTypes.Tournament:
                ResourceManager.GetStageImage(DataManager.Instance.GetTournamentConfig<string>("TournamentLogo"), (_, _, _, obj) => OnCallbackEmblem(request, obj));
                break;
            case CommonDefine.MatchTypes.GoldenChallenge:
                OnCallbackEmblem(request, ResourceManager.Load(CommonDefine.GoldenChallengeStageLogoImagePath, true));
                break;
            default:
                ResourceManager.GetStageLogoImage(round.StageEmblemLogo, (_, _, _, obj) => OnCallbackEmblem(request, obj));
                break;
        }
    }

    /// <summary>The number of the latest emblem request.</summary>
    internal int EmblemRequest => m_emblemRequest;

    /// <summary>The stage emblem arrived for request <paramref name="request"/>; only the latest request's is shown.</summary>
    internal void OnCallbackEmblem(int request, object? obj)
    {
        // A slow emblem of an earlier stage must not replace the one asked for since.
        if (request != m_emblemRequest || texStageImg is null || obj is not TextureRef texture)
            return;
        texStageImg.MainTexture = texture;
    }

    /// <summary>Fills the two cards: card 0 is always the local player's, whichever order the phase passes.</summary>
    public void SetProfile(GolfPlayer? p1, GolfPlayer? p2)
    {
        if (p1 is null)
            return;
        var mine = GolfAccountManager.Instance.IsMyPidCheck(p1.m_PID);
        SetCard(0, mine ? p1 : p2);
        SetCard(1, mine ? p2 : p1);
        for (var i = 2; i < Math.Max(m_listProfile.Count, m_listThumbnailProfile.Count); i++)
            SetCard(i, null);
    }

    /// <summary>Fills card 0 with <paramref name="p1"/> and empties every other card.</summary>
    public void SetProfile_Arena(GolfPlayer? p1, GolfPlayer? p2)
    {
        SetCard(0, p1);
        for (var i = 1; i < Math.Max(m_listProfile.Count, m_listThumbnailProfile.Count); i++)
            SetCard(i, null);
    }

    private void SetCard(int index, GolfPlayer? player)
    {
        if (index < m_listProfile.Count)
            m_listProfile[index]?.SetProfile(player);
        if (index < m_listThumbnailProfile.Count)
            m_listThumbnailProfile[index]?.SetTarget(player);
    }

    /// <summary>Prepares the screen for a turn.</summary>
    public void Activate(bool isMyTurn, int turn, long currPID, bool isBallSelectOpen, bool isForceReEntry)
    {
        m_isMyTurn = isMyTurn;
        m_CurrPID = currPID;
        if (!isBallSelectOpen)
            SetVisibleBallTexture(true);
        if (!isMyTurn || IsReplay)
            AllHideTutorial();
        SetTutorialTurn(turn);
        m_bInputActivated = true;
        HideInputUI();
        PlayAnimationContentUI(false);
        UpdateProfileTurnPID(currPID);
        UpdateTurnData(turn, isForceReEntry);
        UpdateArenaData();
        if (GolfPlayerManager.Instance.m_MatchType == CommonDefine.MatchTypes.Challenge)
            scriptChallengeUI?.ShowStartEff(true);
        if (IsArenaPlay())
        {
            UITools.SetActive(playerArenaInfo, true);
            UITools.SetActive(playerProfileRival, false);
        }
    }

    /// <summary>The turn numbers of the cards; on a forced re-entry a golfer later in the order than the current one shows one turn less.</summary>
    public void UpdateTurnData(int turn, bool isForceReEntry)
    {
        var players = GolfPlayerManager.Instance;
        foreach (var card in m_listProfile)
        {
            if (card is null || !card.ValidProfile())
                continue;
            if (!isForceReEntry)
            {
                card.UpdateTurnData(m_CurrPID, turn);
                continue;
            }

            var shown = turn;
            if (card.m_PID != m_CurrPID && players.GetPlayer(card.m_PID) is { } golfer && golfer.m_OrderIndex > players.GetCurrPlayerIndex(0))
                shown = turn - 1;
            card.UpdateTurnData(card.m_PID, shown);
        }
    }

    /// <summary>Every valid card refreshes its arena data, and the arena panel its own.</summary>
    public void UpdateArenaData()
    {
        foreach (var card in m_listProfile)
        {
            if (card is not null && card.ValidProfile())
                card.UpdateArenaData();
        }

        arenaInfo?.SetData();
    }

    /// <summary>The current golfer's card runs its clock; every frame of a running turn.</summary>
    public void UpdateTimer()
    {
        foreach (var card in m_listProfile)
        {
            if (card is not null && card.m_PID == m_CurrPID)
                card.UpdateTimer();
        }
    }

    /// <summary>Plays the content's slide-in, or jumps to the end of its slide-out; returns the clip's length, 0 when a clip is missing.</summary>
    public float PlayAnimationContentUI(bool isShow)
    {
        if (m_aniContentsUI is null || m_clipShowContentsUI is null || m_clipHideContentsUI is null)
            return 0f;
        m_aniContentsUI.Stop();
        if (isShow)
            return AniUtility.SafePlay(m_aniContentsUI, m_clipShowContentsUI);
        UIUtility.InitAnimation(m_aniContentsUI, m_clipHideContentsUI, -1f);
        return m_clipHideContentsUI.Length;
    }

    /// <summary>Rewinds the content to the first frame of its slide-in.</summary>
    public void InitShowAnimationContentUI() => UIUtility.InitAnimation(m_aniContentsUI, m_clipShowContentsUI, 0f);

    /// <summary>Shows or hides the intro overlay; always hides the cards.</summary>
    public void SetPlayIntro(bool show, float delay)
    {
        UITools.SetActive(objIntro, show);
        SetVisibleProfile(false);
    }

    /// <summary>Stops the release animation.</summary>
    public void StopShotRoutine() => UtilRoutine.ClearRoutine(ref m_ShotAniRoutine, this);

    public void ChangeTurnPanelDepth(int depth)
    {
        if (panelTurn is not null)
            panelTurn.Depth = depth;
    }

    public void ChangeShotResultPanelDepth(int depth)
    {
        if (panelShotResult is not null)
            panelShotResult.Depth = depth;
    }

    public void ResetTurnAndShotResultPanelDepth()
    {
        if (panelTurn is null || panelShotResult is null)
            return;
        panelTurn.Depth = intialPanelTurnDepth;
        panelShotResult.Depth = intialPanelShotResultDepth;
    }

    /// <summary>A turn started (clocks run) or ended (clocks cleared).</summary>
    public void OnEvent_TurnState(bool is_start)
    {
        m_isTurnStart = is_start;
        if (is_start)
        {
            ActivateTimer();
        }
        else
        {
            ClearTimer();
            HidePullTooShort();
        }
    }

    public void SetVisibleProfile(bool visible) => EachCard(c => c.SetActive(visible));

    public void SetPlayProfile(bool isForward) => EachCard(c => c.SetPlay(isForward));

    public void ResetProfile() => EachCard(c => c.ResetProfile());

    public void ClearTimer() => EachCard(c => c.ClearTimer());

    public void ActivateTimer() => EachCard(c =>
    {
        if (c.m_PID == m_CurrPID)
            c.ActivateTimer();
        else
            c.SetVisibleWating(true);
    });

    public void ClearThumbnailProfile() => EachThumbnail(t => t.Clear());

    public void ActivateThumbnailProfile(bool update_pos) => EachThumbnail(t => t.Activate(update_pos));

    public void UpdateProfileTurnPID(long pid) => EachThumbnail(t => t.SetTurnState(pid));

    public void ShowProfileThumbnail(bool is_show) => EachThumbnail(t => t.SetShow(is_show));

    private void EachCard(Action<PanelInGameUIProfile> action)
    {
        foreach (var card in m_listProfile)
        {
            if (card.IsAlive() && card!.ValidProfile())
                action(card);
        }
    }

    private void EachThumbnail(Action<UIProfileThumbnail> action)
    {
        foreach (var thumbnail in m_listThumbnailProfile)
        {
            if (thumbnail.IsAlive())
                action(thumbnail!);
        }
    }
}
