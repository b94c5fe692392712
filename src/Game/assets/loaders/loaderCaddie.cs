using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// Builds a caddie model from its bundle: the packed description names each sub-part's shader, textures and colours.
/// The answer is a copy the receiver owns, placed at its parent's origin.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class loaderCaddie : loaderPackedModel<loaderCaddie.loadDataCaddie, int>
{
    /// <summary>A caddie answer: default flag (always false), the asset id, the finished copy.</summary>
    public delegate void delegateCaddieCallback(bool is_default, string name, SceneObject? result_obj);

    /// <summary>The one answer callback; a later request replaces it for every pending answer.</summary>
    public delegateCaddieCallback? m_callback;

    /// <summary>The asset ids waiting for an answer.</summary>
    public Dictionary<string, int> m_dicTarget => m_table.Targets;

    private protected override AssetDefines.AssetObjectEnum ModelType => GolfAssetEnum.Caddie;

    private protected override AssetDefines.AssetObjectEnum TextureType => GolfAssetEnum.CaddieMaterial;

    private protected override bool HasCallback => m_callback is not null;

    /// <summary>Requests the caddie <paramref name="asset_id"/>.</summary>
    public void GetCaddieObject(delegateCaddieCallback? callback, string asset_id)
    {
        ArgumentNullException.ThrowIfNull(asset_id);
        m_callback = callback;
        // A key already waiting with nothing pending is left alone: a caddie has no id to tell requests apart.
        var record = m_table.Request(asset_id, 0, r => r.name == asset_id, (_, _) => true,
            () => new loadDataCaddie { name = asset_id, sceneobject_name = GetModelName(asset_id), state = FLAG_SCENEOBJECT });
        if (record is not null)
            RequestModel(record);
    }

    /// <summary>
    /// Puts one sub-part's slots on material place <paramref name="curr_mat_index"/> of every renderer on
    /// <paramref name="target"/>, a copy of the simple standard material with the named shader where the place has another.
    /// </summary>
    public static bool ApplyTextures(SceneObject? target, AssetMatData?[]? material_data, string? shader_name, int max_count, int curr_mat_index) =>
        ApplyTextures(target, material_data, shader_name, max_count, curr_mat_index, GetSimpleStandardMaterial());

    /// <inheritdoc />
    public override void Clear()
    {
        m_callback = null;
        base.Clear();
    }

    private protected override bool ApplySubPart(SceneObject target, AssetMatData?[]? slots, string shader_name, int max_count, int curr_mat_index) =>
        ApplyTextures(target, slots, shader_name, max_count, curr_mat_index);

    private protected override void ReadPackedText(loadDataCaddie record, string text) => record.material_data = text;

    private protected override void FinishCopy(SceneObject copy)
    {
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
    }

    private protected override void Answer(loadDataCaddie record, int target) =>
        m_callback?.Invoke(false, record.name, GetClonedSceneObject(record));
}
