/*
 * Checks the data manager's plain lookups by key through one table of cases, and the lookups that
 * return a whole table. Each case holds the call, a key the sample has, a way to identify the row
 * found, the expected value and a key the sample lacks. A single theory runs them by name, so
 * covering another lookup takes only another entry.
 */
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public class LookupTests
{
    // Each lookup with a key the sample has, what identifies the row found, and a key it lacks.
    public static TheoryData<string> Lookups => new(s_Lookups.Keys);

    /// <summary>
    /// Lookups is a property evaluated at each access, so it can stand above this field; an
    /// initialised static field there would run first and find null. Keys are boxed and unboxed
    /// with an exact cast, so an int lookup needs an int literal here. Some absent keys probe an
    /// edge: 6 follows the last league division, and map_canyon_01 differs from the present key
    /// only in case.
    /// </summary>
    private static readonly Dictionary<string, (Func<DataManager, object, object?> Find, object Key, Func<object, object> Id, object Expected, object Absent)> s_Lookups = new()
    {
        ["GetCostumeItem"] = ((d, k) => d.GetCostumeItem((int)k), 1101, r => ((CRefCostume)r).name!, "Costume_Cap_M_01", 4242),
        ["GetSkillInfo"] = ((d, k) => d.GetSkillInfo((int)k), 2, r => ((CRefEquipSkill)r).name!, "Skill_MorePower", 4242),
        ["GetGolfStageData"] = ((d, k) => d.GetGolfStageData((int)k), 2, r => ((CRefStage)r).stageName!, "Stage_Name_1002", 4242),
        ["GetGolfMapData"] = ((d, k) => d.GetGolfMapData((int)k), 1203, r => ((CRefMap)r).mapAssetName!, "Map_Links_03", 4242),
        ["GetGolfMapGroup"] = ((d, k) => d.GetGolfMapGroup((int)k), 1003, r => ((List<CRefMapGroup>)r).Count, 3, 4242),
        ["GetTournamentMapGroup"] = ((d, k) => d.GetTournamentMapGroup((int)k), 102, r => ((List<CRefTournamentMapGroup>)r).Count, 3, 4242),
        ["GetTournamentRound"] = ((d, k) => d.GetTournamentRound((int)k), 10204, r => ((CRefTournamentRound_New)r).levelID, 2, 10206),
        ["GetMapSuffix"] = ((d, k) => d.GetMapSuffix((int)k), 1, r => ((CRefStageSuffix)r).suffuxValue1, 10, 999),
        ["GetMapAssets"] = ((d, k) => d.GetMapAssets((string)k), "Map_Canyon_01", r => ((CRefMapAsset)r).ID!, "Map_Canyon_01", "map_canyon_01"),
        ["GetDivisionInfo"] = ((d, k) => d.GetDivisionInfo((int)k), 5, r => ((CRefLeagueDivision)r).divisionBonusValue, 20, 6),
        ["FindEmoticonRef"] = ((d, k) => d.FindEmoticonRef((int)k), 1, r => ((CRefEmoticon)r).ID, 1, 4242),
        ["GetClanLocation"] = ((d, k) => d.GetClanLocation((int)k), 5, r => ((CRefClanLocation)r).ClanLocationFlag!, "TR", 70000),
        ["GetClanDivision"] = ((d, k) => d.GetClanDivision((int)k), 2, r => ((CRefClanLeagueDivision)r).divisionBonusValue, 5, 0),
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Lookup_KeyInSample_GivesItsRowAndAbsentKeyGivesNull(string lookup)
    {
        var data = SampleData.Registry();
        var (find, key, id, expected, absent) = s_Lookups[lookup];

        // A miss is turned into a message naming the lookup and key; otherwise the identifying
        // function would fail on null without saying which case it was.
        Assert.Equal(expected, id(find(data, key) ?? throw new Xunit.Sdk.XunitException($"{lookup}({key}) found nothing")));
        Assert.Null(find(data, absent));
    }

    [Fact]
    public void WholeTableLookups_Sample_GiveEveryRowInTableOrder()
    {
        var data = SampleData.Registry();

        Assert.Equal([1, 2, 3, 999, 10101, 10102, 10103, 10104, 10105, 10201, 10202, 10203, 10204, 10205], data.GetGolfStages().Keys);
        // Maps 1001 and 999 come last, which tells table order from sorted order.
        Assert.Equal([1101, 1102, 1103, 1201, 1202, 1203, 1301, 1302, 1303, 1001, 999], data.GetGolfMapDatas().Keys);
        Assert.Equal([1, 2, 3, 4, 5], data.GetDivisionInfos().Select(d => d.ID));
        // Each call builds a new list, so a caller that sorts or trims its own does not disturb
        // the next caller.
        Assert.NotSame(data.GetDivisionInfos(), data.GetDivisionInfos());
    }
}
