/*
 * Checks what a second load, a reload and a clear do to data that is already there. Most tests
 * load the sample archive, swap in a smaller newer one and look at what changed. Derived data is
 * rebuilt from the registry, and the registry replaces only the tables an archive contains, so a
 * result may mix new configuration with older rows. Clear empties the derived data but leaves the
 * registry and the static settings alone.
 */
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.RefData2;

public sealed class ReloadTests : HostedTest
{
    /// <summary>
    /// Leaves out the club, ball, costume and material tables on purpose, while defaultClub names
    /// club 501, which can only be found in the tables kept from the sample.
    /// </summary>
    private static readonly byte[] s_Newer = GameDataArchives.Raw(
        ("RefEquipConfig", ["defaultCharacter;9", "defaultClub;501", "defaultCostume;-", "spinPowerRatio;25"]),
        ("RefCommonConfig", ["allowedShootOut;8", "IgnrField;3", "skinColor_1;0,0,0"]),
        ("RefCharacter", ["9;1;0;1;1;-;-;Face_New;Hair_New"]),
        ("RefShopTab", ["7;1"]),
        ("RefShopOffer", ["0;5;1;700;7"]),
        ("RefCareerPath", ["1;50;4;501;1;0;6;1"]),
        ("RefEmoticon", ["1;2;1;t1"]),
        ("RefCostumeShopTab", ["9;1;a;1"]));

    [Fact]
    public void Load_Twice_SecondCallBuildsNothing()
    {
        var (data, services) = GameDataArchives.Manager(GameDataArchives.Sample);
        Assert.True(data.Load());
        services.Archive = s_Newer;

        Assert.True(data.Load());

        // The newer archive is never asked for, so the sample's tabs below stay in place.
        Assert.Single(services.Calls, c => c == "GetCacheData");
        Assert.Equal([2, 4, 1, 3, 6, 5, 7, 8, 500, 10, 11, 20, 21, 40, 41, 30, 15, 18, 19, 22], data.m_listShopTab.Select(t => t.tabID));
    }

    [Fact]
    public void ReloadReferenceData_NewerTableSet_ReplacesDerivedDataWithNothingLeftOver()
    {
        var (data, services) = GameDataArchives.Manager(GameDataArchives.Sample);
        Assert.True(data.Load());
        services.Archive = s_Newer;
        // Drops the calls of the first load, so the list compared at the end holds those of the
        // reload alone.
        services.Calls.Clear();

        Assert.True(data.ReloadReferenceData());

        Assert.Equal([7], data.m_listShopTab.Select(t => t.tabID));
        // Comparing all keys, not just looking up tab 7, is what shows that no sample tab
        // survived.
        Assert.Equal([7], data.m_dicShopOffers.Keys);
        Assert.Equal([1], data.m_listCareerPath.Select(r => (int)r.ID));
        Assert.Equal(new Dictionary<int, int> { [1] = 50 }, data.m_dicRequireTrophyStageInfos);
        Assert.Equal(new Dictionary<int, int> { [501] = 50 }, data.m_dicRequireTrophyClubItem);
        Assert.Equal([EGender.Male], data.m_dicDefaultCharacter.Keys);
        Assert.Equal([EClubType.Wedge], data.m_dicDefaultClub.Keys);
        // The character names come from the newer archive, the club names from the sample's club
        // and material rows.
        Assert.Equal(["Face_New", "Hair_New", "Club_WG_01^Club_WG_01", "Tex_Club_WG_01_A", "Tex_Club_WG_01_CT", "Tex_Club_WG_01_N"], data.m_listDefaultPartsNames);
        Assert.Equal([EClubType.Putter], data.m_AvailableClubsInShootout!);
        // The newer configuration has no acceptClub keys, so the sample's entries must be gone,
        // not carried over.
        Assert.Empty(data.m_dicAvailableClubs);
        Assert.Equal([EBallState.Bunker], data.m_listIgnoreCollision);
        Assert.Single(data.m_arrMaleSkinColors!);
        // Only a colour without the F_ prefix is configured, so the female list is rebuilt as
        // empty.
        Assert.Empty(data.m_arrFemaleSkinColors!);
        Assert.Empty(data.m_listEmoticon);
        Assert.Equal([1], data.m_listTexticon.Select(e => e.ID));
        Assert.Equal([9], data.m_listCostumeShopTab.Select(t => t.tabID));
        Assert.Equal(0.25f, CommonDefine.SpinPowerRatio);
        // The settings that the newer configuration lacks take the getter's result or keep their value, as at a first load.
        Assert.Equal(0, CommonDefine.DefaultBallID);
        Assert.Equal(0f, data.m_toYardValue);
        // The archive is requested first, then the three LoadData hooks run, and the refresh hooks
        // come after them; a change of order breaks this test.
        Assert.Equal(["GetCacheData", "QuestManagerLoadData", "ShopManagerLoadData", "ReplayManagerLoadData",
            "RefreshEquipmentData", "ChestManagerRefreshRefData", "QuestManagerRefreshRefData"], services.Calls);
    }

    [Fact]
    public void ReloadReferenceData_TablesMissingFromTheNewerSet_KeepTheirRowsAndTheirDerivedData()
    {
        var (data, services) = GameDataArchives.Manager(GameDataArchives.Sample);
        Assert.True(data.Load());
        services.Archive = s_Newer;

        data.ReloadReferenceData();

        // The newer set has no club, ball or costume table, so the registry keeps the sample's and the lists are rebuilt from them.
        Assert.Equal(8, data.m_dicClubs.Count);
        Assert.Equal(6, data.m_listBalls.Count);
        // Rebuilt lists match the kept rows: a table missing from the archive is not treated as an
        // empty one.
        Assert.Equal([1107, 1207], data.m_listCostumeInSubscribe.Select(c => c.ID));
    }

    [Fact]
    public void Clear_AfterLoad_ForgetsDerivedDataButKeepsShopTabsAndSettings()
    {
        var data = GameDataArchives.Loaded(GameDataArchives.Sample);
        // Taken after the load, so the comparison below shows that Clear does not reset the
        // setting.
        float spinPower = CommonDefine.SpinPowerRatio;

        data.Clear();

        Assert.False(data.IsLoadTable);
        // The yard value returns to 1, its cleared state, which differs from the 0 that a load
        // without that setting gives.
        Assert.Equal((1f, 0), (data.m_toYardValue, data.m_timeWarningTime));
        // Null marks data not loaded, as opposed to the empty lists of a load that found nothing.
        Assert.Null(data.m_AvailableClubsInShootout);
        Assert.Null(data.m_arrMaleSkinColors);
        Assert.Empty(data.m_dicClubs);
        Assert.Empty(data.m_dicShopOffers);
        Assert.Empty(data.m_listDefaultPartsNames);
        Assert.Empty(data.m_listCostumeShopTab);
        // The exception among the derived lists: shop tabs stay filled after Clear, while the
        // offers are emptied.
        Assert.NotEmpty(data.m_listShopTab);
        Assert.Equal(spinPower, CommonDefine.SpinPowerRatio);
        // The registry still holds its rows, so a later load can build on them.
        Assert.NotNull(data.RefManager.FindRefChest(1));
    }
}
