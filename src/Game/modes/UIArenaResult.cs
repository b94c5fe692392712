using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The arena part of the result screen: stars, flags, new record and the exit button.</summary>
[StandIn("UIArenaResult", "the arena's own screens: seasons, hearts, rankings and results")]
public class UIArenaResult : SceneBehaviourObject
{
    /// <summary>The flags won, from the end-of-arena answer.</summary>
    public int flagNum;

    /// <summary>Times its sequence was started.</summary>
    public int ActivateCount { get; private set; }

    /// <summary>Starts its own sequence.</summary>
    public void Activate() => ActivateCount++;

    /// <summary>Empties it.</summary>
    public void Clear() => flagNum = 0;
}
