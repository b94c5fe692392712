using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame.Tutorial;

/// <summary>
/// The screen of the shot tutorial, a new player's first hole: the drag-to-shoot gauge of the match screen without
/// timer, opponent or equipment choice, under a step guide that shows one instruction per step, accepts only the
/// input the step asks for and turns a wrong release into a failure animation and a retry.
/// </summary>
/// <remarks>Main thread only. The tutorial phase drives it stroke by stroke and polls its step and continue tap.</remarks>
public partial class PanelInGameUITutorial : UIPopupPanel
{
    /// <summary>The steps of the guide.</summary>
    public enum TutorialSingleSteps
    {
        None = 0,
        TeeShotDrag = 1,
        TeeShotFullPower = 2,
        TeeShotRelease = 3,
        TeeShotReleaseFail = 4,
        TeeShotComplete = 5,
        PuttingDrag = 6,
        PuttingRelease = 7,
        PuttingReleaseFail = 8,
        PuttingFail = 9,
        PuttingComplete = 10,
        NextAIMAtching = 11,
    }

    /// <summary>The template the screen is made from.</summary>
    public const string TemplatePath = "UI/PanelInGameTutorial";

    // A putt that covered its starting distance within this many metres went the wrong way rather than too short or long.
    private const float PuttDistanceTolerance = 0.05f;

    public List<SceneObject?> m_objTopView = [];
    public InputUIData inputDataClubs = new();
    public InputUIData inputDataPutters = new();
    public InputUI[] inputUI = [];
    public SceneObject? m_btnNomalView;
    public UIObjectOnScreen? m_scriptHoleArrow;
    public UIObjectThumbnail? scriptHole;
    public UIDragObjectThumbnail? scriptShotCenter;
    public ClipPlayer? aniGaugeCircle;
    public AnimationClip? clipShowGaugeCircle;
    public AnimationClip? clipHideGaugeCircle;
    public UILabel? m_labelMoveDistance;
    public UIObjectInStageInfo? scriptInStage;
    public ClipPlayer? m_aniResult;
    public UILabel? m_labelInStageType;
    public UILabel? m_labelDrivingDistance;
    public UILabel? m_labelRestDistance;
    public UIObjectFinishResult? scriptPlayerResult;
    public SceneObject? m_objShotEffParent;
    public SceneObject? objShotEffPerfect;
    public SceneObject? objShotEffGood;
    public SceneObject? objShotEffHook;
    public SceneObject? objShotEffSlice;
    public SceneObject? objShotEffPerfectLabel;
    public SceneObject? objShotEffGoodLabel;
    public SceneObject? objShotEffHookLabel;
    public SceneObject? objShotEffSliceLabel;
    public float m_RivalScale = 0.9f;
    public List<UITexture?> m_listTextureBall = [];
    public SceneObject? m_objTutorial;
    public AudioClip? m_audioclipReleaseFail;
    public SceneObject? m_objTeeShotMsg;
    public UILabel? m_labelTeeShotMsg;
    public SceneObject? m_DragShotTutorialIndicator;
    public SceneObject? m_objTeeShotReleaseNoti;
    public ClipPlayer? m_aniReleaseFail;
    public SceneObject? m_objPutting;
    public UILabel? m_labelPuttingMsg;
    public SceneObject? m_objPuttingFail;
    public UILabel? m_labelPuttingFailTitle;
    public UILabel? m_labelPuttingFail;
    public SceneObject? m_objPuttingReleaseNoti;
    public ClipPlayer? m_aniPuttingReleaseFail;
    public SceneObject? m_DragPuttingTutorialIndicator;
    public SceneObject? m_objNextAIMatching;
    public UILabel? m_labelNextAIMatching;
    public UILabel? m_labelContinue;

    public TutorialSingleSteps m_TutorialSingleStep;
    public bool m_isContinueTab;
    public bool m_isMyTurn;
    public long m_CurrPID;
    public int m_CurrBallID;

