using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Sponsor;

/// <summary>
/// The sponsor contract on the server clock: activation (free or for gold bars), points from matches begun while
/// active, the claim of the reached bracket's pack, and the level upgrade. The whole state is pushed after login and
/// after every change, before the acknowledgement; a refusal stores and sends nothing. The day's activation count
/// belongs to the UTC day of the server clock and starts again at its midnight.
/// </summary>
public sealed partial class SponsorService : AccountFeatureService, Start.IStartSponsors, ISponsorContracts
{
    /// <summary>Creates the sponsor contracts and sponsorship items of <paramref name="account"/>'s players.</summary>
    public SponsorService(IAccountCore account)
        : base(account)
    {
    }

    private const int SPONSOR_NONE = 0;
    internal const int SPONSOR_ACTIVE = 1;
    private const int SPONSOR_DEACTIVE = 2;

    private readonly System.Collections.Concurrent.ConcurrentDictionary<(object Game, long PID), bool> m_SponsorMatches = new();
    private SponsorTables? m_SponsorTables;

    /// <summary>The sponsor tables; read from the sample tables on first use unless a test sets them.</summary>
    public SponsorTables SponsorTables
    {
        get => m_SponsorTables ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? SponsorTables.Load(folder) : SponsorTables.Empty;
        set => m_SponsorTables = value;
    }

    /// <summary>The stored sponsor contract of <paramref name="pid"/> as it reads now (the day's count reset after midnight).</summary>
    public StoredSponsor SponsorOf(long pid)
    {
        using (_Locked(pid))
            return _Sponsor(pid, _Now());
    }

    /// <summary>Ends the active period of <paramref name="pid"/>'s contract now (tests: an expiry without waiting).</summary>
    public void ExpireSponsor(long pid)
    {
        using (_Locked(pid))
        {
            var sponsor = _Sponsor(pid, _Now());
            if (sponsor.State == SPONSOR_ACTIVE)
                Store.Sponsors.StoreSponsor(pid, sponsor with { ExpirationTime = _Now() });
        }
    }

    /// <summary>Answers the sponsor contract's requests over <paramref name="handlers"/> and counts the sponsor points of <paramref name="match"/>'s matches, taking its match end's slot whole.</summary>
    internal void RegisterSponsor(ServerMessageHandlers handlers, MatchService match)
    {
        _Answer<C2GSProtocolData.CActiveSponsorReq, GS2CProtocolData.CActiveSponsorAck>(handlers, C2GSProtocol.ActiveSponsorReq, _ActivateSponsor);
        _Answer<C2GSProtocolData.CRewardSponsorReq, GS2CProtocolData.CRewardSponsorAck>(handlers, C2GSProtocol.RewardSponsorReq, _ClaimSponsor);
        _Answer<C2GSProtocolData.CUpgradeSponsorReq, GS2CProtocolData.CUpgradeSponsorAck>(handlers, C2GSProtocol.UpgradeSponsorReq, _UpgradeSponsor);
        match.MatchStarted = _OnSponsorMatchStarted;
        match.SeatResult = _OnSponsorMatchEnded;
    }

    private StoredSponsor _Sponsor(long pid, DateTime now)
    {
        var sponsor = Store.Sponsors.SponsorOf(pid);
        return sponsor.CountDay == now.Date ? sponsor : sponsor with { DailyActiveCount = 0, CountDay = now.Date };
    }

    public GS2CProtocolData.CNotifySponsorInfo SponsorNotice(long pid) => SponsorNotice(_Sponsor(pid, _Now()));

    private static GS2CProtocolData.CNotifySponsorInfo SponsorNotice(StoredSponsor s) => new()
    {
        SponsorLevel = s.Level,
        SponsorExp = s.Exp,
        ActiveState = s.State switch { SPONSOR_ACTIVE => ESponsorAciveState.Active, SPONSOR_DEACTIVE => ESponsorAciveState.Deactive, _ => ESponsorAciveState.None },
        DailyActiveCount = s.DailyActiveCount,
        SponsorPoint = s.Point,
        WinCount = s.WinCount,
        LoseCount = s.LoseCount,
        ExpirationTime = s.ExpirationTime,
        RewardedTime = s.RewardedTime,
        CoolExpirationTime = s.CoolExpirationTime,
    };

