using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>The coin that flies to the matching screen's prize and bursts on arrival.</summary>
public class MatchingCoinEffect : SceneBehaviourObject
{
    /// <summary>The coin in flight.</summary>
    public SceneObject? m_MoveCoinEffect;

    /// <summary>The burst at arrival.</summary>
    public SceneObject? m_EndCoinEffect;

    /// <inheritdoc />
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
            return;
        // A reused effect starts clean.
        if (m_MoveCoinEffect.IsAlive())
            m_MoveCoinEffect.SetActive(false);
        if (m_EndCoinEffect.IsAlive())
            m_EndCoinEffect.SetActive(false);
    }
}
