using System.Numerics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>The golfer's caddie; until the caddie's model lands, it keeps where it was put and what it played.</summary>
public class Caddie : SceneBehaviourObject
{
    /// <summary>The last placement: golfer, hole and ball positions.</summary>
    public (Vector3 Golfer, Vector3 Hole, Vector3 Ball)? m_LastPlacement;

    /// <summary>How often the idle animation was played.</summary>
    public int IdlePlays { get; private set; }

    /// <summary>Stands beside the golfer facing the hole.</summary>
    public void SetPosIngame(Vector3 golfer, Vector3 hole, Vector3 ball) => m_LastPlacement = (golfer, hole, ball);

    public void PlayIdleAnimation(bool isLobby) => IdlePlays++;

    /// <summary>How often the caddie was put back onto the ground.</summary>
    public int GroundPlacements { get; private set; }

    /// <summary>Drops the caddie onto the ground under where it stands.</summary>
    public void RePositionOnGround() => GroundPlacements++;
}
