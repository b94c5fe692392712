namespace GolfGame.Game.Social;

/// <summary>The ranking kinds whose state the ranking screens track, as bits.</summary>
[Flags]
public enum RankingFlag
{
    None = 0,
    Tournament = 16,
}
