using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

// The golfer of the turn driven from the event bus (facing, club, backswing, shot or putt), clubs and balls kept in
// step with the server, golfers and balls placed at the start of a game and after a re-entry, and the turn closed.
public partial class GolfPlayerManager
{
    private readonly Dictionary<long, CChangeEquipActionInfo> m_dicOpponentEquipChange = [];

    public void InitEvent()
    {
        EventManager.SetEvent_ViewChange(OnEvent_ViewChange, true);
        EventManager.SetEvent_ViewChangeState(OnEvent_ViewChangeState, true);
        EventManager.SetEvent_UpdateProjectorPos(OnEvent_UpdateProjectorPos, true);
        EventManager.SetEvent_StartInput(OnEvent_StartInput, true);
        EventManager.SetEvent_Inputting(OnEvent_Inputting, true);
        EventManager.SetEvent_StartShot(OnEvent_StartShot, true);
        EventManager.SetEvent_ChangeActiveClubSlot(OnEvent_ChangeActiveClubSlot, true);
    }

    public void ClearEvent()
    {
        EventManager.SetEvent_ViewChange(OnEvent_ViewChange, false);
        EventManager.SetEvent_ViewChangeState(OnEvent_ViewChangeState, false);
        EventManager.SetEvent_UpdateProjectorPos(OnEvent_UpdateProjectorPos, false);
        EventManager.SetEvent_StartInput(OnEvent_StartInput, false);
        EventManager.SetEvent_Inputting(OnEvent_Inputting, false);
        EventManager.SetEvent_StartShot(OnEvent_StartShot, false);
        EventManager.SetEvent_ChangeActiveClubSlot(OnEvent_ChangeActiveClubSlot, false);
    }

    /// <summary>
    /// How near the camera may stand to the own golfer when a full shot's chase sets off before the golfer turns
    /// see-through for it: the normal view's place behind the ball is within it, the top view's far outside.
    /// </summary>
    public const float ChaseSeeThroughDistance = 5f;

    /// <summary>
    /// The own golfer turns see-through in its putter view and stays so while the putt rolls, and while a full shot's
    /// chase starts from beside it; any other view makes the golfer opaque.
    /// </summary>
    public void OnEvent_ViewChange(CommonDefine.FollowCameraState type)
    {
        if (GetCurrentPlayer() is not { } player)
            return;
        // The putt's chase sets off from the putter view's place behind the golfer and swings out to the ball's side:
        // an opaque golfer would fill its first frames, so the golfer stays see-through until the turn ends.
        if (type == CommonDefine.FollowCameraState.ChaseBallPutter)
            return;
        if (type == CommonDefine.FollowCameraState.PutterView || type == CommonDefine.FollowCameraState.ChaseBallStep1 && IsChaseBesideGolfer(player))
        {
            if (player == m_MyCharacter)
                player.ChangeTransparentShader(true);
            else if (type != CommonDefine.FollowCameraState.PutterView)
                player.ChangeTransparentShader(false);
            return;
        }

        player.ChangeTransparentShader(false);
    }

    // A full shot's chase first only turns the camera where it stands toward the ball. From the view behind the golfer
    // the golfer's swing and follow-through would then fill a third of the picture for the whole flight; a tee shot's
    // camera clip moves away from the golfer at once. Whether this is a tee shot is read from the lie the golfer's ball
    // leaves: the camera learns it only after this change of view, and until then still holds the shot before (after
    // the rival's first drive, every later shot of the hole would count as a tee shot and the golfer stay opaque).
    private static bool IsChaseBesideGolfer(GolfPlayer player)
    {
        if (GolfFollowCamera.Instance_noneCreate is not { } camera || player.Transform is null)
            return false;
        if (GolfBallController.Instance_noneCreate?.GetGolfBall(player.m_PID) is not { } ball || ball.InStageType == EBallState.Tee)
            return false;
        return Vector3.Distance(camera.Transform.Position, player.Transform.Position) <= ChaseSeeThroughDistance;
    }

