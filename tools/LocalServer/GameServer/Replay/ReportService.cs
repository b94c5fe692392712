using System.Security.Cryptography;
using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Replay;

/// <summary>
/// Cheat reports and their review: a player reports the opponent of a match once, the match's record is copied into
/// the report folder under a name of its own, and only staff accounts may list the reported players or look one up.
/// </summary>
/// <remarks>
/// Handlers run on the sessions' receive threads. The staff right lives in the account database and is set only by the
/// server's own option or a test; nothing a client sends can grant it.
/// </remarks>
public sealed class ReportService : GameService
{
    /// <summary>Reported players per page of a date search.</summary>
    public const int PAGE_SIZE = 10;

    private readonly ReportStore m_Store;
    private readonly string m_RecordFolder;

    /// <summary>Keeps reports in <paramref name="store"/>, copying records of <paramref name="recordFolder"/> into <paramref name="reportFolder"/>.</summary>
    public ReportService(ServiceHooks hooks, ReportStore store, string recordFolder, string reportFolder)
        : base(hooks)
    {
        m_Store = store ?? throw new ArgumentNullException(nameof(store));
        ArgumentException.ThrowIfNullOrEmpty(recordFolder);
        ArgumentException.ThrowIfNullOrEmpty(reportFolder);
        m_RecordFolder = Path.GetFullPath(recordFolder);
        ReportFolder = Path.GetFullPath(reportFolder);
        UtcNow = () => Clock.GetUtcNow().UtcDateTime;
    }

    /// <summary>Where the reported records are copied (the folder served under "/reports/").</summary>
    public string ReportFolder { get; }

    /// <summary>The players a live or finished match of this run seated, by field id; null for a field it does not know.</summary>
    public Func<long, IReadOnlyCollection<long>?>? PlayersOfField { get; set; }

    /// <summary>The clock of the reports' times (UTC); <see cref="GameService.Clock"/>'s unless set.</summary>
    public Func<DateTime> UtcNow { get; set; }

    /// <summary>Grants or withdraws the staff right of <paramref name="pid"/> (the server's option and tests).</summary>
    public void SetStaff(long pid, bool isStaff = true)
    {
        m_Store.SetStaff(pid, isStaff);
        Hooks.Log?.Invoke($"[Report] staff {(isStaff ? "granted to" : "withdrawn from")} {pid}");
    }

    /// <summary>Whether <paramref name="pid"/> holds the staff right.</summary>
    public bool IsStaff(long pid) => m_Store.IsStaff(pid);

    /// <summary>Notes the players a written record seated, so that reports of that match find it after the match is gone.</summary>
    public void KeepRecord(CMatchReplayRecordInfo record, string recordName)
    {
        foreach (var seat in record.MatchPlayRecordInfos ?? [])
        {
            if (seat is not null)
                m_Store.KeepSeat(seat.FieldID, seat.PID, recordName);
        }
    }

    /// <inheritdoc />
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        _Answer<C2GSProtocolData.CReportHackingPlayerReq, GS2CProtocolData.CReportHackingPlayerAck>(handlers, C2GSProtocol.ReportHackingPlayerReq, _Report);
        _Answer<C2GSProtocolData.CSearchHackingPlayersReq, GS2CProtocolData.CSearchHackingPlayersAck>(handlers, C2GSProtocol.SearchHackingPlayersReq,
            (session, _, ref code) => _CheckStaff(session, C2GSProtocol.SearchHackingPlayersReq, ref code), _FillPage);
        _Answer<C2GSProtocolData.CSearchReplayRecordReq, GS2CProtocolData.CSearchReplayRecordAck>(handlers, C2GSProtocol.SearchReplayRecordReq,
            (session, _, ref code) => _CheckStaff(session, C2GSProtocol.SearchReplayRecordReq, ref code),
            (_, request, ack) => ack.S3FileURL = request is null ? string.Empty : m_Store.PathOf(request.PID, request.FieldID));
    }

    private IEnumerable<CProtocolData> _CheckStaff(GameSession session, EProtocolID id, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        if (pid == 0 || !m_Store.IsStaff(pid))
        {
            code = EErrorCode.INVALID;
            Hooks.Log?.Invoke($"[Report] {(int)id} refused: {pid} is not staff");
        }
        return [];
    }

    private IEnumerable<CProtocolData> _Report(GameSession session, C2GSProtocolData.CReportHackingPlayerReq? request, ref EErrorCode code)
    {
        code = request is null ? EErrorCode.MATCH_REPLAY_NOT_MATCHED_HACKING_PLAYER_PID : Report(Hooks.PlayerOf(session), request.HackingPlayerPID, request.FieldID);
        return [];
    }

    /// <summary>
    /// Files a report by <paramref name="reporter"/> against <paramref name="reported"/>, the opponent of the match
    /// <paramref name="fieldId"/>, once; its record is copied for review. 0, or the code that refuses it.
    /// </summary>
    public EErrorCode Report(long reporter, long reported, long fieldId)
    {
        lock (m_Lock)
        {
            if (reporter == 0 || reported == reporter || !_Seated(fieldId, reporter) || !_Seated(fieldId, reported))
                return EErrorCode.MATCH_REPLAY_NOT_MATCHED_HACKING_PLAYER_PID;
            if (m_Store.HasReport(reporter, reported, fieldId))
                return EErrorCode.MATCH_REPLAY_ALREADY_REPORTED_HACKING_PLAYER;
            string path = string.Empty;
            if (m_Store.RecordOf(fieldId, reported) is { } record && File.Exists(Path.Combine(m_RecordFolder, record)))
            {
                // A name of its own, so that a report's address says nothing about the match record it came from.
                path = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant() + ReplayService.RECORD_EXTENSION;
                Directory.CreateDirectory(ReportFolder);
                File.Copy(Path.Combine(m_RecordFolder, record), Path.Combine(ReportFolder, path));
            }
            m_Store.AddReport(reporter, reported, fieldId, path, UtcNow());
        }
        Hooks.Log?.Invoke($"[Report] {reporter} reported {reported} in field {fieldId}");
        return EErrorCode.SUCCESS;
    }

    private bool _Seated(long fieldId, long pid) =>
        m_Store.RecordOf(fieldId, pid) is not null || PlayersOfField?.Invoke(fieldId)?.Contains(pid) == true;

    private void _FillPage(GameSession session, C2GSProtocolData.CSearchHackingPlayersReq? request, GS2CProtocolData.CSearchHackingPlayersAck ack)
    {
        var players = m_Store.ReportsBetween(_Utc(request?.StartTime ?? DateTime.MinValue), _Utc(request?.EndTime ?? DateTime.MaxValue))
            .GroupBy(r => r.Reported)
            .Select(g => new CHackingPlayerInfo { PID = g.Key, S3FileURL = string.Join(",", g.Select(r => r.Path).Where(p => p.Length > 0)) })
            .ToList();
        int pages = Math.Max(1, (players.Count + PAGE_SIZE - 1) / PAGE_SIZE);
        int page = Math.Clamp(request?.PageNo ?? 1, 1, pages);
        ack.TotalCount = players.Count;
        ack.PageNo = page;
        ack.HackingPlayerInfos = [.. players.Skip((page - 1) * PAGE_SIZE).Take(PAGE_SIZE)];
    }

    // The review tool sends UTC; a value without a kind is taken as UTC too.
    private static DateTime _Utc(DateTime value) => value.Kind switch
    {
        DateTimeKind.Local => value.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Utc),
        _ => value,
    };
}
