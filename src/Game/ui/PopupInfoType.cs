namespace GolfGame.Game.UI;

/// <summary>The help topics of the paged help popup.</summary>
public enum PopupInfoType
{
    /// <summary>None.</summary>
    None = 0,

    /// <summary>Quest.</summary>
    Quest = 1,

    /// <summary>Equipment.</summary>
    Equipment = 2,

    /// <summary>CoinRushRank.</summary>
    CoinRushRank = 3,

    /// <summary>WeeklyLeagueRank.</summary>
    WeeklyLeagueRank = 4,

    /// <summary>GlobalRank.</summary>
    GlobalRank = 5,

    /// <summary>LocalRank.</summary>
    LocalRank = 6,

    /// <summary>Clan.</summary>
    Clan = 7,

    /// <summary>ClanLeauge.</summary>
    ClanLeauge = 8,

    /// <summary>ClanBonusRoad.</summary>
    ClanBonusRoad = 9,

    /// <summary>Stage.</summary>
    Stage = 10,

    /// <summary>GoldenChallenge.</summary>
    GoldenChallenge = 11,

    /// <summary>Sponsor.</summary>
    Sponsor = 12,

    /// <summary>Kingdom.</summary>
    Kingdom = 13,

    /// <summary>Arena.</summary>
    Arena = 14,

    /// <summary>PaybackPack.</summary>
    PaybackPack = 15,
}
