using System.Security.Cryptography;
using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.LocalServer.GameServer.Replay;

/// <summary>
/// The replays of the local game server: every match it hosts is written as one record file, each player keeps its
/// last matches and its favourite turns in the account database, and the favourite requests are checked against
/// the player's own lists before anything changes.
/// </summary>
/// <remarks>
/// Handlers run on the sessions' receive threads and the recording on the match service's. A player's lists are its
/// rows: a favourites' change takes the player's lock and then a unit of the database, as every change of a player's
/// rows does, and a recording joins its match end's unit. The service's own lock guards its list of written records
/// only, and nothing waits under it: a clan's share reads the lists inside the share's unit, which a lock taken before
/// a unit elsewhere would meet the other way round.
/// </remarks>
public sealed partial class ReplayService : GameService
{
    /// <summary>How many recent matches a player keeps.</summary>
    public const int RECENT_COUNT = 10;

    /// <summary>The longest favourite name, as the rename input allows.</summary>
    public const int NAME_LIMIT = 20;

    /// <summary>The extension of a record file.</summary>
    public const string RECORD_EXTENSION = ".record";

    private readonly ReplayStore m_Store;
    private readonly List<string> m_Words;

    /// <summary>Serves the lists of <paramref name="store"/>, writes records into <paramref name="replayFolder"/>, and refuses names holding a word of <paramref name="words"/>.</summary>
    public ReplayService(ServiceHooks hooks, ReplayStore store, string replayFolder, IEnumerable<string>? words = null)
        : base(hooks, EAccountLocking.PerAccount)
    {
        m_Store = store ?? throw new ArgumentNullException(nameof(store));
        ArgumentException.ThrowIfNullOrEmpty(replayFolder);
        ReplayFolder = Path.GetFullPath(replayFolder);
        m_Words = words?.Where(w => w.Length > 0).ToList() ?? [];
        hooks.SignedIn += (session, pid) => _PushLists(session, pid);
    }

    /// <summary>Where the record files are written (the folder served under "/replays/").</summary>
    public string ReplayFolder { get; }

    /// <summary>The https base address the record files are served from, ending in "/"; list entries carry no address while absent.</summary>
    public Uri? FileBaseAddress { get; set; }

    /// <summary>The most favourite turns a player may keep.</summary>
    public int MaxFavoriteShotCount { get; set; } = 20;

    /// <summary>The build version a player signed in with; the recent entries carry it.</summary>
    public Func<long, string?>? BuildVersionOf { get; set; }

    /// <summary>A recorded match a player with empty lists gets at sign-in (the sample account's); none when absent or when it answers null.</summary>
    public Func<long, CMatchReplayRecordInfo?>? SampleRecordOf { get; set; }

    /// <summary>The cheat reports of the recorded matches and their review; none are kept when null.</summary>
    public ReportService? Reports { get; set; }

    /// <summary>The record files written, as their paths, in order.</summary>
    public List<string> WrittenRecords { get; } = [];

