using System.Collections;
using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Account;

// The match start: the join and cancel replies, the ready-to-start request and the set-up routine that registers
// the golfers, sets the course and reports ready; and the registration of the field players.
public partial class GolfNetworkManager
{
    /// <summary>The longest the set-up waits for the golfers to load, in real seconds.</summary>
    public const float GolferLoadLimitSeconds = 60f;

    /// <summary>Longest wait, in seconds, for the rival's matching entry to reach its loop.</summary>
    public const float RivalEntryWaitLimitSeconds = 3f;

    /// <summary>The play counters stop here, one below the largest 32-bit value.</summary>
    public const int PlayCountCeiling = 2147483646;

    // The reference-table download of the running set-up failed.
    private bool m_isResourceFileFailed;

    /// <summary>Why the last set-up stopped early; empty when it did not.</summary>
    public string SetUpStopReason { get; private set; } = string.Empty;

    /// <summary>How far the current matching's set-up has come; <see cref="MatchSetUpStep.None"/> until it starts.</summary>
    public MatchSetUpStep SetUpStep { get; private set; }

    /// <summary>Whether the current matching's set-up has revealed the opponent and not stopped since.</summary>
    public bool IsOpponentShown => SetUpStep is >= MatchSetUpStep.OpponentShown and <= MatchSetUpStep.ReadySent;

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

        // The notice tells the player why; the log keeps the code for whoever reads it after.
        Log.Warning(LOG_TAG, string.Create(CultureInfo.InvariantCulture, $"join to stage {record.StageID} refused: {record.ErrorCode} ({(int)record.ErrorCode})"));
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

    /// <summary>The server paired the player: (re)starts the set-up; every request after the first for one join is reported.</summary>
    public void OnReadyToStartMatchReq(GS2CProtocolData.CReadyToStartMatchReq? record)
    {
        if (record is null)
            return;
        TEST_readyToStartRoutineCounter++;
        if (TEST_readyToStartRoutineCounter >= 2 && record.MatchInfo is { } info
            && DataManager.Instance.GetCommonConfig<int>("GoogleAnalyticsLogOnOff") == 1)
        {
            var text = RoundManager.Instance.NormalMatchInfo is { } earlier
                ? string.Create(CultureInfo.InvariantCulture, $"PacketID: {info.MapID}  NormalMatchInfoID: {earlier.MapID}  Count: {TEST_readyToStartRoutineCounter}")
                : string.Create(CultureInfo.InvariantCulture, $"PacketID: {info.MapID}  Count: {TEST_readyToStartRoutineCounter}");
            ExceptionHandler.Instance.SendAnalyticsMsg("Map ERROR!! : ", text, true);
        }

        StopRoutine(m_ReadytoStartRoutine);
        m_ReadytoStartRoutine = StartRoutine(ReadyToStartRoutine(record.MatchInfo, record.FieldPlayerSponsorshipInfo,
            record.FieldPlayerSponsorActiveInfo, 0, record.PlayerWinCountInfo, EStageType.None, record.FieldPlayerKingdomInfo,
            record.FieldPlayerOtherInfo));
    }

