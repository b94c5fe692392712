using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData2;

/// <summary>Table archives for the game-data load: the sample content, and small raw ones written row by row.</summary>
internal static class GameDataArchives
{
    /// <summary>The archive of every sample table in content/refdata, as the content builder packs it.</summary>
    public static byte[] Sample => TestArchives.Sample;

    /// <summary>An archive whose entry "&lt;table&gt;.ref" holds the given rows joined by "##"; rows may have fewer cells than columns.</summary>
    public static byte[] Raw(params (string Table, string[] Rows)[] tables) =>
        TestArchives.Raw([.. tables.Select(t => (t.Table + ".ref", string.Join("##", t.Rows)))]);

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
}
