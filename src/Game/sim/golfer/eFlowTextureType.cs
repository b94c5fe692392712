namespace GolfGame.Game.Sim.Golfer;

/// <summary>Which texture offset axes scroll.</summary>
public enum eFlowTextureType
{
    XMove = 0,
    YMove = 1,
    XYMove = 2,
}