    /// <summary>
    /// The match set-up: keeps the match record, brings the reference data up to the server's, fetches a recorded
    /// opponent's play, registers the field players, sets the course, random values and wind, reveals the opponent,
    /// builds the round and, once course and golfers are loaded, reports ready (10002). Anything that cannot be set up
    /// stops it early with a notice; the matching then ends and no ready report is sent.
    /// </summary>
    public IEnumerator ReadyToStartRoutine(CNormalMatchInfo? matchInfo, List<CFieldPlayerSponsorshipInfo>? sponsorShipInfos,
        List<CFieldPlayerSponsorActiveInfo>? sponsorActiveInfo, int rematchCost, List<CMatchGoldenChallengeWinCountInfo>? winCountInfo,
        EStageType stageType = EStageType.None, List<CFieldPlayerKingdomInfo>? kingdomInfo = null, List<CFieldPlayerOtherInfo>? otherInfo = null)
    {
        SetUpStopReason = string.Empty;
        var record = new RecordedPlay();
        if (matchInfo is null)
            yield break;
        var round = RoundManager.Instance;
        var players = GolfPlayerManager.Instance;
        // A set-up for a re-entry ends once the re-entry is cleared (declined or failed) and never reports ready, so
        // that it cannot later ready a match that is gone.
        var isReEntry = round.IsReEntryMatching;
        bool ReEntryGone() => isReEntry && !round.IsReEntryMatching;
        // A rematch clears the last match first; the clear would forget the match record kept after it.
        _ChooseMatchPhase(stageType);
        round.NormalMatchInfo = matchInfo;
        round.MatchRoomID = matchInfo.FieldID;
        if (rematchCost > 0)
            round.m_NextRematchCost = rematchCost;
        SetUpStep = MatchSetUpStep.Kept;

        if (winCountInfo is not null)
            players.m_listWinCountInfo = winCountInfo;
        if (kingdomInfo is not null)
            players.m_listKingdomInfo = kingdomInfo;
        if (otherInfo is not null)
            players.m_listOtherInfo = otherInfo;

        TemplateManager.panelMatching?.SetCancelAble(false, false);
        players.m_MatchingAIType = matchInfo.AIType;

        if (!_StartTableDownload(matchInfo.LatestReferenceFileInfo))
            yield break;
        if (!_StartRecordDownloads(matchInfo, record))
            yield break;

        while (!m_isResourceFileLoad)
        {
            if (ReEntryGone())
            {
                _EndReEntrySetUp();
                yield break;
            }

            if (m_isResourceFileFailed)
            {
                _StopSetUp("table download");
                yield break;
            }

            yield return null;
        }

        round.ReloadUseNewPutt();
        SetPlayerInfo(players.m_MatchingAIType, matchInfo.FieldPlayerInfos, sponsorShipInfos, sponsorActiveInfo);
        SetUpStep = MatchSetUpStep.Players;

        while (!record.IsPlayData || !record.IsShootoutLoad)
        {
            if (ReEntryGone())
            {
                _EndReEntrySetUp();
                yield break;
            }

            yield return null;
        }

        if (record.PlayData is not null || record.ShootOutData is not null)
            SetUpStep = MatchSetUpStep.Record;
        players.RegisterPlayerAIData(record.PlayData, record.ShootOutData);
        players.AllPlayerLoad();

        var randomValues = matchInfo.RandomValues;
        if (record.PlayData is { } play)
        {
            if (play.MapID != matchInfo.MapID)
            {
                _StopSetUp("record map");
                yield break;
            }

            round.m_TeeZoneIndex = play.TeeZoneLocation;
            randomValues = play.RandomValues;
        }

        var mapID = record.PlayData?.MapID ?? matchInfo.MapID;
        if (DataManager.Instance.GetGolfMapData(mapID) is null || !round.SetGolfMap(matchInfo.StageID, mapID))
        {
            _StopSetUp("map");
            yield break;
        }

        Utility.SetRandValueInfo(randomValues);
        WindManager.Instance.SetServerWindInfos(matchInfo.WindInfos);
        SetUpStep = MatchSetUpStep.CourseSet;

        yield return null;
        while (TemplateManager.panelMatching is { } panel && (panel.IsAnimationPlaying || !panel.IsActive))
        {
            if (ReEntryGone())
            {
                _EndReEntrySetUp();
                yield break;
            }

            yield return null;
        }

        yield return StartRoutine(StartMachingSuccessRoutine());
        SetUpStep = MatchSetUpStep.OpponentShown;

        var fieldID = GolfAccountManager.Instance.MaxUnlockStageID < DataManager.Instance.GetCommonConfig<int>("Report_Unlock") ? 0 : matchInfo.FieldID;
        round.CreateGolfRound(fieldID, CommonDefine.StageTypes.Multi, [.. MatchKeepAssets(sponsorShipInfos)]);
        SetUpStep = MatchSetUpStep.RoundCreated;
        while (!round.m_LoadComplete)
        {
            if (ReEntryGone())
            {
                _EndReEntrySetUp();
                yield break;
            }

            if (round.IsLoadFailed)
            {
                _StopSetUp("course: " + round.LoadFailReason);
                yield break;
            }

            yield return null;
        }

        SetUpStep = MatchSetUpStep.RoundLoaded;
        var waited = 0f;
        while (!players.IsLoadComplete(false))
        {
            if (ReEntryGone())
            {
                _EndReEntrySetUp();
                yield break;
            }

            waited += Host.Time.UnscaledDeltaTime;
            if (waited > GolferLoadLimitSeconds)
            {
                _StopSetUp("golfers");
                yield break;
            }

            yield return null;
        }

        SetUpStep = MatchSetUpStep.GolfersLoaded;
        // The golfers are shown only once the match starts: their figures go ahead too, with the course's.
        foreach (var golfer in players.Players)
            Host.Uploads.Add(golfer.SceneObject, hidden: true);
        yield return new WaitSeconds(1f);
        GolfEffectManager.Instance.PreLoadEffect();
        // Each frame sends a share, so this ends; the match's first frames then draw what is already there.
        while (!Host.Uploads.IsDone)
            yield return null;

        if (isReEntry)
        {
            while (round.m_ReEntryMatchingStep == CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting)
                yield return null;
            if (ReEntryGone())
            {
                _EndReEntrySetUp();
                yield break;
            }

            if (round.m_ReEntryMatchingStep == CommonDefine.ReEntryMatchingSteps.ReEntryMatchinCreateRoundWaiting)
            {
                SendCompleteReEntryMatchReq(true);
                SetUpStep = MatchSetUpStep.ReEntryConfirmed;
            }
        }
        else if (!round.IsReEntryMatching)
        {
            _Send(C2GSProtocol.ReadyToStartMatchAck);
            SetUpStep = MatchSetUpStep.ReadySent;
        }

        TEST_ClearReadyToStartCounter();
        m_ReadytoStartRoutine = null;
    }

