using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace GolfGame.ContentBuilder.Art;

/// <summary>Draws one SVG file into an RGBA image of a given size, its view box stretched over the whole image.</summary>
public static class SvgRenderer
{
    /// <summary>
    /// The pixels of <paramref name="path"/> drawn at <paramref name="width"/> × <paramref name="height"/>, rows from
    /// the top, four bytes each (red, green, blue, alpha, not premultiplied).
    /// </summary>
    /// <exception cref="ArtSourceException">The file is missing, is not well-formed, or is not an SVG drawing.</exception>
    public static byte[] RenderRgba(string path, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (!File.Exists(path))
            throw new ArtSourceException(path, "no such file");
        // The renderer forgives a malformed file by drawing nothing, so the reason comes from reading it first.
        CheckWellFormed(path);
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(path);
        }
        catch (Exception e) when (e is XmlException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new ArtSourceException(path, e.Message);
        }
        if (picture is null)
            throw new ArtSourceException(path, "no drawing could be read from it");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new ArtSourceException(path, "its drawing has no size (give the svg element a viewBox)");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }

    /// <summary>The drawing of <paramref name="path"/> at the given size, as a PNG file's bytes.</summary>
    /// <exception cref="ArtSourceException">As <see cref="RenderRgba"/>.</exception>
    public static byte[] RenderPng(string path, int width, int height)
    {
        byte[] rgba = RenderRgba(path, width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void CheckWellFormed(string path)
    {
        try
        {
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            bool root = true;
            while (reader.Read())
            {
                if (root && reader.NodeType == XmlNodeType.Element)
                {
                    if (reader.LocalName != "svg")
                        throw new ArtSourceException(path, $"its root element is <{reader.LocalName}>, not <svg>");
                    root = false;
                }
            }
            if (root)
                throw new ArtSourceException(path, "it holds no element");
        }
        catch (XmlException e)
        {
            throw new ArtSourceException(path, e.Message);
        }
    }
}
