/*
 * Checks that sample flags turn the newest table archive of a folder into a switched copy with a
 * file name of its own, and that a host serves that copy beside the stock file. The constructor
 * packs StockTables through Archive into "2.refs". The tests pass flags to
 * SampleTableSwitches.Build, then unpack the resulting bytes and read single cells back through
 * Cell. The folder belongs to one test instance and goes with it.
 */
using System.Text;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.Tables;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.Tests.ResourceServer;

// A small table archive ("2.refs") served with the rows of a sample state switched.
public sealed class SampleTableSwitchesTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "golf-switch-" + Guid.NewGuid().ToString("N"));

    public SampleTableSwitchesTests()
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllBytes(Path.Combine(m_Folder, "2.refs"), Archive(StockTables()));
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// Tables in their text form: "##" parts the rows, ";" the cells, and the first cell is the
    /// row's key. The values start out different from what the switches set, so an unswitched cell
    /// can't pass for a switched one.
    /// </summary>
    private static Dictionary<string, string> StockTables()
    {
        // The row's width follows the schema, so a stage row stays complete when columns are
        // added: the id, then "1" in every other column.
        int stageColumns = CRefRowSchema<CRefStage>.Columns.Length;
        string Stage(string id) => string.Join(';', new[] { id }.Concat(Enumerable.Repeat("1", stageColumns - 1)));
        return new(StringComparer.Ordinal)
        {
            ["RefCommonConfig"] = "3SlotOnoff;0##OfferWall_MainButton_OnOff;0##Offerwall_InfoCount;0##Ads_Interstitial_OnOff;0##Ads_Interstitial_OS;0"
                + "##Ads_Interstitial_PU;0##IsHideCharacterCosutmeInMatching;0",
            ["RefInterstitialAdsGroup"] = "1;2;0;0##2;2;2;3##3;4;1;2",
            ["RefStage"] = Stage("1") + "##" + Stage("2"),
        };
    }

    /// <summary>
    /// Packs each table as an entry named after it plus ".ref", under the password the tables' own
    /// settings give. Extraction hands the tables back keyed without that ending, as Cell relies
    /// on.
    /// </summary>
    private static byte[] Archive(IReadOnlyDictionary<string, string> tables)
    {
        using var output = new MemoryStream();
        CFileCompressor.CompressEntries(output,
            tables.Select(t => new CFileCompressor.Entry(t.Key + ".ref", Encoding.UTF8.GetBytes(t.Value), new DateTime(2024, 1, 1))),
            RefArchiveSettings.ArchivePassword);
        return output.ToArray();
    }

    /// <summary>
    /// Reads one cell by row key and column name. Single makes a missing or doubled key fail the
    /// test instead of reading some other row.
    /// </summary>
    private static string Cell(byte[] archive, string table, string key, string column)
    {
        Assert.True(CFileCompressor.ExtractToDataStrings(archive, out var tables));
        // Column positions come from the row type's schema; a table not named here is read as
        // RefStage.
        int index = table switch
        {
            "RefCommonConfig" => CRefRowSchema<CRefCommonConfig>.IndexOf(column),
            "RefInterstitialAdsGroup" => CRefRowSchema<CRefInterstitialAdsGroup>.IndexOf(column),
            _ => CRefRowSchema<CRefStage>.IndexOf(column),
        };
        return tables![table].Split("##").Select(r => r.Split(';')).Single(r => r[0] == key)[index];
    }

    /// <summary>
    /// The served number is the stock file's 2 plus an amount for the flag: 1000 for offer walls,
    /// 2000 for interstitials, 4000 for the hidden opponent, so 4000 + 2 gives "4002.refs".
    /// </summary>
    [Theory]
    [InlineData("--sample-offer-walls", "1002.refs", "RefCommonConfig", "OfferWall_MainButton_OnOff", "value", "1")]
    [InlineData("--sample-offer-walls", "1002.refs", "RefCommonConfig", "Offerwall_InfoCount", "value", "2")]
    [InlineData("--sample-interstitials", "2002.refs", "RefCommonConfig", "Ads_Interstitial_OnOff", "value", "1")]
    [InlineData("--sample-interstitials", "2002.refs", "RefInterstitialAdsGroup", "2", "DayFirstActivateGamePlayCountMin", "0")]
    [InlineData("--sample-interstitials", "2002.refs", "RefInterstitialAdsGroup", "3", "DayReActivateGamePlayCountMin", "0")]
    [InlineData("--sample-hidden-opponent", "4002.refs", "RefCommonConfig", "IsHideCharacterCosutmeInMatching", "value", "1")]
    [InlineData("--sample-hidden-opponent", "4002.refs", "RefStage", "1", "isProvideOpponentProfile", "0")]
    [InlineData("--sample-hidden-opponent", "4002.refs", "RefStage", "2", "isProvideOpponentProfile", "0")]
    public void AFlag_ServesTheLatestArchiveWithItsCellSwitched_UnderAVersionOfItsOwn(string flag, string name, string table, string key, string column, string value)
    {
        // Given drops "--sample-account", which switches no table, so only the flag under test
        // reaches Build.
        var switched = SampleTableSwitches.Build(m_Folder, SampleTableSwitches.Given(["--sample-account", flag]));

        Assert.NotNull(switched);
        Assert.Equal(name, switched.Value.FileName);
        Assert.Equal(value, Cell(switched.Value.Bytes, table, key, column));
    }

    [Fact]
    public void ASwitch_LeavesEveryOtherCellAsItWas()
    {
        var switched = SampleTableSwitches.Build(m_Folder, ["--sample-hidden-opponent"])!.Value;

        Assert.True(CFileCompressor.ExtractToDataStrings(switched.Bytes, out var tables));
        var stock = StockTables();
        Assert.Equal(stock["RefInterstitialAdsGroup"], tables!["RefInterstitialAdsGroup"]);
        Assert.Equal("0", Cell(switched.Bytes, "RefCommonConfig", "OfferWall_MainButton_OnOff", "value"));
        // This column also starts at "1" in the same row, so it shows that only the named cell of
        // the row was switched.
        Assert.Equal("1", Cell(switched.Bytes, "RefStage", "2", "isProvideOpponentDetail"));
        // The switched archive is one the tables load whole.
        Assert.True(new CRefUniqueTable<int, CRefInterstitialAdsGroup>(nameof(CRefInterstitialAdsGroup.ID)).TryParse(tables["RefInterstitialAdsGroup"], out _, out _));
    }

    [Fact]
    public void FlagsTogether_SwitchBoth_UnderAVersionNeitherAloneTakes()
    {
        // The amounts add up: 1000 + 2000 + 2 gives 3002, which neither flag reaches alone.
        var both = SampleTableSwitches.Build(m_Folder, ["--sample-interstitials", "--sample-offer-walls"])!.Value;

        Assert.Equal("3002.refs", both.FileName);
        Assert.Equal("1", Cell(both.Bytes, "RefCommonConfig", "OfferWall_MainButton_OnOff", "value"));
        Assert.Equal("3", Cell(both.Bytes, "RefCommonConfig", "Ads_Interstitial_PU", "value"));
    }

    [Fact]
    public void WithoutAFlag_TheStockArchiveIsServed()
    {
        Assert.Empty(SampleTableSwitches.Given(["--sample-account", "--sample-ads"]));
        // With no switch given the result is null, not a copy of the stock archive under another
        // name.
        Assert.Null(SampleTableSwitches.Build(m_Folder, SampleTableSwitches.Given(["--sample-account"])));
    }

    [Fact]
    public void ARowTheTablesLack_IsRefused_NotServedUnswitched()
    {
        var tables = StockTables();
        tables["RefCommonConfig"] = "3SlotOnoff;0";
        // 5 is above 2, so Build takes this archive. Falling back to "2.refs", which has the row,
        // would throw nothing and fail the test.
        File.WriteAllBytes(Path.Combine(m_Folder, "5.refs"), Archive(tables));

        var refused = Assert.Throws<InvalidDataException>(() => SampleTableSwitches.Build(m_Folder, ["--sample-offer-walls"]));
        // The message has to name the missing row, so that the refusal can be traced to its table.
        Assert.Contains("OfferWall_MainButton_OnOff", refused.Message);
    }

    [Fact]
    public async Task TheHost_ServesTheSwitchedBytesAtTheirName_AndTheFolderFilesBesideThem()
    {
        // Only "2.refs" was put in the content folder by the test; the switched bytes are handed
        // to the host in memory. The host's own data goes below the same temporary folder, so
        // Dispose clears it too.
        var switched = SampleTableSwitches.Build(m_Folder, ["--sample-offer-walls"])!.Value;
        await using var host = new ResourceServerHost(new ResourceServerHostOptions
        {
            DataFolder = Path.Combine(m_Folder, "server"),
            ContentFolder = m_Folder,
            KeyText = CDeploymentSettings.Default.ResourceServerKeyText,
        });
        await host.StartAsync();
        host.ServeBytes(switched.FileName, switched.Bytes);
        // The host answers over TLS with a certificate of its own authority, so the client checks
        // it against that authority's file, read after the host has started.
        using var validator = new CServerCertificateValidator(host.AuthorityCertificatePath);
        using var handler = new HttpClientHandler { ServerCertificateCustomValidationCallback = (m, c, ch, e) => validator.Validate(m, c, ch, e) };
        using var client = new HttpClient(handler);

        Assert.Equal(switched.Bytes, await client.GetByteArrayAsync(new Uri(host.FilesAddress, switched.FileName)));
        // The stock file must still come back byte for byte under its old name: the switched copy
        // is added, not put in its place.
        Assert.Equal(File.ReadAllBytes(Path.Combine(m_Folder, "2.refs")), await client.GetByteArrayAsync(new Uri(host.FilesAddress, "2.refs")));
    }
}
