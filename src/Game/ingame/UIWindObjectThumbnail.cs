using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Sim;

namespace GolfGame.Game.InGame;

/// <summary>A point marker with a wind arrow that turns like the match screen's own wind arrow.</summary>
public class UIWindObjectThumbnail : UIObjectThumbnail
{
    /// <summary>The arrow.</summary>
    public Transform? m_trWind;

    /// <summary>The arrow's tilting parent.</summary>
    public Transform? m_trWindParent;

    /// <summary>The arrow's local rotation when the marker was made.</summary>
    public Quaternion m_OriWindRot = Quaternion.Identity;

    /// <inheritdoc />
    public override void OnAwake()
    {
        if (m_trWind is not null)
            m_OriWindRot = m_trWind.LocalRotation;
    }

    /// <summary>
    /// Turns the arrow by −<paramref name="angle"/> degrees about its own up axis from its first pose; then either
    /// levels its parent (<paramref name="isInitRotX"/>) or tilts it towards the follow camera's view.
    /// </summary>
    public void OnRotationWind(float angle, bool isInitRotX)
    {
        if (m_trWind is null)
            return;
        m_trWind.LocalRotation = m_OriWindRot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle * MathF.PI / 180f);
        if (m_trWindParent is null)
            return;
        if (isInitRotX)
        {
            m_trWindParent.Rotation = Quaternion.Identity;
            return;
        }
        var up = GolfFollowCamera.Instance_noneCreate?._transform.Up ?? Vector3.UnitY;
        var tilt = Math.Clamp(35f - VectorMath.Angle(Vector3.UnitY, up), -15f, 10f);
        var e = MathUtil.GetEulerAngles(m_trWindParent.Rotation);
        m_trWindParent.Rotation = MathUtil.FromEulerAngles(new Vector3(tilt, e.Y, e.Z));
    }
}
