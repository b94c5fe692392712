using System.Diagnostics.CodeAnalysis;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.RefData2;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

/// <summary>Data managers over the sample tables or over small table sets a test writes itself.</summary>
internal static class SampleData
{
    /// <summary>A data manager over a fresh registry holding the sample tables; the load sequence has not run.</summary>
    public static DataManager Registry(IDataQueryServices? services = null) => Over(TestArchives.Sample, services);

    /// <summary>A data manager over a fresh registry holding the given rows (see <see cref="Row{TRow}"/>).</summary>
    public static DataManager Tables(params (string Table, string[] Rows)[] tables) => Over(GameDataArchives.Raw(tables), null);

    /// <summary>One row of <typeparamref name="TRow"/>'s table: the given cells, 0 for other numbers, "-" for other texts.</summary>
    public static string Row<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(params (string Column, object Value)[] cells)
        where TRow : class => GameDataArchives.Row<TRow>(cells);

    /// <summary>A data manager that has run the load sequence over the sample tables. Writes the program-wide settings.</summary>
    public static DataManager Loaded(IDataQueryServices? services = null) => Load(TestArchives.Sample, services);

    /// <summary>A data manager that has run the load sequence over the given rows. Writes the program-wide settings.</summary>
    public static DataManager LoadedTables(params (string Table, string[] Rows)[] tables) => Load(GameDataArchives.Raw(tables), null);

    private static DataManager Over(byte[] archive, IDataQueryServices? services)
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(archive), refs.LastLoadError?.ToString());
        return new DataManager(refs) { QueryServices = services ?? new FakeQueryServices() };
    }

    private static DataManager Load(byte[] archive, IDataQueryServices? services)
    {
        var data = new DataManager(new CReferenceManager()) { ArchiveSource = new FixedArchive(archive), QueryServices = services ?? new FakeQueryServices() };
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
        return data;
    }

    private sealed class FixedArchive(byte[] archive) : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => archive;
    }
}
