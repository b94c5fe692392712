using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GolfGame.Engine.Raylib;

/// <summary>Image files read and written with the drawing library's image functions; no window needed.</summary>
/// <remarks>
/// Any thread, one call at a time: the library checks file extensions through shared static text buffers, so two
/// images read or written at once can see each other's names and fail.
/// </remarks>
public static class RaylibImages
{
    private static readonly Lock s_library = new();

    /// <summary>
    /// Decodes an image file into 8-bit RGBA pixels, row by row from the top left. False when the file is missing, cannot
    /// be decoded, or holds block-compressed pixels, which the library does not turn into RGBA.
    /// </summary>
    public static unsafe bool TryReadRgba(string path, out int width, out int height, out byte[] rgba)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        width = 0;
        height = 0;
        rgba = [];
        if (!File.Exists(path))
            return false;
        using var _ = s_library.EnterScope();
        RaylibLog.Quiet();
        var image = LoadImage(path);
        try
        {
            if (!IsImageValid(image))
                return false;
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // A block-compressed picture is read but never converted: its data holds far fewer bytes than 4 a pixel.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                return false;
            width = image.Width;
            height = image.Height;
            rgba = new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
            return true;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Writes 8-bit RGBA pixels (row by row from the top left) as a PNG file. False when it cannot be written.</summary>
    public static unsafe bool WritePng(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("The pixel data does not match the size.", nameof(rgba));
        using var _ = s_library.EnterScope();
        RaylibLog.Quiet();
        var image = GenImageColor(width, height, Color.Blank);
        try
        {
            rgba.CopyTo(new Span<byte>(image.Data, rgba.Length));
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
