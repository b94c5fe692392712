using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Effects;

/// <summary>Scrolls a texture widget's image along a direction at a speed, by the scaled frame time.</summary>
public class AnimatedUV : ScriptComponent
{
    /// <summary>The texture widget.</summary>
    public UITexture? m_uiTex;

    /// <summary>Image widths (or heights) per second along <see cref="m_dir"/>.</summary>
    public float m_speed = -1f;

    /// <summary>The direction, made unit length at start.</summary>
    public Vector2 m_dir = new(0f, 1f);

    /// <summary>The rectangle shown, moving.</summary>
    public Rect m_uvRect;

    /// <inheritdoc />
    protected override void OnEnable() => m_uvRect = m_uvRect with { X = 0f, Y = 0f };

    /// <inheritdoc />
    protected override void Start()
    {
        if (m_uiTex.IsAlive())
            m_uvRect = m_uiTex.UVRect;
        if (m_dir != Vector2.Zero)
            m_dir = Vector2.Normalize(m_dir);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var step = Host.Time.DeltaTime * m_speed;
        m_uvRect = m_uvRect with { X = m_uvRect.X + m_dir.X * step, Y = m_uvRect.Y + m_dir.Y * step };
        if (m_uiTex.IsAlive())
            m_uiTex.UVRect = m_uvRect;
    }
}
