using System.Globalization;
using System.Text;
using System.Text.Json;

namespace GolfGame.ContentBuilder.Art;

/// <summary>
/// Takes chosen icons out of an icon set in Iconify JSON form ("icons.json", with its "info.json" beside it) and writes
/// each as an SVG file into an art folder, the set's licence beside them and a line per icon in the folder's manifest.
/// Run by hand when a picture is added: the build reads only the SVG files it leaves.
/// </summary>
public static class IconSetImporter
{
    /// <summary>One icon to take: its name in the set and its name in the art folder's target (the file's own name when null).</summary>
    public sealed record Request(string Icon, string? Name);

    /// <summary>One icon of the set, resolved through its aliases: what goes between the svg tags, its view box and its turns.</summary>
    public sealed record IconData(string Body, double Left, double Top, double Width, double Height, int Rotate, bool HFlip, bool VFlip)
    {
        /// <summary>
        /// The icon as a standalone SVG file's text, its view box the icon's, turns and flips around its centre; with an
        /// <paramref name="aspect"/> (width over height) other than the icon's, the box is widened around the icon so that a
        /// picture drawn at that aspect shows the icon unstretched.
        /// </summary>
        public string ToSvg(double aspect = 0)
        {
            string F(double v) => v.ToString("0.####", CultureInfo.InvariantCulture);
            // A quarter turn about the icon's centre swaps the view box's sides around that centre.
            double cx = Left + Width / 2, cy = Top + Height / 2;
            bool quarter = Rotate % 2 == 1;
            double boxWidth = quarter ? Height : Width, boxHeight = quarter ? Width : Height;
            if (aspect > 0 && Math.Abs(aspect - boxWidth / boxHeight) > 1e-6)
            {
                if (aspect > boxWidth / boxHeight)
                    boxWidth = boxHeight * aspect;
                else
                    boxHeight = boxWidth / aspect;
            }
            var transforms = new List<string>();
            if (Rotate != 0)
                transforms.Add($"rotate({Rotate * 90} {F(cx)} {F(cy)})");
            if (HFlip || VFlip)
                transforms.Add($"translate({F(HFlip ? 2 * Left + Width : 0)} {F(VFlip ? 2 * Top + Height : 0)}) scale({(HFlip ? -1 : 1)} {(VFlip ? -1 : 1)})");
            string body = transforms.Count == 0 ? Body : $"<g transform=\"{string.Join(' ', transforms)}\">{Body}</g>";
            return $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"{F(boxWidth)}\" height=\"{F(boxHeight)}\" viewBox=\"{F(cx - boxWidth / 2)} {F(cy - boxHeight / 2)} {F(boxWidth)} {F(boxHeight)}\">{body}</svg>\n";
        }
    }

    /// <summary>The set's prefix, its description and its licence, as the set's information file gives them.</summary>
    public sealed record SetInfo(string Prefix, string Name, string Author, string AuthorUrl, string Licence, string LicenceSpdx, string LicenceUrl);

    // Aliases may chain; a set whose aliases loop must not hang the import.
    private const int MaxAliasDepth = 32;

    /// <summary>The licence file's name for a set.</summary>
    public static string LicenceFileName(string prefix) => $"LICENSE-{prefix}.txt";

