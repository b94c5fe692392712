namespace GolfGame.Engine.Raylib;

/// <summary>Whether the window smooths edges by drawing several samples per pixel.</summary>
public enum Multisampling
{
    /// <summary>On where a graphics processor draws, off where the processor rasterises in software.</summary>
    Auto,

    /// <summary>Always four samples per pixel.</summary>
    On,

    /// <summary>One sample per pixel.</summary>
    Off,
}
