using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Loaders;

public partial class loaderBase
{
    /// <summary>One pending set of assets: a model and texture slots, with one state bit per piece still missing.</summary>
    public class loadData
    {
        /// <summary>The key of this load; what it holds is the loader's.</summary>
        public string name = string.Empty;

        /// <summary>The pieces still missing: <see cref="FLAG_SCENEOBJECT"/> for the model, one bit per texture kind; 0 when complete.</summary>
        public int state;

        /// <summary>The loaded model, shared with the bundle cache: callers clone it and never change it.</summary>
        public SceneObject? obj;

        /// <summary>The texture slots of this load, or null.</summary>
        public List<AssetMatData>? listMaterials;

        /// <summary>Whether every piece has arrived.</summary>
        public bool IsComplete => state == 0;

        /// <summary>Adds <paramref name="data"/> as a slot still missing (a slot of kind 0 adds no bit); nothing without a slot or a slot list.</summary>
        public void ReserveData(AssetMatData? data) => Reserve(ref state, listMaterials, data);

        /// <summary>Stores <paramref name="tex"/> in every slot named <paramref name="name"/> whose bit is still set, and clears the bit.</summary>
        public void UpdateTexData(string name, TextureRef? tex) => UpdateTex(ref state, listMaterials, name, tex);

        /// <summary>Stores the model and clears its bit, when the model is still missing.</summary>
        public void UpdateSceneObjectData(SceneObject? loaded_obj) => UpdateModel(ref state, ref obj, loaded_obj);

        internal static void Reserve(ref int bits, List<AssetMatData>? slots, AssetMatData? data)
        {
            if (data is null || slots is null)
                return;
            bits |= (int)data.type;
            slots.Add(data);
        }

        internal static void UpdateTex(ref int bits, List<AssetMatData>? slots, string name, TextureRef? tex)
        {
            if (slots is null)
                return;
            foreach (var slot in slots)
            {
                // A slot already filled keeps its texture; a later answer of the same name is for another record.
                int bit = (int)slot.type;
                if ((bits & bit) == 0 || !string.Equals(slot.name, name, StringComparison.Ordinal))
                    continue;
                slot.tex = tex;
                bits &= ~bit;
            }
        }

        internal static void UpdateModel(ref int bits, ref SceneObject? target, SceneObject? loaded)
        {
            if ((bits & FLAG_SCENEOBJECT) == 0)
                return;
            target = loaded;
            bits &= ~FLAG_SCENEOBJECT;
        }
    }
}
