using Galloran.Protocol;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Equipment;

namespace GolfGame.Game.Tests.Shop;

/// <summary>The equipment scene's sample tables and account, signed in as a player the shop's rules read.</summary>
public abstract class ShopScene : EquipScene
{
    protected ShopScene() => SignIn(1230, "us", false, DateTime.UtcNow.AddDays(-30), 5);

    protected static ShopManager Shop => ShopManager.Instance;

    /// <summary>Signs the account in with the values the rules read: id, country, paying flag, creation time and highest stage.</summary>
    protected static void SignIn(long pid, string country, bool isPU, DateTime created, int highestStage)
    {
        Account.Login(new GS2CProtocolData.CLoginAck { PID = pid, AccessKey = "key", CountryCode = country, IsPU = isPU, CreatedTime = created });
        Account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = highestStage, StageRecordInfos = [] });
    }
}