    private int m_ballRequest;
    public float m_PrevHoleDistance;
    public float m_RestHoleDistance;
    public float m_DrivingDistance;
    public GolfBall? m_targetGolfBall;
    public Vector3 m_OriPosShotEff;
    public Vector3 m_OriScaleShotEff = Vector3.One;
    public IEnumerator? m_ShotEffRoutine;
    public IEnumerator? m_ShotReleaseFailRoutine;
    public IEnumerator? m_PuttingReleaseFailRoutine;
    public IEnumerator? m_ContinueRoutine;

    /// <summary>The tee shot is still to be fired.</summary>
    public bool IsShowTee => m_TutorialSingleStep < TutorialSingleSteps.TeeShotComplete;

    /// <summary>A continue area was tapped since the step last changed.</summary>
    public bool IsContinueTabClick => m_isContinueTab;

    /// <summary>The course's tutorial start point of the stroke: 1 (the green) once the tee shot is fired, else 0 (the tee).</summary>
    public int GetStartPoint =>
        m_TutorialSingleStep is >= TutorialSingleSteps.TeeShotComplete and <= TutorialSingleSteps.PuttingComplete ? 1 : 0;

    /// <summary>The current step.</summary>
    public TutorialSingleSteps TutorialSingleStep => m_TutorialSingleStep;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_btnNomalView, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_objPuttingFail, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_objNextAIMatching, OnClickFunction);
        ButtonEventUtility.SetSafePressEvent(inputDataClubs.clickArea, OnPress);
        ButtonEventUtility.SetSafePressEvent(inputDataPutters.clickArea, OnPress);
        inputDataClubs.Initialize();
        inputDataPutters.Initialize();
        if (m_objShotEffParent is not null)
        {
            m_OriPosShotEff = m_objShotEffParent.Transform.LocalPosition;
            m_OriScaleShotEff = m_objShotEffParent.Transform.LocalScale;
        }
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        HideTutorial();
        SetNomalViewButton(false);
        SetVisibleBallSpin(false);
        m_CurrPID = 0;
        m_CurrBallID = 0;
        m_isMyTurn = false;
        InitEffect();
        UITools.SetActive(m_scriptHoleArrow?.SceneObject, false);
        inputDataClubs.OnIn(false);
        inputDataPutters.OnIn(true);
        inputDataClubs.UpdateActivatedUI(true);
        inputDataPutters.UpdateActivatedUI(true);
        ChangeView(CommonDefine.FollowCameraState.RoundStart);
        RegisterEvents(true);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        Clear(false);
        RegisterEvents(false);
    }

    /// <summary>Adds (or removes) the screen's listeners on the in-match bus.</summary>
    public void RegisterEvents(bool is_add)
    {
        EventManager.SetEvent_TurnState(OnEvent_TurnState, is_add);
        EventManager.SetEvent_ViewChange(OnEvent_ViewChange, is_add);
        EventManager.SetEvent_ViewChangeState(OnEvent_ViewChangeState, is_add);
        EventManager.SetEvent_StartShot(OnEvent_StartShot, is_add);
        EventManager.SetEvent_Shoot(OnEvent_Shoot, is_add);
        EventManager.SetEvent_UpdateProjectorPos(OnEvent_UpdateProjectorPos, is_add);
        EventManager.SetEvent_UpdateProjectorClick(OnEvent_UpdateProjectorClick, is_add);
    }

    /// <summary>The stroke of round <paramref name="round"/>: the tee shot in round 1, a putt in every later one.</summary>
    public void SetTutorialStep(int round) =>
        SetTutorialIndicator(round == 1 ? TutorialSingleSteps.TeeShotDrag : TutorialSingleSteps.PuttingDrag);

    /// <summary>Ends the stroke's screen state: markers, a running drag (quietly), the turn, routines and effects.</summary>
    public void Clear(bool isFadeInOut)
    {
        m_scriptHoleArrow?.Clear();
        scriptHole?.Clear();
        scriptShotCenter?.Clear();
        CancelInput(true);
        m_isTurnStart = false;
        m_bInputActivated = false;
        m_isInputStarted = false;
        StopShotRoutine();
        ClearEffects();
        if (!isFadeInOut)
        {
            inputDataClubs.Clear();
            inputDataPutters.Clear();
        }
    }

    /// <summary>Starts a stroke's turn on the screen: whose it is, the ball's distance to the hole, input allowed.</summary>
    public void Activate(bool isMyTurn, long currPID, float startHoleDis)
    {
        m_isMyTurn = isMyTurn;
        m_CurrPID = currPID;
        m_PrevHoleDistance = startHoleDis;
        SetVisibleBallTexture(true);
        ActivateInput(true);
    }

    /// <summary>The lie widget of the stroke, and the golfer's ball picture.</summary>
    public void SetPlayInfo(EBallState inStageType, GolfPlayer? player)
    {
        scriptInStage?.SetData(UIUtility.GetInStageType(inStageType), UIUtility.GetInStageSpriteName(inStageType), inStageType, false);
        if (player is null)
            return;
        var buff = player.GetBuffedCoveredRate(out var min, out var max, inStageType);
        scriptInStage?.UpdateCoveredValue(min, max, buff);
        RefreshBallTexture(player.GetEquippedBall());
    }

    /// <summary>Asks for the ball's icon unless it is the one shown; it goes on every ball picture when it arrives.</summary>
    public void RefreshBallTexture(Equipment.BallEquipment? ball)
    {
        if (ball?.RefData is null || ball.ItemID == m_CurrBallID)
            return;
        m_CurrBallID = ball.ItemID;
        var request = ++m_ballRequest;
        Assets.Web.ResourceManager.GetGolfBallIcon(Assets.Bundles.AssetManager.Instance.GetFullAssetNameFromLookup(ball.GetAssetIconID()),
            (_, _, _, obj) => OnCallbackBallIcon(request, obj));
    }

    // A slow icon of a ball shown before must not replace the current one; a missing picture leaves the pictures as they are.
    internal void OnCallbackBallIcon(int request, object? obj)
    {
        if (request != m_ballRequest || obj is not Engine.Rendering.TextureRef texture)
            return;
        foreach (var picture in m_listTextureBall)
        {
            if (picture is not null)
                picture.MainTexture = texture;
        }
    }

    /// <summary>Shows the step guide.</summary>
    public void StartTutorial() => UITools.SetActive(m_objTutorial, true);

    /// <summary>The step machine: the step's instruction, notices, guides and failure routine.</summary>
    public void SetTutorialIndicator(TutorialSingleSteps step)
    {
        m_TutorialSingleStep = step;
        m_isContinueTab = false;
        if (step <= TutorialSingleSteps.TeeShotComplete)
        {
            var term = step switch
            {
                TutorialSingleSteps.TeeShotDrag => "TeeShotDrag",
                TutorialSingleSteps.TeeShotFullPower => "TeeShotFullPower",
                TutorialSingleSteps.TeeShotRelease => "TeeShotRelease",
                _ => null,
            };
            UITools.SetActive(m_objTeeShotMsg, term is not null);
            if (term is not null && m_labelTeeShotMsg is not null)
                m_labelTeeShotMsg.Text = LocalizeUtility.Localize(term);
        }
        else if (step <= TutorialSingleSteps.PuttingComplete)
        {
            UITools.SetActive(m_objPuttingFail, step == TutorialSingleSteps.PuttingFail);
            if (step == TutorialSingleSteps.PuttingFail)
            {
                if (m_labelPuttingFail is not null)
                    m_labelPuttingFail.Text = LocalizeUtility.Localize(PuttingFailTerm(m_DrivingDistance, m_PrevHoleDistance));
                if (m_labelPuttingFailTitle is not null)
                    m_labelPuttingFailTitle.Text = LocalizeUtility.Localize("PuttingReleaseFailTitle");
            }

            var term = step switch
            {
                TutorialSingleSteps.PuttingDrag => "PuttingDrag",
                TutorialSingleSteps.PuttingRelease => "PuttingRelease",
                _ => null,
            };
            UITools.SetActive(m_labelPuttingMsg?.SceneObject, term is not null);
            if (term is not null && m_labelPuttingMsg is not null)
                m_labelPuttingMsg.Text = LocalizeUtility.Localize(term);
            UITools.SetActive(m_objPutting, step != TutorialSingleSteps.PuttingComplete);
        }
        else if (step == TutorialSingleSteps.NextAIMAtching)
        {
            if (m_labelNextAIMatching is not null)
            {
                m_labelNextAIMatching.Text = LocalizeUtility.Localize(
                    GolfAccountManager.Instance.TrainTutorialStep == EFTUEStep.ShotTutorial ? "TrainingShotTutorial" : "NextAIMAtchingMsg");
            }

            UtilRoutine.PlayRoutine(ref m_ContinueRoutine, ContinueRoutine(), this);
        }

        UITools.SetActive(m_objNextAIMatching, step == TutorialSingleSteps.NextAIMAtching);
        UITools.SetActive(m_DragShotTutorialIndicator, step == TutorialSingleSteps.TeeShotDrag);
        UITools.SetActive(m_DragPuttingTutorialIndicator, step == TutorialSingleSteps.PuttingDrag);
        UITools.SetActive(m_objTeeShotReleaseNoti, step == TutorialSingleSteps.TeeShotRelease);
        UITools.SetActive(m_objPuttingReleaseNoti, step == TutorialSingleSteps.PuttingRelease);
        if (step == TutorialSingleSteps.PuttingReleaseFail)
            UtilRoutine.PlayRoutine(ref m_PuttingReleaseFailRoutine, PuttingReleaseFailRoutine(), this);
        else if (step == TutorialSingleSteps.TeeShotReleaseFail)
            UtilRoutine.PlayRoutine(ref m_ShotReleaseFailRoutine, ShotReleaseFailRoutine(), this);
    }

    /// <summary>The explanation of a missed putt, by how far it went against how far the hole was (world metres).</summary>
    public static string PuttingFailTerm(float driving, float start)
    {
        if (MathF.Abs(driving - start) <= PuttDistanceTolerance)
            return "PuttingReleaseFailNeedle";
        return driving < start ? "PuttingReleaseFailMore" : "PuttingReleaseFailLess";
    }

    /// <summary>A tap on a continue area or the normal-view button; nothing before the turn has started.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (!m_isTurnStart)
            return;
        if (go == m_objPuttingFail)
        {
            m_isContinueTab = true;
        }
        else if (go == m_objNextAIMatching)
        {
            m_isContinueTab = true;
            if (GolfAccountManager.Instance.TrainTutorialStep == EFTUEStep.ShotTutorial)
                PhaseManager.Instance.MovePhaseMain();
            else
                GolfNetworkManager.Instance.SendCompleteTutorialReq(EFTUEStep.ShotTutorial, true);
        }
    }

    /// <summary>Shows the hole result; answers the seconds of its animation.</summary>
    public float ShowPlayerResult(CommonDefine.PointTable point, bool isHoleIn)
    {
        ShowDrivingDistance(null);
        return scriptPlayerResult?.Show(point, isHoleIn) ?? 0f;
    }

    public void HidePlayerResult() => scriptPlayerResult?.Clear();

    /// <summary>The distances of a missed putt, for the explanation of step 9.</summary>
    public void PuttingResult(float restDistance, float drivingDistance)
    {
        ShowDrivingDistance(null);
        m_RestHoleDistance = restDistance;
        m_DrivingDistance = drivingDistance;
    }

    public void SetNomalViewButton(bool visible) => UITools.SetActive(m_btnNomalView, visible);

    public void SetVisibleBallSpin(bool visible) => UITools.SetActive(scriptInStage?.SceneObject, visible);

    public void SetVisibleBallTexture(bool visible)
    {
        foreach (var texture in m_listTextureBall)
            UITools.SetActive(texture?.SceneObject, visible);
    }

    /// <summary>Asks for the normal view; no control of this screen calls it.</summary>
    public void OnClickNomalView() => EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);

    public void OnEvent_TurnState(bool isStart) => m_isTurnStart = isStart;

    private void HideTutorial()
    {
        m_isContinueTab = false;
        UITools.SetActive(m_objTutorial, false);
        UITools.SetActive(m_objTeeShotReleaseNoti, false);
        UITools.SetActive(m_objTeeShotMsg, false);
        UITools.SetActive(m_aniReleaseFail?.SceneObject, false);
        UITools.SetActive(m_aniPuttingReleaseFail?.SceneObject, false);
        UITools.SetActive(m_objPutting, false);
        UITools.SetActive(m_objNextAIMatching, false);
    }
}
