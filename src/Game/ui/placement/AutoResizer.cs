using System.Numerics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Placement;

/// <summary>Scales its object by how much the screen's shape differs from the 640 × 960 design, growing or shrinking only when allowed.</summary>
public class AutoResizer : SceneBehaviourObject
{
    /// <summary>The design width.</summary>
    public const int DEFAULT_SCREEN_WIDTH = 640;

    /// <summary>The design height.</summary>
    public const int DEFAULT_SCREEN_HEIGHT = 960;

    /// <summary>Allow growing on screens taller than the design.</summary>
    public bool isSizeUp;

    /// <summary>Allow shrinking on screens wider than the design.</summary>
    public bool isSizeDown;

    /// <summary>The width of the screen size handled last; 0 before the first.</summary>
    public int m_screenWidth;

    /// <summary>The height of the screen size handled last; 0 before the first.</summary>
    public int m_screenHeight;

    /// <summary>The local scale at first use; zero until captured.</summary>
    public Vector3 m_defaultScale;

    /// <summary>The factor for a screen of <paramref name="width"/> × <paramref name="height"/> pixels before the allowances.</summary>
    public static float FactorFor(int width, int height) => (float)height / width / ((float)DEFAULT_SCREEN_HEIGHT / DEFAULT_SCREEN_WIDTH);

    /// <inheritdoc />
    protected override void Update()
    {
        var screen = Host.Screen;
        if (screen.Width < 1 || screen.Height < 1 || (screen.Width == m_screenWidth && screen.Height == m_screenHeight))
            return;
        var factor = FactorFor(screen.Width, screen.Height);
        if (factor > 1f && !isSizeUp)
            factor = 1f;
        if (factor < 1f && !isSizeDown)
            factor = 1f;
        if (m_defaultScale == Vector3.Zero)
            m_defaultScale = _localScale;
        _localScale = factor * m_defaultScale;
        m_screenWidth = screen.Width;
        m_screenHeight = screen.Height;
    }
}