    public void OnEvent_ViewChangeState(CommonDefine.FollowCameraState type, bool is_start)
    {
        // Every view needs the golfer of the turn; without one (an empty roster) there is nothing to pose.
        if (!is_start || GetCurrentPlayer() is not { } player)
            return;
        switch (type)
        {
            case CommonDefine.FollowCameraState.TurnStartTopView or CommonDefine.FollowCameraState.TopView:
                if (!player.IsPutterActivated())
                    player.SetAniState(GolfPlayer.AniState.Stand, false);
                player.ShowCaddie(false);
                break;
            case CommonDefine.FollowCameraState.PutterView or CommonDefine.FollowCameraState.NomalView:
                var target = type == CommonDefine.FollowCameraState.NomalView
                    ? GolfFollowCamera.Instance.GetTargetProjectorPosition()
                    : RoundManager.Instance.m_HoleCheckPos;
                player.UpdateDirection(target);
                var flat = player.GetPosition(true) - target;
                flat.Y = 0f;
                var distance = flat.Length();
                if (player.GetClubMinMaxRange(out var min, out var max))
                    distance = Math.Clamp(distance, min, Math.Max(min, max));
                player.ActivateClub(player.GetClubFromDistance(distance, GolfPlayer.ClubFindType.JustDist, false), GolfPlayer.AniState.Idle, distance);
                if (type == CommonDefine.FollowCameraState.PutterView)
                    player.ShowCaddie(true);
                break;
        }
    }

    public void OnEvent_UpdateProjectorPos(Vector3 pos, Vector3 mouse_pos, bool is_by_input, bool is_moving)
    {
        if (!is_moving || GetCurrentPlayer() is not { } player)
            return;
        player.UpdateDirection(pos);
        player.UpdateShapePos(GolfPlayer.GetPosIndexByClub(player.GetActivatedClubType()));
    }

    public void OnEvent_StartInput(bool is_start)
    {
        if (is_start || GetCurrentPlayer() is not { } player || !player.IsPutterActivated())
            return;
        var controller = GolfBallController.Instance;
        controller.UpdatePuttingPreviewGuide(player.GetBallPosition(), false);
        controller.SetVisibleGuideLine(true);
    }

    public void OnEvent_Inputting(float rate, float putter_dir_angle, bool valid_power, GolfPlayer? player, float club_min_power_rate)
    {
        if (player is null || !(MathF.Abs(rate - player.m_prevRate) > float.Epsilon))
            return;
        player.m_prevRate = rate;
        player.UpdateInputAni(rate, club_min_power_rate, valid_power);
    }

    public void OnEvent_StartShot(float input_angle, float indicator_angle, float power, float covered_rate, int tutorialstep)
    {
        GolfBallController.Instance.SetVisibleGuideLine(false);
        RoundManager.Instance.ChangeObstacle(false);
        if (GetCurrentPlayer() is not { } player)
            return;
        if (GolfPlayer.IsPuttMarker(indicator_angle))
        {
            RoundManager.Instance.SetHoleFlagState(HoleFlag.HoleFlagState.Fade);
            player.ShowCaddie(false);
            if (player.ValidShot())
                player.PlayPutting(input_angle, power, covered_rate);
            else
                player.AIPlayPutting(power);
            return;
        }

        var land = GolfFollowCamera.Instance.GetShootLandPosition();
        if (player.ValidShot())
            player.Shoot(land, input_angle, indicator_angle, power, covered_rate, GolfBallController.Instance.GetSpinRate(true), (EFTUEStep)tutorialstep);
        else
            player.AIShoot(power, land);
    }

    public void OnEvent_ChangeActiveClubSlot(long pid, ClubEquipment? club, bool isTargetPosReset, bool isGuideLineUpdate)
    {
        if (club is null || GetPlayer(pid) is not { } player)
            return;
        player.ActiveClubSlotIndex(club.GetClubType(), club.SlotIndex);
        if (pid == GetCurrentPlayerPID(0))
            GolfFollowCamera.Instance.ChangeActiveClubSlot(player, club, isTargetPosReset, isGuideLineUpdate);
    }

    // ---- Clubs and balls -------------------------------------------------------------------------------------

