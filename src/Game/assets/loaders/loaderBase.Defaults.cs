using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Loaders;

public partial class loaderBase
{
    /// <summary>
    /// Decides whether <paramref name="data"/> shows default parts first, and gathers them: no when the whole real set
    /// is on the device, or when any default part needed is not; yes otherwise, with the default slots reserved and
    /// the default model named (its bit set when there is one).
    /// </summary>
    public static bool NeedLoadDefaults(loadDefaultData data, AssetDefines.AssetObjectEnum textureType, AssetDefines.AssetObjectEnum modelType, int[]? detail)
    {
        ArgumentNullException.ThrowIfNull(data);
        var resources = Resources;
        var slots = data.listMaterials;
        // A part without a model (a material change) has nothing to fetch or stand in for on that side.
        string model = data.ModelName;
        bool texturesLocal = slots is null || slots.TrueForAll(s => resources.IsLoadFromLocal(s.name));
        if (texturesLocal && (model.Length == 0 || resources.IsLoadFromLocal(model)))
        {
            data.is_load_default = false;
            return false;
        }

        data.listDefaultMaterials ??= new List<AssetMatData>();
        if (slots is not null)
        {
            foreach (var slot in slots)
            {
                if (!resources.GetAssetDefaultID(out var defaultName, textureType, slot.name, (int)slot.type, detail))
                {
                    data.DropDefaults();
                    return false;
                }

                if (defaultName.Length > 0)
                    data.ReserveDefaultData(AssetMatData.GetNewData(slot.type, defaultName, slot.useAlpha));
            }
        }

        string defaultModel = string.Empty;
        if (model.Length > 0 && !resources.GetAssetDefaultID(out defaultModel, modelType, model, FLAG_SCENEOBJECT, detail))
        {
            data.DropDefaults();
            return false;
        }

        if (defaultModel.Length > 0)
        {
            data.DefaultModelName = defaultModel;
            data.defaultState |= FLAG_SCENEOBJECT;
        }

        data.is_load_default = true;
        return true;
    }
}
