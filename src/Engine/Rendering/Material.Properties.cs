using System.Numerics;

namespace GolfGame.Engine.Rendering;

public sealed partial class Material
{
    /// <summary>The shader keywords switched on, in no particular order.</summary>
    public IReadOnlyCollection<string> ShaderKeywords => _keywords ??= new HashSet<string>(StringComparer.Ordinal);

    /// <summary>Whether any property named <paramref name="name"/> is set (the main texture and colour always are).</summary>
    public bool HasProperty(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name is MainTextureProperty or ColorProperty
            || _floats?.ContainsKey(name) == true || _vectors?.ContainsKey(name) == true || _textures?.ContainsKey(name) == true;
    }

    /// <summary>The number <paramref name="name"/>; 0 when unset.</summary>
    public float GetFloat(string name) => Checked(name) is var key && _floats is { } floats ? floats.GetValueOrDefault(key) : 0f;

    /// <summary>Sets the number <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value) => (_floats ??= new(StringComparer.Ordinal))[Checked(name)] = value;

    /// <summary>The vector <paramref name="name"/>; "_Color" reads the tint; zero when unset.</summary>
    public Vector4 GetVector(string name) =>
        Checked(name) == ColorProperty ? new Vector4(Color.R, Color.G, Color.B, Color.A) : _vectors is { } vectors ? vectors.GetValueOrDefault(name) : default;

    /// <summary>Sets the vector <paramref name="name"/>; "_Color" sets the tint.</summary>
    public void SetVector(string name, Vector4 value)
    {
        if (Checked(name) == ColorProperty)
            Color = new Color(value.X, value.Y, value.Z, value.W);
        else
            (_vectors ??= new(StringComparer.Ordinal))[name] = value;
    }

    /// <summary>The colour <paramref name="name"/>; "_Color" is the tint; transparent black when unset.</summary>
    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>Sets the colour <paramref name="name"/>; "_Color" sets the tint.</summary>
    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>The texture <paramref name="name"/>; "_MainTex" is <see cref="MainTexture"/>; null when unset.</summary>
    public TextureRef? GetTexture(string name) =>
        Checked(name) == MainTextureProperty ? MainTexture : _textures?.GetValueOrDefault(name);

    /// <summary>Sets the texture <paramref name="name"/>; "_MainTex" sets <see cref="MainTexture"/>.</summary>
    public void SetTexture(string name, TextureRef? texture)
    {
        if (Checked(name) == MainTextureProperty)
            MainTexture = texture;
        else
            (_textures ??= new(StringComparer.Ordinal))[name] = texture;
    }

    /// <summary>The texture offset of the texture slot <paramref name="name"/>; zero when unset.</summary>
    public Vector2 GetTextureOffset(string name)
    {
        var st = TilingOffset(name);
        return new Vector2(st.Z, st.W);
    }

    /// <summary>Sets the texture offset of the texture slot <paramref name="name"/>.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = TilingOffset(name);
        (_vectors ??= new(StringComparer.Ordinal))[name + "_ST"] = new Vector4(st.X, st.Y, offset.X, offset.Y);
    }

    /// <summary>The texture tiling of the texture slot <paramref name="name"/>; one when unset.</summary>
    public Vector2 GetTextureScale(string name)
    {
        var st = TilingOffset(name);
        return new Vector2(st.X, st.Y);
    }

    /// <summary>Sets the texture tiling of the texture slot <paramref name="name"/>.</summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        var st = TilingOffset(name);
        (_vectors ??= new(StringComparer.Ordinal))[name + "_ST"] = new Vector4(scale.X, scale.Y, st.Z, st.W);
    }

    /// <summary>The main texture's offset.</summary>
    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    /// <summary>The main texture's tiling.</summary>
    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    /// <summary>Switches the shader keyword <paramref name="keyword"/> on.</summary>
    public void EnableKeyword(string keyword) => (_keywords ??= new(StringComparer.Ordinal)).Add(Checked(keyword));

    /// <summary>Switches the shader keyword <paramref name="keyword"/> off.</summary>
    public void DisableKeyword(string keyword)
    {
        Checked(keyword);
        _keywords?.Remove(keyword);
    }

    /// <summary>Whether the shader keyword <paramref name="keyword"/> is on.</summary>
    public bool IsKeywordEnabled(string keyword) => Checked(keyword) is var key && _keywords?.Contains(key) == true;

    // Tiling in x and y, offset in z and w, kept beside the slot as "{slot}_ST".
    private Vector4 TilingOffset(string name) =>
        Checked(name) + "_ST" is var key && _vectors is { } vectors && vectors.TryGetValue(key, out var st) ? st : new Vector4(1f, 1f, 0f, 0f);

    private static string Checked(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
