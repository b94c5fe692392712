using System.Numerics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby's camera over the clubhouse: kept between the golfer and the caddie, back to its start on reset.</summary>
public class LobbyCamera : SceneBehaviourObject
{
    private Vector3 m_startPosition;
    private bool m_hasStart;

    /// <summary>The golfer's end of the scroll range.</summary>
    public Vector3 m_CharPos;

    /// <summary>The caddie's end of the scroll range.</summary>
    public Vector3 m_CaddiePos;

    /// <summary>Times the camera went back to its start.</summary>
    public int ResetCount { get; private set; }

    /// <summary>Takes the scroll range from the two stand points and goes back to the start position.</summary>
    public void SetScrollBoundary(Vector3 charPos, Vector3 caddiePos)
    {
        m_CharPos = charPos;
        m_CaddiePos = caddiePos;
        ResetCamera();
    }

    /// <summary>Back to the start position.</summary>
    public void ResetCamera()
    {
        if (!m_hasStart)
        {
            m_startPosition = _transform.LocalPosition;
            m_hasStart = true;
        }
        _transform.LocalPosition = m_startPosition;
        ResetCount++;
    }
}
