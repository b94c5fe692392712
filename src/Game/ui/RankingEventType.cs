namespace GolfGame.Game.UI;

/// <summary>Kinds of ranking events the queue takes, as a mask.</summary>
[Flags]
public enum RankingEventType
{
    /// <summary>No event.</summary>
    None = 0,

    /// <summary>Entering a ranking.</summary>
    Entry = 1,

    /// <summary>Rising in a ranking.</summary>
    RiseRank = 2,

    /// <summary>Entry and rise events.</summary>
    EntryAndRise = Entry | RiseRank,

    /// <summary>A ranking season's result.</summary>
    RankingResult = 4,

    /// <summary>A tournament's result.</summary>
    RankingResult_Tournament = 32,

    /// <summary>A clan league's result.</summary>
    RankingResult_ClanLeague = 64,

    /// <summary>A clan champions season's result.</summary>
    RankingResult_ClanChampions = 128,
}
