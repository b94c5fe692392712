using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Loaders;

public partial class loaderBase
{
    /// <summary>
    /// A load that may show local default parts first, while the real ones download: the fields and operations the
    /// club and costume records share. The default model's name is each record's own field.
    /// </summary>
    public abstract class loadDefaultData : loadData
    {
        /// <summary>This load shows default parts first.</summary>
        public bool is_load_default;

        /// <summary>The default answer has been given.</summary>
        public bool is_default_execute;

        /// <summary>The default pieces still missing, with the bits of <see cref="loadData.state"/>.</summary>
        public int defaultState;

        /// <summary>The loaded default model.</summary>
        public SceneObject? objDefault;

        /// <summary>The default texture slots, or null.</summary>
        public List<AssetMatData>? listDefaultMaterials;

        /// <summary>The default model's name; empty when none.</summary>
        public abstract string DefaultModelName { get; set; }

        /// <summary>The model's asset name, whose default part stands in for it; empty when the load has no model.</summary>
        public virtual string ModelName => name;

        /// <summary>Adds <paramref name="data"/> as a default slot still missing.</summary>
        public void ReserveDefaultData(AssetMatData? data) => Reserve(ref defaultState, listDefaultMaterials, data);

        /// <summary>Stores <paramref name="tex"/> in every default slot named <paramref name="name"/> still missing.</summary>
        public void UpdateDefaultTexData(string name, TextureRef? tex) => UpdateTex(ref defaultState, listDefaultMaterials, name, tex);

        /// <summary>Stores the default model when it is still missing.</summary>
        public void UpdateDefaultSceneObjectData(SceneObject? loaded_obj) => UpdateModel(ref defaultState, ref objDefault, loaded_obj);

        /// <summary>Forgets every default part gathered: no default slots, no default model, nothing missing, no default pass.</summary>
        public void DropDefaults()
        {
            listDefaultMaterials?.Clear();
            DefaultModelName = string.Empty;
            defaultState = 0;
            is_load_default = false;
        }
    }
}
