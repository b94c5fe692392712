using System.Collections.Concurrent;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// How a material is drawn, named as content names it. The application knows a set of names: the engine's own and
/// those the game registers at start; <see cref="Find"/> answers null for any other name, so content made for another
/// build can be told apart.
/// </summary>
/// <remarks>
/// The set is the program's, shared by every host: registering only ever adds a name, and the same name always gives
/// the same shader. Thread-safe.
/// </remarks>
public sealed class Shader
{
    /// <summary>The opaque textured shader that takes the world's directional light.</summary>
    public const string LitTextureName = "Lit/Texture";

    private static readonly ConcurrentDictionary<string, Shader> s_known = new(new[]
    {
        new Shader("Unlit/Texture"), new Shader("Unlit/Transparent", true), new Shader("UI/Default"),
        new Shader("Particles/Additive", true), new Shader("Particles/Alpha Blended", true), new Shader(LitTextureName, lit: true),
    }.ToDictionary(s => s.Name, StringComparer.Ordinal), StringComparer.Ordinal);

    private Shader(string name, bool blended = false, bool lit = false, float defaultAlpha = 1f)
    {
        Name = name;
        IsBlended = blended;
        IsLit = lit;
        DefaultAlpha = defaultAlpha;
    }

    /// <summary>The shader's name.</summary>
    public string Name { get; }

    /// <summary>
    /// True for a see-through shader: what it draws is blended over what lies behind, at its colour's opacity times
    /// the material's "_Alpha" (<see cref="DefaultAlpha"/> when the material has none), after everything drawn without it.
    /// </summary>
    public bool IsBlended { get; }

    /// <summary>
    /// The "_Alpha" a blended shader draws a material at when the material sets none, so that a see-through shader
    /// put on materials made for an opaque one still shows what lies behind; 1 for every engine shader.
    /// </summary>
    public float DefaultAlpha { get; }

    /// <summary>
    /// True for a shader whose surfaces take the world's directional light: each face shaded by how squarely it faces
    /// the light, so that shapes of one colour read in depth. A surface facing straight up keeps its own colour.
    /// </summary>
    public bool IsLit { get; }

    /// <summary>The application's shader of that name (ordinal), or null when it has none.</summary>
    public static Shader? Find(string? name) => name is not null && s_known.TryGetValue(name, out var shader) ? shader : null;

    /// <summary>Makes <paramref name="name"/> one of the application's shaders and answers it; the known one when already there.</summary>
    public static Shader Register(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return s_known.GetOrAdd(name, static n => new Shader(n));
    }

    /// <summary>
    /// Makes <paramref name="name"/> one of the application's shaders, blended as <paramref name="blended"/> says, and
    /// answers it; the known one when already there.
    /// </summary>
    /// <exception cref="ArgumentException">The name is known with the other blending.</exception>
    public static Shader Register(string name, bool blended)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var shader = s_known.GetOrAdd(name, n => new Shader(n, blended));
        if (shader.IsBlended != blended)
            throw new ArgumentException($"The shader \"{name}\" is known {(shader.IsBlended ? "blended" : "unblended")}.", nameof(name));
        return shader;
    }

    /// <summary>
    /// Makes <paramref name="name"/> one of the application's opaque shaders that take the world's light
    /// (<see cref="IsLit"/>), and answers it; the known one when already there.
    /// </summary>
    /// <exception cref="ArgumentException">The name is known unlit or blended.</exception>
    public static Shader RegisterLit(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var shader = s_known.GetOrAdd(name, static n => new Shader(n, lit: true));
        if (!shader.IsLit || shader.IsBlended)
            throw new ArgumentException($"The shader \"{name}\" is known {(shader.IsBlended ? "blended" : "unlit")}.", nameof(name));
        return shader;
    }

    /// <summary>
    /// Makes <paramref name="name"/> one of the application's blended shaders, drawing a material without its own
    /// "_Alpha" at <paramref name="defaultAlpha"/>, and answers it; the known one when already there.
    /// </summary>
    /// <exception cref="ArgumentException">The name is known unblended or with another default opacity.</exception>
    public static Shader RegisterBlended(string name, float defaultAlpha)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(defaultAlpha);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(defaultAlpha, 1f);
        var shader = s_known.GetOrAdd(name, n => new Shader(n, true, defaultAlpha: defaultAlpha));
        if (!shader.IsBlended || shader.DefaultAlpha != defaultAlpha)
            throw new ArgumentException($"The shader \"{name}\" is known {(shader.IsBlended ? $"at opacity {shader.DefaultAlpha}" : "unblended")}.", nameof(name));
        return shader;
    }

    /// <summary>
    /// A shader that the application does not have, as content from elsewhere may name it; <see cref="Find"/> never
    /// answers it, even once the name is registered.
    /// </summary>
    public static Shader Foreign(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return new Shader(name);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
