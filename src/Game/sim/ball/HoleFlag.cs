using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>The hole's flag: its pole and cloth, which lean with the wind; the round moves and fades it.</summary>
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

    /// <summary>The pole's renderer; none when the flag has no pole.</summary>
    public Renderer? m_FlagBody;

    /// <summary>The cloth's renderer; none when the flag has no cloth.</summary>
    public Renderer? m_FlagHead;

    /// <summary>The cloth's outside forces; none when the flag has no cloth.</summary>
    public Cloth? m_ClothFlag;

    private Vector3? m_headRest;

    /// <summary>The last wind the cloth was turned by.</summary>
    public Vector3 WindDir { get; private set; }

    /// <summary>Shows or hides the whole flag.</summary>
    public void SetVisible(bool isVisible) => SetActive(isVisible);

    /// <summary>
    /// Gives the cloth the wind as its outside acceleration and turns it about the pole (the flag's own up axis through
    /// its origin) so that it streams with the wind; a calm or upright wind leaves its heading as it is.
    /// </summary>
    public void SetWindDir(Vector3 dir)
    {
        WindDir = dir;
        if (m_ClothFlag is not null)
            m_ClothFlag.ExternalAcceleration = dir;
        var flat = new Vector3(dir.X, 0f, dir.Z);
        if (flat.LengthSquared() < 1e-8f || m_FlagHead is not { } head)
            return;
        // The cloth hangs along the flag's +X at rest: turn that axis onto the wind's heading.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-flat.Z, flat.X));
        var rest = m_headRest ??= head.Transform.LocalPosition;
        if (head.Transform.Parent == Transform)
            head.Transform.LocalPosition = Vector3.Transform(rest, turn);
        head.Transform.LocalRotation = turn;
    }
}
