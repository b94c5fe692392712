using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Web;

namespace GolfGame.Engine.Assets;

/// <summary>
/// The resources built into the program, by path ("DefaultObject/Currency/Coin", "Data/table"): templates from the
/// host's template table, and packaged files under one folder: pictures ("{path}.png" or ".jpg"), texts
/// ("{path}.txt"), raw data ("{path}.bytes", else the text file's bytes) and materials ("{path}.material", the
/// bundle material form, its texture a picture path).
/// </summary>
/// <remarks>Main thread only. Paths are relative and plain: a path that could leave the folder answers nothing.</remarks>
public sealed class BuiltInResources
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, object> _registered = new(StringComparer.Ordinal);

    /// <summary>The built-in resources of <paramref name="host"/>, with packaged files under <paramref name="folder"/>.</summary>
    public BuiltInResources(EngineHost host, string folder)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _host = host;
        Folder = Path.GetFullPath(folder);
    }

    /// <summary>The folder of the packaged files, as a full path.</summary>
    public string Folder { get; }

    /// <summary>Makes <paramref name="resource"/> the built-in resource at <paramref name="path"/> (a material made in code, a test's picture); it comes before the packaged files.</summary>
    public void Register(string path, object resource)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(resource);
        _registered[path] = resource;
    }

    /// <summary>The resource at <paramref name="path"/> of whatever kind it is (registered, template, picture, material, then text), or null.</summary>
    public object? Load(string? path) =>
        string.IsNullOrEmpty(path) ? null
        : _registered.TryGetValue(path, out var registered) ? registered
        : (object?)LoadTemplate(path) ?? (object?)LoadTexture(path) ?? (object?)LoadMaterial(path) ?? LoadText(path);

    /// <summary>
    /// The resource at <paramref name="path"/> as a <typeparamref name="T"/>: a <see cref="SceneObject"/> (the template
    /// prototype; clone it), <see cref="TextureRef"/>, <see cref="TextResource"/>, <see cref="Material"/> or byte array;
    /// null when there is none of that kind.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_registered.TryGetValue(path, out var registered))
            return registered as T;
        object? resource = typeof(T) == typeof(SceneObject) ? LoadTemplate(path)
            : typeof(T) == typeof(TextureRef) ? LoadTexture(path)
            : typeof(T) == typeof(TextResource) ? LoadText(path)
            : typeof(T) == typeof(Material) ? LoadMaterial(path)
            : typeof(T) == typeof(byte[]) ? LoadBytes(path)
            : Load(path);
        return resource as T;
    }

    /// <summary>The template prototype registered at <paramref name="path"/>, or null (the table logs a missing path once).</summary>
    public SceneObject? LoadTemplate(string path) =>
        _host.Templates.IsRegistered(path) ? _host.Templates.Load(path) : null;

    /// <summary>The packaged picture at <paramref name="path"/>, or null.</summary>
    public TextureRef? LoadTexture(string path)
    {
        foreach (string extension in new[] { ".png", ".jpg" })
        {
            if (FileOf(path, extension) is { } file && Read(file) is { } bytes && WebTexture.TryDecode(bytes) is { } picture)
                return new TextureRef(file, picture.Width, picture.Height);
        }
        return null;
    }

    /// <summary>The packaged text at <paramref name="path"/>, named by the path's last segment; null when missing.</summary>
    /// <remarks>A byte-order mark is not part of the text, as text editors write one.</remarks>
    public TextResource? LoadText(string path) =>
        FileOf(path, ".txt") is { } file && Read(file) is { } bytes
            ? new TextResource(path[(path.LastIndexOf('/') + 1)..], Encoding.UTF8.GetString(bytes.AsSpan(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? 3 : 0)))
            : null;

    /// <summary>The packaged data at <paramref name="path"/> ("{path}.bytes", else the text file's bytes); null when missing.</summary>
    public byte[]? LoadBytes(string path) =>
        (FileOf(path, ".bytes") is { } data ? Read(data) : null) ?? (FileOf(path, ".txt") is { } text ? Read(text) : null);

    /// <summary>The packaged material at <paramref name="path"/>, or null when missing or malformed.</summary>
    public Material? LoadMaterial(string path)
    {
        if (FileOf(path, ".material") is not { } file || Read(file) is not { } bytes)
            return null;
        try
        {
            return MaterialFile.Read(path[(path.LastIndexOf('/') + 1)..], bytes, LoadTexture);
        }
        catch (InvalidDataException e)
        {
            Diagnostics.Log.Error("Resources", $"the material \"{path}\" cannot be read: {e.Message}");
            return null;
        }
    }

    private string? FileOf(string path, string extension)
    {
        if (path.Length == 0 || path.Contains('\\') || path.Contains('\0') || path.Contains(':') || Path.IsPathRooted(path))
            return null;
        foreach (string segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..")
                return null;
        }
        string file = Path.GetFullPath(Path.Combine(Folder, path + extension));
        return file.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }

    private static byte[]? Read(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