    /// <summary>
    /// Writes the <paramref name="requests"/> of the set <paramref name="iconsJson"/> into <paramref name="artFolder"/>
    /// (which must hold its manifest) at <paramref name="width"/> pixels across and <paramref name="height"/> down (the
    /// icon's own aspect when null, else the icon centred in that box); the problems found, none when all was written.
    /// Nothing is written when one icon is unknown.
    /// </summary>
    public static List<string> Import(string iconsJson, string artFolder, int width, int? height, IReadOnlyList<Request> requests)
    {
        ArgumentNullException.ThrowIfNull(requests);
        var errors = new List<string>();
        if (width is < 1 or > 4096 || height is < 1 or > 4096)
            errors.Add($"the size must be from 1 to 4096 pixels, not {width}{(height is null ? "" : "x" + height)}");
        string manifestPath = Path.Combine(artFolder, ArtManifest.FileName);
        if (!File.Exists(manifestPath))
            errors.Add($"{manifestPath}: missing (write the folder's target line first)");
        if (!File.Exists(iconsJson))
            errors.Add($"{iconsJson}: no such file");
        if (requests.Count == 0)
            errors.Add("no icon named");
        if (errors.Count > 0)
            return errors;

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(iconsJson));
        }
        catch (JsonException e)
        {
            return [$"{iconsJson}: not JSON ({e.Message})"];
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("icons", out var icons) || icons.ValueKind != JsonValueKind.Object)
                return [$"{iconsJson}: not an icon set (no \"icons\" object)"];
            var info = ReadInfo(iconsJson, root, errors);
            if (info is null)
                return errors;

            var resolved = new List<(Request Request, string File, IconData Icon)>();
            foreach (var request in requests)
            {
                if (!IsPlainIconName(request.Icon))
                {
                    errors.Add($"\"{request.Icon}\" is not an icon name");
                    continue;
                }
                var icon = Resolve(root, request.Icon, errors, iconsJson);
                if (icon is not null)
                    resolved.Add((request, request.Icon + ".svg", icon));
            }
            if (errors.Count > 0)
                return errors;

            double? boxAspect = height is { } h ? (double)width / h : null;
            var lines = File.ReadAllLines(manifestPath).ToList();
            var planned = resolved.Select(r => new ManifestLine(r.File, width, Height: height ?? IconHeight(width, r.Icon), r.Request.Name ?? r.Request.Icon)).ToList();
            errors.AddRange(Clashes(lines, planned, resolved.Select(r => r.Request.Name).OfType<string>()));
            if (errors.Count > 0)
                return errors;

            foreach (var (_, file, icon) in resolved)
                File.WriteAllText(Path.Combine(artFolder, file), icon.ToSvg(boxAspect ?? 0));
            File.WriteAllText(Path.Combine(artFolder, LicenceFileName(info.Prefix)), LicenceText(info));
            WriteManifest(manifestPath, lines, planned);
        }
        return errors;
    }

    /// <summary>
    /// The icon <paramref name="name"/> of the set <paramref name="root"/>, through its chain of aliases; null with the
    /// reason in <paramref name="errors"/> when the set has no such icon.
    /// </summary>
    public static IconData? Resolve(JsonElement root, string name, List<string> errors, string setPath)
    {
        ArgumentNullException.ThrowIfNull(errors);
        var icons = root.GetProperty("icons");
        root.TryGetProperty("aliases", out var aliases);
        double? width = null, height = null, left = null, top = null;
        int rotate = 0;
        bool hFlip = false, vFlip = false;
        string current = name;
        for (int depth = 0; depth <= MaxAliasDepth; depth++)
        {
            JsonElement entry;
            bool isIcon = icons.TryGetProperty(current, out entry);
            if (!isIcon && (aliases.ValueKind != JsonValueKind.Object || !aliases.TryGetProperty(current, out entry)))
            {
                errors.Add(current == name
                    ? $"{setPath}: no icon \"{name}\" in the set {Prefix(root)}"
                    : $"{setPath}: the icon \"{name}\" is an alias of \"{current}\", which the set {Prefix(root)} does not hold");
                return null;
            }
            // The nearest size and position win; turns and flips add up along the chain.
            width ??= Number(entry, "width");
            height ??= Number(entry, "height");
            left ??= Number(entry, "left");
            top ??= Number(entry, "top");
            rotate += (int)(Number(entry, "rotate") ?? 0);
            hFlip ^= Flag(entry, "hFlip");
            vFlip ^= Flag(entry, "vFlip");
            if (isIcon)
            {
                if (!entry.TryGetProperty("body", out var body) || body.ValueKind != JsonValueKind.String)
                {
                    errors.Add($"{setPath}: the icon \"{current}\" has no body");
                    return null;
                }
                return new IconData(body.GetString()!, left ?? Number(root, "left") ?? 0, top ?? Number(root, "top") ?? 0,
                    width ?? Number(root, "width") ?? 16, height ?? Number(root, "height") ?? 16, ((rotate % 4) + 4) % 4, hFlip, vFlip);
            }
            if (!entry.TryGetProperty("parent", out var parent) || parent.ValueKind != JsonValueKind.String)
            {
                errors.Add($"{setPath}: the alias \"{current}\" names no parent");
                return null;
            }
            current = parent.GetString()!;
        }
        errors.Add($"{setPath}: the aliases of \"{name}\" go round in a loop");
        return null;
    }

    /// <summary>The licence file's text: the set, its author and its licence with where to read it.</summary>
    public static string LicenceText(SetInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"The SVG files of this folder without a hand-drawn source are icons of the set \"{info.Name}\" ({info.Prefix}),\n");
        text.Append(CultureInfo.InvariantCulture, $"by {info.Author}{(info.AuthorUrl.Length > 0 ? " (" + info.AuthorUrl + ")" : "")}, taken from its Iconify JSON package unchanged.\n\n");
        text.Append(CultureInfo.InvariantCulture, $"Licence: {info.Licence}{(info.LicenceSpdx.Length > 0 ? " (SPDX " + info.LicenceSpdx + ")" : "")}\n");
        if (info.LicenceUrl.Length > 0)
            text.Append(CultureInfo.InvariantCulture, $"Full text: {info.LicenceUrl}\n");
        return text.ToString();
    }

    // The set's information is inside the icon file in some packages and beside it ("info.json") in others.
    private static SetInfo? ReadInfo(string iconsJson, JsonElement root, List<string> errors)
    {
        string prefix = root.TryGetProperty("prefix", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString()! : "";
        if (!IsPlainIconName(prefix))
        {
            errors.Add($"{iconsJson}: the set has no plain prefix");
            return null;
        }
        JsonElement info = default;
        JsonDocument? beside = null;
        try
        {
            if (!root.TryGetProperty("info", out info))
            {
                string infoPath = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(iconsJson))!, "info.json");
                if (!File.Exists(infoPath))
                {
                    errors.Add($"{iconsJson}: the set names no licence (no \"info\" in it and no info.json beside it)");
                    return null;
                }
                beside = JsonDocument.Parse(File.ReadAllText(infoPath));
                info = beside.RootElement;
            }
            if (!info.TryGetProperty("license", out var licence) || Text(licence, "title") is not { Length: > 0 } title)
            {
                errors.Add($"{iconsJson}: the set's information names no licence");
                return null;
            }
            info.TryGetProperty("author", out var author);
            return new SetInfo(prefix, Text(info, "name") ?? prefix, Text(author, "name") ?? "", Text(author, "url") ?? "",
                title, Text(licence, "spdx") ?? "", Text(licence, "url") ?? "");
        }
        catch (JsonException e)
        {
            errors.Add($"{iconsJson}: its info.json is not JSON ({e.Message})");
            return null;
        }
        finally
        {
            beside?.Dispose();
        }
    }

    // One picture line of a manifest: its file, the size it is drawn at and its name (the file's own when the line gives none).
    private sealed record ManifestLine(string File, int Width, int Height, string Name)
    {
        public string Text => $"{File} {Width} {Height}{(Name == File[..^4] ? "" : " " + Name)}";

        public static ManifestLine? Parse(string line)
        {
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length is < 3 or > 4 || parts[0].StartsWith('#') || !parts[0].EndsWith(".svg", StringComparison.Ordinal)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 1 || h < 1)
                return null;
            return new ManifestLine(parts[0], w, h, parts.Length == 4 ? parts[3] : parts[0][..^4]);
        }
    }

    private static int IconHeight(int width, IconData icon)
    {
        bool quarter = icon.Rotate % 2 == 1;
        double aspect = quarter ? icon.Width / icon.Height : icon.Height / icon.Width;
        return Math.Clamp((int)Math.Round(width * aspect), 1, 4096);
    }

    // What the planned lines would break in the manifest: a name another file already has (the build refuses a name
    // twice), a name that would not read back as one word, or a file shared with another name's line drawn at another
    // aspect (writing the file again would stretch that picture).
    private static List<string> Clashes(List<string> lines, List<ManifestLine> planned, IEnumerable<string> givenNames)
    {
        var errors = new List<string>();
        foreach (string name in givenNames.Distinct(StringComparer.Ordinal))
        {
            if (name.Length == 0 || name.Any(char.IsWhiteSpace) || name.Contains('#', StringComparison.Ordinal))
                errors.Add($"\"{name}\" is not a name for the manifest (one word, no \"#\")");
        }
        foreach (var twice in planned.GroupBy(l => l.Name, StringComparer.Ordinal).Where(g => g.Count() > 1))
            errors.Add($"\"{twice.Key}\" is asked for {twice.Count()} times");
        var existing = lines.Select(ManifestLine.Parse).OfType<ManifestLine>().ToList();
        foreach (var line in planned)
        {
            if (existing.FirstOrDefault(e => e.Name == line.Name && e.File != line.File) is { } other)
                errors.Add($"\"{line.Name}\" is already the name of {other.File} in the manifest");
            foreach (var shared in existing.Where(e => e.File == line.File && e.Name != line.Name))
            {
                // Sizes are whole pixels: aspects within a pixel's rounding are the same drawing.
                double drawn = (double)shared.Width / shared.Height, wanted = (double)line.Width / line.Height;
                if (Math.Abs(drawn - wanted) > 1.0 / Math.Min(Math.Min(shared.Height, line.Height), Math.Min(shared.Width, line.Width)))
                    errors.Add($"{line.File} is drawn as \"{shared.Name}\" at {shared.Width} x {shared.Height}; a {line.Width} x {line.Height} box would stretch it (import into a box of its aspect)");
            }
        }
        return errors;
    }

    // A line of the same file and name is replaced, so importing an icon again changes its size in place; a new name for
    // a file already named adds a line (two sprites may share one file); no other line is touched.
    private static void WriteManifest(string manifestPath, List<string> lines, List<ManifestLine> planned)
    {
        foreach (var line in planned)
        {
            int at = lines.FindIndex(l => ManifestLine.Parse(l) is { } e && e.File == line.File && e.Name == line.Name);
            if (at >= 0)
                lines[at] = line.Text;
            else
                lines.Add(line.Text);
        }
        File.WriteAllText(manifestPath, string.Join('\n', lines) + "\n");
    }

    private static bool IsPlainIconName(string name) =>
        name.Length > 0 && name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-' or '_');

    private static string Prefix(JsonElement root) => root.TryGetProperty("prefix", out var p) ? p.ToString() : "?";

    private static double? Number(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : null;

    private static bool Flag(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    private static string? Text(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
