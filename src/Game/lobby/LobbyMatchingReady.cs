using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>The matching stage: the two stands and the blob shadows that follow the golfers on them.</summary>
public class LobbyMatchingReady : SceneBehaviourObject
{
    /// <summary>The own golfer's stand.</summary>
    public Transform? m_PlayerPos1;

    /// <summary>The shadow under the own golfer.</summary>
    public SceneObject? m_Shadow1;

    /// <summary>The opponent's stand.</summary>
    public Transform? m_PlayerPos2;

    /// <summary>The shadow under the opponent.</summary>
    public SceneObject? m_Shadow2;

    /// <summary>The own golfer's stand.</summary>
    public Transform? GetPlayerPos1() => m_PlayerPos1;

    /// <summary>The opponent's stand.</summary>
    public Transform? GetPlayerPos2() => m_PlayerPos2;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (m_Shadow1.IsAlive())
            m_Shadow1.SetActive(false);
        if (m_Shadow2.IsAlive())
            m_Shadow2.SetActive(false);
    }
}
