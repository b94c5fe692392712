using System.Numerics;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rect = GolfGame.Engine.Rendering.Rect;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// Draws the UI's screen items: textured or flat triangles and laid-out text runs, each cut to its clip rectangle.
/// Images and fonts are loaded on first use and kept while the window is open.
/// </summary>
/// <remarks>Main thread, between the window's begin and end of drawing.</remarks>
internal sealed class RaylibUIDrawing : IDisposable
{
    private const string Tag = "Window";
    // Triangle corners handed to the drawing layer per batch check; well inside its default batch.
    private const int VerticesPerChunk = 3 * 512;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Font?> _fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FallbackFont?> _fallbacks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _worldTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RenderTexture2D> _targets = new(StringComparer.Ordinal);
    private readonly Font _defaultFont;
    private readonly string _defaultFontPath;
    private readonly int _fontAtlasSize;
    private Rect? _clip;
    private Rect? _limit;
    private uint _lastTexture;
    private int _meshes, _textRuns, _glyphs, _clipChanges, _textureChanges;

    private readonly Func<string, Texture2D?> _loadScreenTexture;
    private readonly Func<string, Texture2D?> _loadWorldTexture;

    public RaylibUIDrawing(Font defaultFont, string defaultFontPath, int fontAtlasSize)
        : this(defaultFont, defaultFontPath, fontAtlasSize, LoadScreenTexture, LoadWorldTexture)
    {
    }

    /// <summary>Draws with its pictures read by the given loaders (each gives null for a file it cannot read).</summary>
    internal RaylibUIDrawing(
        Font defaultFont, string defaultFontPath, int fontAtlasSize,
        Func<string, Texture2D?> loadScreenTexture, Func<string, Texture2D?> loadWorldTexture)
    {
        _defaultFont = defaultFont;
        _defaultFontPath = Path.GetFullPath(defaultFontPath);
        _fontAtlasSize = fontAtlasSize;
        _loadScreenTexture = loadScreenTexture;
        _loadWorldTexture = loadWorldTexture;
    }

    /// <summary>Starts the screen items: widgets may be mirrored by their transforms, so triangles show from either side.</summary>
    /// <param name="limit">The part of the screen drawn into, every item cut to it; null for all of it.</param>
    public void BeginFrame(Rect? limit = null)
    {
        _meshes = _textRuns = _glyphs = _clipChanges = _textureChanges = 0;
        _lastTexture = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _limit = limit;
        if (limit is { } r)
            Scissor(r);
    }

    /// <summary>Ends any clip left from the last item.</summary>
    public void EndClip() => SetClip(null);

    /// <summary>The screen items' counts since <see cref="BeginFrame"/>, with the world's beside them.</summary>
    public WindowDrawCounts Counts(int worldItems, int worldCorners, int worldDraws, int offscreenViews) =>
        new(worldItems, worldCorners, _meshes, _textRuns, _glyphs, _clipChanges, _textureChanges, worldDraws, offscreenViews);

    // A rectangle drawn by the library itself uses its default texture.
    public void CountRectangle() => UseTexture(Rlgl.GetTextureIdDefault());

    private void UseTexture(uint id)
    {
        if (id != _lastTexture)
            _textureChanges++;
        _lastTexture = id;
    }

