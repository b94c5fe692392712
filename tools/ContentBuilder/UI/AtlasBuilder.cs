using System.Globalization;
using System.Text.Json;
using GolfGame.Engine.Raylib;

namespace GolfGame.ContentBuilder.UI;

/// <summary>
/// Packs every folder of PNG images under the UI content folder into one atlas: "Name.png" and its description
/// "Name.atlas.json", which the client's atlas component reads. A folder's "borders.txt" gives the sliced sprites'
/// borders, one "name left bottom right top" per line.
/// </summary>
public static class AtlasBuilder
{
    /// <summary>Builds every atlas; returns the problems found (empty when all were written).</summary>
    public static List<string> Build(string sourceFolder, string outputFolder)
    {
        var errors = new List<string>();
        Directory.CreateDirectory(outputFolder);
        foreach (string folder in Directory.GetDirectories(sourceFolder).Order(StringComparer.Ordinal))
            BuildOne(folder, outputFolder, errors);
        return errors;
    }

    private static void BuildOne(string folder, string outputFolder, List<string> errors)
    {
        string name = Path.GetFileName(folder);
        var images = new List<(string Name, int Width, int Height, byte[] Rgba)>();
        foreach (string file in Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal))
        {
            if (!RaylibImages.TryReadRgba(file, out int w, out int h, out byte[] rgba))
            {
                errors.Add($"{file}: not a readable image");
                continue;
            }
            images.Add((Path.GetFileNameWithoutExtension(file), w, h, rgba));
        }
        var borders = ReadBorders(Path.Combine(folder, BordersFileName), images.Select(i => i.Name).ToHashSet(), errors);
        if (errors.Count > 0)
            return;
        Write(name, images, borders, outputFolder, errors);
    }

    /// <summary>
    /// Packs <paramref name="images"/> (RGBA rows from the top) into the atlas <paramref name="name"/> under
    /// <paramref name="outputFolder"/>, the sliced ones with their <paramref name="borders"/> (left, bottom, right, top).
    /// </summary>
    public static void Write(string name, IReadOnlyList<(string Name, int Width, int Height, byte[] Rgba)> images,
        IReadOnlyDictionary<string, int[]> borders, string outputFolder, List<string> errors)
    {
        Directory.CreateDirectory(outputFolder);
        var (width, height, placements) = AtlasPacker.Pack(images.Select(i => (i.Name, i.Width, i.Height)).ToList());
        var pixels = new byte[width * height * 4];
        var sprites = new List<object>();
        foreach (var place in placements)
        {
            var image = images.First(i => i.Name == place.Name);
            for (int row = 0; row < image.Height; row++)
                Array.Copy(image.Rgba, row * image.Width * 4, pixels, ((place.Y + row) * width + place.X) * 4, image.Width * 4);
            var entry = new Dictionary<string, object> { ["name"] = place.Name, ["x"] = place.X, ["y"] = place.Y, ["w"] = place.Width, ["h"] = place.Height };
            if (borders.TryGetValue(place.Name, out var border))
                entry["border"] = border;
            sprites.Add(entry);
        }
        string imageName = name + ".png";
        if (!RaylibImages.WritePng(Path.Combine(outputFolder, imageName), width, height, pixels))
        {
            errors.Add($"{name}: the atlas image could not be written");
            return;
        }
        var description = new Dictionary<string, object> { ["image"] = imageName, ["width"] = width, ["height"] = height, ["sprites"] = sprites };
        File.WriteAllText(Path.Combine(outputFolder, name + ".atlas.json"), JsonSerializer.Serialize(description, new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>The border file of a folder of images.</summary>
    public const string BordersFileName = "borders.txt";

    /// <summary>
    /// The borders in <paramref name="path"/> (none when it is missing) for the images named in <paramref name="names"/>;
    /// problems are added to <paramref name="errors"/> with the file and line.
    /// </summary>
    public static Dictionary<string, int[]> ReadBorders(string path, HashSet<string> names, List<string> errors)
    {
        var borders = new Dictionary<string, int[]>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return borders;
        string[] lines = File.ReadAllLines(path);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var values = new int[4];
            bool ok = parts.Length == 5;
            for (int k = 0; ok && k < 4; k++)
                ok = int.TryParse(parts[k + 1], NumberStyles.None, CultureInfo.InvariantCulture, out values[k]);
            if (!ok)
                errors.Add($"{path}:{i + 1}: expected \"name left bottom right top\" with whole numbers");
            else if (!names.Contains(parts[0]))
                errors.Add($"{path}:{i + 1}: no image named \"{parts[0]}\"");
            else
                borders[parts[0]] = values;
        }
        return borders;
    }
}
