using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Game.RefData;
using VORN.Engine.Utility;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData2;

/// <summary>Table archives for the game-data load: the sample content, and small raw ones written row by row.</summary>
internal static class GameDataArchives
{
    private static byte[]? s_Sample;

    /// <summary>The archive of every sample table in content/refdata, as the content builder packs it.</summary>
    public static byte[] Sample => s_Sample ??= RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(SampleFolder()));

    /// <summary>An archive whose entry "&lt;table&gt;.ref" holds the given rows joined by "##"; rows may have fewer cells than columns.</summary>
    public static byte[] Raw(params (string Table, string[] Rows)[] tables)
    {
        using var output = new MemoryStream();
        var entries = tables.Select(t => new CFileCompressor.Entry(t.Table + ".ref", Encoding.UTF8.GetBytes(string.Join("##", t.Rows)), new DateTime(2024, 1, 1)));
        CFileCompressor.CompressEntries(output, entries, RefArchiveSettings.ArchivePassword);
        return output.ToArray();
    }

    /// <summary>One row of <typeparamref name="TRow"/>'s table with every column: the given cells, 0 for numbers, "-" for texts.</summary>
    public static string Row<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(params (string Column, object Value)[] cells)
        where TRow : class
    {
        var given = cells.ToDictionary(c => c.Column, c => Convert.ToString(c.Value, CultureInfo.InvariantCulture));
        foreach (var name in given.Keys)
            CRefRowSchema<TRow>.IndexOf(name);
        return string.Join(";", CRefRowSchema<TRow>.Columns.Select(c => given.GetValueOrDefault(c.Name) ?? c.ColumnType switch
        {
            ERefColumnType.String => "-",
            ERefColumnType.DateTime => "2024-01-01 00:00:00",
            _ => "0",
        }));
    }

    /// <summary>A data manager over a fresh registry whose load reads <paramref name="archive"/>.</summary>
    public static (DataManager Data, RecordingServices Services) Manager(byte[]? archive)
    {
        var services = new RecordingServices { Archive = archive };
        var data = new DataManager(new CReferenceManager()) { ArchiveSource = services, Hooks = services };
        return (data, services);
    }

    /// <summary>A data manager that has run the load over <paramref name="archive"/>, which must load.</summary>
    public static DataManager Loaded(byte[] archive)
    {
        var (data, _) = Manager(archive);
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
        return data;
    }

    private static string SampleFolder([CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), "content", "refdata");
    }
}
