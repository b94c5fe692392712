using System.Globalization;
using System.Xml;
using GolfGame.ContentBuilder.Art;

namespace GolfGame.ContentBuilder.Data;

/// <summary>
/// The local server's promotion pages: content/crosspromotion's page list copied into files/crosspromotion, and each
/// of its SVG banners drawn there as a PNG of the size its svg element names.
/// </summary>
public static class CrossPromotionFiles
{
    /// <summary>The folder's name in the content and in the files.</summary>
    public const string FolderName = "crosspromotion";

    /// <summary>Writes the folder's files; a content without the folder writes nothing. Answers the errors.</summary>
    public static List<string> Build(string contentFolder, string filesFolder)
    {
        var errors = new List<string>();
        string source = Path.Combine(contentFolder, FolderName);
        if (!Directory.Exists(source))
            return errors;
        string target = Path.Combine(filesFolder, FolderName);
        Directory.CreateDirectory(target);
        foreach (string file in Directory.GetFiles(source, "*.json"))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        foreach (string svg in Directory.GetFiles(source, "*.svg").Order(StringComparer.Ordinal))
        {
            try
            {
                var (width, height) = SizeOf(svg);
                File.WriteAllBytes(Path.Combine(target, Path.GetFileNameWithoutExtension(svg) + ".png"), SvgRenderer.RenderPng(svg, width, height));
            }
            catch (ArtSourceException e)
            {
                errors.Add(e.Message);
            }
        }
        return errors;
    }

    private static (int Width, int Height) SizeOf(string svg)
    {
        using var reader = XmlReader.Create(svg, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        try
        {
            reader.MoveToContent();
            if (int.TryParse(reader.GetAttribute("width"), NumberStyles.None, CultureInfo.InvariantCulture, out int width)
                && int.TryParse(reader.GetAttribute("height"), NumberStyles.None, CultureInfo.InvariantCulture, out int height)
                && width is > 0 and <= 2048 && height is > 0 and <= 2048)
                return (width, height);
        }
        catch (XmlException e)
        {
            throw new ArtSourceException(svg, e.Message);
        }
        throw new ArtSourceException(svg, "its svg element needs a whole width and height in pixels (1 to 2048)");
    }
}
