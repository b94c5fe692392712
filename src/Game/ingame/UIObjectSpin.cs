using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The spin indicator: a dot on a ball picture at the chosen spin's direction and strength.</summary>
public class UIObjectSpin : SceneBehaviourObject
{
    /// <summary>The largest offset of the dot before the ball picture sets it.</summary>
    public const float DefaultSpinMax = 29f;

    public Transform? m_trBallSpinPoint;
    public UITexture? m_texBall;

    /// <summary>The dot's largest offset: half the ball picture's width once made.</summary>
    public float m_MoveBallSpinMax = DefaultSpinMax;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (m_texBall is not null)
            m_MoveBallSpinMax = m_texBall.Width * 0.5f;
    }

    /// <summary>Puts the dot at <paramref name="dir"/>'s x (across) and z (up and down), <paramref name="powerRate"/> of the way out.</summary>
    public void UpdateSpin(Vector3 dir, float powerRate)
    {
        if (m_trBallSpinPoint is null)
            return;
        float r = m_MoveBallSpinMax * powerRate;
        m_trBallSpinPoint.LocalPosition = new Vector3(dir.X * r, dir.Z * r, 0f);
    }
}
