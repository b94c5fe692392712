using System.Globalization;
using System.Text.Json;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>A client's decrypted resource-server request, checked member by member.</summary>
/// <param name="BuildVersion">The client build's protocol version.</param>
/// <param name="StoreType">The store the build comes from.</param>
/// <param name="ResourceVersion">The reference-data version the client holds.</param>
/// <param name="ServerGroupType">The group asked for, 0 for none; local groups arrive by number.</param>
public sealed record ResourceRequest(CBuildVersion BuildVersion, EStoreType StoreType, int ResourceVersion, int ServerGroupType)
{
    /// <summary>Reads a request text; false for anything but a JSON object of string members with valid values.</summary>
    public static bool TryParse(string? json, out ResourceRequest? request)
    {
        request = null;
        if (string.IsNullOrEmpty(json))
            return false;
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 2 });
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !TryGetText(root, CJsonKey.BuildVersion, out string build)
                || !TryGetText(root, CJsonKey.StoreType, out string store)
                || !TryGetText(root, CJsonKey.ResourceVersion, out string resource)
                || !TryGetText(root, CJsonKey.ServerGroupType, out string group))
                return false;

            var version = new CBuildVersion();
            if (!version.Create(build)
                || !TryParseStore(store, out EStoreType storeType)
                || !int.TryParse(resource, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int resourceVersion)
                || !TryParseGroup(group, out int groupType))
                return false;
            request = new ResourceRequest(version, storeType, resourceVersion, groupType);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryGetText(JsonElement root, string name, out string text)
    {
        text = string.Empty;
        if (!root.TryGetProperty(name, out JsonElement value) || value.ValueKind != JsonValueKind.String)
            return false;
        text = value.GetString()!;
        return true;
    }

    private static bool TryParseStore(string text, out EStoreType store)
    {
        store = text switch
        {
            nameof(EStoreType.AOS) => EStoreType.AOS,
            nameof(EStoreType.IOS) => EStoreType.IOS,
            nameof(EStoreType.Steam) => EStoreType.Steam,
            _ => EStoreType.None,
        };
        return store != EStoreType.None;
    }

    /// <summary>A member name of the server-group list, or a group's decimal number (the form of local groups).</summary>
    private static bool TryParseGroup(string text, out int group)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out group))
            return true;
        if (Enum.GetNames<EServerGroupType>().Contains(text, StringComparer.Ordinal))
        {
            group = (int)Enum.Parse<EServerGroupType>(text);
            return true;
        }
        return false;
    }
}
