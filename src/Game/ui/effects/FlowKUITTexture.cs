using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Effects;

/// <summary>
/// Scrolls a texture widget's image round and round, for flowing backgrounds and shines: the rectangle's corner runs
/// from 0 to 1 and jumps back; every enabling starts again from the rectangle found on wake.
/// </summary>
public class FlowKUITTexture : ScriptComponent
{
    /// <summary>Image widths or heights per second; negative runs the other way.</summary>
    public float m_Speed = 1f;

    /// <summary>Which way it moves.</summary>
    public FlowKUITTextureType m_MoveType = FlowKUITTextureType.XMove;

    /// <summary>The widget's rectangle as found on wake.</summary>
    public Rect m_OriRect;

    /// <summary>The moving rectangle.</summary>
    public Rect m_FlowRect;

    /// <summary>The texture widget of the same object.</summary>
    public UITexture? m_Texture;

    /// <summary>Moves the rectangle by the smoothed frame time every frame, the first included.</summary>
    public IEnumerator FlowTextureRoutine()
    {
        m_FlowRect = m_OriRect;
        while (true)
        {
            var step = Host.Time.SmoothDeltaTime * m_Speed;
            if (m_MoveType is FlowKUITTextureType.XMove or FlowKUITTextureType.XYMove)
                m_FlowRect = m_FlowRect with { X = Wrap(m_FlowRect.X + step) };
            if (m_MoveType is FlowKUITTextureType.YMove or FlowKUITTextureType.XYMove)
                m_FlowRect = m_FlowRect with { Y = Wrap(m_FlowRect.Y + step) };
            if (m_Texture.IsAlive())
                m_Texture.UVRect = m_FlowRect;
            yield return null;
        }
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        m_Texture = GetComponent<UITexture>();
        if (m_Texture is not null)
            m_OriRect = m_Texture.UVRect;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        StopAllRoutines();
        if (m_Texture.IsAlive())
            StartRoutine(FlowTextureRoutine());
    }

    private static float Wrap(float value)
    {
        if (value > 1f)
            return 0f;
        if (value < 0f)
            return 1f;
        return value;
    }
}
