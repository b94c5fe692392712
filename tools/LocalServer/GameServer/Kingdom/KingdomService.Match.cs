using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Kingdom;

// Kingdom matches over the account database: a join of a player in the running season with a life and the
// division's fee pairs it with the scripted opponent on the division's stage, the life and the fee taken at once. The
// result settles the division: a win adds its points up to the cap (a win at the cap promotes, the next division's
// life gift added), a loss takes its points down to 0 (a loss at 0 demotes). Participation, lives, money and the pass
// are told before the match's end notice.
public sealed partial class KingdomService
{
    private MatchService? m_Match;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, bool> m_InMatch = new();

    /// <summary>Plays the kingdom's matches through <paramref name="match"/> and settles their results.</summary>
    public void UseMatches(MatchService match)
    {
        m_Match = match ?? throw new ArgumentNullException(nameof(match));
        var earlier = match.BeforeSeatResult;
        match.BeforeSeatResult = (pid, result) => [.. earlier?.Invoke(pid, result) ?? [], .. _MatchEnded(pid, result.ResultType == EMatchResultType.Win)];
    }

    // 10163: refused outside the running season or without a participation (25002), without a life (26014) and short
    // of the fee (14) with the join reply's error and no match; anything else is paired.
    private void _OnJoinMatch(GameSession session, C2GSProtocolData.CJoinKingdomMatchReq? request)
    {
        Hooks.Receive(C2GSProtocol.JoinKingdomMatchReq, request);
        if (request is null || Hooks.IsIgnored(C2GSProtocol.JoinKingdomMatchReq) || m_Accounts is null || m_Match is null)
            return;
        long pid = Hooks.PlayerOf(session);
        var code = Hooks.TakeFailure(C2GSProtocol.JoinKingdomMatchReq);
        KingdomTables.Division? division = null;
        (int DivisionID, int Point) standing = default;
        List<CProtocolData> notices = [];
        using (_Locked(pid))
        {
            var kingdom = _Kingdom(pid);
            if (code != EErrorCode.SUCCESS)
            {
            }
            else if (!kingdom.Joined || _SeasonState() != ERankingSeasonState.Running)
                code = EErrorCode.KINGDOM_SEASON_IS_NOT_RUNNIG;
            else if ((division = Tables.DivisionOf(kingdom.DivisionID)) is null)
                code = EErrorCode.INVALID;
            else if (_LivesNow(kingdom) <= 0)
                code = EErrorCode.KINGDOM_NOT_ENOUGH_TICKET;
            else if (m_WalletOf!(pid).Coin < division.EntryFee)
                code = EErrorCode.NOT_ENOUGH_COIN;
            if (code == EErrorCode.SUCCESS)
            {
                standing = (kingdom.DivisionID, kingdom.Point);
                _TakeLife(kingdom);
                var (coin, cash) = _Store(pid, kingdom, -division!.EntryFee, 0);
                m_InMatch[pid] = true;
                notices.Add(_LifeNotice(pid, kingdom));
                notices.Add(new GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = CreditOf?.Invoke(pid) ?? 0 });
                Hooks.Log?.Invoke($"[Kingdom] {pid} plays a division {division.Grade} match: {_LivesNow(kingdom)} lives left, fee {division.EntryFee}");
            }
        }
        if (code != EErrorCode.SUCCESS)
        {
            session.Send(new GS2CProtocolData.CJoinMatchAck { ErrorCode = code, StageID = request.StageID });
            return;
        }
        foreach (var notice in notices)
            session.Send(notice);
        m_Match.PairKingdom(session, pid, division!.StageID, request.AvailableMapIDs ?? [], division.Prize, standing.DivisionID, standing.Point);
    }

    // Called under the lock. One life fewer: the full-refill time moves one interval later (from now when the lives
    // were full); lives above the maximum are simply counted down.
    private void _TakeLife(StoredKingdom kingdom)
    {
        int max = Tables.MaxLives;
        int lives = _LivesNow(kingdom);
        kingdom.LifeCount = lives - 1;
        if (kingdom.LifeCount >= max)
            kingdom.RefillTime = _Now();
        else if (lives >= max)
            kingdom.RefillTime = _Now() + (Tables.LifeInterval * (max - kingdom.LifeCount));
        else
            kingdom.RefillTime += Tables.LifeInterval;
    }

    // A kingdom match of the player ended. A win at the cap of a division below the top promotes to the next one at 0
    // points with its life gift and unlocks its pass tier; any other win adds the points up to the cap (without a cap,
    // unbounded). A loss at 0 above division 1 demotes to the lower division at half its cap; any other loss takes
    // the points down to 0.
    private IEnumerable<CProtocolData> _MatchEnded(long pid, bool isWin)
    {
        using (_Locked(pid))
        {
            if (!m_InMatch.TryRemove(pid, out _) || m_Accounts is null)
                return [];
            var kingdom = _Kingdom(pid);
            if (!kingdom.Joined || Tables.DivisionOf(kingdom.DivisionID) is not { } division)
                return [];
            kingdom.TotalGames++;
            if (isWin)
            {
                kingdom.GamesWon++;
                kingdom.WinCount++;
                if (division.PointCap > 0 && kingdom.Point >= division.PointCap && Tables.DivisionOf(division.Grade + 1) is { } next)
                {
                    _TakeGift(kingdom, next.LifeGift);
                    (kingdom.DivisionID, kingdom.Point) = (next.Grade, 0);
                    kingdom.HighestDivision = Math.Max(kingdom.HighestDivision, next.Grade);
                    if (kingdom.PassSeason == kingdom.SeasonNum)
                        kingdom.PassMaxTier = Math.Max(kingdom.PassMaxTier, next.Grade);
                }
                else
                {
                    long points = (long)kingdom.Point + division.PointWin;
                    kingdom.Point = (int)Math.Min(division.PointCap > 0 ? division.PointCap : int.MaxValue, points);
                }
            }
            else if (kingdom.Point <= 0 && Tables.DivisionOf(division.Grade - 1) is { } lower)
                (kingdom.DivisionID, kingdom.Point) = (lower.Grade, lower.PointCap / 2);
            else
                kingdom.Point = Math.Max(0, kingdom.Point - division.PointLose);
            var (coin, cash) = _Store(pid, kingdom, 0, 0);
            Hooks.Log?.Invoke($"[Kingdom] {pid} {(isWin ? "won" : "lost")}: division {kingdom.DivisionID}, {kingdom.Point} points");
            return
            [
                new GS2CProtocolData.CNotifyKingdomParticipation { ParticipationInfo = _Participation(pid, kingdom) },
                _LifeNotice(pid, kingdom),
                new GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = CreditOf?.Invoke(pid) ?? 0 },
                _PassNotice(kingdom),
            ];
        }
    }

    // Called under the lock. Lives given on top of those counted now; the refill time stays, so a full count stays full.
    private void _TakeGift(StoredKingdom kingdom, int gift)
    {
        if (gift <= 0)
            return;
        int max = Tables.MaxLives;
        int lives = _LivesNow(kingdom) + gift;
        kingdom.LifeCount = lives;
        if (lives >= max)
            kingdom.RefillTime = _Now();
        else
            kingdom.RefillTime -= Tables.LifeInterval * gift;
    }
}
