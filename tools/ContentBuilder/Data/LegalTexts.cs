using System.Text;
using GolfGame.ContentBuilder.RefData;

namespace GolfGame.ContentBuilder.Data;

/// <summary>
/// The legal texts the terms popups download (terms of use, privacy policy with its country variants, night-time
/// push): copied to the file server's folder, with their addresses under a given base written into the tables
/// (link categories 7, 8 and 9, and the targeted-ads privacy address).
/// </summary>
public static class LegalTexts
{
    /// <summary>The folder of the texts in the content folder.</summary>
    public const string Folder = "legal";

    // Link category of each text; the privacy text's country variants ("privacy_DE.txt") are found by the client.
    private static readonly (int Category, string File)[] s_Links = [(7, "terms.txt"), (8, "privacy.txt"), (9, "nightpush.txt")];

    /// <summary>
    /// The table sources with the texts' links under <paramref name="baseAddress"/> (one row per category for every
    /// country, by the fallback code) and the targeted-ads privacy address set.
    /// </summary>
    public static List<RefSourceFile> WithLinks(IReadOnlyList<RefSourceFile> sources, Uri baseAddress)
    {
        ArgumentNullException.ThrowIfNull(sources);
        ArgumentNullException.ThrowIfNull(baseAddress);
        var result = new List<RefSourceFile>(sources.Count);
        foreach (var source in sources)
        {
            if (source.TableName == "RefTermsCountryLink")
            {
                var text = new StringBuilder(source.Text.TrimEnd('\r', '\n'));
                foreach (var (category, file) in s_Links)
                    text.Append('\n').Append(category).Append(";1;US;").Append(new Uri(baseAddress, file));
                result.Add(source with { Text = text.Append('\n').ToString() });
            }
            else if (source.TableName == "RefGDPRConfig")
            {
                var lines = source.Text.Split('\n').Select(line =>
                    line.StartsWith("PrivacyPolicyURL;", StringComparison.Ordinal) ? "PrivacyPolicyURL;" + new Uri(baseAddress, "privacy.txt") : line);
                result.Add(source with { Text = string.Join('\n', lines) });
            }
            else
            {
                result.Add(source);
            }
        }
        return result;
    }

    /// <summary>Copies every text of the content folder's legal folder into <paramref name="filesFolder"/>.</summary>
    public static void Copy(string contentFolder, string filesFolder)
    {
        string folder = Path.Combine(contentFolder, Folder);
        if (!Directory.Exists(folder))
            return;
        Directory.CreateDirectory(filesFolder);
        foreach (string path in Directory.EnumerateFiles(folder, "*.txt"))
            File.Copy(path, Path.Combine(filesFolder, Path.GetFileName(path)), overwrite: true);
    }
}