    /// <summary>
    /// Reveals the opponent on the matching screen: raises the play counters, shows the map and the rival, waits for
    /// the opponent card, then plays the entry fee and waits its length.
    /// </summary>
    public IEnumerator StartMachingSuccessRoutine()
    {
        var account = GolfAccountManager.Instance;
        if (account.TotalPlayCountAfterLogin < PlayCountCeiling)
            account.TotalPlayCountAfterLogin++;
        if (account.HomePopupExposeCounter < PlayCountCeiling)
            account.HomePopupExposeCounter++;
        if (account.PcVerPlayCount < PlayCountCeiling)
            account.PcVerPlayCount++;

        var panel = TemplateManager.panelMatching;
        panel?.SetMapInfo();
        var round = RoundManager.Instance;
        if (GolfPlayerManager.Instance.GetRivalPlayer() is { } rival)
        {
            panel?.SetOpponentInfo(rival.m_PID, rival.m_Name, rival.m_CountryCode, rival.m_FacebookID, rival.m_Trophy,
                round.IsOpponentDetail, round.IsOpponentProfile);
            LobbyManager.Instance.SetMatchingOppenent(rival.SceneObject);
        }

        yield return null;
        // The rival's entry is played by the lobby's presentation; should it never reach its loop (not played, or a
        // controller without one), the wait ends at its limit instead of holding the match.
        var rivalLimit = TimeHelper.time + RivalEntryWaitLimitSeconds;
        while ((panel.IsAlive() && panel.IsOpponentAniPlaying)
               || (GolfPlayerManager.Instance.GetRivalPlayer() is { } entering && entering.IsAlive() && entering.IsMatchingEntryPlaying() && TimeHelper.time < rivalLimit))
            yield return null;
        var seconds = panel?.PlayAnimationEntryfee() ?? 0f;
        if (seconds > 0f)
            yield return new WaitSeconds(seconds);
    }

    /// <summary>The reference-table download ended: a downloaded table is loaded, or the set-up stops.</summary>
    public void OnCallbackResouceLoad(bool success)
    {
        if (success && DataManager.Instance.ReloadReferenceData())
        {
            m_isResourceFileLoad = true;
            SetUpStep = MatchSetUpStep.TableLoaded;
            return;
        }

        m_isResourceFileFailed = true;
    }

    /// <summary>Forgets the ready-to-start requests counted since the last join.</summary>
    public void TEST_ClearReadyToStartCounter() => TEST_readyToStartRoutineCounter = 0;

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
            if (aiType == CommonDefine.AITypes.None)
                _ReportOwnClubs(player);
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

