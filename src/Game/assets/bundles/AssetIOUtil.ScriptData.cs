using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Bundles;

public static partial class AssetIOUtil
{
    /// <summary>
    /// The types script data may name, of the current host. Downloaded data names types by text, so only what the
    /// program registered here can be made; any other name is skipped.
    /// </summary>
    public static TypeRegistry Types => GameServices.Get<TypeRegistry>();

    /// <summary>Applies the script data on <paramref name="root"/>, if it carries any.</summary>
    /// <exception cref="FormatException">A path, a number or a text in the data is malformed.</exception>
    public static bool CheckScriptData(List<PostLoadingAssetInfo>? result_listDataToLoad, SceneObject? root) =>
        root is not null && ApplyScriptData(result_listDataToLoad, root.GetComponent<AssetBundleEtcData>());

    /// <summary>Applies the script data of the first object of <paramref name="roots"/> that carries any.</summary>
    /// <exception cref="FormatException">A path, a number or a text in the data is malformed.</exception>
    public static bool CheckScriptData(List<PostLoadingAssetInfo>? result_listDataToLoad, SceneObject?[]? roots)
    {
        if (roots is null)
            return false;
        foreach (var root in roots)
        {
            if (root?.GetComponent<AssetBundleEtcData>() is { } data)
                return ApplyScriptData(result_listDataToLoad, data);
        }
        return false;
    }

