using System.Buffers;
using System.Text.Json;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Assets;

/// <summary>The scenes of the open scene bundles of one host, built into the host's scene manager next to the loaded scenes.</summary>
/// <remarks>Main thread only. A scene file is a JSON object <c>{ "roots": [ hierarchy, … ] }</c> of <see cref="HierarchyFile"/> objects.</remarks>
public sealed class BundleScenes : IBundleScenes
{
    private readonly BundleSystem _system;

    internal BundleScenes(BundleSystem system) => _system = system;

    /// <summary>The scene name of a scene path: its file name without extension.</summary>
    public static string SceneNameOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string normal = path.Replace('\\', '/');
        return Path.GetFileNameWithoutExtension(normal[(normal.LastIndexOf('/') + 1)..]);
    }

    /// <inheritdoc />
    /// <exception cref="InvalidDataException">The scene's file is malformed or names an unregistered type; nothing is left loaded.</exception>
    public Scene? LoadAdditive(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        if (Find(sceneName) is not { } found)
            return null;
        byte[] bytes = found.Bundle.LendSceneBytes(found.Path, out int length)!;
        try
        {
            return Build(sceneName, bytes, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <inheritdoc />
    public ISceneLoad? LoadAdditiveInBackground(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        return Find(sceneName) is { } found ? new SceneLoad(this, sceneName, found.Bundle, found.Path, _system.Host.Time.FrameCount) : null;
    }

    /// <inheritdoc />
    public Scene? GetLoaded(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        return _system.Host.Scenes.GetLoaded(sceneName);
    }

    /// <inheritdoc />
    public IAsyncOperation UnloadInBackground(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return new SceneUnload(_system.Host, scene, _system.Host.Time.FrameCount);
    }

    internal EngineHost Host => _system.Host;

    /// <summary>Builds the scene whose text is the first <paramref name="length"/> of <paramref name="bytes"/>.</summary>
    internal Scene Build(string sceneName, byte[] bytes, int length)
    {
        // The list of roots is found before the scene is made, so that a file without one loads nothing.
        if (!FindRoots(sceneName, bytes.AsSpan(0, length), out _))
            throw new InvalidDataException($"The scene \"{sceneName}\" has no list of roots.");
        Scene? built = null;
        try
        {
            return _system.Host.Scenes.LoadAdditive(sceneName, scene =>
            {
                built = scene;
                BuildRoots(sceneName, bytes.AsSpan(0, length));
            });
        }
        catch (InvalidDataException)
        {
            if (built is not null)
                _system.Host.Scenes.Unload(built);
            throw;
        }
    }

    // Each root straight from the text's tokens, then the rest of the text, which must be well formed too.
    private void BuildRoots(string sceneName, ReadOnlySpan<byte> bytes)
    {
        FindRoots(sceneName, bytes, out var reader);
        while (ReadToken(sceneName, ref reader) != JsonTokenType.EndArray)
            HierarchyFile.ReadObject(_system.Host, bytes, ref reader, _system.Types, null);
        // What was built goes with the scene, which the caller unloads on the failure.
        HierarchyFile.ReadToTheEnd(ref reader, $"scene \"{sceneName}\"", () => { });
    }

    // A reader on the start of the scene's array of roots; false when the text is an object without one.
    private static bool FindRoots(string sceneName, ReadOnlySpan<byte> bytes, out Utf8JsonReader reader)
    {
        reader = new Utf8JsonReader(bytes);
        HierarchyFile.ReadFirstToken(ref reader, $"scene \"{sceneName}\"");
        if (reader.TokenType != JsonTokenType.StartObject)
            return false;
        while (ReadToken(sceneName, ref reader) == JsonTokenType.PropertyName)
        {
            bool isRoots = reader.ValueTextEquals("roots"u8);
            ReadToken(sceneName, ref reader);
            if (isRoots)
                return reader.TokenType == JsonTokenType.StartArray;
            Skip(sceneName, ref reader);
        }
        return false;
    }

    private static JsonTokenType ReadToken(string sceneName, ref Utf8JsonReader reader)
    {
        try
        {
            return reader.Read() ? reader.TokenType : throw new JsonException("The text ends inside a value.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The scene \"{sceneName}\" is not JSON: {e.Message}", e);
        }
    }

    private static void Skip(string sceneName, ref Utf8JsonReader reader)
    {
        try
        {
            reader.Skip();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The scene \"{sceneName}\" is not JSON: {e.Message}", e);
        }
    }

    private (AssetBundle Bundle, string Path)? Find(string sceneName)
    {
        foreach (var bundle in _system.OpenBundles)
        {
            foreach (string path in bundle.ScenePaths)
            {
                if (SceneNameOf(path) == sceneName)
                    return (bundle, path);
            }
        }
        return null;
    }
}
