using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the clan bonus road result.</summary>
[StandIn("ClanBonusRoadResult", "the clan screens: membership, mail, league, bonus road and their popups")]
public sealed class ClanBonusRoadResult
{
    /// <summary>The reached step.</summary>
    public int Step;
}