    /// <summary>
    /// Adds the components the script data names and fills their fields, then removes the data component; false when
    /// there is none, its text is not a JSON object (the component then stays), or it names no roots.
    /// </summary>
    /// <exception cref="FormatException">A path, a number or a text in the data is malformed.</exception>
    public static bool ApplyScriptData(List<PostLoadingAssetInfo>? result_listDataToLoad, AssetBundleEtcData? data_script)
    {
        if (data_script is null)
            return false;
        JsonDocument? document = ParseScript(data_script.ScriptData ?? string.Empty);
        if (document is null)
            return false;
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            var attached = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var item in data_script.objAttached ?? [])
            {
                if (item is not null && NameOf(item) is { } name)
                    attached.TryAdd(name, item);
            }
            bool result = false;
            if (data_script.objLists is { Length: > 0 } roots)
            {
                ParseScriptData(result_listDataToLoad, document.RootElement, roots, attached);
                result = true;
            }
            data_script.DestroyImmediate();
            return result;
        }
    }

    /// <summary>
    /// The data's document, or none when the text is no JSON: not even UTF-16 (a lone surrogate no UTF-8 holds), or
    /// not JSON syntax.
    /// </summary>
    /// <exception cref="FormatException">A text or a name in the data escapes a lone surrogate, which no string holds.</exception>
    private static JsonDocument? ParseScript(string text)
    {
        byte[] utf8;
        try
        {
            utf8 = s_StrictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException)
        {
            return null;
        }
        try
        {
            // Every text and name is read once before anything is added, so that one no string can hold fails the
            // data as a whole instead of leaving components half filled.
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = s_DocumentOptions.MaxDepth });
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && reader.ValueIsEscaped)
                    ReadEscapedText(ref reader);
            }
            return JsonDocument.Parse(utf8, s_DocumentOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void ReadEscapedText(ref Utf8JsonReader reader)
    {
        try
        {
            reader.GetString();
        }
        catch (InvalidOperationException e)
        {
            throw new FormatException($"A text of the script data at byte {reader.TokenStartIndex} is not a string: {e.Message}", e);
        }
    }

    private static readonly UTF8Encoding s_StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonDocumentOptions s_DocumentOptions = new() { MaxDepth = 64 };

    /// <summary>Adds every named component first, then fills their fields, so a reference may point at a component another member adds.</summary>
    /// <exception cref="FormatException">A path, a number or a text in the data is malformed.</exception>
    public static void ParseScriptData(List<PostLoadingAssetInfo>? result_listDataToLoad, JsonElement script_data, SceneObject?[] roots, Dictionary<string, object>? dic_attached)
    {
        var kept = new List<(Component Component, JsonElement Data)>();
        foreach (var member in script_data.EnumerateObject())
        {
            string typeName = member.Name;
            int mark = typeName.IndexOf(SEPERATOR_SCRIPTDATA, StringComparison.Ordinal);
            if (mark >= 0)
                typeName = typeName[..mark];
            if (!Types.TryGet(typeName, out var registered) || !typeof(Component).IsAssignableFrom(registered.Type))
                continue;
            if (member.Value.ValueKind != JsonValueKind.Object
                || !member.Value.TryGetProperty("pos", out var pos) || pos.ValueKind != JsonValueKind.String
                || !member.Value.TryGetProperty("data", out var data))
                continue;
            var target = GetTargetObjectByPath(roots, pos.GetString());
            if (target is null)
                continue;
            var component = target.AddComponent(registered.Type);
            if (component is ScriptComponent)
                kept.Add((component, data));
        }
        foreach (var (component, data) in kept)
            FillFields(roots, component, data, result_listDataToLoad, dic_attached);
    }

    /// <summary>
    /// The value of member <paramref name="data_name"/> of <paramref name="script_data"/> for a place of type
    /// <paramref name="target_type"/>; none when the member is missing or gives nothing. A name of an asset to load
    /// later comes back as <see cref="PendingAsset"/>.
    /// </summary>
    /// <exception cref="FormatException">A path, a number or a text in the data is malformed.</exception>
    public static object? Deserialize(SceneObject?[] roots, Type target_type, string data_name, JsonElement script_data, object? parent_class, List<PostLoadingAssetInfo>? result_listDataToLoad, Dictionary<string, object>? dic_attached)
    {
        if (script_data.ValueKind != JsonValueKind.Object || !script_data.TryGetProperty(data_name, out var value))
            return null;
        return DeserializeValue(roots, target_type, data_name, value, parent_class, result_listDataToLoad, dic_attached);
    }

    /// <summary>True when a value for a place of <paramref name="type"/> is an asset still to be loaded: not a carried object, and of a kind loaded from other bundles.</summary>
    public static bool IsPostLoadingType(Type type, object? obj_returned, Dictionary<string, object>? dic_attached)
    {
        if (dic_attached is not null && obj_returned is not null && obj_returned is not PendingAsset
            && NameOf(obj_returned) is { } name && dic_attached.ContainsKey(name))
            return false;
        return type == typeof(TextureRef) || type == typeof(AudioClip) || type == typeof(AnimationClip) || type == typeof(UIFont);
    }

    /// <summary>Plugs a loaded asset into the place a post-loading entry names.</summary>
    public static void ApplyLoadedAsset(PostLoadingAssetInfo? target, object? loaded_asset)
    {
        if (target?.variable is null || loaded_asset is null)
            return;
        int index = target.number - 1;
        switch (target.variable)
        {
            case Array array when index >= 0 && index < array.Length:
                if (array.GetType().GetElementType()!.IsInstanceOfType(loaded_asset))
                    array.SetValue(loaded_asset, index);
                return;
            case Array:
                return;
            case IList list when index >= 0:
                while (list.Count < index)
                    list.Add(null);
                if (index < list.Count)
                    list[index] = loaded_asset;
                else
                    list.Add(loaded_asset);
                return;
            case IList:
                return;
        }
        var field = InstanceFields(target.variable.GetType()).FirstOrDefault(f => f.Name == target.variable_name);
        if (field is not null && field.FieldType == loaded_asset.GetType())
            field.SetValue(target.variable, loaded_asset);
    }

    /// <summary>A name of an asset to load later, as <see cref="Deserialize"/> gives it.</summary>
    /// <param name="Name">The name written in the data.</param>
    public sealed record PendingAsset(string Name);

    private static void FillFields(SceneObject?[] roots, object target, JsonElement data, List<PostLoadingAssetInfo>? list, Dictionary<string, object>? attached)
    {
        foreach (var field in InstanceFields(target.GetType()))
        {
            object? value = Deserialize(roots, field.FieldType, field.Name, data, target, list, attached);
            if (value is null)
                continue;
            if (value is PendingAsset pending)
            {
                list?.Add(new PostLoadingAssetInfo { asset_type = field.FieldType, asset_name = pending.Name, variable = target, variable_name = field.Name, number = 0 });
                continue;
            }
            if (value is string { } text && text == "null")
                value = null;
            field.SetValue(target, Fit(value, field.FieldType));
        }
    }

    private static object? DeserializeValue(SceneObject?[] roots, Type type, string name, JsonElement value, object? parent, List<PostLoadingAssetInfo>? list, Dictionary<string, object>? attached)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(roots, type, name, value, parent, list, attached);
        if (type.IsArray && type.GetArrayRank() == 1)
            return ReadArray(roots, type, value, list, attached);
        if (type.IsEnum)
            return value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: false, out var member) && Enum.IsDefined(type, member!) ? member : null;
        if (type == typeof(UIAtlas))
            return Carried(value, attached) ?? (object?)Text(value);
        if (typeof(Component).IsAssignableFrom(type))
            return GetTargetObjectByPath(roots, Text(value))?.GetComponent(type);
        if (type == typeof(Transform))
            return GetTargetObjectByPath(roots, Text(value))?.Transform;
        if (type == typeof(SceneObject))
            return GetTargetObjectByPath(roots, Text(value));
        if (Types.TryGet(type, out var record) && value.ValueKind == JsonValueKind.Object)
        {
            var made = record.Create();
            FillFields(roots, made, value, list, attached);
            return made;
        }
        if (type == typeof(Color))
            return value.ValueKind == JsonValueKind.String ? GetColor(value.GetString()) : null;
        if (type == typeof(UIBounds))
            return value.ValueKind == JsonValueKind.Object ? GetBox(value) : null;
        if (type == typeof(System.Numerics.Vector2))
            return GetVector2(Text(value));
        if (type == typeof(System.Numerics.Vector3))
            return GetVector3(Text(value));
        if (type == typeof(System.Numerics.Vector4))
            return GetVector4(Text(value));
        if (type == typeof(Rect))
            return GetRect(Text(value));
        if (type == typeof(TextureRef) || type == typeof(AudioClip) || type == typeof(AnimationClip) || type == typeof(UIFont))
        {
            object? carried = Carried(value, attached);
            if (carried is not null && !IsPostLoadingType(type, carried, attached))
                return carried;
            return Text(value) is { Length: > 0 } pendingName ? new PendingAsset(pendingName) : null;
        }
        if (type == typeof(Material))
            return Carried(value, attached) ?? (object?)Text(value);
        if (type == typeof(Shader))
            return Carried(value, attached) ?? Shader.Find(Text(value));
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => value.TryGetInt64(out long whole) ? whole : value.GetDouble(),
            _ => null,
        };
    }

    private static object? ReadList(SceneObject?[] roots, Type type, string name, JsonElement value, object? parent, List<PostLoadingAssetInfo>? list, Dictionary<string, object>? attached)
    {
        if (value.ValueKind != JsonValueKind.Object)
            return null;
        var elementType = type.GetGenericArguments()[0];
        // The field's own list is filled when it has one; only an absent list is made.
        var own = parent is null or IList ? null : InstanceFields(parent.GetType()).FirstOrDefault(f => f.Name == name)?.GetValue(parent);
        var target = own is IList existing && own.GetType() == type ? existing : (IList)Activator.CreateInstance(type)!;
        ReadElements(roots, elementType, value, target, value.EnumerateObject().Count(), list, attached, (_, element) => target.Add(element));
        return target;
    }

    private static object? ReadArray(SceneObject?[] roots, Type type, JsonElement value, List<PostLoadingAssetInfo>? list, Dictionary<string, object>? attached)
    {
        if (value.ValueKind != JsonValueKind.Object)
            return null;
        var elementType = type.GetElementType()!;
        var array = Array.CreateInstance(elementType, value.EnumerateObject().Count());
        ReadElements(roots, elementType, value, array, array.Length, list, attached, (i, element) => array.SetValue(element, i));
        return array;
    }

    // Members "0", "1", … in turn: a value that fits goes to its place; an asset to load later is noted against the
    // place's number (counted from 1) instead.
    private static void ReadElements(SceneObject?[] roots, Type elementType, JsonElement value, object container, int count, List<PostLoadingAssetInfo>? list, Dictionary<string, object>? attached, Action<int, object?> put)
    {
        for (int i = 0; i < count; i++)
        {
            object? element = Deserialize(roots, elementType, i.ToString(CultureInfo.InvariantCulture), value, container, list, attached);
            if (element is null)
                continue;
            if (element is PendingAsset pending)
            {
                list?.Add(new PostLoadingAssetInfo { asset_type = elementType, asset_name = pending.Name, variable = container, variable_name = string.Empty, number = i + 1 });
                continue;
            }
            if (TryFit(element, elementType, out object? fitted))
                put(i, fitted);
        }
    }

    /// <summary>The value as the place's type holds it, a number widened or narrowed when it fits exactly, else the type's empty value.</summary>
    internal static object? Fit(object? value, Type type) => FieldValueConverter.ConvertOrEmpty(value, type);

    private static bool TryFit(object? value, Type type, out object? fitted) => FieldValueConverter.TryConvert(value, type, out fitted);

    private static object? Carried(JsonElement value, Dictionary<string, object>? attached) =>
        attached is not null && Text(value) is { } name && attached.TryGetValue(name, out var item) ? item : null;

    private static string? Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>The name an engine object is found by among carried objects.</summary>
    internal static string? NameOf(object item) => item switch
    {
        SceneObject sceneObject => sceneObject.Name,
        Component component => component.Name,
        TextureRef texture => Path.GetFileNameWithoutExtension(texture.Path),
        AudioClip clip => clip.Name,
        AnimationClip clip => clip.Name,
        Material material => material.Name,
        Shader shader => shader.Name,
        UIFont font => font.Name,
        TextResource text => text.Name,
        _ => null,
    };

    /// <summary>
    /// The fields script data may fill on a type: those its registration lists (public ones, or public and not for a
    /// registration that asks for them), writable ones only. The engine's own bases are left out: their inner state is
    /// not data. An unregistered type has none.
    /// </summary>
    internal static IEnumerable<FieldInfo> InstanceFields(Type type) =>
        Types.TryGet(type, out var registered)
            ? registered.Fields.Where(f => !f.IsInitOnly && !f.IsLiteral && f.DeclaringType?.Assembly != typeof(Component).Assembly)
            : [];
}
