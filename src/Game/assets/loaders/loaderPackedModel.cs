using System.Globalization;
using System.Text.Json;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// The shared design of the caddie and clubhouse loaders: the model carries its own packed material description,
/// read when the model arrives; the textures it names come from the model's own bundle, and the answer is a finished
/// copy of the model that the receiver owns.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class loaderPackedModel<TRecord, TTarget> : loaderBase where TRecord : loaderBase.loadDataPackedModel
{
    /// <summary>The separator between property and value in colour entries.</summary>
    public const string COLOR_SEPERATOR = ":";

    private const string LogTag = "Loader";

    private protected readonly LoadTable<TRecord, TTarget> m_table = new();
    private readonly AssetbundleInfos.ResourceCallback m_onTexture;
    private readonly AssetbundleInfos.ResourceCallback m_onModel;

    private protected loaderPackedModel()
    {
        m_onTexture = OnTextureLoaded;
        m_onModel = OnModelLoaded;
    }

    /// <summary>The pending records, in request order.</summary>
    public List<TRecord> m_listLoadingData => m_table.Loading;

    /// <summary>The category of the model.</summary>
    private protected abstract AssetDefines.AssetObjectEnum ModelType { get; }

    /// <summary>The category of the model's textures.</summary>
    private protected abstract AssetDefines.AssetObjectEnum TextureType { get; }

    /// <summary>Whether a callback is set.</summary>
    private protected abstract bool HasCallback { get; }

    /// <summary>The key of a model: its asset id, "^", and the asset id again, built in the shared builder.</summary>
    public static string GetModelName(string asset_id)
    {
        var builder = m_strBuilder;
        builder.Clear();
        builder.Append(asset_id).Append(AssetIOUtil.SEPERATOR_ONEPIECE).Append(asset_id);
        return builder.ToString();
    }

    /// <summary>Adds the model name of <paramref name="asset_id"/> (once) unless the id is empty or "-".</summary>
    public static void GetDetailAssetsToLoad(List<string> list_target, string? asset_id)
    {
        ArgumentNullException.ThrowIfNull(list_target);
        if (!CommonDefine.IsNullString(asset_id))
            AddOnce(list_target, GetModelName(asset_id!));
    }

    /// <inheritdoc />
    public override bool IsLoadComplete() => m_table.IsLoadComplete(HasCallback);

    /// <summary>The finished copy of a complete record's model; none when it has no model.</summary>
    public SceneObject? GetClonedSceneObject(TRecord data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.obj is null)
            return null;
        var copy = data.obj.Clone();
        FinishCopy(copy);
        if (data.listSubParts is { Count: > 0 } parts)
        {
            var counts = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var part in parts)
                counts[part.name] = counts.GetValueOrDefault(part.name) + 1;
            var numbers = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var part in parts)
            {
                // The numbering advances for a sub-part that is skipped too, so that its siblings keep their places.
                int number = numbers.GetValueOrDefault(part.name);
                numbers[part.name] = number + 1;
                if (FindSubPartObject(copy, part.name) is { } target)
                    ApplySubPart(target, part.listMaterials?.ToArray(), part.shader_name, counts[part.name], number);
            }
        }
        ApplyReflections(copy, data);
        return copy;
    }

    /// <summary>Puts one sub-part's slots on its material place; the loader's own built-in material is the template.</summary>
    private protected abstract bool ApplySubPart(SceneObject target, AssetMatData?[]? slots, string shader_name, int max_count, int curr_mat_index);

    /// <summary>Finishes the copy before the materials are placed.</summary>
    private protected virtual void FinishCopy(SceneObject copy)
    {
    }

    /// <summary>Sets what the reflection part of the description names.</summary>
    private protected virtual void ApplyReflections(SceneObject copy, TRecord data)
    {
    }

    /// <summary>Splits the model's packed text into its material part and the loader's other parts.</summary>
    private protected abstract void ReadPackedText(TRecord record, string text);

    /// <summary>Answers a completed record.</summary>
    private protected abstract void Answer(TRecord record, TTarget target);

    /// <summary>Asks for the model of a new record.</summary>
    private protected void RequestModel(TRecord record) =>
        Resources.AssetBundleLoad(record.sceneobject_name, ModelType, m_onModel, false, string.Empty);

    /// <summary>
    /// The texture step of one sub-part on every renderer of <paramref name="target"/>: the material place
    /// <paramref name="curr_mat_index"/> (the renderer grown to <paramref name="max_count"/> places when it has fewer)
    /// becomes a copy of <paramref name="template"/> with the named shader when it is missing or has another shader;
    /// then textures and colours go on it. False when the target or the slots are absent.
    /// </summary>
    private protected static bool ApplyTextures(SceneObject? target, AssetMatData?[]? material_data, string? shader_name, int max_count, int curr_mat_index, Material? template)
    {
        if (target is null || material_data is null || curr_mat_index < 0)
            return false;
        shader_name ??= string.Empty;
        foreach (var renderer in target.GetComponents<Renderer>())
        {
            var places = renderer.Materials;
            int size = Math.Max(places.Length, Math.Max(max_count, curr_mat_index + 1));
            if (places.Length < size)
                Array.Resize(ref places, size);
            var material = places[curr_mat_index];
            if (material is null || !string.Equals(material.ShaderName, shader_name, StringComparison.Ordinal))
            {
                material = template is null ? new Material(shader_name, null) : new Material(template);
                material.Shader = shader_name.Length == 0 ? null : Shader.Find(shader_name) ?? Shader.Foreign(shader_name);
                places[curr_mat_index] = material;
            }
            foreach (var slot in material_data)
            {
                if (slot is null)
                    continue;
                if (slot.type == MatTexType.None)
                    ApplyColor(material, slot.name);
                else
                    ApplySlots(material, [slot]);
            }
            renderer.Materials = places;
        }
        return true;
    }

    // "property:r,g,b,a"; an entry that cannot be read whole is skipped rather than set half.
    private static void ApplyColor(Material material, string entry)
    {
        int split = entry.IndexOf(COLOR_SEPERATOR, StringComparison.Ordinal);
        string[] numbers = split > 0 ? entry[(split + 1)..].Split(',') : [];
        var values = new float[4];
        bool ok = numbers.Length >= 4;
        for (int i = 0; ok && i < 4; i++)
            ok = float.TryParse(numbers[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]);
        if (!ok)
        {
            Log.Warning(LogTag, $"Colour entry skipped: \"{entry}\"");
            return;
        }
        material.SetColor(entry[..split], new Color(values[0], values[1], values[2], values[3]));
    }

    private static SceneObject? FindSubPartObject(SceneObject copy, string key)
    {
        int last = key.Replace('\\', '/').LastIndexOf('/');
        if (last <= 0)
            return null;
        try
        {
            return AssetIOUtil.GetTargetObjectByPath([copy], key[..last]);
        }
        catch (FormatException)
        {
            Log.Warning(LogTag, $"Sub-part path unreadable: \"{key}\"");
            return null;
        }
    }

    private void OnModelLoaded(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default)
            return;
        var model = As<SceneObject>(obj);
        foreach (var record in m_table.Loading.ToArray())
        {
            if (record.sceneobject_name != name)
                continue;
            record.UpdateSceneObjectData(model);
            if (model is null || record.listSubParts is not null)
                continue;
            string text = model.GetComponent<AssetBundleStringData>()?.GetAttachedAssetData() ?? string.Empty;
            if (text.Length == 0)
                continue;
            ReadPackedText(record, text);
            ReadMaterialData(record);
        }
        // A model whose description names no texture is complete now; no texture answer would come to finish it.
        CheckLoadEnd();
    }

    private void ReadMaterialData(TRecord record)
    {
        var parts = ParseMaterialData(record.name, record.material_data);
        if (parts is null)
            return;
        record.listSubParts = parts;
        // Every piece is reserved before any is asked for: an answer inside a request must not find the record done.
        foreach (var part in parts)
        {
            foreach (var slot in part.listMaterials!.ToArray())
            {
                if (slot.type != MatTexType.None)
                    Resources.AssetBundleLoad(slot.name, TextureType, m_onTexture, false, string.Empty);
            }
        }
    }

    private static List<loadDataSubMat>? ParseMaterialData(string asset_id, string material_data)
    {
        if (material_data.Length == 0)
            return null;
        var parts = new List<loadDataSubMat>();
        try
        {
            using var document = JsonDocument.Parse(material_data);
            foreach (var key in document.RootElement.EnumerateObject())
            {
                foreach (var text in key.Value.EnumerateArray())
                {
                    using var inner = JsonDocument.Parse(text.GetString() ?? string.Empty);
                    foreach (var shader in inner.RootElement.EnumerateObject())
                    {
                        var part = new loadDataSubMat { name = key.Name, shader_name = shader.Name, listMaterials = new List<AssetMatData>() };
                        foreach (var property in shader.Value.EnumerateObject())
                        {
                            string value = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
                            var kind = AssetMatData.GetTexTypeFromProperty(property.Name);
                            part.ReserveData(kind == MatTexType.None
                                ? AssetMatData.GetNewData(MatTexType.None, property.Name + COLOR_SEPERATOR + value, false)
                                : AssetMatData.GetNewData(kind, asset_id + AssetIOUtil.SEPERATOR_ONEPIECE + value, false));
                        }
                        parts.Add(part);
                    }
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // Nothing of a description that cannot be read is used: the answer is a plain copy of the model.
            Log.Warning(LogTag, $"Material description of {asset_id} unreadable: {ex.Message}");
            return null;
        }
        return parts;
    }

    private void OnTextureLoaded(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default)
            return;
        var tex = AsTexture(obj);
        foreach (var record in m_table.Loading.ToArray())
        {
            foreach (var part in record.listSubParts?.ToArray() ?? [])
                part.UpdateTexData(name, tex);
        }
        CheckLoadEnd();
    }

    /// <summary>The completion scan: a record is done when it and every sub-part have every piece.</summary>
    private protected void CheckLoadEnd() => m_table.CheckLoadEnd(Answer, r => r.IsCompleteWithSubParts);

    /// <inheritdoc />
    public override void Clear()
    {
        foreach (var record in m_table.Loading)
            record.listSubParts?.Clear();
        m_table.Clear();
    }
}
