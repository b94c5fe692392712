using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>The golfer's shadow; until the golfer's look lands, it keeps the body it was pointed at.</summary>
public class PlayerShadowProjector : SceneBehaviourObject
{
    /// <summary>The body the shadow follows, or null.</summary>
    public Transform? m_Target;

    /// <summary>Points the shadow at the golfer's body.</summary>
    public void InitShadowProjector(Transform? target) => m_Target = target;
}
