namespace GolfGame.Game.UI;

/// <summary>The screen positions where the lobby checks for automatic popups.</summary>
public enum CheckPosition
{
    /// <summary>None.</summary>
    None = 0,

    /// <summary>The lobby home screen.</summary>
    Home = 1,

    /// <summary>The mode and stage selection.</summary>
    StageSelect = 2,

    /// <summary>After a stage unlock.</summary>
    UnlockStage = 3,

    /// <summary>The coin-rush ranking popup.</summary>
    Ranking = 4,

    /// <summary>The match result.</summary>
    GameResult = 5,

    /// <summary>The clan popup.</summary>
    Clan = 6,
}
