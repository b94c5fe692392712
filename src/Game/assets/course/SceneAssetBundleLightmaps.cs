using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Course;

/// <summary>The lightmap indices a course scene gives its renderers, applied when the scene's object is created.</summary>
public partial class SceneAssetBundleLightmaps : SceneBehaviourObject
{
    /// <summary>The renderers and their lightmap indices (content).</summary>
    public RendererInfo[] m_RendererInfo = [];

    /// <summary>The lightmap mode the scene was lit with (content).</summary>
    public LightmapsMode m_LightingMode;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (m_RendererInfo is not { Length: > 0 })
            return;
        Lightmaps.Of(Host).Mode = m_LightingMode;
        foreach (var info in m_RendererInfo)
        {
            if (info?.renderer is { } renderer && !renderer.IsDestroyed)
                renderer.LightmapIndex = info.lightmapIndex;
        }
    }
}
