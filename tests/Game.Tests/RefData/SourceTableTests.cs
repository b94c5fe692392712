/*
 * Compares two readers of the same table sources: the client's reference manager, fed the packed
 * sample archive, and RefSourceTable, which reads the text files directly. Both row sets are
 * reduced to sorted lines of cells and compared table by table. The remaining tests write a small
 * source file into a temporary folder and pin how the direct reader treats an absent table,
 * reordered or omitted columns, and sources it must refuse.
 */
using System.Globalization;
using System.Reflection;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData;

// The local server reads the table sources into the client's row classes; what it reads must be what the client reads
// from the archive packed from the same sources.
public sealed class SourceTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each case its own folder
    /// and a file written by one is never read by another.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), $"refdata-source-{Guid.NewGuid():N}");

    public SourceTableTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// The archive is built and loaded once, on first use. The assertion runs inside the factory,
    /// so a failed load fails the test that asked for the value.
    /// </summary>
    private static readonly Lazy<CReferenceManager> s_Client = new(() =>
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(TestArchives.Sample));
        return refs;
    });

    // Each row as its cells in column order, written invariantly, the rows sorted: a grouped table lists by key.
    private static List<string> Cells<TRow>(IEnumerable<TRow> rows) where TRow : class
    {
        var properties = CRefRowSchema<TRow>.Columns.Select(c => typeof(TRow).GetProperty(c.Name, BindingFlags.Public | BindingFlags.Instance)!).ToArray();
        // Dates take the round-trip format because the default conversion would drop fractions of
        // a second and hide a difference. Ordinal order keeps the sort independent of the
        // machine's culture.
        return [.. rows.Select(r => string.Join(';', properties.Select(p => Convert.ToString(p.GetValue(r) is DateTime t ? t.ToString("O", CultureInfo.InvariantCulture) : p.GetValue(r), CultureInfo.InvariantCulture))))
            .Order(StringComparer.Ordinal)];
    }

    private static void AssertSameRows<TRow>(IEnumerable<TRow> client) where TRow : class, new()
    {
        var server = RefSourceTable.Read<TRow>(TestArchives.SampleFolder(), required: true);

        // Without this check, two empty tables would compare equal and prove nothing.
        Assert.NotEmpty(server);
        Assert.Equal(Cells(client), Cells(server));
    }

    [Fact]
    public void TheServersRows_AreTheClientsRowsOfTheSampleArchive()
    {
        var client = s_Client.Value;

        AssertSameRows(client.m_DicRefQuest.Map.Values);
        AssertSameRows(client.m_DicRefChest.Map.Values);
        AssertSameRows(client.m_DicRefClub.Map.Values);
        // This table is held as groups under a key, so the groups are flattened to rows first.
        // Their order may then differ from the source, which the sort in Cells evens out.
        AssertSameRows(client.m_DicRefClubLevelUpGroup.Map.Values.SelectMany(static g => g));
        AssertSameRows(client.m_DicRefShopOffer.Map.Values);
        AssertSameRows(client.m_DicRefShopTab.Map.Values);
        AssertSameRows(client.m_DicRefCostume.Map.Values);
        AssertSameRows(client.m_DicRefStage.Map.Values);
        AssertSameRows(client.m_DicRefEvent.Map.Values);
        AssertSameRows(client.m_DicRefCommonConfig.Map.Values);
    }

    [Fact]
    public void ATableAbsent_HasNoRows_UnlessItIsRequired()
    {
        Assert.Empty(RefSourceTable.Read<CRefQuest>(m_Folder));
        Assert.Throws<FileNotFoundException>(() => RefSourceTable.Read<CRefQuest>(m_Folder, required: true));
    }

    // Cells go to the columns the header names, wherever they stand; a column left out keeps its initial value.
    [Theory]
    [InlineData("coinGroupID;coinAmount;proc\n1;100;50\n\n2;200;25\n", "1;100;50", "2;200;25")]
    [InlineData("proc;coinGroupID;coinAmount\r\n50;1;100\r\n", "1;100;50")]
    [InlineData("coinAmount;coinGroupID\n100;1\n", "1;100;0")]
    public void ACell_GoesToTheColumnItsHeaderNames(string source, params string[] rows)
    {
        // The expected strings are in schema order, not file order: the header
        // "coinAmount;coinGroupID" with the row "100;1" comes back as "1;100;0", the missing proc
        // being 0. The first case also shows that a blank line yields no row.
        File.WriteAllText(Path.Combine(m_Folder, "RefChestCoinGroup.txt"), source);

        Assert.Equal(rows, Cells(RefSourceTable.Read<CRefChestCoinGroup>(m_Folder)));
    }

    [Theory]
    [InlineData("coinGroupID;coins;proc\n1;100;50\n", "no column coins")]
    [InlineData("coinGroupID;proc;proc\n1;50;50\n", "proc twice")]
    [InlineData("coinGroupID;coinAmount;proc\n1;100;50\n1;100\n", "line 3")]
    [InlineData("coinGroupID;coinAmount;proc\n1;100;50\n1;lots;50\n", "line 3: 'lots' is not a Int (coinAmount)")]
    public void ASourceThatDoesNotFit_IsRefusedWhole_SayingWhere(string source, string refusal)
    {
        File.WriteAllText(Path.Combine(m_Folder, "RefChestCoinGroup.txt"), source);

        var refused = Assert.Throws<InvalidDataException>(() => RefSourceTable.Read<CRefChestCoinGroup>(m_Folder));
        Assert.Contains(refusal, refused.Message, StringComparison.Ordinal);
    }
}