    /// <summary>The club types usable from a lie: the shoot-out challenge's in a challenge match, else the data's.</summary>
    public EClubType[]? GetUsableClubs(EBallState state, bool is_shootout) =>
        m_MatchType == CommonDefine.MatchTypes.Challenge
            ? ChallengeManager.Instance.GetUsableClubs()
            : DataManager.Instance.GetUsableClubs(state, is_shootout);

    public void SetCurrActivatedClub(ClubEquipment? _club)
    {
        if (_club is not null && GetCurrentPlayer() is { } player)
            player.m_activatedClub = _club;
    }

    public ClubEquipment? GetCurrActvatedClub() => GetCurrentPlayer()?.m_activatedClub;

    public float GetActivatedClubPowerRate(bool is_min)
    {
        if (GetCurrActvatedClub() is { } club)
            return is_min ? club.GetMinPowerRate() : club.GetMaxPowerRate();
        return is_min ? 0.5f : 1f;
    }

    public CommonDefine.GenderTypes GetCurrGenderType() => GetCurrentPlayer()?.GetGenderType() ?? CommonDefine.GenderTypes.Male;

    public ClubEquipment? CheckAvailableClub(float distance, GolfPlayer.ClubFindType type, bool isExtraDist) =>
        GetCurrentPlayer()?.GetClubFromDistance(distance, type, isExtraDist);

    public void SetActiveClubSlot(Dictionary<long, List<EClubType>>? dicClubSlotInfo, int slotIndex)
    {
        if (dicClubSlotInfo is not { Count: > 0 })
            return;
        foreach (var p in Players)
        {
            if (!dicClubSlotInfo.TryGetValue(p.m_PID, out var types) || types is not { Count: > 0 })
                continue;
            foreach (var type in types)
                p.ActiveClubSlotIndex(type, slotIndex);
        }
    }

    /// <summary>Switches a golfer's ball and/or club slot while a match phase runs.</summary>
    public void ChangeIngameEquipment(long pid, EClubType type, int slot, int ballID, bool isShowBallAction)
    {
        if (!PhaseManager.Instance.IsInGamePhase(true, true, false) || GetPlayer(pid) is not { } player)
            return;
        var changed = false;
        if (ballID >= 1)
        {
            changed = player.ChangeBallItem(ballID, false);
            if (changed && isShowBallAction)
                UIPopupPanelManager.Instance.ShowBallAction(GetCurrentPlayer());
        }

        if (type != EClubType.None && slot > 0 && player.GetClubItemSlot(type, slot) is { } club)
        {
            if (player.GetActiveClubSlotIndex(type) != slot)
            {
                EventManager.ExecuteEvent_ChangeActiveClubSlot(pid, club, false, true);
                changed = false;
            }

            if (type == EClubType.Putter)
                EventManager.ExecuteEvent_ChangeEquipmentIngame(player, club.ItemID, club.Level);
        }

        if (!changed)
            return;
        EventManager.ExecuteEvent_ChangeEquipmentIngame(player, 0, 0);
        if (pid == GetCurrentPlayerPID(0))
            GolfFollowCamera.Instance.ChangeTargetProjectPos(pid, null, false, true);
    }

    public void ConsumeBallInfo(GS2CProtocolData.CNotifyConsumedBallInMatchInfo? packet)
    {
        if (packet?.BallInfos is not { Count: > 0 } infos || GetPlayer(packet.PID) is not { } player)
            return;
        foreach (var info in infos)
            player.GetBallItem(info.ID)?.UpdateData(info.Amount, info.IsAttached, false);
    }

    /// <summary>Keeps an opponent's club or ball change until its turn's result; a newer change overwrites it.</summary>
    public void SetOpponentChangeEquip(GS2CProtocolData.CNotifyChangeEquipInMatchInfo packet) =>
        m_dicOpponentEquipChange[packet.PID] = new CChangeEquipActionInfo { ClobSlot = packet.ClubSlot, BallID = packet.BallID };

    public void RefreshOpponentEquipment(long pid)
    {
        if (m_dicOpponentEquipChange.TryGetValue(pid, out var change))
            ChangeIngameEquipment(pid, CommonDefine.GetClubType(change.ClobSlot), CommonDefine.GetSlotIndex(change.ClobSlot), change.BallID, false);
        m_dicOpponentEquipChange.Clear();
    }

