using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Tournament;

// The tournament's shop offers, pushed after sign-in and whenever they change, and the sample's later starting rounds.
public sealed partial class TournamentService
{
    private List<CTournamentOfferInfo> m_Offers = [];

    /// <summary>The sample season starts in this round (4 the opening round, 5 the final) with the player qualified for it; 0 or 1 to 3 the first round.</summary>
    public int SampleStartRound { get; set; }

    /// <summary>With a later starting round: the round before it has ended without its result told, so the first sign-in tells it.</summary>
    public bool SampleRoundResultUntold { get; set; }

    /// <summary>The tournament offers granted to every player, by product and expiry on the server clock; setting them pushes them.</summary>
    public IReadOnlyList<CTournamentOfferInfo> Offers
    {
        get
        {
            using (_SharedLocked())
                return [.. m_Offers];
        }
        set
        {
            List<long> signedIn;
            using (_AllLocked())
                m_Offers = [.. value ?? []];
            lock (m_Lock)
                signedIn = [.. m_SignedIn];
            foreach (var pid in signedIn)
                Hooks.Push(pid, _OfferPush());
        }
    }

    /// <summary>Grants the offers of <paramref name="products"/>, each expiring after its time from now.</summary>
    public void GrantOffers(params (int ProductID, TimeSpan Left)[] products) =>
        Offers = [.. products.Select(p => new CTournamentOfferInfo { ProductID = p.ProductID, ExpirationTime = _Now() + p.Left })];

    private GS2CProtocolData.CNotifyTournamentOfferInfos _OfferPush()
    {
        using (_SharedLocked())
            return new GS2CProtocolData.CNotifyTournamentOfferInfos { TournamentOfferInfos = [.. m_Offers.Where(o => o.ExpirationTime > _Now())] };
    }

    private void _PushOffersAtSignIn(GameSession session)
    {
        if (m_Offers.Count > 0)
            session.Send(_OfferPush());
    }

    // The sample started in a later round: a player without a participation of this season is qualified for it at the
    // first level, with the games of the round before on record (and that round's result told, unless the sample
    // keeps it for the first sign-in).
    private void _SampleParticipation(long pid)
    {
        if (SampleStartRound < 4 || m_Accounts is null || m_Season is not { } season || m_Accounts.Tournament.TournamentOf(pid) is { } held && held.SeasonNum == season.SeasonNum)
            return;
        int before = SampleStartRound - 1;
        var level = Tables.Levels.FirstOrDefault(l => l.OnOff == 1)?.LevelID ?? 1;
        int games = Tables.RoundOf(level, before)?.MaxGames ?? 1;
        var stored = new StoredTournament
        {
            SeasonNum = season.SeasonNum,
            LevelID = level,
            RoundType = before,
            State = (int)ETournamentPlayerState.Pass,
            PlayCnt = games,
            Score = games * (long)WIN_SCORE,
            ResultSent = SampleRoundResultUntold ? 0 : before,
        };
        stored.Played[before] = new StoredTournamentRound { Score = stored.Score, PlayCnt = games, Shots = [.. Enumerable.Repeat(3, games)] };
        m_Accounts.Tournament.StoreTournament(pid, stored, 0, _Wallet(pid));
        Hooks.Log?.Invoke($"[Tournament] {pid} starts qualified for round {SampleStartRound}");
    }
}
