using System.Runtime.CompilerServices;
using System.Text;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Tables;
using VORN.Engine.Utility;

namespace GolfGame.Game.Tests.RefData;

/// <summary>Small table archives built the way the content builder builds them, and raw ones that it would refuse.</summary>
internal static class TestArchives
{
    private static readonly DateTime s_Time = new(2024, 1, 1);
    private static byte[]? s_Sample;

    /// <summary>The archive of the sample tables in content/refdata.</summary>
    public static byte[] Sample => s_Sample ??= RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(SampleFolder()));

    /// <summary>An archive whose entries hold exactly the given texts, unchecked.</summary>
    public static byte[] Raw(params (string EntryName, string Text)[] entries) => RawWithPassword(RefArchiveSettings.ArchivePassword, entries);

    public static byte[] RawWithPassword(string password, params (string EntryName, string Text)[] entries)
    {
        using var output = new MemoryStream();
        CFileCompressor.CompressEntries(output, entries.Select(e => new CFileCompressor.Entry(e.EntryName, Encoding.UTF8.GetBytes(e.Text), s_Time)), password);
        return output.ToArray();
    }

    /// <summary>An archive of table sources: a header line naming the columns, then one row per line.</summary>
    public static byte[] Tables(params (string Table, string Source)[] tables) =>
        RefDataBuilder.BuildBytes(tables.Select(t => new RefSourceFile(t.Table + RefSourceFile.Extension, t.Source)));

    /// <summary>The game's sample terms (content/localization/terms.csv) imported into <paramref name="host"/>'s language.</summary>
    public static void ImportSampleTerms(GolfGame.Engine.Core.EngineHost host) =>
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(host).MainSource,
            File.ReadAllText(Path.Combine(SampleFolder(), "..", "localization", "terms.csv")));

    public static string SampleFolder([CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), "content", "refdata");
    }
}
