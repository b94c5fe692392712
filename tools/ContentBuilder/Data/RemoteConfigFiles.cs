using System.Text.Json;

namespace GolfGame.ContentBuilder.Data;

/// <summary>
/// The local server's remote configuration: content/remoteconfig/values.json, one JSON object of whole numbers by
/// key, checked and copied into files/remoteconfig.
/// </summary>
public static class RemoteConfigFiles
{
    /// <summary>The folder's name in the content and in the files.</summary>
    public const string FolderName = "remoteconfig";

    /// <summary>The file's name.</summary>
    public const string FileName = "values.json";

    /// <summary>Copies the file; a content without it writes nothing. Answers the errors.</summary>
    public static List<string> Build(string contentFolder, string filesFolder)
    {
        string source = Path.Combine(contentFolder, FolderName, FileName);
        if (!File.Exists(source))
            return [];
        byte[] text = File.ReadAllBytes(source);
        if (!_IsObjectOfWholeNumbers(text))
            return [$"{FolderName}/{FileName}: not one JSON object of whole numbers by key"];
        string target = Path.Combine(filesFolder, FolderName);
        Directory.CreateDirectory(target);
        File.WriteAllBytes(Path.Combine(target, FileName), text);
        return [];
    }

    private static bool _IsObjectOfWholeNumbers(byte[] text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.EnumerateObject().All(m => m.Value.ValueKind == JsonValueKind.Number && m.Value.TryGetInt64(out _));
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
