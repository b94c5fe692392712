using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>The hole's flag; its cloth and fade belong to the course's occluder handling.</summary>
public class HoleFlag : SceneBehaviourObject
{
}
