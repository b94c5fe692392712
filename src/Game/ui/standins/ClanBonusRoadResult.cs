namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the clan bonus road result.</summary>
public sealed class ClanBonusRoadResult
{
    /// <summary>The reached step.</summary>
    public int Step;
}