    /// <summary>Ends the screen items.</summary>
    public void EndFrame()
    {
        SetClip(null);
        if (_limit is not null)
            EndScissorMode();
        _limit = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Draw(ScreenMeshItem item)
    {
        if (item.Vertices.Length < 3)
            return;
        uint textureId = Rlgl.GetTextureIdDefault();
        bool flip = false;
        if (item.Texture is { } reference)
        {
            if (Texture(reference.Path) is not { } texture)
                return;
            textureId = texture.Id;
            // A render texture's rows run bottom-up, against every loaded image.
            flip = Rendering.RenderTexture.IsRenderTexture(reference);
        }
        SetClip(item.Clip);
        _meshes++;
        UseTexture(textureId);
        var vertices = item.Vertices;
        int usable = vertices.Length - vertices.Length % 3;
        for (int start = 0; start < usable; start += VerticesPerChunk)
        {
            int end = Math.Min(usable, start + VerticesPerChunk);
            // Each triangle goes as a quad with its last corner twice: quads are the mode text and rectangles draw
            // in too, so the batch never switches mode between them (a switch loses the texture and the alignment).
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = start; i < end; i += 3)
            {
                Vertex(vertices[i], flip);
                Vertex(vertices[i + 1], flip);
                Vertex(vertices[i + 2], flip);
                Vertex(vertices[i + 2], flip);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Vertex(ScreenVertex v, bool flip)
    {
        Rlgl.Color4ub(v.Color.R8, v.Color.G8, v.Color.B8, v.Color.A8);
        Rlgl.TexCoord2f(v.Uv.X, flip ? 1f - v.Uv.Y : v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    public void Draw(ScreenTextRunItem item)
    {
        if (item.Text.Length == 0 || item.Size <= 0f || item.WidthScale == 0f)
            return;
        if (FontFor(item.FontPath) is not { } font)
            return;
        SetClip(item.Clip);
        _textRuns++;
        _glyphs += item.Text.Length;
        UseTexture(font.Texture.Id);
        var at = new Vector2(MathF.Round(item.Position.X), MathF.Round(item.Position.Y));
        var color = RaylibColors.ToRaylib(item.Color);
        var fallback = NeedsFallback(item.Text) ? FallbackFor(item.FontPath, item.Text) : null;
        if (item.WidthScale == 1f)
        {
            DrawRun(font, fallback, item.Text, at, item.Size, color);
            return;
        }
        // A squashed or mirrored run: its glyph quads go through a stretch along the line about its start, which the
        // drawing layer applies to every corner it is given.
        Rlgl.PushMatrix();
        Rlgl.Translatef(at.X, at.Y, 0f);
        Rlgl.Scalef(item.WidthScale, 1f, 1f);
        DrawRun(font, fallback, item.Text, Vector2.Zero, item.Size, color);
        Rlgl.PopMatrix();
    }

    /// <summary>The width <paramref name="text"/> is drawn at, at most: a character of the fallback's scripts counts a square.</summary>
    public float RunWidth(string text, string fontPath, float size)
    {
        if (FontFor(fontPath) is not { } font)
            return 0f;
        float width = MeasureTextEx(font, text, size, 0f).X;
        return NeedsFallback(text) ? MathF.Max(width, size * text.Length) : width;
    }

    // A run with characters of the fallback's scripts goes out in pieces, each with the font that has its glyphs,
    // laid end to end as the headless metrics measure them.
    private void DrawRun(Font font, Font? fallback, string text, Vector2 at, float size, Raylib_cs.Color color)
    {
        if (fallback is not { } other)
        {
            DrawTextEx(font, text, at, size, 0f, color);
            return;
        }
        int start = 0;
        while (start < text.Length)
        {
            bool borrowed = GlyphRanges.IsFallback(text[start]);
            int end = start + 1;
            while (end < text.Length && GlyphRanges.IsFallback(text[end]) == borrowed)
                end++;
            var piece = text[start..end];
            var pieceFont = borrowed ? other : font;
            if (borrowed)
                UseTexture(other.Texture.Id);
            else if (start > 0)
                UseTexture(font.Texture.Id);
            DrawTextEx(pieceFont, piece, at, size, 0f, color);
            at.X += MeasureTextEx(pieceFont, piece, size, 0f).X;
            start = end;
        }
    }

    private static bool NeedsFallback(string text)
    {
        foreach (char c in text)
        {
            if (GlyphRanges.IsFallback(c))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The fallback font of the font at <paramref name="fontPath"/> (named in its metrics file), holding at least the
    /// fallback characters of <paramref name="text"/>; null when the font names none or it cannot be loaded.
    /// </summary>
    /// <remarks>
    /// A whole script's glyphs (eleven thousand syllables) would make an atlas far beyond what a few labels need, so
    /// the font holds the characters drawn so far and is read again when a text brings new ones.
    /// </remarks>
    private Font? FallbackFor(string fontPath, string text)
    {
        if (!_fallbacks.TryGetValue(fontPath, out var fallback))
        {
            fallback = FallbackPath(fontPath) is { } path ? new FallbackFont(path) : null;
            _fallbacks[fontPath] = fallback;
        }
        if (fallback is null)
            return null;
        bool grown = false;
        foreach (char c in text)
        {
            if (GlyphRanges.IsFallback(c))
                grown |= fallback.CodePoints.Add(c);
        }
        if (grown || fallback.Font is null)
        {
            if (fallback.Font is { } stale)
                UnloadFont(stale);
            fallback.Font = null;
            int[] codePoints = [.. fallback.CodePoints.Order()];
            var font = LoadFontEx(fallback.Path, _fontAtlasSize, codePoints, codePoints.Length);
            if (IsFontValid(font) && font.GlyphCount > 0)
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                fallback.Font = font;
            }
            else
            {
                Log.Warning(Tag, $"fallback font not loaded, its characters drawn as the font's stand-in: {fallback.Path}");
            }
        }
        return fallback.Font;
    }

    private static string? FallbackPath(string fontPath)
    {
        try
        {
            return FontMetrics.Load(fontPath).Fallback?.FontPath;
        }
        catch (FontNotFoundException e)
        {
            Log.Warning(Tag, $"no fallback font for {fontPath}: {e.Message}");
            return null;
        }
    }

    private sealed class FallbackFont(string path)
    {
        public string Path { get; } = path;
        public HashSet<int> CodePoints { get; } = new();
        public Font? Font { get; set; }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } t)
                UnloadTexture(t);
        }
        foreach (var texture in _worldTextures.Values)
        {
            if (texture is { } t)
                UnloadTexture(t);
        }
        _worldTextures.Clear();
        foreach (var fallback in _fallbacks.Values)
        {
            if (fallback?.Font is { } f)
                UnloadFont(f);
        }
        _fallbacks.Clear();
        foreach (var font in _fonts.Values)
        {
            if (font is { } f)
                UnloadFont(f);
        }
        foreach (var target in _targets.Values)
            UnloadRenderTexture(target);
        _textures.Clear();
        _fonts.Clear();
        _targets.Clear();
    }

    private void SetClip(Rect? clip)
    {
        if (clip == _clip)
            return;
        _clipChanges++;
        _clip = clip;
        var cut = clip is { } c && _limit is { } l ? c.Intersect(l) : clip ?? _limit;
        if (cut is { } r)
            Scissor(r);
        else
            EndScissorMode();
    }

    // Each change of the scissor sends the batch drawn so far.
    private static void Scissor(Rect r) =>
        BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>The offscreen target of <paramref name="target"/>, made on first use at its size.</summary>
    internal RenderTexture2D RenderTarget(Rendering.RenderTexture target)
    {
        if (_targets.TryGetValue(target.Texture.Path, out var known) && known.Texture.Width == target.Width && known.Texture.Height == target.Height)
            return known;
        if (_targets.Remove(target.Texture.Path, out var stale))
            UnloadRenderTexture(stale);
        var made = LoadRenderTexture(target.Width, target.Height);
        SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        _targets[target.Texture.Path] = made;
        return made;
    }

    /// <summary>
    /// The image at <paramref name="path"/> as the world draws it: repeating, and with smaller copies of itself for
    /// surfaces seen from far or at a slant, so that a tiled ground does not shimmer.
    /// </summary>
    /// <remarks>
    /// A copy of its own, loaded apart from the screen's: the same picture may be a widget's too (the default picture
    /// stands in for a missing one in both), and a widget must keep drawing it clamped at its edges and unfiltered.
    /// </remarks>
    internal Texture2D? WorldTexture(string path)
    {
        if (path.StartsWith(Rendering.RenderTexture.PathPrefix, StringComparison.Ordinal))
            return Texture(path);
        if (_worldTextures.TryGetValue(path, out var known))
            return known;
        // Only the world's copy is loaded: a screen copy made here would sit in video memory beside it unused.
        var loaded = File.Exists(path) ? _loadWorldTexture(path) : null;
        if (loaded is null)
            Log.Warning(Tag, $"world image not loaded, drawn as nothing: {path}");
        _worldTextures[path] = loaded;
        return loaded;
    }

    /// <summary>The image at <paramref name="path"/>, loaded on first use; null (said once) when it cannot be.</summary>
    internal Texture2D? Texture(string path)
    {
        // A render texture's picture exists once its camera has drawn; until then nothing is drawn.
        if (path.StartsWith(Rendering.RenderTexture.PathPrefix, StringComparison.Ordinal))
            return _targets.TryGetValue(path, out var drawn) ? drawn.Texture : null;
        if (_textures.TryGetValue(path, out var known))
            return known;
        var loaded = File.Exists(path) ? _loadScreenTexture(path) : null;
        if (loaded is null)
            Log.Warning(Tag, $"image not loaded, drawn as nothing: {path}");
        _textures[path] = loaded;
        return loaded;
    }

    private static Texture2D? LoadScreenTexture(string path)
    {
        var texture = LoadTexture(path);
        if (!IsTextureValid(texture))
            return null;
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// One step per pixel layout the pictures come in (with and without see-through pixels), each making and freeing a
    /// world image of that layout, so that the drawing layer's first making of smaller copies of it falls there: a
    /// software renderer builds its code for that on first use, tens of milliseconds a layout, which fell on the
    /// lobby's first frame.
    /// </summary>
    internal static IEnumerable<Action> WorldTextureWarmUps() =>
        [() => WarmUpWorldTexture(PixelFormat.UncompressedR8G8B8A8), () => WarmUpWorldTexture(PixelFormat.UncompressedR8G8B8)];

    private static void WarmUpWorldTexture(PixelFormat format)
    {
        var image = GenImageColor(4, 4, Raylib_cs.Color.White);
        ImageFormat(ref image, format);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (!IsTextureValid(texture))
            return;
        Prepare(ref texture);
        UnloadTexture(texture);
    }

    private static Texture2D? LoadWorldTexture(string path)
    {
        var texture = LoadTexture(path);
        if (!IsTextureValid(texture))
            return null;
        Prepare(ref texture);
        return texture;
    }

    private static void Prepare(ref Texture2D texture)
    {
        // One smaller copy per look-up (bilinear within it): blending two of them costs a software renderer's ground
        // as much again, for a difference seen only where one copy hands over to the next.
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Repeat);
    }

    private Font? FontFor(string path)
    {
        if (string.Equals(Path.GetFullPath(path), _defaultFontPath, StringComparison.Ordinal))
            return _defaultFont;
        if (_fonts.TryGetValue(path, out var known))
            return known;
        Font? loaded = null;
        if (File.Exists(path))
        {
            int[] codePoints = GlyphRanges.CodePoints();
            var font = LoadFontEx(path, _fontAtlasSize, codePoints, codePoints.Length);
            if (IsFontValid(font) && font.GlyphCount > 0)
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                loaded = font;
            }
        }
        if (loaded is null)
            Log.Warning(Tag, $"font not loaded, its text drawn as nothing: {path}");
        _fonts[path] = loaded;
        return loaded;
    }
}