    /// <summary>The gold bars an activation costs at <paramref name="now"/> during the cool-down: the remaining minutes at the rate, rounded up, capped.</summary>
    public static int SponsorPrice(StoredSponsor sponsor, SponsorTables tables, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(sponsor);
        ArgumentNullException.ThrowIfNull(tables);
        int max = (int)tables.Config("MaxGoldbarToActivate");
        if (sponsor.CoolExpirationTime is not { } cool)
            return max;
        double price = Math.Max(0, (cool - now).TotalMinutes) * tables.Config("RequredGoldbarPerCoolTimeminute");
        return price < max ? (int)Math.Ceiling(price) : max;
    }

    private IEnumerable<CProtocolData> _ActivateSponsor(GameSession session, C2GSProtocolData.CActiveSponsorReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        var sponsor = _Sponsor(pid, now);
        if (sponsor.State == SPONSOR_ACTIVE)
        {
            code = EErrorCode.SPONSOR_ALREADY_ACTIVE;
            return [];
        }
        if (SponsorTables.Level(sponsor.Level) is not { } row)
        {
            code = EErrorCode.SPONSOR_NO_EXIST_REFERENCEDATA;
            return [];
        }
        if (sponsor.DailyActiveCount >= row.DayLimitCount)
        {
            code = EErrorCode.SPONSOR_ACTIVECOUNT_IS_OVER;
            return [];
        }
        if (Account.Wallet.MaxUnlockStage(pid) < (int)SponsorTables.Config("MaxUnlockStageMin"))
        {
            code = EErrorCode.SPONSOR_NOT_ENOUGH_MAXSTAGE_CONDITION;
            return [];
        }
        // The server's own view of "free"; the client's only chooses which refusal it hears.
        bool free = sponsor.RewardedTime is null || sponsor.CoolExpirationTime is { } cool && cool <= now;
        if (request.IsFreeChance && !free)
        {
            code = EErrorCode.SPONSOR_REMAIN_COOLTIME;
            return [];
        }
        if (!request.IsFreeChance && free)
        {
            code = EErrorCode.SPONSOR_EXIST_FREECHANCE;
            return [];
        }
        var wallet = Account.Wallet.CoinAndCash(pid);
        int price = free ? 0 : SponsorPrice(sponsor, SponsorTables, now);
        if (wallet.Cash < price)
        {
            code = EErrorCode.NOT_ENOUGH_CASH;
            return [];
        }
        var active = sponsor with
        {
            State = SPONSOR_ACTIVE,
            ExpirationTime = now.AddMinutes(row.ActivateMinute),
            DailyActiveCount = sponsor.DailyActiveCount + 1,
            Point = 0,
            WinCount = 0,
            LoseCount = 0,
        };
        List<CProtocolData> notices = [];
        if (price > 0)
        {
            wallet = (wallet.Coin, wallet.Cash - price);
            Store.Sponsors.StoreSponsor(pid, active, wallet);
            notices.Add(Account.Wallet.Money(new StoredInventory { Coin = wallet.Coin, Cash = wallet.Cash }));
        }
        else
        {
            Store.Sponsors.StoreSponsor(pid, active);
        }
        notices.Add(SponsorNotice(active));
        return notices;
    }

