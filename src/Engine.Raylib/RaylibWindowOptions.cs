namespace GolfGame.Engine.Raylib;

/// <summary>How the window opens: its title, size, frame rate and the font it draws text with.</summary>
/// <param name="Title">The window's title.</param>
/// <param name="FontPath">The TrueType font file every text is drawn with.</param>
public sealed record RaylibWindowOptions(string Title, string FontPath)
{
    /// <summary>The window's width in pixels when it opens: the portrait design width unless set; shrunk with the height to fit the screen.</summary>
    public int Width { get; init; } = 640;

    /// <summary>The window's height in pixels when it opens: the portrait design height unless set; shrunk to fit the screen.</summary>
    public int Height { get; init; } = 960;

    /// <summary>The frame rate the window paces itself to; 0 runs unpaced.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>The pixel size glyphs are rasterised at; larger text is scaled up from it.</summary>
    public int FontAtlasSize { get; init; } = 64;

    /// <summary>Whether edges are smoothed by four samples per pixel; by default only where a graphics processor draws.</summary>
    public Multisampling Multisampling { get; init; } = Multisampling.Auto;
}
