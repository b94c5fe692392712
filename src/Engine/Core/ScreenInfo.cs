using System.Numerics;

namespace GolfGame.Engine.Core;

/// <summary>The size of the drawing surface, read from the graphics backend at the start of every frame.</summary>
public sealed class ScreenInfo
{
    /// <summary>The width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>The height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The size in pixels.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>Raised on the main thread, at the start of a frame, when the size changed.</summary>
    public event Action<ScreenInfo>? SizeChanged;

    internal void Update(Vector2 size)
    {
        var width = (int)MathF.Round(size.X);
        var height = (int)MathF.Round(size.Y);
        if (width == Width && height == Height)
        {
            return;
        }

        var first = Width == 0 && Height == 0;
        Width = width;
        Height = height;
        if (!first)
        {
            SizeChanged?.Invoke(this);
        }
    }
}
