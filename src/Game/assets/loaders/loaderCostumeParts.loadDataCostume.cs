using Galloran.Shared;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Loaders;

public partial class loaderCostumeParts
{
    /// <summary>A pending costume part: a model and/or one material's textures, with default parts shown first.</summary>
    public sealed class loadDataCostume : loadDefaultData
    {
        /// <summary>The costume material row's name; may be empty.</summary>
        public string mat_name = string.Empty;

        /// <summary>The model's asset name; empty when only the material changes.</summary>
        public string sceneobject_name = string.Empty;

        /// <summary>The asset category.</summary>
        public AssetDefines.AssetObjectEnum asset_type = AssetDefines.AssetObjectEnum.None;

        /// <summary>The costume part; none for the face and the hair.</summary>
        public ECostumePart costume_type;

        /// <summary>The golfer's gender.</summary>
        public CommonDefine.GenderTypes gender;

        /// <summary>The default model's name; empty when none.</summary>
        public string default_sceneobject_name = string.Empty;

        /// <inheritdoc />
        public override string ModelName => sceneobject_name;

        /// <inheritdoc />
        public override string DefaultModelName
        {
            get => default_sceneobject_name;
            set => default_sceneobject_name = value;
        }
    }
}
