/*
 * Runs the sample archive through CReferenceManager and checks the data itself: that the listed
 * tables have rows, that chosen rows carry the expected values, and that order and key comparison
 * hold. Each test loads the archive afresh through LoadSample. One test goes beyond the tables and
 * compares stage and map names with the localization terms. Changing the sample rows named here
 * means changing these expectations as well.
 */
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData;

public class SampleArchiveTests
{
    /// <summary>
    /// Passes the load error as the assertion message, so a broken sample reports its table, row
    /// and column instead of a bare false.
    /// </summary>
    private static CReferenceManager LoadSample()
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(TestArchives.Sample), refs.LastLoadError?.ToString());
        return refs;
    }

    // The configuration, equipment and lobby tables; other tables may have sample rows too.
    public static TheoryData<string> OwnTables => new(
        "RefABTestConfig", "RefArenaConfig", "RefClanConfig", "RefCommonConfig", "RefCostumeShopConfig", "RefEquipConfig", "RefEventConfig",
        "RefFTUEConfig", "RefGDPRConfig", "RefGoldenChallengeConfig", "RefKingdomConfig", "RefLuckyBoxConfig", "RefManageConfig", "RefMapConfig",
        "RefMatchingConfig", "RefPayBackPackConfig", "RefPushConfig", "RefQuestConfig", "RefQuestPassConfig", "RefShootoutConfig", "RefShopConfig",
        "RefSocialConfig", "RefSponsorConfig", "RefSponsorShipConfig", "RefTournamentConfig",
        "RefClub", "RefClubStatGroup", "RefClubLevelUpGroup", "RefBall", "RefBallGroup", "RefEquipSkill",
        "RefLoadingTip", "RefLoginPopUp", "RefMenuSticker", "RefNewsData", "RefPlayMenuButtonOrder", "RefPushInfo", "RefReagreeCountryLink",
        "RefTermsCountryLink", "RefReplaysCompatibility");

    [Theory]
    [MemberData(nameof(OwnTables))]
    public void Load_SampleArchive_RegistersTheTable(string table)
    {
        var refs = LoadSample();

        // A name the manager does not know gives null, and null > 0 is false, so a missing table
        // fails the same way as an empty one.
        Assert.True(refs.FindTable(table)?.Count > 0, $"{table} is empty");
    }

    [Fact]
    public void Find_SampleRows_ReturnsRowByKeyWithEveryColumnFilled()
    {
        var refs = LoadSample();

        var club = refs.FindRefClub(102)!;
        // The casts matter: rarity and type are byte columns, and the tuple comparison needs
        // matching types.
        Assert.Equal(("Club_Driver_2", (byte)2, (byte)1, "Icon_Club_DR_02", 1, 1), (club.name, club.rarity, club.type, club.assetIconID, club.skill1ID, club.dropStageID));
        Assert.True(refs.FindRefBall(101)!.isUnlimitedUsable);
        // This end time is kept as text and parsed here with the invariant culture, while the time
        // column on the next line is already a DateTime after loading.
        Assert.Equal(new DateTime(2024, 12, 31, 23, 59, 59), DateTime.Parse(refs.FindRefMenuSticker(6)!.stickerEndTime!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(new DateTime(2024, 3, 1), refs.FindRefReagreeCountryLink(1)!.time);
        Assert.Equal(0.98f, refs.FindRefMapConfig("fairwayFrictionBase")!.VALUE);
        // An unknown key gives null and does not throw.
        Assert.Null(refs.FindRefClub(999_999));
    }

    [Fact]
    public void Find_GroupedTable_KeepsArchiveOrder()
    {
        var refs = LoadSample();

        // A grouped table returns the rows of one key in the order the archive lists them, so the
        // tests compare sequences and do not sort first.
        Assert.Equal([1, 2, 3, 4, 5], refs.FindRefClubStatGroup(101)!.Select(r => r.level));
        Assert.Equal(["https://example.com/kr/terms", "https://example.com/terms"], refs.FindRefTermsCountryLink(1)!.Select(r => r.link));
        Assert.Equal([101, 102, 103], refs.FindRefBallGroup(1)!.Select(r => r.BallID));
    }

    [Fact]
    public void GetMap_AnyTable_EnumeratesKeysInArchiveOrder()
    {
        var refs = LoadSample();

        // Comparing just the first keys lets rows be appended to the sample without breaking the
        // test.
        Assert.Equal([101, 102, 103, 104, 201], refs.GetRefClubs().Keys.Take(5));
        Assert.Equal(["ArenaBallConsumedPerShotSwitch", "ArenaHeartRefillDurationMinute"], refs.GetRefArenaConfigs().Keys.Take(2));
    }

    [Fact]
    public void SampleTerms_NameEveryStageAndMap()
    {
        var refs = LoadSample();
        // The terms file lies in a localization folder next to the sample folder.
        string terms = Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv");
        // Splitting stops at three pieces, so commas in later columns do no harm: "a,b,c,d" gives
        // "a", "b" and "c,d". A term counts as translated when its second cell is not empty; a
        // line without a comma is skipped.
        var translated = File.ReadLines(terms).Select(line => line.Split(',', 3)).Where(cells => cells.Length > 1 && cells[1].Length > 0)
            .Select(cells => cells[0]).ToHashSet(StringComparer.Ordinal);

        // The matching, draw, result and replay screens name the stage and its map by these terms.
        var names = refs.GetRefStages().Values.Select(stage => stage.stageName!).Concat(refs.GetRefMaps().Values.Select(map => map.mapName!)).ToList();
        // Joining the untranslated names and expecting an empty text makes a failure list the
        // missing terms, where a plain true or false would not.
        Assert.Equal(string.Empty, string.Join(", ", names.Where(name => !translated.Contains(name))));
    }

    /// <summary>
    /// Different case or a trailing space makes a different key, so callers must spell config keys
    /// exactly as the table does.
    /// </summary>
    [Theory]
    [InlineData("defaultTurnTime", true)]
    [InlineData("defaultturntime", false)]
    [InlineData("DefaultTurnTime", false)]
    [InlineData("defaultTurnTime ", false)]
    public void Find_StringKey_ComparesOrdinal(string key, bool found)
    {
        var refs = LoadSample();

        Assert.Equal(found, refs.FindRefCommonConfig(key) is not null);
    }
}
