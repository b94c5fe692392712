namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's golden challenge in one season: the entries used, the runs completed, the run in progress with its lives,
/// wins and dealt equipment, and the ladder rewards claimed in it.
/// </summary>
public sealed class StoredGoldenChallenge
{
    /// <summary>The season these counts belong to; a later season starts them again.</summary>
    public int SeasonNum { get; set; }

    /// <summary>Entries used this season, free and paid.</summary>
    public int JoinCount { get; set; }

    /// <summary>Runs completed with twelve wins this season.</summary>
    public int CompleteCount { get; set; }

    /// <summary>Runs completed with twelve wins over every season.</summary>
    public int TotalCompleteCount { get; set; }

    /// <summary>0 not in a run, 1 in a run, 2 run over and not finished.</summary>
    public int State { get; set; }

    /// <summary>Lives left in the run.</summary>
    public int Life { get; set; }

    /// <summary>Wins in the run.</summary>
    public int WinCount { get; set; }

    /// <summary>The offers dealt for the run, three of each kind; a chosen one has a slot above 0.</summary>
    public List<StoredGoldenChallengeEquip> Equips { get; set; } = [];

    /// <summary>The ladder rewards claimed in the run, by reward id, with the time claimed.</summary>
    public Dictionary<int, DateTime> Claims { get; set; } = [];
}

/// <summary>One equipment offer of a golden challenge run.</summary>
public sealed record StoredGoldenChallengeEquip(int Index, int EquipType, int EquipID, int EquipLevel, int Slot);
