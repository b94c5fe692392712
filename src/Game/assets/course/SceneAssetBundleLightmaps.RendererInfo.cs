using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Assets.Course;

public partial class SceneAssetBundleLightmaps
{
    /// <summary>One renderer of the scene and the lightmap it uses.</summary>
    public sealed class RendererInfo
    {
        /// <summary>The renderer.</summary>
        public MeshRenderer? renderer;

        /// <summary>Its lightmap index.</summary>
        public int lightmapIndex = MeshRenderer.NoLightmap;
    }
}
