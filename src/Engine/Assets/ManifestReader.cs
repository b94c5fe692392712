using System.Text.Json;

namespace GolfGame.Engine.Assets;

/// <summary>
/// A bundle manifest read from its tokens when it is in the form the writer writes: an object of the asset and scene
/// lists, each at most once, whose entries are objects of text members, each at most once, with kinds named as the
/// writer names them. Anything else (another member, a null, a number, a kind in other letters, malformed text) is
/// left to the serializer, so that every text reads as the serializer reads it.
/// </summary>
internal static class ManifestReader
{
    private static readonly (byte[] Name, BundleAssetKind Kind)[] s_kinds =
        Enum.GetValues<BundleAssetKind>().Select(k => (JsonNamingPolicy.CamelCase.ConvertName(k.ToString()).Select(c => (byte)c).ToArray(), k)).ToArray();

    /// <summary>The manifest, or null when the text is not in the writer's plain form.</summary>
    public static BundleManifest? TryRead(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        try
        {
            return Manifest(ref reader) is { } manifest && !reader.Read() ? manifest : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Malformed text, or a text that is not text (an escaped lone surrogate): the serializer's to judge.
            return null;
        }
    }

    private static BundleManifest? Manifest(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return null;
        List<BundleAssetEntry>? assets = null;
        List<BundleSceneEntry>? scenes = null;
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("assets"u8) && assets is null)
            {
                if ((assets = Assets(ref reader)) is null)
                    return null;
            }
            else if (reader.ValueTextEquals("scenes"u8) && scenes is null)
            {
                if ((scenes = Scenes(ref reader)) is null)
                    return null;
            }
            else
            {
                return null;
            }
        }
        return new BundleManifest { Assets = assets ?? [], Scenes = scenes ?? [] };
    }

    private static List<BundleAssetEntry>? Assets(ref Utf8JsonReader reader)
    {
        if (Next(ref reader) != JsonTokenType.StartArray)
            return null;
        var assets = new List<BundleAssetEntry>();
        while (Next(ref reader) == JsonTokenType.StartObject)
        {
            string? name = null, file = null;
            BundleAssetKind? kind = null;
            while (Next(ref reader) == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("name"u8) && name is null)
                    name = Text(ref reader) ?? throw Unplain();
                else if (reader.ValueTextEquals("file"u8) && file is null)
                    file = Text(ref reader) ?? throw Unplain();
                else if (reader.ValueTextEquals("kind"u8) && kind is null)
                    kind = Kind(ref reader) ?? throw Unplain();
                else
                    return null;
            }
            if (name is null || file is null || kind is null)
                return null;
            assets.Add(new BundleAssetEntry { Name = name, Kind = kind.Value, File = file });
        }
        return reader.TokenType == JsonTokenType.EndArray ? assets : null;
    }

    private static List<BundleSceneEntry>? Scenes(ref Utf8JsonReader reader)
    {
        if (Next(ref reader) != JsonTokenType.StartArray)
            return null;
        var scenes = new List<BundleSceneEntry>();
        while (Next(ref reader) == JsonTokenType.StartObject)
        {
            string? path = null, file = null;
            while (Next(ref reader) == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("path"u8) && path is null)
                    path = Text(ref reader) ?? throw Unplain();
                else if (reader.ValueTextEquals("file"u8) && file is null)
                    file = Text(ref reader) ?? throw Unplain();
                else
                    return null;
            }
            if (path is null || file is null)
                return null;
            scenes.Add(new BundleSceneEntry { Path = path, File = file });
        }
        return reader.TokenType == JsonTokenType.EndArray ? scenes : null;
    }

    // A value outside the plain form: the text goes to the serializer.
    private static JsonException Unplain() => new("not the writer's plain form");

    // The member's text; null when it is not one.
    private static string? Text(ref Utf8JsonReader reader) =>
        Next(ref reader) == JsonTokenType.String ? reader.GetString() : null;

    private static BundleAssetKind? Kind(ref Utf8JsonReader reader)
    {
        if (Next(ref reader) != JsonTokenType.String)
            return null;
        foreach (var (name, kind) in s_kinds)
        {
            if (reader.ValueTextEquals(name))
                return kind;
        }
        return null;
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("The text ends inside a value.");
}
