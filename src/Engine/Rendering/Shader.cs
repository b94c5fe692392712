namespace GolfGame.Engine.Rendering;

/// <summary>
/// How a material is drawn, named as content names it. The build knows a fixed set; <see cref="Find"/> answers null
/// for any other name, so content made for another build can be told apart.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> s_builtIn = new[]
    {
        "Unlit/Texture", "Unlit/Transparent", "UI/Default", "Particles/Additive", "Particles/Alpha Blended",
    }.ToDictionary(name => name, name => new Shader(name), StringComparer.Ordinal);

    private Shader(string name) => Name = name;

    /// <summary>The shader's name.</summary>
    public string Name { get; }

    /// <summary>The build's shader of that name (ordinal), or null when the build has none.</summary>
    public static Shader? Find(string? name) => name is not null && s_builtIn.TryGetValue(name, out var shader) ? shader : null;

    /// <summary>
    /// A shader that this build does not have, as content from elsewhere may name it; <see cref="Find"/> never answers it.
    /// </summary>
    public static Shader Foreign(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return new Shader(name);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