    // The signed-in player's club list must never be empty or have a hole in its slots; report it if it does.
    private static void _ReportOwnClubs(CFieldPlayerInfo player)
    {
        var room = RoundManager.Instance.MatchRoomID;
        if (player.AttachedClubInfos is not { Count: > 0 } clubs)
        {
            ExceptionHandler.Instance.SendAnalyticsMsg("SetPlayerInfo Equip Club!!!!!!NULLLLLLL",
                string.Format(CultureInfo.InvariantCulture, "_PlayerInfo_{0}_MatchRoomID_{1}", player.PID, room), true);
            return;
        }

        if (CommonDefine.DebugInClubSlotList(clubs) is { Length: > 0 } slots)
        {
            ExceptionHandler.Instance.SendAnalyticsMsg("SetPlayerInfo Equip Club Slot!!!!!!NULLLLLLL",
                string.Format(CultureInfo.InvariantCulture, "_PlayerInfo_{0}_MatchRoomID_{1}_ClubSlot_{2}", player.PID, room, slots), true);
        }
    }

    /// <summary>True for an absolute https address.</summary>
    public static bool IsAbsoluteHttps(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    // Outside the matching phase, a golden-challenge or kingdom stage sets its match type, a friend match enters
    // the phase at once, and a rematch clears the last match and enters it with the type worked out.
    private static void _ChooseMatchPhase(EStageType stageType)
    {
        var phases = PhaseManager.Instance;
        if (phases.IsInGameReady())
            return;
        var players = GolfPlayerManager.Instance;
        var type = CommonDefine.MatchTypes.OneVsOne;
        switch (stageType)
        {
            case EStageType.GoldenChallenge:
                type = CommonDefine.MatchTypes.GoldenChallenge;
                players.SetMatchType(type);
                break;
            case EStageType.Kingdom:
                type = CommonDefine.MatchTypes.Kingdom;
                players.SetMatchType(type);
                break;
            default:
                if (players.IsFriendMatch())
                {
                    phases.MovePhaseGolfReady(CommonDefine.MatchTypes.Friend);
                    return;
                }

                break;
        }

        if (!RoundManager.Instance.m_isRematch)
            return;
        GolfAccountManager.Instance.GameClear(true);
        phases.MovePhaseGolfReady(type);
    }

    // A newer table than the client's starts its download; false when the set-up stops instead. Server-given
    // addresses are fetched only over https: a file path would read this device's files.
    private bool _StartTableDownload(CLatestReferenceFileInfo? latest)
    {
        m_isResourceFileLoad = true;
        m_isResourceFileFailed = false;
        if (latest is null || latest.ResourceVersion == ClientVersion.ResVersion)
            return true;
        var version = GolfVersionManager.GetVersionFromUrl(latest.ReferenceFileURL);
        if (version < 1 || version.ToString(CultureInfo.InvariantCulture) == ClientVersion.ResFileName)
            return true;
        if (!IsAbsoluteHttps(latest.ReferenceFileURL))
        {
            _StopSetUp("table address");
            return false;
        }

        m_isResourceFileLoad = false;
        SetUpStep = MatchSetUpStep.TableDownload;
        GolfVersionManager.Instance.LoadResultTableData(latest.ResourceVersion, latest.ReferenceFileURL,
            bytes => DataManager.Instance.ArchiveSource = new DownloadedArchiveSource(bytes), OnCallbackResouceLoad);
        return true;
    }

    // A recorded opponent's play (and its shoot-out, only with it) is fetched into this run's holder. A failed play
    // download counts as finished without a record, so the match is played with its own map and random values.
    private bool _StartRecordDownloads(CNormalMatchInfo matchInfo, RecordedPlay record)
    {
        if (GolfPlayerManager.Instance.m_MatchingAIType == EMatchingAIType.None || string.IsNullOrEmpty(matchInfo.AIMatchRecordS3FileURL))
            return true;
        var shootOutUrl = matchInfo.AIShootOutRecordS3FileURL;
        if (!IsAbsoluteHttps(matchInfo.AIMatchRecordS3FileURL) || (!string.IsNullOrEmpty(shootOutUrl) && !IsAbsoluteHttps(shootOutUrl)))
        {
            _StopSetUp("record address");
            return false;
        }

        var round = RoundManager.Instance;
        var web = WWWManager.Instance;
        record.IsPlayData = false;
        web.LoadWWWAsync(DownLoadTypes.None, matchInfo.AIMatchRecordS3FileURL, obj =>
        {
            if (WWWManager.IsSuccessWWWObject(obj))
            {
                round.AIUrlNormal = obj.www!.Url;
                record.PlayData = AIManager.Instance.PlaydataLoad(obj.Bytes);
            }

            record.IsPlayData = true;
        });
        if (string.IsNullOrEmpty(shootOutUrl))
            return true;
        record.IsShootoutLoad = false;
        web.LoadWWWAsync(DownLoadTypes.None, shootOutUrl, obj =>
        {
            if (WWWManager.IsSuccessWWWObject(obj))
            {
                round.AIUrlShootout = obj.www!.Url;
                record.ShootOutData = AIManager.Instance.ShootoutLoad(obj.Bytes);
            }

            record.IsShootoutLoad = true;
        });
        return true;
    }

    // The assets the new round keeps: the field players' sponsorship assets and, in a tournament, its emblem.
    /// <summary>
    /// The assets a match's course build keeps loaded besides the golfers' equipment: the players' sponsorship
    /// assets, every kingdom division's icon and photo frame, and a tournament's emblem.
    /// </summary>
    public static List<string> MatchKeepAssets(List<CFieldPlayerSponsorshipInfo>? sponsorShipInfos)
    {
        var keep = new List<string>();
        foreach (var info in sponsorShipInfos ?? [])
        {
            foreach (var sponsorship in info?.AttachedSponsorshipInfo ?? [])
            {
                if (sponsorship is not null && CReferenceManager.Instance.FindRefSponsorShip(sponsorship.RefSponsorshipID) is { AssetID: { Length: > 0 } asset })
                    keep.Add(asset);
            }
        }

        // Every kingdom division's icon and season photo frame: the match screens show the players' divisions.
        var assets = AssetManager.Instance;
        for (var id = 1; id <= Modes.KingdomManager.MaxDivisionID() && id <= byte.MaxValue; id++)
        {
            if (CReferenceManager.Instance.FindRefKingdomDivision((byte)id) is not { } division)
                continue;
            keep.Add(assets.GetFullAssetNameFromLookup(division.DivisionIconID));
            keep.Add(assets.GetFullAssetNameFromLookup(division.SeasonRewardPhotoFrame));
        }

        if (GolfPlayerManager.Instance.IsTournamentMatch()
            && DataManager.Instance.GetTournamentConfig<string>("TournamentEmblem") is { Length: > 0 } emblem)
            keep.Add(AssetManager.Instance.GetFullAssetNameFromLookup("Tex_" + emblem));
        return keep;
    }

    /// <summary>A new matching screen opened: the last matching's set-up no longer stands for it.</summary>
    public void ForgetSetUpStep() => SetUpStep = MatchSetUpStep.None;

    /// <summary>
    /// Drops the running set-up without a ready report: the matching it belongs to has ended (a refused join or an
    /// expired wait confirmed by the player, a confirmed cancel), so it must not go on to build the round or report
    /// ready from the lobby. What it built of the round goes with the lobby's clear.
    /// </summary>
    public void StopMatchSetUp()
    {
        if (m_ReadytoStartRoutine is null)
            return;
        StopRoutine(m_ReadytoStartRoutine);
        m_ReadytoStartRoutine = null;
        SetUpStep = MatchSetUpStep.Stopped;
        TEST_ClearReadyToStartCounter();
        m_isResourceFileLoad = true;
    }

    // The cancel button is already hidden, so the player is told and the matching ends as a failed join does;
    // what was built of the round goes, and no ready report is sent.
    private void _StopSetUp(string reason)
    {
        SetUpStopReason = reason;
        SetUpStep = MatchSetUpStep.Stopped;
        TEST_ClearReadyToStartCounter();
        m_ReadytoStartRoutine = null;
        m_isResourceFileLoad = true;
        RoundManager.Instance.Clear(false);
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ResourceErrorCode, NoticeButtonType.Ok,
            () => TemplateManager.panelMatching?.CancelMatching(), null, UIPopupLevel.Top);
    }

    // The re-entry this set-up was for is gone: what was built of its round goes, quietly, since the re-entry's own
    // replies have told the player.
    private void _EndReEntrySetUp()
    {
        SetUpStep = MatchSetUpStep.ReEntryCleared;
        TEST_ClearReadyToStartCounter();
        m_ReadytoStartRoutine = null;
        m_isResourceFileLoad = true;
        RoundManager.Instance.UnLoadRound();
    }

    // One run's recorded opponent: what the two downloads brought and whether each has finished.
    private sealed class RecordedPlay
    {
        public CMatchPlayRecordInfo? PlayData;
        public bool IsPlayData = true;
        public CShootOutPlayRecordInfo? ShootOutData;
        public bool IsShootoutLoad = true;
    }
}
