/*
 * Keeps the aim target on the ground and sizes its pick collider. InitProjector prepares it for
 * use, running Initialize once. Each placement first casts down through ValidPosition, which
 * leaves its hit in m_HitInfo, and then SetPos or ShakePos takes the ground height from that hit,
 * so the cast must come first. SetOverState drives the two reach indicators and the shake flag,
 * which LateUpdate acts on while m_isPosUpdate is set.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// The aim marker: a projector painting the target onto the ground below the point it is given, a box collider the
/// course's pick ray hits, the shot's landing point, two reach indicators, and a shake while the extra reach shows.
/// </summary>
public class GolfProjector : SceneBehaviourObject
{
    /// <summary>The reach looks.</summary>
    public enum ProjectTextureTypes
    {
        None = 0,
        Normal = 1,
        Max = 2,
        Min = 3,
        Extra = 4,
    }

    /// <summary>The marker's accuracy rings, innermost first; Max is beyond the accuracy cone.</summary>
    public enum AreaType
    {
        Sweet = 0,
        Accuracy0 = 1,
        Accuracy1 = 2,
        Accuracy2 = 3,
        Max = 4,
    }

    public const float MIN_SCALESIZE = 5f;
    private const float LandingCastLift = 0.001f;
    public const string AlphaProperty = "_Alpha";
    public const string ShadowTexProperty = "_ShadowTex";

    /// <summary>The outer angular radius of the areas Sweet to Accuracy2, in degrees at the reference distance 104.</summary>
    public static readonly float[] DegreeStep = [2.15f, 5.75f, 8.95f, 11.6f];

    public Projector? m_Projector;
    public int m_CheckLayerMask = ~0;
    public bool m_isPosUpdate;
    public BoxCollider? m_BoxCollider;
    public GolfOverIndicator? m_OverIndi;
    public GolfOverIndicator? m_OverNextIndi;
    public TextureRef? m_textureOldTarget;
    public TextureRef? m_textureNewWindTarget_1;
    public TextureRef? m_textureNewWindTarget_2;
    public TextureRef? m_textureNewWindTarget_3;
    public float m_OriSize = 1f;
    public float m_FarClipPlane = 100f;
    public Vector3 m_CurrPosition;
    public Vector3? m_ShootLandPosition;
    /// <summary>
    /// The result of the latest ValidPosition call, whichever method made it; landing-point checks
    /// overwrite it as well as placements.
    /// </summary>
    public RaycastHit m_HitInfo;
    public float m_CastDistance = 20f;
    public float m_AddGapDistance = 1.5f;
    public bool m_Init;
    /// <summary>
    /// The last direction the target's top was turned to, kept so that UpdatePos(Vector3) can move
    /// the marker without being given one.
    /// </summary>
    public Vector3 m_CurrDir;
    public bool m_IsShake;
    /// <summary>
    /// The resting place the shake swings about. SetPos writes it and ShakePos only reads it, so
    /// offsets do not add up from frame to frame.
    /// </summary>
    public Vector3 m_PostionBeforeShake;
    public float m_shakeAmount = 0.2f;
    public float m_shakeSpeed = 1000f;
    public Vector3 m_GuidlineDir;
    public float m_colScaleSize = 1f;

    public float ColliderScaleValue => m_colScaleSize;

    public Vector3 GuidlineDir => m_GuidlineDir;

    protected override void Wake()
    {
        m_OverIndi?.Init(m_CheckLayerMask);
        m_OverNextIndi?.Init(m_CheckLayerMask);
    }

    /// <summary>
    /// Within this class the shake advances only through this call, so setting m_IsShake moves
    /// nothing while m_isPosUpdate is false.
    /// </summary>
    protected override void LateUpdate()
    {
        if (m_isPosUpdate)
            UpdatePos();
    }

    /// <summary>
    /// The indicators are objects beside the marker, not children of it, so hiding the marker must
    /// clear them explicitly; this also ends the shake.
    /// </summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
            SetOverState(ProjectTextureTypes.None);
    }

    public void Initialize()
    {
        // Indicators linked after the marker woke are set up here, before the first placement needs them.
        m_OverIndi?.Init(m_CheckLayerMask);
        m_OverNextIndi?.Init(m_CheckLayerMask);
        if (m_Projector is not null)
        {
            m_FarClipPlane = m_Projector.FarClipPlane;
            m_AddGapDistance = 1.5f;
            // Placements start their cast one far-clip length above the point, so twice that
            // length reaches equally far below: with a far clip of 100, from 100 above to 100
            // below.
            m_CastDistance = 2f * m_FarClipPlane;
            // SetSize writes this scaled size back to the projector, so running Initialize again
            // would apply the ratio a second time; InitProjector checks m_Init to prevent that.
            m_OriSize = m_Projector.OrthographicSize * CommonDefine.DefaultTarget1SizeRatio;
            if (m_BoxCollider is not null)
            {
                // The box extends along the local forward axis, which LookDown points at the
                // ground: a far clip of 100 puts the centre at 50 and covers 0 to 100 below the
                // marker.
                m_BoxCollider.Center = new Vector3(0f, 0f, m_FarClipPlane * 0.5f);
                UpdateColSize(1f);
            }

            m_IsShake = false;
            m_PostionBeforeShake = _position;
            m_ShootLandPosition = m_CurrPosition;
        }

        m_Init = true;
    }

    public void InitProjector(float col_scale_value)
    {
        if (!m_Init)
            Initialize();
        SetSize(1f, col_scale_value);
        SetAlpha(1f);
        var texture = CommonDefine.IsWindIndicator ? m_textureNewWindTarget_1 : m_textureOldTarget;
        if (m_Projector?.SharedMaterial is { } material && texture is not null)
            material.SetTexture(ShadowTexProperty, texture);
        m_shakeSpeed = DataManager.Instance.GetCommonConfig<float>("OverPowerIndicatorProjectorShakeSpeed");
        m_shakeAmount = DataManager.Instance.GetCommonConfig<float>("OverPowerIndicatorProjectorShakeAmount");
    }

    public bool ValidPosition(Vector3 pos) => SimPhysics.World.Raycast(pos, -Vector3.UnitY, out m_HitInfo, m_CastDistance, m_CheckLayerMask);

    /// <summary>
    /// Uses only X and Z of the point; the height comes from the preceding successful cast. With
    /// ground at 12 and a gap of 1.5, the projector stands at 13.5 and the reported aim point at
    /// 12.
    /// </summary>
    public void SetPos(Vector3 pos)
    {
        var ground = m_HitInfo.Point.Y;
        _position = new Vector3(pos.X, ground + m_AddGapDistance, pos.Z);
        m_CurrPosition = new Vector3(pos.X, ground, pos.Z);
        m_PostionBeforeShake = m_CurrPosition;
    }

    /// <summary>
    /// Without ground below, returns false and leaves the marker's position and directions as they
    /// were. The guide line direction is stored even when the wind turns the target, because the
    /// shake moves across it.
    /// </summary>
    public bool UpdatePos(Vector3 point, Vector3 dir)
    {
        if (!ValidPosition(point + Vector3.UnitY * m_FarClipPlane))
            return false;
        SetPos(point);
        m_GuidlineDir = dir;
        if (CommonDefine.IsWindIndicator)
        {
            var wind = WindManager.Instance.m_WindDir with { Y = 0f };
            // A zero vector cannot be normalized without giving NaN, so calm air returns before
            // m_CurrDir is touched.
            if (wind.LengthSquared() <= 0f)
            {
                _rotation = Quaternion.Identity;
                return true;
            }

            m_CurrDir = Vector3.Normalize(wind);
        }
        else
        {
            m_CurrDir = VectorMath.SafeNormalize(dir);
        }

        _rotation = LookDown(m_CurrDir);
        return true;
    }

    public bool UpdatePos(Vector3 pos)
    {
        if (!ValidPosition(pos + Vector3.UnitY * m_FarClipPlane))
            return false;
        SetPos(pos);
        _rotation = LookDown(m_CurrDir);
        return true;
    }

    /// <summary>
    /// Passing the marker's own position back keeps X and Z and only refreshes the height.
    /// </summary>
    public void UpdatePos()
    {
        if (!ValidPosition(_position + Vector3.UnitY * m_FarClipPlane))
            return;
        if (m_IsShake)
            ShakePos(_position);
        else
            SetPos(_position);
    }

    public bool UpdateShootLandPos(Vector3 pos)
    {
        // A landing point lies on the ground itself; a cast starting exactly on a surface does not meet it, so it
        // starts a hair above.
        if (!ValidPosition(pos + Vector3.UnitY * LandingCastLift))
            return false;
        m_ShootLandPosition = pos;
        return true;
    }

    /// <summary>
    /// Swings sideways, level and square to the guide line, by at most m_shakeAmount: 0.2 gives up
    /// to 0.2 units either way. The centre is m_PostionBeforeShake; the argument does not affect
    /// the result.
    /// </summary>
    public void ShakePos(Vector3 pos)
    {
        var side = VectorMath.SafeNormalize(Vector3.Cross(Vector3.UnitY, m_GuidlineDir));
        var a = MathF.Sin(Host.Time.Time * m_shakeSpeed);
        var ground = m_HitInfo.Point.Y;
        var shaken = m_PostionBeforeShake + side * (m_shakeAmount * a);
        _position = new Vector3(shaken.X, ground + m_AddGapDistance, shaken.Z);
        m_CurrPosition = new Vector3(shaken.X, ground, shaken.Z);
    }

    /// <summary>
    /// The rate applies to m_OriSize, not the current size, so repeated calls do not compound. The
    /// collider follows last because its size is computed from the new orthographic size.
    /// </summary>
    public void SetSize(float sizeRate, float col_scalefactor)
    {
        if (m_Projector is null)
            return;
        m_Projector.OrthographicSize = m_OriSize * sizeRate;
        UpdateColSize(col_scalefactor);
    }

    public float GetSizeRate() => m_Projector is not null && m_OriSize != 0f ? m_Projector.OrthographicSize / m_OriSize : 1f;

    public float GetOrthographicSize() => m_Projector?.OrthographicSize ?? 0f;

    public void UpdateColSize(float col_scalefactor)
    {
        // The factor can shrink the collider but not enlarge it, and the result never drops below
        // MIN_SCALESIZE. If n is 8, a factor of 0.5 gives 4, raised to 5, while a factor of 2
        // counts as 1 and gives 8. ColliderScaleValue reports the capped factor, not the final
        // size.
        var m = Math.Min(1f, col_scalefactor);
        var n = Math.Max(GetOrthographicSize() * CommonDefine.DefaultTarget1ColliderSizeRatio, CommonDefine.TargetProjectorMinSize);
        m_colScaleSize = m;
        UpdateColliderSize(Math.Max(m * n, MIN_SCALESIZE));
    }

    public void UpdateColliderSize(float size)
    {
        if (m_BoxCollider is not null)
            m_BoxCollider.Size = new Vector3(size, size, m_FarClipPlane);
    }

    public void SetAlpha(float alpha) => m_Projector?.SharedMaterial?.SetFloat(AlphaProperty, alpha);

    /// <summary>The target's opacity now; 1 without a material.</summary>
    public float GetAlpha() => m_Projector?.SharedMaterial is { } material && material.HasProperty(AlphaProperty) ? material.GetFloat(AlphaProperty) : 1f;

    public void SetOverState(ProjectTextureTypes type) => SetOverState(type, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f, 0f);

    public void SetOverState(ProjectTextureTypes type, Vector3 pos, Vector3 dir, Vector3 pos2, float size_rate, float alpha)
    {
        // The target dims only when the indicators are practically at full strength: alpha 1 gives
        // target 0.5 and indicators 0.7, alpha 0.5 gives target 1 and indicators 0.35.
        SetAlpha(alpha > 0.99f ? 0.5f : 1f);
        var ia = 0.7f * Math.Clamp(alpha, 0f, 1f);
        // Effectively a test for above zero; a zero rate hides the second indicator.
        var next = size_rate > float.Epsilon;
        switch (type)
        {
            case ProjectTextureTypes.Max:
            case ProjectTextureTypes.Extra:
                m_OverIndi?.SetData(pos, dir, GetOrthographicSize(), false, ia);
                // The two indicators show opposite ends: here the first marks a far end and the
                // second a near end, and Min swaps them. The second is sized from m_OriSize, so 4
                // at a rate of 1.5 gives 6, whatever the target's current size.
                SetNext(next, pos2, dir, m_OriSize * size_rate, true, ia);
                m_IsShake = type == ProjectTextureTypes.Extra;
                break;
            case ProjectTextureTypes.Min:
                m_OverIndi?.SetData(pos, dir, GetOrthographicSize(), true, ia);
                SetNext(next, pos2, dir, m_OriSize * size_rate, false, ia);
                m_IsShake = false;
                break;
            // None and Normal both end here.
            default:
                m_OverIndi?.Clear();
                m_OverNextIndi?.Clear();
                m_IsShake = false;
                break;
        }
    }

    public void SetProjectorColor()
    {
        if (!CommonDefine.IsWindIndicator || m_Projector?.SharedMaterial is not { } material
            || m_textureNewWindTarget_1 is null || m_textureNewWindTarget_2 is null || m_textureNewWindTarget_3 is null)
            return;
        // With no current player, or a club type not listed, the switch gives null and the target
        // keeps its present picture.
        var texture = GolfPlayerManager.Instance.GetCurrentPlayer()?.GetActivatedClubType() switch
        {
            EClubType.Driver or EClubType.Wood => m_textureNewWindTarget_1,
            EClubType.LongIron or EClubType.ShortIron => m_textureNewWindTarget_2,
            EClubType.Wedge or EClubType.RoughIron or EClubType.SandWedge => m_textureNewWindTarget_3,
            _ => null,
        };
        if (texture is not null)
            material.SetTexture(ShadowTexProperty, texture);
    }

    public Vector3 GetTargetProjectorPosition() => m_CurrPosition;

    /// <summary>
    /// The stored landing point does not follow later aim moves; the aim point is returned only
    /// while none is stored.
    /// </summary>
    public Vector3 GetShootLandPosition() => m_ShootLandPosition ?? m_CurrPosition;

    /// <summary>The rotation that projects straight down with the target's top toward <paramref name="dir"/>.</summary>
    public static Quaternion LookDown(Vector3 dir) =>
        MathUtil.LookRotation(dir, Vector3.UnitY) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private void SetNext(bool show, Vector3 pos, Vector3 dir, float scale, bool isMin, float alpha)
    {
        if (show)
            m_OverNextIndi?.SetData(pos, dir, scale, isMin, alpha);
        else
            m_OverNextIndi?.Clear();
    }
}