    /// <summary>
    /// A service over the account database of <paramref name="dataFolder"/>, writing records into its "replays"
    /// folder, with the favourite limit and word list of <paramref name="refDataFolder"/>'s content; its requests are
    /// answered by <paramref name="handlers"/> from now on.
    /// </summary>
    public static ReplayService Attach(ServiceHooks hooks, ServerMessageHandlers handlers, string dataFolder, string refDataFolder, Func<long, string?>? buildVersionOf)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        var service = new ReplayService(hooks, new ReplayStore(dataFolder), Path.Combine(dataFolder, "replays"), LoadWords(refDataFolder))
        {
            BuildVersionOf = buildVersionOf,
            MaxFavoriteShotCount = _ConfigInt(refDataFolder, "maxFavoriteShotCount") ?? 20,
        };
        service.Register(handlers);
        service.Reports = new ReportService(hooks, new ReportStore(dataFolder), service.ReplayFolder, Path.Combine(dataFolder, "reports"));
        service.Reports.Register(handlers);
        return service;
    }

    private static int? _ConfigInt(string refDataFolder, string key)
    {
        string path = Path.Combine(refDataFolder, "RefCommonConfig.txt");
        if (!File.Exists(path))
            return null;
        foreach (string line in File.ReadLines(path))
        {
            var parts = line.Split(';');
            if (parts.Length >= 2 && parts[0] == key && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value))
                return value;
        }
        return null;
    }

    /// <summary>The word list of content/profanity found beside <paramref name="refDataFolder"/>; empty when there is none.</summary>
    public static IReadOnlyList<string> LoadWords(string refDataFolder)
    {
        string path = Path.Combine(refDataFolder, "..", "profanity", "words.txt");
        if (!File.Exists(path))
            return [];
        return [.. File.ReadAllLines(path).Select(l => l.Trim()).Where(l => l.Length > 0 && l[0] != '#')];
    }

    /// <inheritdoc />
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        _Answer<C2GSProtocolData.CToggleFavoriteMatchReplayTurnReq, GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck>(handlers, C2GSProtocol.ToggleFavoriteMatchReplayTurnReq, _InUnit<C2GSProtocolData.CToggleFavoriteMatchReplayTurnReq>(_Toggle));
        _Answer<C2GSProtocolData.CChangeFavoriteMatchReplayTurnNameReq, GS2CProtocolData.CChangeFavoriteMatchReplayTurnNameAck>(handlers, C2GSProtocol.ChangeFavoriteMatchReplayTurnNameReq, _InUnit<C2GSProtocolData.CChangeFavoriteMatchReplayTurnNameReq>(_Rename));
        _Answer<C2GSProtocolData.CDeleteFavoriteMatchReplayTurnsReq, GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck>(handlers, C2GSProtocol.DeleteFavoriteMatchReplayTurnsReq, _InUnit<C2GSProtocolData.CDeleteFavoriteMatchReplayTurnsReq>(_Delete));
    }

    // A favourites' change reads a player's lists and writes them back in one unit, under the player's lock: a match's
    // end that records into the same lists meanwhile waits for it, or goes first, and neither write is lost. The unit
    // joins the accounts' one when the lists are kept in the accounts' database.
    private Apply<TReq> _InUnit<TReq>(Apply<TReq> change) => (GameSession session, TReq? request, ref EErrorCode code) =>
    {
        using var unit = m_Store.BeginUnit();
        var notices = change(session, request, ref code).ToList();
        if (code == EErrorCode.SUCCESS)
            unit.Complete();
        return notices;
    };

    /// <summary>The lists of <paramref name="pid"/> as stored.</summary>
    public StoredReplays ListsOf(long pid) => m_Store.Load(pid);

    /// <summary>
    /// Writes a finished match's record under a random name and puts it at the head of each live player's recent
    /// list, then pushes the list to them.
    /// </summary>
    /// <param name="record">Every player's record, the shoot-out's when one was played.</param>
    /// <param name="players">The players with a list: each one's id and result.</param>
    /// <param name="playedAt">When the match ended.</param>
    public void Record(CMatchReplayRecordInfo record, IReadOnlyList<(long PID, EMatchResultType Result)> players, DateTime playedAt)
    {
        if (Write(record) is { } written)
            Keep(written, players, playedAt);
    }

    /// <summary>
    /// Writes a finished match's record file under a random name, outside any unit (compressing and writing it is the
    /// longest part of a recording); <see cref="Keep"/> then puts it in the players' lists. Null for a record of fewer
    /// than two players, which is not kept.
    /// </summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public ReplayRecording? Write(CMatchReplayRecordInfo record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.MatchPlayRecordInfos is not { Count: >= 2 })
            return null;
        // 128 random bits: a record's address is its only key, so it must not be guessable from another one.
        string name = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant() + RECORD_EXTENSION;
        Directory.CreateDirectory(ReplayFolder);
        string path = Path.Combine(ReplayFolder, name);
        File.WriteAllBytes(path, CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(record) ?? "{}")));
        lock (m_Lock)
            WrittenRecords.Add(path);
        return new ReplayRecording(record, name);
    }

    /// <summary>
    /// Puts a written record at the head of each live player's recent list and, once that is stored, pushes the list to
    /// them. It joins the unit open on the thread (a match's end stores its players' lists with its rewards, one wait
    /// for the database's writer), or runs in a unit of its own.
    /// </summary>
    /// <param name="written">The record, as <see cref="Write"/> wrote it.</param>
    /// <param name="players">The players with a list: each one's id and result.</param>
    /// <param name="playedAt">When the match ended.</param>
    public void Keep(ReplayRecording written, IReadOnlyList<(long PID, EMatchResultType Result)> players, DateTime playedAt)
    {
        ArgumentNullException.ThrowIfNull(written);
        ArgumentNullException.ThrowIfNull(players);
        var (record, name) = (written.Record, written.Name);
        var seats = record.MatchPlayRecordInfos!;
        var (turns, owners, shootOuts) = _TurnNumbers(record);
        var builds = players.Select(p => BuildVersionOf?.Invoke(p.PID)).ToList();
        var changed = new List<(long PID, StoredReplays Lists)>();
        // The match's seats for the reports and every player's lists in one transaction: one wait for the database's
        // writer a match, not one a row, and no favourite's change of a player comes between the read of its lists and
        // their write. No lock of this service is held meanwhile: the writer may be queued behind other matches' ends.
        using (var unit = m_Store.BeginUnit())
        {
            Reports?.KeepRecord(record, name);
            foreach (var ((pid, result), build) in players.Zip(builds))
            {
                var me = seats.FirstOrDefault(s => s?.PID == pid);
                var rival = seats.FirstOrDefault(s => s is not null && s.PID != pid);
                if (me is null)
                    continue;
                var lists = m_Store.Load(pid);
                var used = lists.Recent.Take(RECENT_COUNT - 1).Select(r => r.Info.Index).ToHashSet();
                byte index = Enumerable.Range(1, 255).Select(i => (byte)i).First(i => !used.Contains(i));
                var entry = new StoredRecentReplay
                {
                    Info = new CMatchReplayInfo_V2
                    {
                        Index = index,
                        BuildVersion = build,
                        FieldID = me.FieldID,
                        StageID = me.StageID,
                        MapID = me.MapID,
                        TotalTurn = turns.Count - shootOuts.Count,
                        ShootOutTurn = shootOuts.Count > 0 ? shootOuts.Count : null,
                        MatchResultType = result,
                        OpponentPID = rival?.PID ?? 0,
                        OpponentFacebookID = rival?.FacebookID,
                        OpponentNickName = rival?.NickName,
                        S3FileURL = name,
                        FavoriteTurns = [],
                        CreatedTime = playedAt,
                    },
                    Turns = turns,
                    TurnPlayers = owners,
                    ShootOutTurns = shootOuts,
                };
                lists.Recent.Insert(0, entry);
                if (lists.Recent.Count > RECENT_COUNT)
                    lists.Recent.RemoveRange(RECENT_COUNT, lists.Recent.Count - RECENT_COUNT);
                m_Store.Save(pid, lists);
                changed.Add((pid, lists));
            }
            unit.Complete();
            // Told once the lists are there to read: at once for a unit of its own, after the commit of one it joined.
            AccountDatabase.WhenStored(() =>
            {
                foreach (var (pid, lists) in changed)
                    Hooks.Push(pid, _RecentNotice(lists));
                Hooks.Log?.Invoke($"[Replay] record {name} written for {players.Count} player(s)");
            });
        }
    }

    // The numbers n × k + o + 1 of every recorded turn, then the shoot-out turns after the last regular ones.
    private static (List<int> Turns, List<long> Owners, List<int> ShootOuts) _TurnNumbers(CMatchReplayRecordInfo record)
    {
        var seats = record.MatchPlayRecordInfos!;
        int n = seats.Count;
        var turns = new List<int>();
        var owners = new List<long>();
        int last = 0;
        foreach (var seat in seats.Where(s => s?.TurnPlayInfos is not null).OrderBy(s => s.TurnIndex))
        {
            last = seat.TurnPlayInfos!.Count;
            for (int k = 0; k < last; k++)
            {
                turns.Add(n * k + seat.TurnIndex + 1);
                owners.Add(seat.PID);
            }
        }
        var shootOuts = new List<int>();
        foreach (var shot in record.ShootOutPlayRecordInfos ?? [])
        {
            if (shot is null)
                continue;
            int number = n * last + shot.TurnIndex + 1;
            turns.Add(number);
            owners.Add(shot.PID);
            shootOuts.Add(number);
        }
        return (turns, owners, shootOuts);
    }

    private void _PushLists(GameSession session, long pid)
    {
        var lists = m_Store.Load(pid);
        if (lists.Recent.Count == 0 && lists.Favorites.Count == 0 && SampleRecordOf?.Invoke(pid) is { } sample)
        {
            Record(sample, [(pid, EMatchResultType.Win)], Clock.GetUtcNow().UtcDateTime);
            // The sample player has reported the sample rival, so that a review run has a reported match to open.
            if (sample.MatchPlayRecordInfos?.FirstOrDefault(s => s?.PID == pid) is { } mine)
                Reports?.Report(pid, SampleReplay.RIVAL_PID, mine.FieldID);
            lists = m_Store.Load(pid);
        }
        session.Send(_RecentNotice(lists));
        session.Send(_FavoriteNotice(lists, []));
    }

    private string? _Address(string? fileName) =>
        FileBaseAddress is { } baseAddress && !string.IsNullOrEmpty(fileName) ? new Uri(baseAddress, fileName).AbsoluteUri : null;

    // Lists go out whole, empty as empty, and a later push replaces each entry by its index.
    private GS2CProtocolData.CNotifyMatchReplayInfos_V2 _RecentNotice(StoredReplays lists) => new()
    {
        MatchReplayInfos = [.. lists.Recent.Select(r => _WithAddress(r.Info))],
    };

    private GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2 _FavoriteNotice(StoredReplays lists, List<int> deleted) => new()
    {
        DeletedReplayTurns = deleted,
        FavoriteMatchReplayTurnInfos = [.. lists.Favorites.Select(_WithAddress)],
    };

    private CMatchReplayInfo_V2 _WithAddress(CMatchReplayInfo_V2 info) => new()
    {
        Index = info.Index, BuildVersion = info.BuildVersion, FieldID = info.FieldID, StageID = info.StageID, MapID = info.MapID,
        TotalTurn = info.TotalTurn, ShootOutTurn = info.ShootOutTurn, MatchResultType = info.MatchResultType, OpponentPID = info.OpponentPID,
        OpponentFacebookID = info.OpponentFacebookID, OpponentNickName = info.OpponentNickName, S3FileURL = _Address(info.S3FileURL),
        FavoriteTurns = [.. info.FavoriteTurns ?? []], CreatedTime = info.CreatedTime, IconID = info.IconID, PrevKingdomDivisionID = info.PrevKingdomDivisionID,
    };

    private CFavoriteMatchReplayTurnInfo_V2 _WithAddress(CFavoriteMatchReplayTurnInfo_V2 info) => new()
    {
        Index = info.Index, Name = info.Name, BuildVersion = info.BuildVersion, FieldID = info.FieldID, Turn = info.Turn, StageID = info.StageID,
        MapID = info.MapID, IsMyTurn = info.IsMyTurn, IsShootOut = info.IsShootOut, OpponentPID = info.OpponentPID,
        OpponentFacebookID = info.OpponentFacebookID, OpponentNickName = info.OpponentNickName, S3FileURL = _Address(info.S3FileURL),
        CreatedTime = info.CreatedTime, IconID = info.IconID, PrevKingdomDivisionID = info.PrevKingdomDivisionID,
    };

    private IEnumerable<CProtocolData> _Toggle(GameSession session, C2GSProtocolData.CToggleFavoriteMatchReplayTurnReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var lists = m_Store.Load(pid);
        var recent = request is null ? null : lists.Recent.FirstOrDefault(r => r.Info.Index == request.ReplayIndex);
        if (pid == 0 || request is null || recent is null)
        {
            code = EErrorCode.MATCH_REPLAY_NOT_EXIST_MATCH_REPLAY;
            return [];
        }
        int at = recent.Turns.IndexOf(request.Turn);
        if (at < 0)
        {
            code = EErrorCode.MATCH_REPLAY_NOT_EXIST_MATCH_REPLAY_TURN;
            return [];
        }
        var favourite = recent.Info.FavoriteTurns ??= [];
        var deleted = new List<int>();
        if (request.IsToggleOn)
        {
            if (favourite.Contains(request.Turn))
            {
                code = EErrorCode.MATCH_REPLAY_ALREADY_FAVORITE_MATCH_REPLAY_TURN_TOGGLE_ON;
                return [];
            }
            if (lists.Favorites.Count >= MaxFavoriteShotCount)
            {
                code = EErrorCode.MATCH_REPLAY_EXCEED_FAVORITE_MATCH_REPLAY_TURN_CNT;
                return [];
            }
            favourite.Add(request.Turn);
            var info = recent.Info;
            lists.Favorites.Insert(0, new CFavoriteMatchReplayTurnInfo_V2
            {
                Index = ++lists.LastFavoriteIndex,
                Name = string.Empty,
                BuildVersion = info.BuildVersion,
                FieldID = info.FieldID,
                Turn = request.Turn,
                StageID = info.StageID,
                MapID = info.MapID,
                IsMyTurn = recent.TurnPlayers[at] == pid,
                IsShootOut = recent.ShootOutTurns.Contains(request.Turn),
                OpponentPID = info.OpponentPID,
                OpponentFacebookID = info.OpponentFacebookID,
                OpponentNickName = info.OpponentNickName,
                S3FileURL = info.S3FileURL,
                CreatedTime = info.CreatedTime,
            });
        }
        else
        {
            if (!favourite.Remove(request.Turn))
            {
                code = EErrorCode.MATCH_REPLAY_ALREADY_FAVORITE_MATCH_REPLAY_TURN_TOGGLE_OFF;
                return [];
            }
            deleted.AddRange(lists.Favorites.Where(f => f.S3FileURL == recent.Info.S3FileURL && f.Turn == request.Turn).Select(f => f.Index));
            lists.Favorites.RemoveAll(f => deleted.Contains(f.Index));
        }
        m_Store.Save(pid, lists);
        return [_RecentNotice(lists), _FavoriteNotice(lists, deleted)];
    }

    private IEnumerable<CProtocolData> _Rename(GameSession session, C2GSProtocolData.CChangeFavoriteMatchReplayTurnNameReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var lists = m_Store.Load(pid);
        var favourite = request is null || request.FavoriteIndex == 0 ? null : lists.Favorites.FirstOrDefault(f => f.Index == request.FavoriteIndex);
        if (pid == 0 || favourite is null)
        {
            code = EErrorCode.MATCH_REPLAY_NOT_EXIST_FAVORITE_MATCH_REPLAY_TURN;
            return [];
        }
        string name = (request!.Name ?? string.Empty).Trim();
        if (name.Length == 0 || name.Length > NAME_LIMIT || name.Any(char.IsControl) || m_Words.Any(w => name.Contains(w, StringComparison.OrdinalIgnoreCase)))
        {
            code = EErrorCode.MATCH_REPLAY_INVALID_FAVORITE_MATCH_REPLAY_TURN_NAME;
            return [];
        }
        favourite.Name = name;
        m_Store.Save(pid, lists);
        return [_FavoriteNotice(lists, [])];
    }

    private IEnumerable<CProtocolData> _Delete(GameSession session, C2GSProtocolData.CDeleteFavoriteMatchReplayTurnsReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var lists = m_Store.Load(pid);
        var indexes = request?.FavoriteIndexes?.Distinct().ToList() ?? [];
        if (pid == 0 || indexes.Count == 0 || indexes.Any(i => i == 0 || !lists.Favorites.Exists(f => f.Index == i)))
        {
            code = EErrorCode.MATCH_REPLAY_NOT_EXIST_FAVORITE_MATCH_REPLAY_TURN;
            return [];
        }
        foreach (var favourite in lists.Favorites.Where(f => indexes.Contains(f.Index)))
        {
            var recent = lists.Recent.FirstOrDefault(r => r.Info.S3FileURL == favourite.S3FileURL);
            recent?.Info.FavoriteTurns?.Remove(favourite.Turn);
        }
        lists.Favorites.RemoveAll(f => indexes.Contains(f.Index));
        m_Store.Save(pid, lists);
        return [_RecentNotice(lists), _FavoriteNotice(lists, indexes)];
    }
}
