using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>The hole's flag; its cloth and fade belong to the course's occluder handling.</summary>
public class HoleFlag : SceneBehaviourObject
{
    /// <summary>The flag's animation states.</summary>
    public enum HoleFlagState
    {
        None = 0,
        Idle = 1,
        Up = 2,
        Fade = 3,
    }
}
