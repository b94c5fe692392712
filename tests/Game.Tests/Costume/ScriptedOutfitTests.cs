/*
 * Checks that GolfPlayerManager.GetAICostume turns a configured list of numbers into an outfit,
 * the first being the character and the next seven its costumes, and otherwise hands back what the
 * account wears. Empty entries are skipped and an eighth costume is ignored, while a non-number or
 * a short list brings the fallback.
 */
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Costume;

public sealed class ScriptedOutfitTests : HostedTest
{
    [Theory]
    // configured text | gender asked | the outfit's character, then its costumes ("account": the account's own)
    [InlineData("3,1101,1106,1102,1103,1105,1104,1107", CommonDefine.GenderTypes.Male, "3|1101,1106,1102,1103,1105,1104,1107")]
    [InlineData("3,,1101,1106,1102,1103,1105,1104,1107,99", CommonDefine.GenderTypes.Male, "3|1101,1106,1102,1103,1105,1104,1107")]
    [InlineData("1101,1106,1102,1103,1105,1104,1107", CommonDefine.GenderTypes.Male, "account")]
    [InlineData("3,x,1106,1102,1103,1105,1104,1107", CommonDefine.GenderTypes.Male, "account")]
    [InlineData("-", CommonDefine.GenderTypes.Male, "account")]
    [InlineData("4,1201,0,1202,1203,0,1206,1207", CommonDefine.GenderTypes.None, "4|1201,0,1202,1203,0,1206,1207")]
    public void GetAICostume_CharacterAndSevenCostumes_ReplaceTheAccountsOutfit_ElseTheAccountsStays(string text, CommonDefine.GenderTypes gender, string expected)
    {
        // The row that passes None has its text under the female key, so it also shows that None
        // is answered from that key.
        string key = gender == CommonDefine.GenderTypes.Male ? "aiCostumeMale" : "aiCostumeFemale";
        Golfers.Config(Host, $"{key};{text}");
        // The account wears character 1 and no costume. No configured row names character 1, so
        // seeing it without a Costume entry can only mean the fallback.
        GolfGame.Game.Account.GolfAccountManager.Instance.SetCharacterInfos([new Galloran.Shared.CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true }]);

        var outfit = GolfPlayerManager.Instance.GetAICostume(gender);

        string shown = outfit[CommonDefine.EquipTypes.Character].Single().ItemID == 1 && !outfit.ContainsKey(CommonDefine.EquipTypes.Costume)
            ? "account"
            : $"{outfit[CommonDefine.EquipTypes.Character].Single().ItemID}|{string.Join(",", outfit[CommonDefine.EquipTypes.Costume].Select(static c => c.ItemID))}";
        Assert.Equal(expected, shown);
        // Configured costumes count as unlocked and worn although the account holds none of them.
        if (expected != "account")
            Assert.All(outfit[CommonDefine.EquipTypes.Costume], static c => Assert.True(c is CostumeEquipment { IsUnLock: true, IsAttach: true, Amount: 0 }));
    }
}
