using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Spins its object at a constant speed on the game clock; the lobby also turns it by hand.</summary>
public class RotateObject : ScriptComponent
{
    /// <summary>The space the spin turns in.</summary>
    public RotationSpace m_spaceRotate = RotationSpace.Self;

    /// <summary>Degrees per second.</summary>
    public float m_rotateSpeed = 10f;

    /// <summary>The axis.</summary>
    public Vector3 m_rotAxis = Vector3.UnitY;

    /// <summary>The own node, cached at start.</summary>
    public Transform? m_Transform;

    /// <summary>Turns by <paramref name="rot"/> degrees around the axis.</summary>
    public void RotationObject(float rot)
    {
        if (m_Transform is not null)
            FollowerMath.Rotate(m_Transform, m_rotAxis, rot, m_spaceRotate);
    }

    /// <summary>Turns by <paramref name="rotX"/> degrees around up, then <paramref name="rotY"/> around right.</summary>
    public void RotationObject(float rotX, float rotY)
    {
        if (m_Transform is null)
            return;
        FollowerMath.Rotate(m_Transform, Vector3.UnitY, rotX, m_spaceRotate);
        FollowerMath.Rotate(m_Transform, Vector3.UnitX, rotY, m_spaceRotate);
    }

    /// <inheritdoc />
    protected override void Start() => m_Transform = Transform;

    /// <inheritdoc />
    protected override void Update() => RotationObject(m_rotateSpeed * TimeHelper.updateDeltaTime);
}
