namespace GolfGame.Game.Assets.Loaders;

public partial class loaderBase
{
    /// <summary>A pending model that carries its own material description; <see cref="loadData.name"/> is the asset id.</summary>
    public abstract class loadDataPackedModel : loadData
    {
        /// <summary>The model's asset name: the asset id, "^", and the asset id again.</summary>
        public string sceneobject_name = string.Empty;

        /// <summary>The material description (JSON); empty until the model arrives.</summary>
        public string material_data = string.Empty;

        /// <summary>The sub-parts the description names; null until it is read.</summary>
        public List<loadDataSubMat>? listSubParts;

        /// <summary>Whether the record and every sub-part have every piece.</summary>
        public bool IsCompleteWithSubParts => state == 0 && (listSubParts is null || listSubParts.TrueForAll(p => p.state == 0));
    }
}
