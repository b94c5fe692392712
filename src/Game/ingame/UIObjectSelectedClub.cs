using System.Numerics;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.InGame;

/// <summary>The selected-club panel of the top view; its placement routine comes with the markers.</summary>
public class UIObjectSelectedClub : UIObjectClubInfo
{
    /// <summary>The golfer position, aim position and golfer of the last activation.</summary>
    public (Vector3 From, Vector3 To, GolfPlayer? Player)? Activated { get; private set; }

    public void Activate(Vector3 playerPos, Vector3 aimPos, GolfPlayer? player) => Activated = (playerPos, aimPos, player);

    public void UpdatePos(Vector3 pos)
    {
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        Activated = null;
    }
}
