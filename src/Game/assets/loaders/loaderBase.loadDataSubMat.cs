namespace GolfGame.Game.Assets.Loaders;

public partial class loaderBase
{
    /// <summary>
    /// One sub-part of a model's packed material description: the object at its key's path, one shader, and the
    /// textures and colours of one material place; <see cref="loadData.name"/> is the sub-part key.
    /// </summary>
    public sealed class loadDataSubMat : loadData
    {
        /// <summary>The shader the material place must have.</summary>
        public string shader_name = string.Empty;
    }
}
