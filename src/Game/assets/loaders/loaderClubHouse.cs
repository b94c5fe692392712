using System.Text.Json;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// Builds a clubhouse model from its bundle: the packed description names each sub-part's shader, textures and
/// colours, and the built-in reflection maps of its reflection probes. The answer is a copy the receiver owns.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class loaderClubHouse : loaderPackedModel<loaderClubHouse.loadDataClubHouse, int>
{
    /// <summary>A clubhouse answer: default flag (always false), the caller's id, the asset id, the finished copy.</summary>
    public delegate void delegateClubHouseCallback(bool is_default, int id, string name, SceneObject? result_obj);

    /// <summary>The one answer callback; a later request replaces it for every pending answer.</summary>
    public delegateClubHouseCallback? m_callback;

    /// <summary>The id each asset id answers.</summary>
    public Dictionary<string, int> m_dicTarget => m_table.Targets;

    private protected override AssetDefines.AssetObjectEnum ModelType => GolfAssetEnum.Clubhouse;

    private protected override AssetDefines.AssetObjectEnum TextureType => GolfAssetEnum.ClubhouseMaterial;

    private protected override bool HasCallback => m_callback is not null;

    /// <summary>Requests the clubhouse <paramref name="asset_id"/>; <paramref name="id"/> comes back with the answer.</summary>
    public void GetClubHouseObject(delegateClubHouseCallback? callback, int id, string asset_id)
    {
        ArgumentNullException.ThrowIfNull(asset_id);
        m_callback = callback;
        var record = m_table.Request(asset_id, id, r => r.name == asset_id, (a, b) => a == b,
            () => new loadDataClubHouse { id = id, name = asset_id, sceneobject_name = GetModelName(asset_id), state = FLAG_SCENEOBJECT });
        if (record is not null)
            RequestModel(record);
    }

    /// <summary>
    /// Puts one sub-part's slots on material place <paramref name="curr_mat_index"/> of every renderer on
    /// <paramref name="target"/>, a copy of the standard material with the named shader where the place has another.
    /// </summary>
    public static bool ApplyTextures(SceneObject? target, AssetMatData?[]? material_data, string? shader_name, int max_count, int curr_mat_index) =>
        ApplyTextures(target, material_data, shader_name, max_count, curr_mat_index, GetStandardMaterial());

    /// <inheritdoc />
    public override void Clear()
    {
        m_callback = null;
        base.Clear();
    }

    private protected override bool ApplySubPart(SceneObject target, AssetMatData?[]? slots, string shader_name, int max_count, int curr_mat_index) =>
        ApplyTextures(target, slots, shader_name, max_count, curr_mat_index);

    private protected override void ReadPackedText(loadDataClubHouse record, string text)
    {
        int at = text.IndexOf(AssetIOUtil.SEPERATOR_BASEASSET, StringComparison.Ordinal);
        record.material_data = at < 0 ? text : text[..at];
        record.reflection_data = at < 0 ? string.Empty : text[(at + 1)..];
    }

    private protected override void ApplyReflections(SceneObject copy, loadDataClubHouse data)
    {
        if (data.reflection_data.Length == 0)
            return;
        try
        {
            using var document = JsonDocument.Parse(data.reflection_data);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var probe = Utility.FindChildByName(copy.Transform, entry.Name, 0)?.SceneObject.GetComponent<ReflectionProbe>();
                if (probe is not null && ResourceManager.GetClubhouseReflectionMap(entry.Value.GetString()) is { } map)
                    probe.CustomBakedTexture = map;
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            Log.Warning("Loader", $"Reflection description of {data.name} unreadable: {ex.Message}");
        }
    }

    private protected override void Answer(loadDataClubHouse record, int target) =>
        m_callback?.Invoke(false, record.id, record.name, GetClonedSceneObject(record));
}
