/*
 * Drives what the match screen shows for each camera view. A view request arrives as an event,
 * OnEvent_ViewChange lays out the panels through ChangeView and passes the request to the camera,
 * and the camera's start and arrival come back through OnEvent_ViewChangeState, which shows the
 * button groups on arrival. Both steps work on m_activatedUIData, the input set picked by
 * UpdateActivatedUI, so a view must be laid out before its shot gauge is entered. Button taps only
 * raise the view event and report the action, so they take the same path as any other request.
 * Tutorial hints pass through one shared gate, which lets them through on the local player's live
 * turn only.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using Tuto = GolfGame.Game.InGame.UIObjectTutorialChecker.TutoType;

namespace GolfGame.Game.InGame;

// The camera views: which input set, buttons, thumbnails and panels each shows, the view buttons, the PC help, the
// rotation button, the touch check of the top view and the forwarding of the first matches' hints.
public partial class PanelInGameUI
{
    /// <summary>How many plays the PC controls help is offered for.</summary>
    public const int PcHelpPlays = 10;

    /// <summary>A view change was asked for: the screen follows it, then the camera moves.</summary>
    public void OnEvent_ViewChange(CommonDefine.FollowCameraState type)
    {
        // Going to the normal view is what this hint asks for, so it is updated first; ChangeView
        // then starts the shot hints of the new view.
        if (type == CommonDefine.FollowCameraState.NomalView)
            UpdateTutorial(Tuto.TopView_ToNormalView, true);
        // The layout comes before the camera call because OnEvent_ViewChangeState reads the input
        // set chosen here.
        ChangeView(type);
        GolfFollowCamera.Instance_noneCreate?.OnEvent_ViewChange(type);
    }

    /// <summary>The camera started (true) or reached (false) a view.</summary>
    public void OnEvent_ViewChangeState(CommonDefine.FollowCameraState type, bool state)
    {
        // Either can be null, for example before a golfer has an active club, so the cases below
        // test them or pass them on as null.
        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer();
        var club = golfer?.m_activatedClub;
        switch (type)
        {
            case CommonDefine.FollowCameraState.TopView:
                if (state)
                {
                    // The hole arrow is hidden while the camera travels and placed afresh at the
                    // hole position once the top view is reached.
                    UITools.SetActive(m_scriptHoleArrow?.SceneObject, false);
                }
                else
                {
                    ShowInputUI(type);
                    UITools.SetActive(m_scriptHoleArrow?.SceneObject, true);
                    m_scriptHoleArrow?.Activate(RoundManager.Instance.m_HoleCheckPos);
                }

                break;
            // The guard takes only the start of the move. The same two views with state false fall
            // through to the next case, so this one must stay above it.
            case CommonDefine.FollowCameraState.PutterView or CommonDefine.FollowCameraState.NomalView when state:
                var data = m_activatedUIData;
                if (golfer is not null && club is not null && data is not null)
                    RequestClubIcon(data, club);
                // Keeps the state of the power guide clip that belongs to the view, putting or
                // normal; it becomes null when no input set is active or the set has no guide.
                m_stateCurrPowerAni = data?.aniPowerGuide?.GetState(type == CommonDefine.FollowCameraState.PutterView
                    ? SHOTUI_PUTTING_ANINAME
                    : SHOTUI_NORMAL_ANINAME);
                data?.GetActivatedIndicator()?.SetData(club, golfer);
                UITools.SetActive(m_scriptHoleArrow?.SceneObject, false);
                break;
            case CommonDefine.FollowCameraState.PutterView or CommonDefine.FollowCameraState.NomalView:
                // Buttons return only now, on arrival; ChangeView hid every group when the move
                // was requested.
                ShowInputUI(type);
                // Both spin factors go by reference, so entering the shot view can rewrite these
                // fields.
                ShotGaugeParts.EnterShotView(m_activatedUIData, type, golfer, club, m_isMyTurn, ref m_leftSpinFactor, ref m_rightSpinFactor);
                break;
            // Covers every view not named above, TurnStartTopView included, at both start and
            // arrival.
            default:
                UITools.SetActive(m_scriptHoleArrow?.SceneObject, false);
                break;
        }

        // Runs after the switch so that it overrides whatever ShowInputUI just showed: a spectator
        // of the rival's turn or of a replay must not get the view buttons.
        if (!m_isMyTurn || IsReplay)
            HideTopAndNomalViewButton();
    }

    /// <summary>
    /// Hides the old club picture at once and asks for the new one, which OnCallbackClubIcon shows
    /// when it arrives.
    /// </summary>
    private void RequestClubIcon(InputUIData data, Equipment.ClubEquipment club)
    {
        UITools.SetActive(data.texClub?.SceneObject, false);
        // Each input set counts its own requests, and the callback captures both the set and the
        // number. If the screen switches from clubs to putters meanwhile, the answer still goes to
        // the set that asked.
        var request = ++data.m_iconRequest;
        Assets.Web.ResourceManager.GetClubIcon(Assets.Bundles.AssetManager.Instance.GetFullAssetNameFromLookup(club.GetAssetIconID()), club.GetClubType(), true, (_, _, _, obj) => OnCallbackClubIcon(data, request, obj));
    }

    /// <summary>The active set's club icon arrived for request <paramref name="request"/>; a slow icon of the club chosen before must not replace the current one.</summary>
    internal static void OnCallbackClubIcon(InputUIData data, int request, object? obj)
    {
        // With requests 4 and 5 sent, a late answer to 4 is dropped because the set now holds 5.
        // An answer that is no texture is dropped too, and the picture stays hidden as
        // RequestClubIcon left it.
        if (request != data.m_iconRequest || data.texClub is null || obj is not Engine.Rendering.TextureRef texture)
            return;
        data.texClub.MainTexture = texture;
        UITools.SetActive(data.texClub.SceneObject, true);
    }

    /// <summary>Shows what a view shows.</summary>
    public void ChangeView(CommonDefine.FollowCameraState type)
    {
        // The touch check belongs to the top view alone, so every view change stops it and forgets
        // a held finger; the top view case below starts it again.
        CancelCall(nameof(IvkUpdateTouchState));
        m_isTouched = false;
        // This view keeps the layout of the one before it; only the touch check has been stopped.
        if (type == CommonDefine.FollowCameraState.ResultFocusCharacter)
            return;
        // From here to the switch the screen is brought to a common blank state, so each case
        // needs to turn on only what its view shows. The button groups hidden here come back
        // through ShowInputUI.
        UpdateActivatedUI(type);
        ActivateThumbnailProfile(false);
        scriptHole?.Clear();
        scriptShotCenter?.Clear();
        scriptClub?.Clear();
        scriptPutterClub?.Clear();
        HideInputUI();

        var players = GolfPlayerManager.Instance;
        var golfer = players.GetCurrentPlayer();
        switch (type)
        {
            // OnIn also lays out this view, so it doubles as the state in which the screen opens.
            case CommonDefine.FollowCameraState.RoundStart:
                SetVisibleCameraRotationButton(false);
                UITools.SetActive(m_objWind, false);
                scriptGuideLine?.Clear();
                scriptGuideLine?.Show(false);
                ClearTimer();
                SetTopViewWidgets(false);
                break;
            case CommonDefine.FollowCameraState.TurnStartTopView or CommonDefine.FollowCameraState.TopView:
                // Only the local player may turn the camera; on PC builds the setter keeps the
                // button hidden regardless.
                SetVisibleCameraRotationButton(m_isMyTurn);
                UITools.SetActive(m_objWind, true);
                SetVisibleProfile(true);
                ResetProfile();
                SetTopViewWidgets(true);
                ActivateThumbnailProfile(true);
                var position = golfer?.GetPosition(false) ?? Vector3.Zero;
                // The flag is re-evaluated only while it is set, so a view change can switch the
                // small hints off but never on. The putter and normal views follow the same rule.
                if (m_isTutorial && golfer?.m_activatedClub is { } active)
                    SetTutorial(golfer, active.ItemID);
                scriptHole?.Activate(RoundManager.Instance.m_HoleCheckPos);
                // Without a camera the aim falls back to the world origin, as the ball position
                // above does without a golfer.
                var aim = GolfFollowCamera.Instance_noneCreate?.GetTargetProjectorPosition() ?? Vector3.Zero;
                scriptClub?.Activate(position, aim, golfer);
                scriptShotCenter?.Activate(aim);
                PlayTutorial(Tuto.TopView_ProjectorMove);
                SetPlayLensFlare(false, false);
                ShowDragObjectThumbnail(true);
                // The check is scheduled by method name, and both ChangeView and Clear cancel it
                // by that same name.
                ScheduleCall(nameof(IvkUpdateTouchState), 0f, 0.1f);
                break;
            case CommonDefine.FollowCameraState.PutterView:
                SetVisibleCameraRotationButton(false);
                SetVisibleProfile(true);
                ResetProfile();
                if (m_isTutorial && golfer?.m_activatedClub is { } putter)
                    SetTutorial(golfer, putter.ItemID);
                SetTopViewWidgets(false);
                UITools.SetActive(m_objWind, false);
                PlayTutorialPutting();
                break;
            case CommonDefine.FollowCameraState.NomalView:
                SetVisibleCameraRotationButton(false);
                UITools.SetActive(m_objWind, true);
                SetTopViewWidgets(false);
                if (golfer?.m_activatedClub is { } shotClub)
                {
                    if (m_isTutorial)
                        SetTutorial(golfer, shotClub.ItemID);
                    // The lens flare is for drivers only. The manager's current club is consulted
                    // just when the golfer has no active club; an active club of another type does
                    // not reach that branch.
                    if (shotClub.GetClubType() == EClubType.Driver)
                        SetPlayLensFlare(true, true);
                }
                else if (players.GetCurrActvatedClub() is { } current && current.GetClubType() == EClubType.Driver)
                {
                    SetPlayLensFlare(true, true);
                }

                PlayTutorialShot();
                break;
            case CommonDefine.FollowCameraState.ChaseBallZoomIn or CommonDefine.FollowCameraState.ChaseBallStep2:
                SetTopViewWidgets(false);
                UITools.SetActive(m_objWind, false);
                scriptGuideLine?.Show(false);
                SetPlayLensFlare(false, false);
                break;
            case CommonDefine.FollowCameraState.BallSpinView:
                SetVisibleCameraRotationButton(false);
                // Wind has no place beside a putt, so it is hidden when the golfer has the putter
                // active; a missing golfer counts as not putting.
                UITools.SetActive(m_objWind, golfer is null || !golfer.IsPutterActivated());
                SetTopViewWidgets(false);
                SetPlayLensFlare(false, false);
                break;
            default:
                SetTopViewWidgets(false);
                UITools.SetActive(m_objWind, false);
                scriptGuideLine?.Show(false);
                break;
        }
    }

    private void SetTopViewWidgets(bool show)
    {
        foreach (var widget in m_objTopView)
        {
            // Slots of the array may be empty or hold a destroyed widget; the null-forgiving
            // access below relies on this test.
            if (widget.IsAlive())
                UITools.SetActive(widget!.SceneObject, show);
        }
    }

    /// <summary>The putting set for the putter view, the full-shot set for every other view; its needle is chosen for the turn and cleared.</summary>
    public void UpdateActivatedUI(CommonDefine.FollowCameraState type)
    {
        var next = type == CommonDefine.FollowCameraState.PutterView ? inputDataPutters : inputDataClubs;
        // The old root is hidden only when the set really changes, so staying in the same set does
        // not switch its root off and on.
        if (m_activatedUIData is not null && m_activatedUIData != next)
            UITools.SetActive(m_activatedUIData.objRoot, false);
        m_activatedUIData = next;
        // Only the two shot views choose the needle by whose turn it is; other views keep the
        // choice already made.
        if (type is CommonDefine.FollowCameraState.PutterView or CommonDefine.FollowCameraState.NomalView)
            next.UpdateActivatedUI(GolfPlayerManager.Instance.m_isMyTurn);
        UITools.SetActive(next.objRoot, true);
        // Must follow the choice above, since it clears whichever indicator is active at that
        // moment.
        next.GetActivatedIndicator()?.Clear();
    }

    /// <summary>Shows the button group of the camera's view and hides the others; then the intros, club button and PC help.</summary>
    public void ShowInputUI(CommonDefine.FollowCameraState type)
    {
        // The group follows the camera's own state, not the argument; type decides only about the
        // PC help button below.
        ShotGaugeParts.ShowGroupOf(inputUI, CameraState, m_activatedUIData);

        // Comes after the group is shown, so the club button stays hidden without the third slot
        // even if the group contains it.
        if (!CommonDefine.IsSlot3_OnOff)
            UITools.SetActive(m_btnClub, false);
        if (IsPC)
        {
            UITools.SetActive(m_ObjControlPCInfo, false);
            // The limit is inclusive: with PcHelpPlays at 10, a count of 10 still offers the help
            // and 11 does not. Within the limit, views other than the top view leave the button as
            // it is.
            if (GolfAccountManager.Instance.PcVerPlayCount <= PcHelpPlays && GolfPlayerManager.Instance.m_isMyTurn)
            {
                if (type == CommonDefine.FollowCameraState.TopView)
                    UITools.SetActive(m_btnControlPCInfo, true);
            }
            else
            {
                UITools.SetActive(m_btnControlPCInfo, false);
            }
        }
        else
        {
            UITools.SetActive(m_btnControlPCInfo, false);
            UITools.SetActive(m_ObjControlPCInfo, false);
        }
    }

    /// <summary>Hides every view button group.</summary>
    public void HideInputUI()
    {
        foreach (var group in inputUI)
            group.Clear();
    }

    /// <summary>The top-view button outside the normal view, the normal-view button in it.</summary>
    public void SetTopAndNomalViewButton(bool isNomalView)
    {
        UITools.SetActive(m_btnTopView, !isNomalView);
        UITools.SetActive(m_btnNomalView, isNomalView);
    }

    public void HideTopAndNomalViewButton()
    {
        UITools.SetActive(m_btnTopView, false);
        UITools.SetActive(m_btnNomalView, false);
    }

    /// <summary>The rotation button as asked; always hidden on the PC builds, where the right button turns the camera.</summary>
    public void SetVisibleCameraRotationButton(bool isVisible) =>
        UITools.SetActive(m_OnHoverCameraRotation?.SceneObject, !IsPC && isVisible);

    /// <summary>The screen's buttons; nothing before the turn starts.</summary>
    public void OnClickFunction(SceneObject go)
    {
        // OnEvent_TurnState sets this flag at the start of a turn and drops it at the end, so the
        // PC help buttons are blocked between turns as well.
        if (!m_isTurnStart)
            return;
        if (go == m_btnTopView)
        {
            OnClickTopView();
        }
        else if (go == m_btnNomalView)
        {
            OnClickNomalView();
        }
        else if (go == m_btnBall || (scriptSpin is not null && go == scriptSpin.SceneObject))
        {
            OnClickBallSpin(false);
        }
        else if (go == m_btnClub)
        {
            OnClickBallSpin(true);
        }
        else if (go == m_btnControlPCInfo)
        {
            // The help button and the help panel replace each other; the exit button below swaps
            // them back.
            UITools.SetActive(m_btnControlPCInfo, false);
            UITools.SetActive(m_ObjControlPCInfo, true);
        }
        else if (go == m_btnExitControlPCInfo)
        {
            UITools.SetActive(m_btnControlPCInfo, true);
            UITools.SetActive(m_ObjControlPCInfo, false);
        }
    }

    public void OnClickTopView()
    {
        // Raised on the bus rather than calling ChangeView, so that OnEvent_ViewChange lays out
        // the screen and moves the camera, and other listeners hear of it too.
        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.TopView);
        AIManager.Instance.SendPlayEventType(EActionEventType.TopView);
    }

    public void OnClickNomalView()
    {
        // Through OnEvent_ViewChange this also updates the top view's hint about going to the
        // normal view.
        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
        AIManager.Instance.SendPlayEventType(EActionEventType.NomalView);
    }

    /// <summary>
    /// The level the ball and club popups open at: over the emoticon overlay and the pause button, which stay open at
    /// the top level for the whole match, so that the modal popup covers them and takes their taps.
    /// </summary>
    public const UIPopupLevel BallPopupLevel = UIPopupLevel.Top;

    /// <summary>The ball-spin view with the ball (or club) popup; the other player's spin stays hidden where the stage hides it.</summary>
    public void OnClickBallSpin(bool isClub)
    {
        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.BallSpinView);
        var round = RoundManager.Instance;
        // All three must hold: round 1 or a shoot-out, a stage value above zero, and the rival's
        // turn. With a value of 1 in round 1 the rival's spin is hidden; in round 2 without a
        // shoot-out it is shown. The local player's own spin is never hidden.
        var hidden = (GolfPlayerManager.Instance.m_CurrRound == 1 || round.m_isShootOut)
            && round.GetStageSuffixValue(ESuffixType.HiddenSpin) > float.Epsilon
            && !GolfPlayerManager.Instance.m_isMyTurn;
        m_isSpinHidden = hidden;
        var popups = UIPopupPanelManager.Instance;
        if (CommonDefine.IsSlot3_OnOff)
        {
            AIManager.Instance.SendPlayEventType(isClub ? EActionEventType.EquipClubView : EActionEventType.EquipBallView);
            if (TemplateManager.panelPopupSelectBallClubHanded is { } popup)
            {
                // The tab and the hidden state are set before the popup is played, so it opens
                // with them in place.
                popup.m_curEquipTapType = isClub ? CommonDefine.PanelPopupSelectEquipTapType.Club : CommonDefine.PanelPopupSelectEquipTapType.Ball;
                popup.SetSpinView(hidden);
                popups.PlayPopup(popup, false, BallPopupLevel);
            }
        }
        else
        {
            // isClub plays no part here: without the third slot, OnIn hides the club button and
            // ShowInputUI keeps it hidden, which leaves the ball spin popup as the only one.
            AIManager.Instance.SendPlayEventType(EActionEventType.EquipBallView);
            var spin = TemplateManager.panelPopupBallSpin;
            spin?.SetSpinView(hidden);
            popups.PlayPopup(spin, false, BallPopupLevel);
        }
    }

    /// <summary>Whether the last ball-spin view hides the spin.</summary>
    public bool m_isSpinHidden;

    /// <summary>Held: the camera turns; released: it turns back.</summary>
    public void OnHoverCameraRotation(bool isState)
    {
        var camera = GolfFollowCamera.Instance_noneCreate;
        if (isState)
            camera?.StartRotationCamera(Vector3.Zero);
        else
            camera?.InitCamerRotation();
    }

    /// <summary>While a finger holds off the controls in the top view, the aim-marker and player thumbnails step aside.</summary>
    public void IvkUpdateTouchState()
    {
        // The rival's turn and replays have no local aiming, so a touch there must not move the
        // thumbnails.
        if (!m_isMyTurn || !m_isTurnStart || IsReplay)
            return;
        // Acts on changes only, with m_isTouched as memory. Over the checks press, press, release
        // it hides once, does nothing, then shows once. A finger that stays down but moves to
        // where ValidTouch accepts it also counts as released.
        if (InputHelper.IsPress && !InputManager.Instance.ValidTouch(InputHelper.TouchPos))
        {
            if (m_isTouched)
                return;
            m_isTouched = true;
            ShowDragObjectThumbnail(false);
            ShowProfileThumbnail(false);
        }
        else if (m_isTouched)
        {
            ShowDragObjectThumbnail(true);
            ShowProfileThumbnail(true);
            m_isTouched = false;
        }
    }

    public void ShowDragObjectThumbnail(bool is_show) => scriptShotCenter?.SetShow(is_show);

    public void OnEvent_UpdateProjectorPos(Vector3 pos, Vector3 mouse_pos, bool is_by_input, bool is_moving)
    {
        // The thumbnails follow every move of the aim, whoever caused it; the hints below advance
        // only when the player's input did.
        scriptShotCenter?.Activate(pos, mouse_pos);
        scriptClub?.UpdatePos(pos);
        if (!is_by_input)
            return;
        // The hints form a chain: moving the aim finishes the first and starts the one about the
        // normal view, which OnEvent_ViewChange finishes in turn.
        UpdateTutorial(Tuto.TopView_ProjectorMove, true);
        PlayTutorial(Tuto.TopView_ToNormalView);
    }

    public void OnEvent_UpdateProjectorClick(bool isClick) => scriptShotCenter?.SetClick(isClick);

    public void OnEvent_ChangeSpin(Vector3 dir, float power_rate) => scriptSpin?.UpdateSpin(dir, power_rate);

    /// <summary>
    /// The gate for hints going to the tutorial checker. It includes the null test, which is why
    /// the forwarding methods can use scriptTutorial without one.
    /// </summary>
    private bool ForwardsHints => m_isMyTurn && !IsReplay && scriptTutorial is not null;

    public void PlayTutorial(Tuto type)
    {
        if (ForwardsHints)
            scriptTutorial!.PlayTutorial(type);
    }

    public void PlayTutorialShot()
    {
        if (ForwardsHints)
            scriptTutorial!.PlayTutorialShot();
    }

    public void PlayTutorialPutting()
    {
        if (ForwardsHints)
            scriptTutorial!.PlayTutorialPutting();
    }

    /// <summary>A press on the club: the pull's guide goes and the release notice stands while the pull runs.</summary>
    public void PlayTutorialRelease(bool putter)
    {
        if (ForwardsHints)
            scriptTutorial!.PlayTutorialRelease(putter);
    }

    /// <summary>
    /// Hides a single hint inside the checker, and only through the gate; the overload without an
    /// argument hides the overlay object itself at any time.
    /// </summary>
    public void HideTutorial(Tuto type)
    {
        if (ForwardsHints)
            scriptTutorial!.HideTutorial(type);
    }

    /// <summary>Hides the tutorial overlay.</summary>
    public void HideTutorial() => UITools.SetActive(m_objTutorial, false);

    public void UpdateTutorial(Tuto type, bool set_hide)
    {
        if (ForwardsHints)
            scriptTutorial!.UpdateTutorial(type, set_hide);
    }

    public void SetTutorialTurn(int turn)
    {
        // Activate sets m_isMyTurn before calling this, so the gate judges the new turn. The
        // checker is not told of turn numbers on the rival's turn.
        if (ForwardsHints)
            scriptTutorial!.SetTutorialTurn(turn);
    }

    public void HideClubDragTutorial()
    {
        if (ForwardsHints)
            scriptTutorial!.HideClubDragTutorial();
    }

    /// <summary>
    /// Deliberately outside the gate: Activate calls it when the turn is the rival's or the match
    /// is a replay, exactly when the gate would swallow the call.
    /// </summary>
    public void AllHideTutorial() => scriptTutorial?.AllHideTutorial();

    /// <summary>
    /// Only showing the rival's turn has an effect, clearing the hints; false changes nothing.
    /// </summary>
    public void SetVisibleRivalTurn(bool visible)
    {
        if (visible)
            AllHideTutorial();
    }

    /// <summary>
    /// The club hint is wanted while its tutorial step reads 0, the account can use the second club
    /// slot, and the golfer has a club in that slot for the type in play.
    /// </summary>
    private static bool ClubRule(GolfAccountManager account, GolfPlayer player, int clubID)
    {
        if (account.ValidCompleteSubTutorial(EFTUESubStep.ChangeClub) != 0 || !account.IsAbleClubSlot2)
            return false;
        // The active club decides the type; without one the reference table is searched by clubID.
        // An unknown ID gives None, and the slot lookup then runs with that type.
        var type = player.m_activatedClub?.GetClubType()
            ?? (EClubType?)DataManager.Instance.RefManager.FindRefClub(clubID)?.type ?? EClubType.None;
        return player.GetClubItemSlot(type, 2) is not null;
    }

    /// <summary>
    /// The spin hint needs an active club that can spin in at least one direction: right at 0.5
    /// with the others at 0 is enough, all four at 0 is not.
    /// </summary>
    private static bool SpinRule(GolfAccountManager account, GolfPlayer player) =>
        account.ValidCompleteSubTutorial(EFTUESubStep.MoveSpin) == 0 && player.m_activatedClub is { } club
        && player.GetSpinValues(out var top, out var right, out var bottom, out var left, club, null)
        && (top > 0f || right > 0f || bottom > 0f || left > 0f);

    /// <summary>Whether the small hints of later matches (ball, club, spin) are wanted for the local golfer.</summary>
    public void SetTutorial(GolfPlayer? player, int clubID)
    {
        // Cleared first, so each early return leaves the hints off, as for a replay, a missing
        // golfer or one who is not the local player.
        m_isTutorial = false;
        if (IsReplay || player is null || !GolfAccountManager.Instance.IsMyPidCheck(player.m_PID))
            return;
        var account = GolfAccountManager.Instance;
        // Asks the popup that OnClickBallSpin's setting calls for, so the ball hint depends on
        // whether the selection can be opened at all.
        var ballPopupOpens = CommonDefine.IsSlot3_OnOff ? PanelPopupSelectBallClubHanded.IsOpenAble : PanelPopupSelectBall.IsOpenAble;
        var ballRule = account.ValidCompleteSubTutorial(EFTUESubStep.ChangeBall) == 0 && ballPopupOpens && player.ValidBallChangeTutorial();
        // One rule is enough, and later rules are not evaluated once one holds.
        m_isTutorial = ballRule || ClubRule(account, player, clubID) || SpinRule(account, player);
        // A veto over all three rules: below the play count limit the small hints stay off, and
        // from the limit itself onward the result stands.
        if (m_isTutorial && account.GetStageTotalPlayCount() < CommonDefine.TutorialIngamePlayCount)
            m_isTutorial = false;
    }
}
