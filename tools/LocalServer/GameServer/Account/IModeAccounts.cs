namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// What a mode played over the accounts (the arena, kingdom, tournament, challenges, clans and rankings) reads of the
/// players: the clock, their names, country and weekly division, the wallets they pay from and the grant table they
/// are paid through.
/// </summary>
public interface IModeAccounts
{
    /// <summary>The clock of the account's times.</summary>
    TimeProvider Clock { get; }

    /// <summary>The country the players are answered to be in.</summary>
    string CountryCode { get; }

    /// <summary>The wallet and inventory every feature that pays, sells or grants reads and changes.</summary>
    Wallet.IWallet Wallet { get; }

    /// <summary>The grant table every reward goes through.</summary>
    Rewards.IRewardTable Rewards { get; }

    /// <summary>The stored state of <paramref name="pid"/>, or null; a copy of the moment.</summary>
    PlayerState? FindPlayer(long pid);

    /// <summary>The weekly league division <paramref name="pid"/> is ranked in; 0 when it is not ranked.</summary>
    int WeeklyDivisionOf(long pid);
}

/// <summary>The sample seasons and runs the modes start with when a window run or a test asks for them.</summary>
public interface IModeSamples
{
    /// <summary>Every login is answered with the sample account's values.</summary>
    bool SampleAccount { get; }

    /// <summary>The sample arena season runs.</summary>
    bool SampleArena { get; }

    /// <summary>With the sample arena: its season ends this long after the start.</summary>
    TimeSpan? SampleArenaEndsIn { get; }

    /// <summary>The sample kingdom season runs.</summary>
    bool SampleKingdom { get; }

    /// <summary>The sample kingdom pass, over the sample kingdom.</summary>
    bool SampleKingdomPass { get; }

    /// <summary>A tournament season runs from the start.</summary>
    bool SampleTournament { get; }

    /// <summary>The round the sample tournament season starts in.</summary>
    int SampleTournamentRound { get; }

    /// <summary>The round before the sample one has ended, its result untold.</summary>
    bool SampleTournamentResult { get; }

    /// <summary>A new player starts in a golden challenge run of the sample season.</summary>
    bool SampleGoldenChallengeRun { get; }

    /// <summary>The shoot-out challenge runs a sample season.</summary>
    bool SampleShootOutChallenge { get; }

    /// <summary>Every shoot-out try wins.</summary>
    bool SampleShootOutEveryTryWins { get; }

    /// <summary>Every login leads the sample clan.</summary>
    bool SampleClan { get; }

    /// <summary>The store holds the three findable sample clans.</summary>
    bool SampleFindableClans { get; }
}
