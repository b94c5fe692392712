using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.GameServer.Challenge;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.GameServer.GoldenChallenge;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.GameServer.Ranking;
using GolfGame.LocalServer.GameServer.Tournament;

namespace GolfGame.LocalServer.GameServer.Account;

// The services of the modes played over these accounts (the arena, kingdom, tournament, golden and shoot-out
// challenges, clans and rankings), set once attached, and the sample seasons they are attached with.
public sealed partial class AccountService
{
    /// <summary>With the sample arena: the season ends this long after the start, each new player already in the sample league.</summary>
    public TimeSpan? SampleArenaEndsIn { get; set; }

    /// <summary>The arena service over these accounts; set once attached.</summary>
    public ArenaService? Arena { get; internal set; }

    /// <summary>The sample arena: a season running since yesterday and ending in six days, each new player holding three hearts.</summary>
    public bool SampleArena { get; set; }

    /// <summary>The kingdom service over these accounts; set once attached.</summary>
    public KingdomService? Kingdom { get; internal set; }

    /// <summary>The sample kingdom: a running season, each new player holding two lives and a first season played in the top division.</summary>
    public bool SampleKingdom { get; set; }

    /// <summary>
    /// The sample kingdom pass, over the sample kingdom: each new player joined in division 2 at its cap with three
    /// lives, pass tiers 1 and 2 unlocked and their free rewards taken.
    /// </summary>
    public bool SampleKingdomPass { get; set; }

    /// <summary>The tournament service over these accounts; set once attached.</summary>
    public TournamentService? Tournament { get; internal set; }

    /// <summary>A season runs in its first qualifying round from the start, the account not entered.</summary>
    public bool SampleTournament { get; set; }

    /// <summary>The sample season starts in this round, the account qualified for it (4 the opening round, 5 the final); otherwise the first.</summary>
    public int SampleTournamentRound { get; set; }

    /// <summary>With <see cref="SampleTournamentRound"/>: the round before it has ended and its result waits for the first sign-in.</summary>
    public bool SampleTournamentResult { get; set; }

    /// <summary>The golden challenge service over these accounts; set once attached.</summary>
    public GoldenChallengeService? GoldenChallenge { get; internal set; }

    /// <summary>A new player starts in a golden challenge run of the sample season: nine picks, eleven wins, one life.</summary>
    public bool SampleGoldenChallengeRun { get; set; }

    /// <summary>The shoot-out challenge service over these accounts; set once attached.</summary>
    public ShootOutChallengeService? ShootOutChallenge { get; internal set; }

    /// <summary>The shoot-out challenge runs a sample season now, with every player's free chance open.</summary>
    public bool SampleShootOutChallenge { get; set; }

    /// <summary>Every shoot-out try wins its difficulty's next open reward, wherever the ball stops (for scripted runs).</summary>
    public bool SampleShootOutEveryTryWins { get; set; }

    /// <summary>The clan service that keeps the players' clans; null until the service is attached.</summary>
    public ClanService? Clans { get; internal set; }

    /// <summary>Every login leads the sample clan of twelve members (see <see cref="ClanService.SampleClan"/>).</summary>
    public bool SampleClan { get; set; }

    /// <summary>The store holds three clans to find, open, invitation-only and closed (see <see cref="ClanService.SeedFindableClans"/>).</summary>
    public bool SampleFindableClans { get; set; }

    /// <summary>The ranking service of these accounts; set before the configuration runs, so that it can set its seasons and samples.</summary>
    public RankingService Rankings { get; internal set; } = null!;

    /// <summary>The sources the grant table reads, the mode services' counters among them.</summary>
    internal Rewards.RewardSources RewardSources => m_RewardSources;
}
