using GolfGame.Engine.Core;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The golfer's foot IK; until the leg solver lands it only reports the height difference between the feet that the
/// stance must make up (0: level ground).
/// </summary>
public class CharLegIK : ScriptComponent
{
    /// <summary>How much higher one foot stands than the other after the last solve, in units.</summary>
    public float DiffHeight { get; set; }
}
