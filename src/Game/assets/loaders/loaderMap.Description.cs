using System.Globalization;
using System.Numerics;
using System.Text.Json;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Physics;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;

namespace GolfGame.Game.Assets.Loaders;

#pragma warning disable IDE1006 // The course loader keeps the name the asset code knows it by.
public partial class loaderMap
#pragma warning restore IDE1006
{
    /// <summary>The key of the base textures.</summary>
    public const string KEY_BASETEX = "basetex";

    /// <summary>The key of the placed objects.</summary>
    public const string KEY_MAPOBJS = "mapobjs";

    /// <summary>The key of the music clip.</summary>
    public const string KEY_BGM = "bgm";

    /// <summary>The key of the ambience clip.</summary>
    public const string KEY_AMB = "amb";

    /// <summary>The group of the sky.</summary>
    public const string KEY_ROOT_SKY = "root_sky";

    /// <summary>The group of the water.</summary>
    public const string KEY_ROOT_WATER = "root_water";

    /// <summary>
    /// The description's JSON text out of its packed form (Base64, zip, UTF-16 little-endian); null, logged, when it
    /// cannot be unpacked or is not one JSON object.
    /// </summary>
    public static JsonDocument? UnpackDescription(string? packed)
    {
        var budget = ReadBudget.Start();
        try
        {
            string? text = Encryption.UnzipDataOneFile(packed, budget);
            if (text is null)
            {
                Log.Warning(LogTag, "The map description is empty.");
                return null;
            }
            // The document holds the text again as UTF-8 and a row of twelve bytes per value, at most one a character.
            budget.Take(3L * text.Length + 12L * text.Length, "The map description");
            var document = JsonDocument.Parse(text);
            try
            {
                if (document.RootElement.ValueKind == JsonValueKind.Object)
                {
                    CheckTexts(document.RootElement);
                    return document;
                }
                Log.Warning(LogTag, "The map description is not a JSON object.");
            }
            catch (InvalidOperationException e)
            {
                Log.Warning(LogTag, $"The map description cannot be read: {e.Message}");
            }
            document.Dispose();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException)
        {
            Log.Warning(LogTag, $"The map description cannot be read: {e.Message}");
        }
        return null;
    }

    // Every name and text of the description reads as text: one that does not (an escaped lone surrogate) refuses the
    // whole description here, before any piece is asked for, rather than half-way through its reading.
    private static void CheckTexts(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    _ = property.Name;
                    CheckTexts(property.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    CheckTexts(item);
                break;
            case JsonValueKind.String:
                _ = element.GetString();
                break;
        }
    }

    private void ReadDescription(JsonElement root)
    {
        if (root.TryGetProperty(KEY_BASETEX, out var basetex) && basetex.ValueKind == JsonValueKind.Object)
            ReadTextures(basetex);
        if (root.TryGetProperty(KEY_MAPOBJS, out var mapobjs) && mapobjs.ValueKind == JsonValueKind.Object)
        {
            foreach (var group in mapobjs.EnumerateObject())
                ReadGroup(group.Name, group.Value);
        }
        ReadClip(root, KEY_BGM, true);
        ReadClip(root, KEY_AMB, false);
    }

    private void ReadTextures(JsonElement basetex)
    {
        // Grouped by texture in order of first appearance; the index keeps a description of many textures linear.
        var byTexture = new List<(string Texture, List<(string, string)> Pairs)>();
        var index = new Dictionary<string, List<(string, string)>>(StringComparer.Ordinal);
        foreach (var material in basetex.EnumerateObject())
        {
            if (material.Value.ValueKind != JsonValueKind.Object)
            {
                Log.Warning(LogTag, $"The base texture entry \"{Clip(material.Name)}\" is not an object; skipped.");
                continue;
            }
            foreach (var property in material.Value.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    Log.Warning(LogTag, $"The base texture \"{Clip(material.Name)}.{Clip(property.Name)}\" is not a name; skipped.");
                    continue;
                }
                string texture = property.Value.GetString()!;
                if (!index.TryGetValue(texture, out var pairs))
                {
                    pairs = [];
                    index.Add(texture, pairs);
                    byTexture.Add((texture, pairs));
                }
                pairs.Add((material.Name, property.Name));
            }
        }
        foreach (var (texture, pairs) in byTexture)
        {
            string full = FullName(texture);
            if (full.Length == 0 || !HasRoom())
                continue;
            var data = new loadMapTexData { name = full, listTarget = pairs };
            Reserve(data, FLAG_TEX, GolfAssetEnum.MapTex);
        }
    }

    // A course has tens of pieces; a description of more is damaged, and its pieces past the bound are left out.
    private bool HasRoom()
    {
        if (m_listLoadingData.Count < MaxPieces)
            return true;
        if (!m_piecesCut)
        {
            m_piecesCut = true;
            Log.Warning(LogTag, $"The map description of \"{m_assetname}\" names more than {MaxPieces} pieces; the rest are left out.");
        }
        return false;
    }

    // Names in log lines come from the file: long ones are cut so that one line stays one line.
    private static string Clip(string text) => text.Length <= 64 ? text : text[..64] + "…";

    private void ReadGroup(string key, JsonElement group)
    {
        if (key == KEY_ROOT_SKY)
        {
            ReadRecord(key, group, record =>
            {
                var sky = new loadSkyData { name = FullName(Text(record, "obj_name")), mat_name = FullName(Text(record, "omname")) };
                ReadPose(sky, record);
                return sky;
            });
            return;
        }
        if (group.ValueKind != JsonValueKind.Array)
        {
            Log.Warning(LogTag, $"The map group \"{Clip(key)}\" is not a list; skipped.");
            return;
        }
        if (key == KEY_ROOT_WATER)
        {
            foreach (var record in group.EnumerateArray())
            {
                ReadRecord(key, record, r =>
                {
                    var water = new loadWaterData { name = FullName(Text(r, "obj_name")), attach_pos = Text(r, "apos") };
                    ReadPose(water, r);
                    return water;
                });
            }
            return;
        }
        string[] parts = key.Split(':');
        var rootObject = parts.Length == 2 ? m_objRoots.FirstOrDefault(r => r.Name == parts[1]) : null;
        var under = rootObject is null ? null : FindByIndexPath([rootObject], parts[0]);
        if (under is null)
        {
            Log.Warning(LogTag, $"The map group \"{Clip(key)}\" names no object of the scene; skipped.");
            return;
        }
        foreach (var record in group.EnumerateArray())
        {
            ReadRecord(key, record, r =>
            {
                var obj = new loadObjectData
                {
                    name = FullName(Text(r, "obj_name")),
                    transRoot = under.Transform,
                    ambsnd_name = FullName(Text(r, "objesnd_name")),
                };
                ReadPose(obj, r);
                if (r.TryGetProperty("lightmaps", out var lightmaps) && lightmaps.ValueKind == JsonValueKind.Object)
                {
                    foreach (var entry in lightmaps.EnumerateObject())
                    {
                        obj.listLightmap.Add(new lightmapData
                        {
                            pos_data = entry.Name,
                            index = entry.Value.GetProperty("lindex").GetInt32(),
                            offset = Vector4Of(entry.Value.GetProperty("loffset").GetString()),
                        });
                    }
                }
                if (r.TryGetProperty("colliders", out var colliders) && colliders.ValueKind == JsonValueKind.Object)
                {
                    foreach (var entry in colliders.EnumerateObject())
                    {
                        if (Collider(entry.Name, entry.Value) is { } collider)
                            obj.listCollider.Add(collider);
                    }
                }
                return obj;
            });
        }
    }

    // One record: built, then reserved; a record that does not read is skipped and logged, the others still load.
    private void ReadRecord(string group, JsonElement record, Func<JsonElement, loadTransData> build)
    {
        // Past the bound nothing more is built: a description naming hundreds of thousands of pieces costs no more
        // than one naming the bound.
        if (!HasRoom())
            return;
        loadTransData data;
        try
        {
            if (record.ValueKind != JsonValueKind.Object)
                throw new FormatException("not an object");
            data = build(record);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException or OverflowException)
        {
            Log.Warning(LogTag, $"A record of the map group \"{Clip(group)}\" cannot be read, skipped: {Clip(e.Message)}");
            return;
        }
        if (data.name.Length == 0 || !HasRoom())
            return;
        switch (data)
        {
            case loadSkyData sky:
                Reserve(sky, FLAG_OBJ, GolfAssetEnum.MapObjs);
                if (sky.mat_name.Length > 0)
                    ReserveExtra(sky, sky.mat_name, FLAG_MATOBJ, GolfAssetEnum.MapObjMat);
                break;
            case loadObjectData obj:
                Reserve(obj, FLAG_OBJ, GolfAssetEnum.MapObjs);
                if (obj.ambsnd_name.Length > 0)
                    ReserveExtra(obj, obj.ambsnd_name, FLAG_SND, GolfAssetEnum.MapAmbientSnd);
                break;
            default:
                Reserve(data, FLAG_OBJ, GolfAssetEnum.MapObjs);
                break;
        }
    }

    private void ReadClip(JsonElement root, string key, bool is_bgm)
    {
        if (!root.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
            return;
        string full = FullName(value.GetString());
        if (full.Length > 0 && HasRoom())
            Reserve(new loadMapBGMData { name = full, is_bgm = is_bgm }, FLAG_SND, GolfAssetEnum.MapAmbientSnd);
    }

    // Appends the record; its piece is requested unless already here. Requested after appending, since an answer may come at once.
    private void Reserve(loadData data, int flag, AssetDefines.AssetObjectEnum type)
    {
        m_listLoadingData.Add(data);
        ReserveExtra(data, data.name, flag, type);
    }

    private void ReserveExtra(loadData data, string name, int flag, AssetDefines.AssetObjectEnum type)
    {
        if (m_dicObjects.ContainsKey(name))
            return;
        data.state |= flag;
        ResourceManager.LoadVolatileAssetBundle(name, type, OnLoadedMapObject, null);
    }

    private static colData? Collider(string path, JsonElement entry)
    {
        var type = MapColliderTypes.Find(entry.TryGetProperty("ctype", out var ctype) && ctype.ValueKind == JsonValueKind.String ? ctype.GetString() : null);
        colData? data = type == typeof(BoxCollider) ? new colBoxData { size = Vector3Of(entry.GetProperty("csize").GetString()) }
            : type == typeof(CapsuleCollider) ? new colCapsuleData
            {
                dir = (int)Number(entry.GetProperty("cdir")),
                height = Number(entry.GetProperty("cheight")),
                radius = Number(entry.GetProperty("cradius")),
            }
            : type == typeof(SphereCollider) ? new colSphereData { radius = Number(entry.GetProperty("cradius")) }
            : null;
        if (data is null)
            return null;
        data.pos_data = path;
        data.center = Vector3Of(entry.GetProperty("ccenter").GetString());
        return data;
    }

    private static void ReadPose(loadTransData data, JsonElement record)
    {
        data.pos = Vector3Of(Text(record, "opos"));
        data.rot = Vector3Of(Text(record, "orot"));
        data.scale = Vector3Of(Text(record, "oscale"));
    }

    private static string Text(JsonElement record, string key) =>
        record.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;

    private static float Number(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetSingle(),
        JsonValueKind.String => float.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => throw new FormatException($"{value.ValueKind} is not a number"),
    };

    /// <summary>A vector text "(x,y,z)" of the description.</summary>
    /// <exception cref="FormatException">Not three decimal numbers in parentheses.</exception>
    public static Vector3 Vector3Of(string? text)
    {
        Span<float> f = stackalloc float[3];
        Floats(text, f);
        return new Vector3(f[0], f[1], f[2]);
    }

    private static Vector4 Vector4Of(string? text)
    {
        Span<float> f = stackalloc float[4];
        Floats(text, f);
        return new Vector4(f[0], f[1], f[2], f[3]);
    }

    // The comma-separated numbers between the parentheses, as many as into holds, read in place; the count is checked
    // before any number.
    private static void Floats(string? text, Span<float> into)
    {
        if (text is null || text.Length < 2 || text[0] != '(' || text[^1] != ')')
            throw new FormatException($"\"{text}\" is not a vector in parentheses");
        var rest = text.AsSpan(1, text.Length - 2);
        if (rest.Count(',') != into.Length - 1)
            throw new FormatException($"\"{text}\" does not hold {into.Length} numbers");
        for (int i = 0; i < into.Length; i++)
        {
            int comma = rest.IndexOf(',');
            into[i] = float.Parse((comma < 0 ? rest : rest[..comma]).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture);
            rest = comma < 0 ? [] : rest[(comma + 1)..];
        }
    }

    /// <summary>
    /// The object at <paramref name="path"/>: the first index picks one of <paramref name="roots"/>, each further one
    /// a child by position; null when an index is not a whole number in range (negative ones included).
    /// </summary>
    public static SceneObject? FindByIndexPath(IReadOnlyList<SceneObject> roots, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        string[] indices = path.Replace('\\', '/').Split('/');
        SceneObject? current = null;
        foreach (string part in indices)
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                return null;
            if (current is null)
            {
                if (index >= roots.Count)
                    return null;
                current = roots[index];
                continue;
            }
            var children = current.Transform.Children;
            if (index >= children.Count)
                return null;
            current = children[index].SceneObject;
        }
        return current;
    }

    private static string FullName(string? name) => AssetManager.Instance.FindFullAssetNameFromLookup(name);
}
