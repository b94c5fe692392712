using System.Globalization;
using System.IO.Compression;
using System.Text;
using GolfGame.ContentBuilder.Localization;
using GolfGame.ContentBuilder.RefData;

namespace GolfGame.ContentBuilder.Data;

/// <summary>
/// Builds the data files a client fetches before any bundle: the table archive, the (empty) bundle version list, the
/// localization file and the news pictures into the file server's folder, and the copies packaged with the program
/// with their version text.
/// </summary>
public static class DataFilesBuilder
{
    /// <summary>The platform folder of the packaged copies and the name of their version text.</summary>
    public const string PlatformFolder = "Android";

    /// <summary>
    /// The versions file in the content folder: "table=N", "list=N", "localization=N" lines; "attached=N", the
    /// version of the bundle list packaged with the program (the served list's when absent); and "attachedtable=N",
    /// the version of the table archive packaged with the program (the served archive's when absent). A client keeps
    /// its packaged list whenever the server announces the same version, so the served list, which names bundles the
    /// program does not ship, needs a newer version than the packaged one; a served archive newer than the packaged
    /// one is what a fresh client downloads at its first start.
    /// </summary>
    public const string VersionsFileName = "versions.txt";

    /// <summary>The term table packed into the localization file.</summary>
    public const string TermsPath = "localization/terms.csv";

    /// <summary>Builds every file; the problems found, none on success (nothing is written then).</summary>
    /// <param name="contentFolder">The readable content.</param>
    /// <param name="filesFolder">The file server's folder.</param>
    /// <param name="packagedFolder">The copies packaged with the program.</param>
    /// <param name="fileBaseAddress">Where the file server serves <paramref name="filesFolder"/>: the legal texts are
    /// copied there and their links written into the tables; null leaves the texts out.</param>
    public static IReadOnlyList<string> Build(string contentFolder, string filesFolder, string packagedFolder, Uri? fileBaseAddress = null)
    {
        var errors = new List<string>();
        if (!TryReadVersions(Path.Combine(contentFolder, VersionsFileName), errors, out var versions))
            return errors;

        var sources = RefSourceFile.ReadFolder(Path.Combine(contentFolder, "refdata"));
        if (fileBaseAddress is not null)
            sources = LegalTexts.WithLinks(sources, fileBaseAddress);
        using var archive = new MemoryStream();
        foreach (var error in RefDataBuilder.Build(sources, archive))
            errors.Add($"refdata/{error}");
        string termsPath = Path.Combine(contentFolder, TermsPath);
        if (!File.Exists(termsPath))
            errors.Add($"{TermsPath}: missing");
        else
        {
            // A row the client would pass over (a comma outside quotes, a key twice) fails the build here, by its line.
            foreach (var error in LocalizationBuilder.Check(TermsPath, File.ReadAllText(termsPath, Encoding.UTF8)))
                errors.Add(error.ToString());
        }
        if (errors.Count > 0)
            return errors;

        byte[] table = archive.ToArray();
        // The list starts empty: the bundles command adds a line for each bundle it writes, so the list never names
        // a file the server does not have.
        byte[] list = [];
        byte[] localization = PackOneEntry(Path.GetFileName(termsPath), File.ReadAllBytes(termsPath));

        string platform = Path.Combine(packagedFolder, PlatformFolder);
        Directory.CreateDirectory(filesFolder);
        Directory.CreateDirectory(platform);
        if (fileBaseAddress is not null)
            LegalTexts.Copy(contentFolder, filesFolder);
        NewsPictures.Write(filesFolder);
        Write(Path.Combine(filesFolder, $"{versions.Table}.refs"), table);
        Write(Path.Combine(filesFolder, $"{versions.List}.av"), list);
        Write(Path.Combine(filesFolder, $"{versions.Localization}.loc"), localization);
        Write(Path.Combine(platform, $"{versions.AttachedTable}.refs"), table);
        Write(Path.Combine(platform, $"{versions.Attached}.av"), list);
        // The built-in copy of the table archive, read by resource path "Data/table".
        Directory.CreateDirectory(Path.Combine(platform, "Data"));
        Write(Path.Combine(platform, "Data", "table.bytes"), table);
        // The name filter's word lists, read by resource path "Profanity".
        string words = Path.Combine(contentFolder, "profanity", "words.txt");
        if (File.Exists(words))
            Write(Path.Combine(platform, "Profanity.txt"), File.ReadAllBytes(words));
        // The interface sounds, read by the sound manager from "Sound/UI/{type name}.wav".
        string sounds = Path.Combine(contentFolder, "sound", "ui");
        if (Directory.Exists(sounds))
        {
            string target = Directory.CreateDirectory(Path.Combine(platform, "Sound", "UI")).FullName;
            foreach (string file in Directory.GetFiles(sounds, "*.wav").Order(StringComparer.Ordinal))
                Write(Path.Combine(target, Path.GetFileName(file)), File.ReadAllBytes(file));
        }
        Write(Path.Combine(platform, PlatformFolder + ".txt"),
            Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{versions.AttachedTable},{versions.Attached}")));
        return errors;
    }

    /// <summary>A zip with one deflated entry, its time fixed so that a rebuild writes the same bytes (and hash).</summary>
    public static byte[] PackOneEntry(string name, byte[] contents)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            // A fixed time keeps the output identical from build to build.
            ZipArchiveEntry entry = zip.CreateEntry(name, CompressionLevel.Optimal);
            entry.LastWriteTime = new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
            using Stream stream = entry.Open();
            stream.Write(contents);
        }
        return output.ToArray();
    }

    internal static bool TryReadVersions(string path, List<string> errors, out (int Table, int List, int Attached, int AttachedTable, int Localization) versions)
    {
        versions = default;
        if (!File.Exists(path))
        {
            errors.Add($"{VersionsFileName}: missing");
            return false;
        }
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        int number = 0;
        foreach (string raw in File.ReadAllLines(path))
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0)
                continue;
            string[] parts = line.Split('=', 2);
            if (parts.Length != 2 || !int.TryParse(parts[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < 1)
            {
                errors.Add($"{VersionsFileName} line {number}: expected name=positive number");
                continue;
            }
            values[parts[0].Trim()] = value;
        }
        foreach (string name in new[] { "table", "list", "localization" })
        {
            if (!values.ContainsKey(name))
                errors.Add($"{VersionsFileName}: no {name} version");
        }
        int attached = values.GetValueOrDefault("attached", values.GetValueOrDefault("list"));
        if (values.TryGetValue("list", out int served) && attached > served)
            errors.Add($"{VersionsFileName}: the packaged list (attached={attached}) is newer than the served one (list={served})");
        int attachedTable = values.GetValueOrDefault("attachedtable", values.GetValueOrDefault("table"));
        if (values.TryGetValue("table", out int servedTable) && attachedTable > servedTable)
            errors.Add($"{VersionsFileName}: the packaged archive (attachedtable={attachedTable}) is newer than the served one (table={servedTable})");
        if (errors.Count > 0)
            return false;
        versions = (servedTable, served, attached, attachedTable, values["localization"]);
        return true;
    }

    private static void Write(string path, byte[] bytes)
    {
        string temporary = path + ".partial";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
