using System.Collections;
using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Account;

// The match start: the join and cancel replies, the ready-to-start request and the set-up routine that registers
// the golfers, sets the course and reports ready; and the registration of the field players.
public partial class GolfNetworkManager
{
    /// <summary>The longest the set-up waits for the golfers to load, in real seconds.</summary>
    public const float GolferLoadLimitSeconds = 60f;

    /// <summary>Why the last set-up stopped early; empty when it did not.</summary>
    public string SetUpStopReason { get; private set; } = string.Empty;

    /// <summary>The steps the set-up routines reached, in order; for diagnostics.</summary>
    public List<string> SetUpSteps { get; } = [];

    /// <summary>The join reply: 0 waits for the pairing; 1004 and other codes end the matching through the notice's OK.</summary>
    public void OnJoinMatchAck(GS2CProtocolData.CJoinMatchAck? record)
    {
        if (record is null)
            return;
        if (record.ErrorCode == EErrorCode.SUCCESS)
        {
            TemplateManager.panelMatching?.SetCancelAble(false, false);
            return;
        }

        if (record.ErrorCode == EErrorCode.MATCH_EXPIRED_MATCHING_TIME)
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.Match_ExpiredTime, NoticeButtonType.Ok,
                () => TemplateManager.panelMatching?.CancelMatching(), null, UIPopupLevel.Top);
            return;
        }

        UIPopupPanelManager.Instance.SetNoticeError((int)record.ErrorCode, NoticeButtonType.Ok,
            () => TemplateManager.panelMatching?.CancelMatching(), null, UIPopupLevel.Top);
    }

    /// <summary>The cancel reply: 0 or 1010 end the matching; any other code means the match is being made.</summary>
    public void OnCancelMatchingAck(GS2CProtocolData.CCancelMatchingAck? record)
    {
        _CloseTouchDefence();
        if (record is null || !PhaseManager.Instance.IsInGameReady())
            return;
        if (record.ErrorCode is EErrorCode.SUCCESS or EErrorCode.MATCH_NOT_EXIST_GLOBAL_MATCHING_PLAYER)
            TemplateManager.panelMatching?.CancelMatching();
        else
            TemplateManager.panelMatching?.SetCancelAble(false, false);
    }

    /// <summary>The server paired the player: (re)starts the set-up; a second request for one join is reported once.</summary>
    public void OnReadyToStartMatchReq(GS2CProtocolData.CReadyToStartMatchReq? record)
    {
        if (record is null)
            return;
        TEST_readyToStartRoutineCounter++;
        if (TEST_readyToStartRoutineCounter == 2 && record.MatchInfo is { } info
            && DataManager.Instance.GetCommonConfig<int>("GoogleAnalyticsLogOnOff") == 1)
        {
            var text = RoundManager.Instance.NormalMatchInfo is { } earlier
                ? string.Create(CultureInfo.InvariantCulture, $"PacketID: {info.MapID}  NormalMatchInfoID: {earlier.MapID}  Count: {TEST_readyToStartRoutineCounter}")
                : string.Create(CultureInfo.InvariantCulture, $"PacketID: {info.MapID}  Count: {TEST_readyToStartRoutineCounter}");
            ExceptionHandler.SendAnalyticsMsg("Map ERROR!! : ", text);
        }

        StopRoutine(m_ReadytoStartRoutine);
        m_ReadytoStartRoutine = StartRoutine(ReadyToStartRoutine(record.MatchInfo, record.FieldPlayerSponsorshipInfo,
            record.FieldPlayerSponsorActiveInfo, 0, record.PlayerWinCountInfo));
    }

    /// <summary>
    /// The match set-up: keeps the match record, registers the field players, sets the course, random values and
    /// wind, builds the round and, once course and golfers are loaded, reports ready (10002). Anything that cannot
    /// be set up stops it early with a notice; the matching then ends and no ready report is sent.
    /// </summary>
    public IEnumerator ReadyToStartRoutine(CNormalMatchInfo? matchInfo, List<CFieldPlayerSponsorshipInfo>? sponsorShipInfos,
        List<CFieldPlayerSponsorActiveInfo>? sponsorActiveInfo, int rematchCost, List<CMatchGoldenChallengeWinCountInfo>? winCountInfo)
    {
        SetUpStopReason = string.Empty;
        if (matchInfo is null)
            yield break;
        var round = RoundManager.Instance;
        var players = GolfPlayerManager.Instance;
        round.NormalMatchInfo = matchInfo;
        round.m_FieldID = matchInfo.FieldID;
        if (rematchCost > 0)
            round.m_NextRematchCost = rematchCost;
        _SetUpStep("kept");

        TemplateManager.panelMatching?.SetCancelAble(false, false);
        players.m_MatchingAIType = matchInfo.AIType;

        // Server-given addresses are fetched only over https; anything else (file paths above all) stops the set-up.
        if (matchInfo.LatestReferenceFileInfo is { ReferenceFileURL: { } tableUrl } && !IsAbsoluteHttps(tableUrl))
        {
            _StopSetUp("table address");
            yield break;
        }

        if (players.m_MatchingAIType != EMatchingAIType.None
            && (!_IsEmptyOrHttps(matchInfo.AIMatchRecordS3FileURL) || !_IsEmptyOrHttps(matchInfo.AIShootOutRecordS3FileURL)))
        {
            _StopSetUp("record address");
            yield break;
        }

        SetPlayerInfo(players.m_MatchingAIType, matchInfo.FieldPlayerInfos, sponsorShipInfos, sponsorActiveInfo);
        _SetUpStep("players");
        players.AllPlayerLoad();

        if (DataManager.Instance.GetGolfMapData(matchInfo.MapID) is null || !round.SetGolfMap(matchInfo.StageID, matchInfo.MapID))
        {
            _StopSetUp("map");
            yield break;
        }

        Utility.SetRandValueInfo(matchInfo.RandomValues);
        WindManager.Instance.SetServerWindInfos(matchInfo.WindInfos);
        _SetUpStep("course set");
        yield return null;

        round.CreateGolfRound(matchInfo.FieldID, CommonDefine.StageTypes.Multi, []);
        _SetUpStep("round created");
        while (!round.m_LoadComplete)
        {
            if (round.IsLoadFailed)
            {
                _StopSetUp("course: " + round.LoadFailReason);
                yield break;
            }

            yield return null;
        }

        _SetUpStep("round loaded");
        var waited = 0f;
        while (!players.IsLoadComplete(false))
        {
            waited += Host.Time.UnscaledDeltaTime;
            if (waited > GolferLoadLimitSeconds)
            {
                _StopSetUp("golfers");
                yield break;
            }

            yield return null;
        }

        _SetUpStep("golfers loaded");
        yield return new WaitSeconds(1f);

        if (!round.IsReEntryMatching)
        {
            _Send(C2GSProtocol.ReadyToStartMatchAck);
            _SetUpStep("ready sent");
        }

        TEST_readyToStartRoutineCounter = 0;
        m_ReadytoStartRoutine = null;
    }

    /// <summary>
    /// Registers the field players, each with a tee, its own character, costumes, balls, clubs and caddie. The
    /// signed-in player plays itself; every other player is a live opponent when the match has no AI type and
    /// recorded play for any other type.
    /// </summary>
    public void SetPlayerInfo(EMatchingAIType matchingAIType, List<CFieldPlayerInfo>? fieldPlayers,
        List<CFieldPlayerSponsorshipInfo>? sponsorShipInfos, List<CFieldPlayerSponsorActiveInfo>? sponsorActiveInfo)
    {
        if (fieldPlayers is null)
            return;
        var tee = new TeeEquipment();
        tee.Init(int.MaxValue, true, 1, true);
        var equipment = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>
        {
            [CommonDefine.EquipTypes.Tee] = [tee],
            [CommonDefine.EquipTypes.Character] = [],
            [CommonDefine.EquipTypes.Costume] = [],
            [CommonDefine.EquipTypes.Ball] = [],
            [CommonDefine.EquipTypes.Club] = [],
            [CommonDefine.EquipTypes.Caddie] = [],
        };
        foreach (var player in fieldPlayers)
        {
            if (player is null)
                continue;
            var aiType = GolfAccountManager.Instance.IsMyPidCheck(player.PID) ? CommonDefine.AITypes.None
                : matchingAIType == EMatchingAIType.None ? CommonDefine.AITypes.UserOpponent
                : CommonDefine.AITypes.UserData;
            foreach (var list in equipment.Where(e => e.Key != CommonDefine.EquipTypes.Tee))
                list.Value.Clear();
            BaseEquipment.SetCharacter(equipment[CommonDefine.EquipTypes.Character], player.AttachedCharacterInfo);
            BaseEquipment.SetCostumeEquipment(equipment[CommonDefine.EquipTypes.Costume], player.AttachedCostumeInfos);
            BaseEquipment.SetBallEquipment(equipment[CommonDefine.EquipTypes.Ball], player.BallInfos);
            BaseEquipment.SetClubEquipment(equipment[CommonDefine.EquipTypes.Club], player.AttachedClubInfos);
            if (player.AttachedCaddieInfo is { } caddie)
                BaseEquipment.SetCaddieEquip(equipment[CommonDefine.EquipTypes.Caddie], caddie);

            var sponsorships = new List<CSponsorshipInfo>();
            if (sponsorShipInfos?.FirstOrDefault(s => s.PID == player.PID)?.AttachedSponsorshipInfo is { } attached)
                sponsorships.AddRange(attached);
            var isActive = sponsorActiveInfo?.FirstOrDefault(s => s.PID == player.PID)?.SponsorActivState == ESponsorAciveState.Active;
            GolfPlayerManager.Instance.RegisterPlayer(player.PID, player.Nickname, player.Level, player.Trophy, player.FacebookID,
                player.CountryCode, player.MyTurn, equipment, sponsorships, isActive, aiType, player.MyShootOutTurn);
        }
    }

    /// <summary>True for an absolute https address.</summary>
    public static bool IsAbsoluteHttps(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    private static bool _IsEmptyOrHttps(string? url) => string.IsNullOrEmpty(url) || IsAbsoluteHttps(url);

    private void _SetUpStep(string step) => SetUpSteps.Add(step);

    // The cancel button is already hidden, so the player is told and the matching ends as a failed join does;
    // what was built of the round goes, and no ready report is sent.
    private void _StopSetUp(string reason)
    {
        SetUpStopReason = reason;
        _SetUpStep("stopped: " + reason);
        TEST_readyToStartRoutineCounter = 0;
        m_ReadytoStartRoutine = null;
        RoundManager.Instance.Clear(false);
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ResourceErrorCode, NoticeButtonType.Ok,
            () => TemplateManager.panelMatching?.CancelMatching(), null, UIPopupLevel.Top);
    }
}
