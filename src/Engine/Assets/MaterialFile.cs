using System.Text.Json;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Assets;

/// <summary>
/// The JSON form of a material in a bundle:
/// <code>{ "shader": "Unlit/Texture", "texture": "ball_diffuse", "color": [1, 1, 1, 1], "renderQueue": 3000 }</code>
/// Every member may be left out. The texture is a texture asset of the same bundle; a shader this build lacks is kept by name.
/// </summary>
public static class MaterialFile
{
    /// <summary>Reads a material named <paramref name="name"/>; <paramref name="texture"/> answers a texture asset of the bundle, or null.</summary>
    /// <exception cref="InvalidDataException">The text is malformed or names a texture the bundle lacks.</exception>
    public static Material Read(string name, ReadOnlySpan<byte> utf8, Func<string, TextureRef?> texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        try
        {
            using var document = JsonDocument.Parse(utf8.ToArray());
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"The material \"{name}\" is not a JSON object.");
            Shader? shader = null;
            if (root.TryGetProperty("shader", out var s) && s.GetString() is { Length: > 0 } shaderName)
                shader = Shader.Find(shaderName) ?? Shader.Foreign(shaderName);
            var material = new Material(name, shader);
            if (root.TryGetProperty("texture", out var t) && t.GetString() is { Length: > 0 } textureName)
                material.MainTexture = texture(textureName) ?? throw new InvalidDataException($"The material \"{name}\" names the texture \"{textureName}\", which its bundle lacks.");
            if (root.TryGetProperty("color", out var c))
            {
                var f = c.EnumerateArray().Select(e => e.GetSingle()).ToArray();
                if (f.Length is < 3 or > 4)
                    throw new InvalidDataException($"The colour of the material \"{name}\" needs 3 or 4 numbers.");
                material.Color = new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
            }
            if (root.TryGetProperty("renderQueue", out var q))
                material.RenderQueue = q.GetInt32();
            return material;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"The material \"{name}\" cannot be read: {e.Message}", e);
        }
    }
}