    // ---- Placement -------------------------------------------------------------------------------------------

    public void InitPlayerPostion(Vector3 start_pos, long pid, bool isActive)
    {
        if (pid != 0)
        {
            GetPlayer(pid)?.InitData(start_pos, isActive, false);
            return;
        }

        foreach (var p in Players)
            p.InitData(start_pos, isActive, true);
    }

    public void InitPlayerTutorialPostion(int index)
    {
        RoundManager.Instance.GetStartPoint(index, out var pos);
        foreach (var p in Players)
            p.InitData(pos, false, true);
    }

    public void StartReEntryInGame()
    {
        foreach (var p in Players)
        {
            p.ReSetPosition();
            p.SetIngameShadowProjector();
        }
    }

    /// <summary>Puts every golfer's ball where the server says it lies after a re-entry.</summary>
    public void SetBallPosAndState(Dictionary<long, CFieldBallInfo>? dicInfos, int currTurn, long currPID)
    {
        var players = Players.ToList();
        if (dicInfos is not { Count: > 0 } || players.Count == 0)
            return;
        var n = players.Count;
        var round = RoundManager.Instance;
        foreach (var p in players)
        {
            if (!dicInfos.TryGetValue(p.m_PID, out var info) || info is null)
                continue;
            p.ChangeBallItem(info.BallID, false);
            if (round.m_isShootOut)
            {
                if (round.IsShootOutSameTurn || p.m_PID == currPID || m_CurrTurn % n == 1)
                {
                    InitPlayerPostion(round.GetShootoutPoint(), p.m_PID, true);
                    continue;
                }
            }
            else if (info.BallPos is null)
            {
                InitPlayerPostion(round.GetStartPoint(), p.m_PID, true);
                continue;
            }

            var pos = Utility.ToVector3(info.BallPos);
            p.SetBallPosition(pos, 0f, info.BallState);
        }
    }

    /// <summary>Puts one player's ball where its turn under way at the re-entry left it.</summary>
    public void SetBallPosAndState(long pid, CMatchPlayRecordInfo.CTurnPlayInfo? _turnInfo, bool isEndPos)
    {
        if (_turnInfo?.BallSimulateInfos is not { Count: > 0 } samples || _turnInfo.BallState == EBallState.None
            || GetPlayer(pid) is not { } player)
            return;
        static Vector3 At(CBallSimulateInfo s) => Utility.ToVector3(s.Pos);
        if (_turnInfo.BallState is EBallState.OB or EBallState.OBBottom or EBallState.Water)
        {
            if (GolfBallController.Instance.GetGolfBall(pid) is { } ball)
            {
                ball._position = At(samples[0]);
                ball.m_InStageType = _turnInfo.BallState;
            }

            return;
        }

        player.SetBallPosition(At(samples[^1]), 0f, _turnInfo.BallState);
    }

    // ---- Closing a turn --------------------------------------------------------------------------------------

    public void EndTurn()
    {
        foreach (var p in Players)
        {
            p.ChangeTransparentShader(false);
            p.ShowCaddie(false);
        }
    }

    public void HidePlayers()
    {
        foreach (var p in Players)
        {
            p.SetActive(false);
            p.ShowCaddie(false);
        }
    }

    public void StopShotRoutine()
    {
        foreach (var p in Players)
            p.StopShotRoutine();
    }

    /// <summary>The winner's result pose with the camera on it; answers how long it plays (plus 1 s without camera points).</summary>
    public float PlayResult(GolfPlayer? _player)
    {
        if (_player is null)
            return 0f;
        // The camera looks the golfer in the face: a golfer still see-through from its putter view (the tutorial's
        // last putt goes straight to this pose, with no turn end between) would fill the picture as a ghost.
        _player.ChangeTransparentShader(false);
        var time = _player.PlayResultReaction(out var cams);
        if (cams is { Length: > 0 })
        {
            GolfFollowCamera.Instance.StartFocusCharacter(time, cams);
            return time;
        }

        GolfFollowCamera.Instance.StartFocusCharacter(_player.GetParentPosition(GolfPlayer.PartsRootType.Head), _player.GetDirection(), time);
        return time + 1f;
    }
}
