using System.Numerics;

namespace GolfGame.Game.Sim.Golfer;

// What the follow camera reads of the golfer of a turn.
public partial class GolfPlayer : IFollowCameraGolfer
{
    /// <inheritdoc />
    public Vector3 GetHeadPosition() => GetParentPosition(PartsRootType.Head);

    /// <inheritdoc />
    public bool IsPutterActive => IsPutterActivated();

    /// <inheritdoc />
    public void ClearActivatedClub() => m_activatedClub = null;
}