    private IEnumerable<CProtocolData> _ClaimSponsor(GameSession session, C2GSProtocolData.CRewardSponsorReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        var sponsor = _Sponsor(pid, now);
        if (sponsor.State != SPONSOR_ACTIVE || sponsor.ExpirationTime is not { } end || end > now)
        {
            code = EErrorCode.SPONSOR_STATE_IS_NOT_ACTIVE;
            return [];
        }
        if (SponsorTables.Level(sponsor.Level) is not { } row)
        {
            code = EErrorCode.SPONSOR_NO_EXIST_REFERENCEDATA;
            return [];
        }
        if (SponsorTables.Reward(sponsor.Level, sponsor.Point) is not { } pack)
        {
            code = EErrorCode.SPONSOR_NOT_EXIST_REWARD_GROUP;
            return [];
        }
        var wallet = Account.Wallet.CoinAndCash(pid);
        // Coins and gold bars are paid here; other pack kinds have no store on the local server yet.
        wallet = (EItemType)pack.ItemType switch
        {
            EItemType.Coin => (wallet.Coin + pack.ItemAmount, wallet.Cash),
            EItemType.Cash => (wallet.Coin, wallet.Cash + pack.ItemAmount),
            _ => wallet,
        };
        var claimed = sponsor with { State = SPONSOR_DEACTIVE, RewardedTime = now, CoolExpirationTime = now.AddMinutes(row.CooltimeMinute) };
        Store.Sponsors.StoreSponsor(pid, claimed, wallet);
        Account.Log?.Invoke($"[Sponsor] {pid} claimed bracket {pack.PointMin}-{pack.PointMax}");
        return [Account.Wallet.Money(new StoredInventory { Coin = wallet.Coin, Cash = wallet.Cash }), SponsorNotice(claimed)];
    }

    private IEnumerable<CProtocolData> _UpgradeSponsor(GameSession session, C2GSProtocolData.CUpgradeSponsorReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var sponsor = _Sponsor(pid, _Now());
        if (SponsorTables.Level(sponsor.Level) is not { } row)
        {
            code = EErrorCode.SPONSOR_NO_EXIST_REFERENCEDATA;
            return [];
        }
        if (sponsor.Exp < row.RequiredExpToLevelUp)
        {
            code = EErrorCode.SPONSOR_NOT_ENOUGH_EXP;
            return [];
        }
        if (SponsorTables.Level(sponsor.Level + 1) is null)
        {
            code = EErrorCode.SPONSOR_NO_EXIST_REFERENCEDATA;
            return [];
        }
        var upgraded = sponsor with { Level = sponsor.Level + 1 };
        Store.Sponsors.StoreSponsor(pid, upgraded);
        return [SponsorNotice(upgraded)];
    }

    /// <summary>Sets the sponsor experience of <paramref name="pid"/> (tests and the sample account: experience has no other source yet).</summary>
    public void SetSponsorExp(long pid, int exp)
    {
        using (_Locked(pid))
            Store.Sponsors.StoreSponsor(pid, _Sponsor(pid, _Now()) with { Exp = exp });
    }

    private void _OnSponsorMatchStarted(object game, IReadOnlyList<long> pids)
    {
        using (_Locked([.. pids]))
        {
            var now = _Now();
            foreach (long pid in pids)
            {
                if (_Sponsor(pid, now) is { State: SPONSOR_ACTIVE, ExpirationTime: { } end } && end > now)
                    m_SponsorMatches[(game, pid)] = true;
            }
        }
    }

    private IEnumerable<CProtocolData> _OnSponsorMatchEnded(object game, long pid, int stageID, bool won)
    {
        using (_Locked(pid))
        {
            if (!m_SponsorMatches.TryRemove((game, pid), out _))
                return [];
            var sponsor = _Sponsor(pid, _Now());
            // A contract claimed or renewed meanwhile is not the one the match was played for.
            if (sponsor.State != SPONSOR_ACTIVE)
                return [];
            var (win, lose) = SponsorTables.StagePoints(stageID);
            sponsor = won
                ? sponsor with { Point = sponsor.Point + win, WinCount = sponsor.WinCount + 1 }
                : sponsor with { Point = sponsor.Point + lose, LoseCount = sponsor.LoseCount + 1 };
            Store.Sponsors.StoreSponsor(pid, sponsor);
            return [SponsorNotice(sponsor)];
        }
    }
}
